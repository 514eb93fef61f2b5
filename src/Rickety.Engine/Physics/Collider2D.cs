using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Rickety.Engine.Physics;

/// <summary>
/// A shape of the physics world, on its object and in its object's local space (scaled with it). It belongs
/// to the nearest body on its object or above it; with none it is a static collider of its own. A trigger
/// only reports overlaps (enter, stay, exit) and is not solid. Enabled and disabled with its object.
/// </summary>
public abstract class Collider2D : Component
{
    [SerializeField]
    private bool _isTrigger;

    [SerializeField]
    private Vector2 _offset;

    [SerializeField]
    private float _density = 1f;

    [SerializeField]
    private PhysicsMaterial2D? _sharedMaterial;

    internal PhysicsWorld? world;
    internal bool registered;
    internal Rigidbody2D? attached;
    internal Body? ownStatic;
    internal readonly List<Fixture> fixtures = new();
    private readonly List<DistanceProxy?[]?> _proxies = new();

    // What the shapes were baked from: a static collider's world matrix, a child collider's local pose and
    // parent, the object's layer. Any change is noticed before the next step.
    internal Matrix4x4 syncedMatrix;
    internal Matrix3x2 bakedResidual;
    internal Transform? bakedParent;
    internal Vector3 bakedLocalPosition;
    internal Quaternion bakedLocalRotation;
    internal Vector3 bakedLocalScale;
    internal int bakedLayer;
    /// <summary>The transform's change stamp when its pose and parent were last compared with what was baked.</summary>
    internal int bakedStamp = -1;

    /// <summary>The step from which on this collider's static overlaps must be checked again (it was made or moved).</summary>
    internal int movedStep;

