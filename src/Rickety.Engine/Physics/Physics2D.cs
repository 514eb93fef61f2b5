using System.Numerics;

namespace Rickety.Engine.Physics;

/// <summary>
/// The physics settings and queries as game code reaches them, for the running engine's world (made on
/// first use). World units are metres, y points up, gravity is −9.81 m/s² unless set.
/// </summary>
public static class Physics2D
{
    private static PhysicsWorld W => PhysicsWorld.For(EngineRuntime.Require());

    /// <summary>Gravity of the world in metres per second squared; (0, −9.81) unless set.</summary>
    public static Vector2 gravity
    {
        get => W.gravity;
        set => W.gravity = value;
    }

    /// <summary>Velocity iterations of the solver per step (8 unless set, at least 1).</summary>
    public static int velocityIterations
    {
        get => W.velocityIterations;
        set => W.velocityIterations = value;
    }

    /// <summary>Position iterations of the solver per step (3 unless set, at least 1).</summary>
    public static int positionIterations
    {
        get => W.positionIterations;
        set => W.positionIterations = value;
    }

    /// <summary>
    /// Switches collisions (and trigger notices) between two layers off or back on. It takes effect at the
    /// next step, also for colliders that touch already: their contacts end (a trigger hears its exit).
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => W.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>Whether collisions between two layers are switched off.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => W.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>The layers <paramref name="layer"/> collides with, as a bit mask.</summary>
    public static int GetLayerCollisionMask(int layer) => W.GetLayerCollisionMask(layer);

    /// <summary>The first collider containing a world point on the masked layers, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = -1) => W.OverlapPoint(point, layerMask);
}
