using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Play;
using Rickety.Tests.Support;
using Rickety.Tests.Vehicle;
using Rickety.Vehicle;

namespace Rickety.Tests.Hazards.Blades;

/// <summary>Small helpers for the hazard tests: copies of the shipped templates, a bare play manager, a vehicle's wheel.</summary>
internal static class BladeScene
{
    public static GameManager Play() => new GameObject("GameManager").AddComponent<GameManager>();

    /// <summary>A bare play manager, a flat road, the first vehicle at the origin and a copy of the template of <paramref name="type"/>.</summary>
    public static GameFixture Drive(string type, Vector2 at, out GameManager game, out CarController car, out GameObject hazard)
    {
        (GameManager? Game, CarController? Car, GameObject? Hazard) made = default;
        var fx = new GameFixture(() =>
        {
            made.Game = Play();
            VehicleScene.FlatRoad();
            made.Car = VehicleScene.Car();
            made.Hazard = MapObjectCopies.Place(type, at);
        });
        (game, car, hazard) = (made.Game!, made.Car!, made.Hazard!);
        return fx;
    }

    /// <summary>The tyre of the front wheel: part of the vehicle's tree, but not its chassis.</summary>
    public static Collider2D FrontTyre(CarController car) => car.frontwheel!.connectedBody!.GetComponent<CircleCollider2D>()!;
}
