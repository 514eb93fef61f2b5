using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Gameplay.Play;
using Rickety.Gameplay.Vehicle;

namespace Rickety.Tests.Hazards.Blades;

/// <summary>Small helpers for the hazard tests: copies of the shipped templates, a bare play manager, a vehicle's wheel.</summary>
internal static class BladeScene
{
    public static GameManager Play() => new GameObject("GameManager").AddComponent<GameManager>();

    /// <summary>The tyre of the front wheel: part of the vehicle's tree, but not its chassis.</summary>
    public static Collider2D FrontTyre(CarController car) => car.frontwheel!.connectedBody!.GetComponent<CircleCollider2D>()!;
}
