using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Forces;

/// <summary>
/// A booster: drives the vehicle's chassis along the booster's own right axis while it is in the trigger,
/// with a whoosh at most every 2 s. The level data may set how hard it pushes.
/// </summary>
public class Next : Component
{
    public const float SoundGap = 2f;

    public float strong = 50;

    /// <summary>Time since the last booster sound.</summary>
    public float time;

    protected override void FixedUpdate() => time += Time.deltaTime;

    protected override void OnTriggerStay2D(Collider2D col)
    {
        if (CarDetect.BodyTest(col) is null)
            return;
        var right = transform.right;
        col.attachedRigidbody?.AddForce(new Vector2(right.X, right.Y) * strong);
        if (time < SoundGap)
            return;
        time = 0;
        GameSounds.Play("booster", false);
    }
}
