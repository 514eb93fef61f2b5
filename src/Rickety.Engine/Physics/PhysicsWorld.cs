using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Rickety.Engine.Drawing;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Rickety.Engine.Physics;

/// <summary>
/// The physics world of one running engine, over an Aether world: made on first use and stepped once per
/// fixed step, after the fixed updates. A step (1) notices what game code changed since the last one
/// (moved transforms teleport their bodies, layers and the collision matrix refilter, joints waiting for
/// their bodies are made), (2) steps Aether, (3) breaks overloaded joints, (4) writes every moving body's
/// pose to its transform, parents before children, and (5) delivers the notices. Game code runs only in
/// (5), outside Aether's step, so a notice may change the world freely; Aether's callbacks only record.
/// It also supplies the pose renderers draw at: between the last two steps for moving bodies.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem, IPoseSource, IDisposable
{
    /// <summary>Gravity along y in metres per second squared that a new world starts with.</summary>
    public const float DefaultGravity = -9.81f;

    private readonly EngineRuntime _runtime;
    private readonly Dictionary<Transform, Rigidbody2D> _bodyByTransform = new(ReferenceEqualityComparer.Instance);
    private readonly int[] _layerMasks = new int[Layers.Count];
    private readonly ContactTracker _contacts;
    private readonly List<Shape> _shapeScratch = new();
    private readonly List<Collider2D> _colliderScratch = new();
    private readonly List<Joint2D> _broken = new();
    private readonly QueryReportFixtureDelegate _pointCallback;
    private SolverIterations _iterations;
    private bool _filtersDirty;
    private int _sortedHierarchy = -1;
    private int _step;
    private AVector2 _pointQuery;
    private int _pointMask;
    private Collider2D? _pointFound;

    internal readonly World world;
    internal readonly Body ground;
    internal readonly List<Rigidbody2D> bodies = new();
    internal readonly List<Collider2D> colliders = new();
    internal readonly List<Joint2D> joints = new();

    private PhysicsWorld(EngineRuntime runtime)
    {
        _runtime = runtime;
        world = new World(new AVector2(0, DefaultGravity));
        ground = world.CreateBody(AVector2.Zero, 0, BodyType.Static);
        world.Add(new GravityScaleController(bodies));
        _contacts = new ContactTracker(this);
        _pointCallback = OnPointQuery;
        Array.Fill(_layerMasks, -1);
        _iterations = new SolverIterations
        {
            VelocityIterations = 8,
            PositionIterations = 3,
            TOIVelocityIterations = nkast.Aether.Physics2D.Settings.TOIVelocityIterations,
            TOIPositionIterations = nkast.Aether.Physics2D.Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
    }

    /// <summary>Steps taken so far.</summary>
    public int StepCount => _step;

    /// <summary>Length of the last step (seconds).</summary>
    public float LastStepDeltaTime { get; private set; } = 0.02f;

    /// <summary>Bodies in the world.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Colliders in the world.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Joints in Aether's world now.</summary>
    public int JointCount => world.JointList.Count;

    /// <summary>Pairs of colliders touching or overlapping after the last step.</summary>
    public int TouchingPairCount => _contacts.PairCount;

    /// <summary>Bytes allocated inside Aether's own steps so far (Aether allocates a little every step).</summary>
    public long AetherAllocatedBytes { get; private set; }

    /// <summary>Stopwatch ticks spent inside Aether's own steps so far: what the physics costs without our layer.</summary>
    public long AetherStepTicks { get; private set; }

    /// <summary>Stopwatch ticks spent in whole steps so far: Aether's, this layer's and the notice handlers'.</summary>
    public long StepTicks { get; private set; }

    /// <summary>Bytes allocated by the rest of the steps so far: this layer and the notice handlers it called.</summary>
    public long LayerAllocatedBytes { get; private set; }

    /// <summary>Gravity in metres per second squared.</summary>
    public Vector2 gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    /// <summary>Velocity iterations of the solver per step (8 unless set, at least 1).</summary>
    public int velocityIterations
    {
        get => _iterations.VelocityIterations;
        set => _iterations.VelocityIterations = Math.Max(1, value);
    }

    /// <summary>Position iterations of the solver per step (3 unless set, at least 1).</summary>
    public int positionIterations
    {
        get => _iterations.PositionIterations;
        set => _iterations.PositionIterations = Math.Max(1, value);
    }

    /// <summary>The world of a running engine, made (and installed as its pose source) on first use.</summary>
    public static PhysicsWorld For(EngineRuntime runtime)
    {
        var existing = runtime.GetFixedStepSystem<PhysicsWorld>();
        if (existing is not null)
            return existing;
        var created = new PhysicsWorld(runtime);
        runtime.AddFixedStepSystem(created);
        runtime.PoseSource ??= created;
        return created;
    }

    /// <summary>
    /// Starts a fresh world in place of one that holds nothing any more (a new level is about to be built), keeping
    /// its gravity, solver iterations and layer matrix. Aether keeps traces of the bodies it had (the free nodes of
    /// its tree) that order the next level's contacts differently, so without this a level would not play the same
    /// after another one as on its own. A world that still holds something is kept.
    /// </summary>
    public static void Renew(EngineRuntime runtime)
    {
        var old = runtime.GetFixedStepSystem<PhysicsWorld>();
        if (old is null || old.bodies.Count > 0 || old.colliders.Count > 0 || old.joints.Count > 0)
            return;
        var fresh = new PhysicsWorld(runtime) { gravity = old.gravity, _iterations = old._iterations };
        Array.Copy(old._layerMasks, fresh._layerMasks, old._layerMasks.Length);
        runtime.ReplaceFixedStepSystem(old, fresh);
        var poseSource = ReferenceEquals(runtime.PoseSource, old);
        old.Dispose();
        if (poseSource)
            runtime.PoseSource = fresh;
    }

    /// <summary>Advances the world by one fixed step of <paramref name="deltaTime"/> seconds of game time and delivers the notices; nothing for 0 or less.</summary>
    public void Step(float deltaTime)
    {
        if (deltaTime <= 0)
            return;
        var startBytes = GC.GetAllocatedBytesForCurrentThread();
        var stepStarted = Stopwatch.GetTimestamp();
        _step++;
        LastStepDeltaTime = deltaTime;
        SyncBeforeStep(deltaTime);
        var beforeAether = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        world.Step(deltaTime, ref _iterations);
        AetherStepTicks += Stopwatch.GetTimestamp() - started;
        var afterAether = GC.GetAllocatedBytesForCurrentThread();
        AetherAllocatedBytes += afterAether - beforeAether;
        FinishMoves();
        BreakJoints(deltaTime);
        WriteTransforms();
        _contacts.RunQueries(_step);
        _contacts.Dispatch(_broken);
        foreach (var j in _broken)
            EngineObject.Destroy(j);
        _broken.Clear();
        StepTicks += Stopwatch.GetTimestamp() - stepStarted;
        // Everything but Aether's own step, notice handlers included: what the layer (and the game) allocated.
        LayerAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - startBytes - (afterAether - beforeAether);
    }

    /// <summary>One step of Aether's world alone, with the solver's settings: what raw physics costs, for the benchmarks.</summary>
    internal void StepAetherOnly(float deltaTime) => world.Step(deltaTime, ref _iterations);

    /// <summary>Stops supplying the engine's draw poses and empties the Aether world.</summary>
    public void Dispose()
    {
        if (ReferenceEquals(_runtime.PoseSource, this))
            _runtime.PoseSource = null;
        world.Clear();
    }

    // ---- Layers ------------------------------------------------------------------------------------

    /// <summary>Switches collisions (and trigger notices) between two layers off or back on, from the next step.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            _layerMasks[layer1] &= ~(1 << layer2);
            _layerMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            _layerMasks[layer1] |= 1 << layer2;
            _layerMasks[layer2] |= 1 << layer1;
        }
        _filtersDirty = true;
    }

    /// <summary>Whether collisions between two layers are switched off.</summary>
    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (_layerMasks[layer1] & (1 << layer2)) == 0;
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, as a bit mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return _layerMasks[layer];
    }

    /// <summary>A collider containing a world point, on the masked layers (a trigger too), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = -1)
    {
        _pointQuery = point.ToAether();
        _pointMask = layerMask;
        _pointFound = null;
        var box = new AABB(_pointQuery, 0.001f, 0.001f);
        world.QueryAABB(_pointCallback, ref box);
        var found = _pointFound;
        _pointFound = null;
        return found;
    }

    private bool OnPointQuery(Fixture f)
    {
        if (f.Tag is not Collider2D c || (_pointMask & (1 << c.gameObject.layer)) == 0 || !f.TestPoint(ref _pointQuery))
            return true;
        _pointFound = c;
        return false;
    }

    private static void CheckLayer(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Layers.Count);
    }

    // ---- The step ------------------------------------------------------------------------------------

    private void SyncBeforeStep(float deltaTime)
    {
        SortByDepth();
        foreach (var rb in bodies)
            SyncBody(rb);
        for (var i = 0; i < colliders.Count; i++)
            SyncCollider(colliders[i]);
        _filtersDirty = false;
        MakePendingJoints();
        StartMoves(deltaTime);
    }

    private void StartMoves(float deltaTime)
    {
        foreach (var rb in bodies)
        {
            if (!rb.moveQueued || rb.body is not { } b)
                continue;
            rb.velocityBeforeMove = b.LinearVelocity.ToNumerics();
            rb.angularVelocityBeforeMove = b.AngularVelocity;
            var delta = rb.moveTarget - b.Position.ToNumerics();
            b.LinearVelocity = (delta / deltaTime).ToAether();
            if (rb.moveRotates)
                b.AngularVelocity = (rb.moveAngle - b.Rotation) / deltaTime;
        }
    }

    private void FinishMoves()
    {
        foreach (var rb in bodies)
        {
            if (!rb.moveQueued)
                continue;
            rb.moveQueued = false;
            if (rb.body is not { } b)
                continue;
            if (rb.bodyType == RigidbodyType2D.Kinematic)
            {
                // A kinematic body stops where it was moved to; a dynamic one keeps the speed it took.
                b.LinearVelocity = rb.velocityBeforeMove.ToAether();
                if (rb.moveRotates)
                    b.AngularVelocity = rb.angularVelocityBeforeMove;
            }
            rb.moveRotates = false;
        }
    }

    // ---- Drawing between steps -----------------------------------------------------------------------

    /// <summary>
    /// The pose to draw a transform at: for a moving body (and anything under it) the pose between the last
    /// two steps, by how far game time has run into the next step. A body moved by game code since the step
    /// draws where it was put.
    /// </summary>
    public Matrix3x2? DrawPose(Transform transform)
    {
        if (_bodyByTransform.Count == 0)
            return null;
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!_bodyByTransform.TryGetValue(t, out var rb))
                continue;
            if (!rb.interpolate || rb.body is null || rb.bodyType == RigidbodyType2D.Static)
                return null;
            if (t.localToWorldMatrix != rb.syncedMatrix)
                return null;
            var fraction = _runtime.Clock.StepFraction;
            var frame = _runtime.Clock.FrameCount;
            if (rb.drawFrame != frame || rb.drawFraction != fraction)
            {
                var position = Vector2.Lerp(rb.previousPosition, rb.currentPosition, fraction);
                var angle = rb.previousAngle + (rb.currentAngle - rb.previousAngle) * fraction;
                rb.drawDelta = PhysicsConvert.InversePose(rb.currentPosition, rb.currentAngle) * PhysicsConvert.Pose(position, angle);
                rb.drawFrame = frame;
                rb.drawFraction = fraction;
            }
            return DrawContext.To2D(transform.localToWorldMatrix) * rb.drawDelta;
        }
        return null;
    }

    // ---- Helpers -------------------------------------------------------------------------------------

    /// <summary>What the world matrix has beyond the body's rigid pose: its scale and mirroring (baked into the shapes).</summary>
    private static Matrix3x2 Residual(Matrix4x4 world, Vector2 position, float angle)
    {
        var r = DrawContext.To2D(world) * PhysicsConvert.InversePose(position, angle);
        r.M31 = 0;
        r.M32 = 0;
        return r;
    }

    /// <summary>Equal, or the same bits: a matrix holding NaN is still the one that was synced.</summary>
    private static bool Same(in Matrix4x4 a, in Matrix4x4 b)
        => a == b || MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in b)));

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    private static bool IsFinite(in Matrix3x2 m)
        => float.IsFinite(m.M11) && float.IsFinite(m.M12) && float.IsFinite(m.M21) && float.IsFinite(m.M22) && float.IsFinite(m.M31) && float.IsFinite(m.M32);

    private static bool NearlyEqual(Matrix3x2 a, Matrix3x2 b)
    {
        const float Tolerance = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < Tolerance && MathF.Abs(a.M12 - b.M12) < Tolerance
            && MathF.Abs(a.M21 - b.M21) < Tolerance && MathF.Abs(a.M22 - b.M22) < Tolerance;
    }
}
