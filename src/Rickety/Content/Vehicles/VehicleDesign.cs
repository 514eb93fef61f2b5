using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Vehicles;

/// <summary>
/// Everything that makes one vehicle: its shape and drawing, its wheels, its physics and driving values
/// and its rider. Points are in the vehicle's own frame: facing +x, y = 0 where the wheels touch flat ground.
/// </summary>
public sealed class VehicleDesign
{
    public required string Name { get; init; }

    public required string Kind { get; init; }

    public float BackX { get; init; } = -0.75f;

    public float FrontX { get; init; } = 0.75f;

    public float BackRadius { get; init; } = 0.42f;

    public float FrontRadius { get; init; } = 0.42f;

    public WheelLook BackWheel { get; init; } = WheelLook.Spoked;

    public WheelLook FrontWheel { get; init; } = WheelLook.Spoked;

    /// <summary>The chassis collider (one outline, convex or not), tagged "Car".</summary>
    public required Vector2[] Hull { get; init; }

    /// <summary>Draws the machine behind the rider.</summary>
    public required Action<Ink> Body { get; init; }

    /// <summary>Draws the parts in front of the rider (a tub's near wall, a fairing), if any.</summary>
    public Action<Ink>? Front { get; init; }

    public float ChassisMass { get; init; } = 6f;

    public float WheelMass { get; init; } = 1.2f;

    public float TorqueF { get; init; } = 30f;

    public float TorqueB { get; init; } = 45f;

    /// <summary>Top wheel speed, degrees per second.</summary>
    public float MaxSpeed { get; init; } = 1800f;

    /// <summary>Wheel speed gained per frame of throttle, degrees per second.</summary>
    public float GasSpeed { get; init; } = 30f;

    public float CarRotationSpeed { get; init; } = 18f;

    public float SuspensionFrequency { get; init; } = 4.5f;

    public float SuspensionDamping { get; init; } = 0.7f;

    public float TyreFriction { get; init; } = 1.6f;

    /// <summary>Where the rider's hip, hand and foot are.</summary>
    public required Vector2 Seat { get; init; }

    public required Vector2 Grip { get; init; }

    public required Vector2 Foot { get; init; }

    /// <summary>Lean of the rider's back from upright, degrees (positive leans forward).</summary>
    public float Lean { get; init; } = 20f;

    public required RiderLook Rider { get; init; }
}
