using System.Numerics;
using Rickety.Content;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Vehicle;

namespace Rickety.Tests.Hazards.Forces;

/// <summary>
/// A vehicle reduced to what hazards look at: a chassis with the controller, a wheel and a rider part under
/// it, each a tiny weightless body far from the others, so a test can put exactly one part into a zone.
/// Nothing moves them but the hazards' forces.
/// </summary>
internal sealed class ToyCar
{
    public const float Mass = 1000f;

    public ToyCar()
    {
        Root = new GameObject("ToyCar") { layer = GameLayers.Car };
        Chassis = Part(Root, new Vector2(-100, 0));
        Controller = Root.AddComponent<CarController>();
        Wheel = Part(new GameObject("Wheel", Root.transform) { layer = GameLayers.Car }, new Vector2(-110, 0));
        Rider = Part(new GameObject("Rider", Root.transform) { layer = GameLayers.Rider }, new Vector2(-120, 0));
    }

    public GameObject Root { get; }

    public CarController Controller { get; }

    public Rigidbody2D Chassis { get; }

    public Rigidbody2D Wheel { get; }

    public Rigidbody2D Rider { get; }

    public Rigidbody2D this[string part] => part switch
    {
        "chassis" => Chassis,
        "wheel" => Wheel,
        _ => Rider,
    };

    /// <summary>Moves a part to <paramref name="at"/> and stills it; woken, since a resting body meets no trigger.</summary>
    public static void Put(Rigidbody2D part, Vector2 at)
    {
        part.position = at;
        part.velocity = Vector2.Zero;
        part.WakeUp();
    }

    private static Rigidbody2D Part(GameObject go, Vector2 at)
    {
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.1f, 0.1f);
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0;
        body.mass = Mass;
        return body;
    }
}
