using Rickety.Engine;
using Rickety.Engine.Physics;

namespace Rickety.Hazards.Relay;

/// <summary>
/// Passes the contacts of this object's trigger on to the hazard that owns it, so a hazard can sense
/// through several zones of its own shape. Subscribers run in the order they subscribed.
/// </summary>
public class DetectColliderEvent : Component
{
    public event ColDetect? onEnter;

    public event ColDetect? onStay;

    public event ColDetect? onExit;

    protected override void OnTriggerEnter2D(Collider2D col) => onEnter?.Invoke(col);

    protected override void OnTriggerStay2D(Collider2D col) => onStay?.Invoke(col);

    protected override void OnTriggerExit2D(Collider2D col) => onExit?.Invoke(col);
}
