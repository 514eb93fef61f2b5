using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Physics;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Forces;

/// <summary>
/// A spring pad: the vehicle entering the arming zone cocks it (at most once every 3.5 s); the next touch of
/// the plate throws the vehicle straight up once, whatever the spring's rotation. The level data sets how hard.
/// </summary>
public class Spring : Component
{
    public const float RegenTime = 3.5f;

    public float strong = 50;

    /// <summary>Counts down to the next arming; runs on below zero.</summary>
    public float timeRegen;

    public bool enableForce;

    public Animator? anim;

    /// <summary>The relay on the plate.</summary>
    public DetectColliderEvent? onOnSpring;

    /// <summary>The relay on the arming zone.</summary>
    public DetectColliderEvent? onCar;

    protected override void Awake()
    {
        if (onOnSpring != null)
            onOnSpring.onStay += StaySpring;
        if (onCar != null)
            onCar.onStay += StayCar;
        anim = GetComponent<Animator>();
    }

    protected override void FixedUpdate() => timeRegen -= Time.deltaTime;

    public void StayCar(Collider2D col)
    {
        if (CarDetect.TreeTest(col) is null || timeRegen > 0)
            return;
        timeRegen = RegenTime;
        enableForce = true;
        anim?.SetTrigger("Enable");
        GameSounds.Play("swing", false);
    }

    public void StaySpring(Collider2D col)
    {
        if (CarDetect.TreeTest(col) is not { } car || !enableForce)
            return;
        enableForce = false;
        car.GetComponent<Rigidbody2D>()?.AddForce(Vector2.UnitY * strong);
    }
}
