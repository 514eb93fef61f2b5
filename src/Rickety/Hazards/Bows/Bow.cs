using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Bows;

/// <summary>
/// A crossbow: it turns toward the vehicle's chassis while that is in range, and shoots an arrow every
/// <see cref="timeRegenArrow"/> seconds while anything at all is in range.
/// </summary>
public class Bow : Component
{
    public GameObject? arrowObj;
    public float timeRegenArrow = 1.5f;
    public float waitTime;
    public Vector2 defaultRotation = new(-1, 0);

    protected override void FixedUpdate() => waitTime -= Time.deltaTime;

    protected override void OnTriggerStay2D(Collider2D col)
    {
        if (CarDetect.BodyTest(col) is { } car)
            Aim.At(transform, defaultRotation, car.transform.position);
        if (waitTime > 0)
            return;
        // Restarted from the full interval, not from the overshoot.
        waitTime = timeRegenArrow;
        if (arrowObj is null)
            return;
        var arrow = Instantiate(arrowObj);
        arrow.SetActive(true);
        arrow.transform.position = transform.position;
        GameSounds.Play("crossbow", true, false);
    }
}
