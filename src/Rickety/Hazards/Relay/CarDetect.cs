using Rickety.Engine.Physics;
using Rickety.Vehicle;

namespace Rickety.Hazards.Relay;

/// <summary>
/// How a hazard recognises the player's vehicle: by its controller, never by tag or layer. The body test
/// passes only the chassis colliders on the vehicle's root; the tree test passes every collider under it
/// (wheels and rider too).
/// </summary>
public static class CarDetect
{
    /// <summary>The vehicle whose chassis <paramref name="col"/> is, or null.</summary>
    public static CarController? BodyTest(Collider2D col) => col.GetComponent<CarController>();

    /// <summary>The vehicle <paramref name="col"/> belongs to (chassis, wheel or rider), or null.</summary>
    public static CarController? TreeTest(Collider2D col) => col.GetComponentInParent<CarController>();
}
