using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Elements;

/// <summary>The splash of a burst pond: for four seconds it pushes a chassis inside it along its up axis.</summary>
public class EffectWater : Component
{
    public const float Lifetime = 4f;
    public const float Lift = 150f;

    protected override void Start() => Destroy(gameObject, Lifetime);

    protected override void OnTriggerStay2D(Collider2D col)
    {
        if (CarDetect.BodyTest(col) is null || col.attachedRigidbody is not { } body)
            return;
        var up = transform.up;
        body.AddForce(new Vector2(up.X, up.Y) * Lift);
    }
}