    /// <summary>Whether the collider only reports overlaps (enter, stay, exit) instead of being solid; setting it rebuilds the shape.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Rebuild();
        }
    }

    /// <summary>Mass per square metre when the body uses automatic mass (and for the centre of mass otherwise).</summary>
    public float density
    {
        get => _density;
        set
        {
            _density = Math.Max(0, value);
            Rebuild();
        }
    }

    /// <summary>Friction and bounciness; null is the default material (friction 0.4, no bounce).</summary>
    public PhysicsMaterial2D? sharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            ApplyMaterial();
        }
    }

    /// <summary>Friction coefficient of the shared material, 0.4 without one.</summary>
    public float friction => _sharedMaterial?.friction ?? 0.4f;

    /// <summary>Bounciness of the shared material, 0 without one.</summary>
    public float bounciness => _sharedMaterial?.bounciness ?? 0f;

    /// <summary>The body this collider belongs to, or null for a static collider (or one not in the world).</summary>
    public Rigidbody2D? attachedRigidbody => attached;

    internal Body? Body => attached?.body ?? ownStatic;

    /// <summary>Whether a world point is inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var p = point.ToAether();
        foreach (var f in fixtures)
        {
            if (f.TestPoint(ref p))
                return true;
        }
        return false;
    }

    /// <summary>The world-space box around the shape (empty when the collider is not in the world).</summary>
    public (Vector2 Min, Vector2 Max) GetWorldBounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var f in fixtures)
        {
            f.Body.GetTransform(out var xf);
            for (var i = 0; i < f.Shape.ChildCount; i++)
            {
                f.Shape.ComputeAABB(out var box, ref xf, i);
                min = Vector2.Min(min, box.LowerBound.ToNumerics());
                max = Vector2.Max(max, box.UpperBound.ToNumerics());
            }
        }
        return fixtures.Count == 0 ? (Vector2.Zero, Vector2.Zero) : (min, max);
    }

    /// <summary>Puts the collider into the running engine's physics world.</summary>
    protected internal override void OnEnable() => PhysicsWorld.For(EngineRuntime.Require()).AddCollider(this);

    /// <summary>Takes the collider out of the physics world.</summary>
    protected internal override void OnDisable() => world?.RemoveCollider(this);

    /// <summary>
    /// The distance proxy of one child of one fixture, for overlap tests of our own; made once per shape
    /// (Aether's own overlap test makes a new one, with new arrays, on every call).
    /// </summary>
    internal DistanceProxy GetDistanceProxy(Fixture f, int child)
    {
        var index = fixtures.IndexOf(f);
        while (_proxies.Count <= index)
            _proxies.Add(null);
        var cache = _proxies[index] ??= new DistanceProxy?[f.Shape.ChildCount];
        return cache[child] ??= new DistanceProxy(f.Shape, child);
    }

    internal void ForgetDistanceProxies() => _proxies.Clear();

    /// <summary>Bakes the shape again after one of its settings changed.</summary>
    protected void Rebuild()
    {
        if (registered)
            world!.RebuildCollider(this);
    }

    /// <summary>
    /// Adds the shapes of this collider in its body's space: <paramref name="toBody"/> takes the object's
    /// local points (offset not yet applied) to the body's local points.
    /// </summary>
    internal abstract void BuildShapes(List<Shape> shapes, Matrix3x2 toBody, float shapeDensity);

    private void ApplyMaterial()
    {
        foreach (var f in fixtures)
        {
            f.Friction = friction;
            f.Restitution = bounciness;
        }
    }

    /// <summary>Makes the shapes in a body's space for the four collider kinds.</summary>
    internal static class Shapes
    {
        /// <summary>A polygon, convex or not, in either winding; cut into convex pieces Aether accepts.</summary>
        public static void AddPolygon(List<Shape> shapes, ReadOnlySpan<Vector2> points, float shapeDensity)
        {
            if (points.Length < 3)
                return;
            var vertices = new nkast.Aether.Physics2D.Common.Vertices(points.Length);
            foreach (var p in points)
                vertices.Add(p.ToAether());
            if (MathF.Abs(vertices.GetSignedArea()) < 1e-6f)
                return;
            vertices.ForceCounterClockWise();
            if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex())
            {
                shapes.Add(new PolygonShape(vertices, shapeDensity));
                return;
            }
            var parts = nkast.Aether.Physics2D.Common.Decomposition.Triangulate.ConvexPartition(
                vertices, nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm.Bayazit, true, 0.001f, false);
            foreach (var part in parts)
            {
                if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) > 1e-6f)
                {
                    part.ForceCounterClockWise();
                    shapes.Add(new PolygonShape(part, shapeDensity));
                }
            }
        }

        /// <summary>An open chain (or a closed loop); points closer than Aether's tolerance are merged.</summary>
        public static void AddChain(List<Shape> shapes, ReadOnlySpan<Vector2> points, bool loop)
        {
            const float MinGap = 0.01f;
            var vertices = new nkast.Aether.Physics2D.Common.Vertices(points.Length);
            foreach (var p in points)
            {
                if (vertices.Count > 0 && Vector2.DistanceSquared(vertices[^1].ToNumerics(), p) < MinGap * MinGap)
                    continue;
                vertices.Add(p.ToAether());
            }
            if (loop && vertices.Count > 2 && Vector2.DistanceSquared(vertices[0].ToNumerics(), vertices[^1].ToNumerics()) < MinGap * MinGap)
                vertices.RemoveAt(vertices.Count - 1);
            if (vertices.Count < 2)
                return;
            if (vertices.Count == 2)
            {
                shapes.Add(new EdgeShape(vertices[0], vertices[1]));
                return;
            }
            shapes.Add(new ChainShape(vertices, loop && vertices.Count > 2));
        }

        public static void AddCircle(List<Shape> shapes, Vector2 center, float radius, float shapeDensity)
        {
            if (radius <= 0)
                return;
            shapes.Add(new CircleShape(radius, shapeDensity) { Position = new AVector2(center.X, center.Y) });
        }

        /// <summary>The largest stretch the matrix gives (a circle's radius scales by it).</summary>
        public static float MaxScale(Matrix3x2 m) => MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
    }
}
