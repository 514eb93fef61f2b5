using Rickety.Engine;

namespace Rickety.Hazards.Blades;

/// <summary>Turns its object at a steady rate of game time; a saw blade's fling follows where its teeth point.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float degreesPerSecond = -540f;

    protected override void Update() => transform.Rotate(degreesPerSecond * Time.deltaTime);
}
