using System.Collections;
using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Engine.Routines;
using Rickety.Hazards.Relay;
using Rickety.Play;
using Rickety.Vehicle;

namespace Rickety.Hazards.Blades;

/// <summary>
/// One half of a killer robot. The watcher turns after the vehicle's chassis and warns at most every three
/// seconds; the killer, on a direct child of the robot's root, ends the play at the first touch of any part
/// of the vehicle and blows the robot up (the root's child 0 fades, children 1 and 2 show).
/// </summary>
public class RoboKiller : Component
{
    public const float WarningSeconds = 3f;

    public bool isDetect;
    public Vector2 defaultRotation = new(1, 0);
    public bool hasActive;
    public float time;

    protected override void FixedUpdate() => time += Time.fixedDeltaTime;

    protected override void OnTriggerStay2D(Collider2D col)
    {
        if (hasActive)
            return;
        if (isDetect)
            Watch(col);
        else
            Strike(col);
    }

    private void Watch(Collider2D col)
    {
        if (CarDetect.BodyTest(col) is null)
            return;
        if (time > WarningSeconds)
        {
            time = 0;
            GameSounds.Play("fly_bomb_activate", false);
        }
        // The chassis' own position, shifted by the facing, is what the robot aims along.
        var p = col.transform.localPosition;
        var aim = new Vector2(p.X, p.Y) - defaultRotation;
        var degrees = (MathF.Atan2(aim.Y, aim.X) - MathF.Atan2(defaultRotation.Y, defaultRotation.X)) * 180f / MathF.PI;
        transform.localRotation = Rotations.FromZDegrees(degrees);
    }

    private void Strike(Collider2D col)
    {
        if (CarDetect.TreeTest(col) is null)
            return;
        hasActive = true;
        IGameManager.Instance?.EndGame();
        StartCoroutine(IFade());
        if (transform.parent is { } root && root.childCount > 2)
            root.GetChild(2).gameObject.SetActive(true);
        GameSounds.Play("fly_bomb_explosion", false);
    }

    private IEnumerator IFade()
    {
        if (transform.parent is { } root)
        {
            var clear = new Color(0, 0, 0, 0);
            if (root.childCount > 0 && root.GetChild(0).GetComponent<SpriteRenderer>() is { } part)
                part.color = clear;
            if (root.GetComponent<SpriteRenderer>() is { } body)
                body.color = clear;
            if (root.childCount > 1)
                root.GetChild(1).gameObject.SetActive(true);
        }
        yield return new WaitForEndOfFrame();
    }
}
