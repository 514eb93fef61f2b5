using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Audio;
using Rickety.Engine.Drawing;
using Rickety.Engine.Particles;
using Rickety.Engine.Physics;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Forces;

/// <summary>
/// A fan of a fan row: off until its row's switch starts it, then it blows the vehicle's chassis along the
/// fan's own up axis while the chassis is in its trigger. The level data sets its strength and whether it is hidden.
/// </summary>
public class Fan : Component
{
    public float strong = 100;

    /// <summary>The fan's blades and housing are not drawn; it still blows once started.</summary>
    public bool isHide;

    public Animator? anim;

    /// <summary>The airflow; its object is switched on while the fan blows.</summary>
    public ParticleSystem? ps;

    /// <summary>The visible housing.</summary>
    public GameObject? groupFanObj;

    public bool isEnable;

    public AudioSource? audio;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Start()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite)
            sprite.enabled = !isHide;
        if (groupFanObj != null)
            groupFanObj.SetActive(!isHide);
    }

    public void Enable()
    {
        if (anim == null)
            return;
        if (ps != null)
            ps.gameObject.SetActive(true);
        isEnable = true;
        audio = GameSounds.Play("popcorn_pop_1", true, true);
        anim.SetTrigger("On");
    }

    public void Disable()
    {
        if (anim == null)
            return;
        if (ps != null)
            ps.gameObject.SetActive(false);
        isEnable = false;
        anim.SetTrigger("Off");
        if (audio is null)
            return;
        Destroy(audio.gameObject);
        AllManage.Instance?.soundManager?.RemoveAudio(audio, true);
        audio = null;
    }

    protected override void OnTriggerStay2D(Collider2D col)
    {
        if (!isEnable || CarDetect.BodyTest(col) is null)
            return;
        var up = transform.up;
        col.attachedRigidbody?.AddForce(new Vector2(up.X, up.Y) * strong);
    }
}
