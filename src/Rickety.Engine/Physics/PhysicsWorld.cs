using System.Numerics;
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
public sealed class PhysicsWorld : IFixedStepSystem, IPoseSource, IDisposable
{
    public const float DefaultGravity = -9.81f;

    private readonly EngineRuntime _runtime;
    private readonly Dictionary<Transform, Rigidbody2D> _bodyByTransform = new(ReferenceEqualityComparer.Instance);
    private readonly int[] _layerMasks = new int[Layers.Count];
    private readonly ContactTracker _contacts;
    private readonly List<Shape> _shapeScratch = new();
    private readonly List<Collider2D> _colliderScratch = new();
    private readonly List<Joint2D> _broken = new();
    private SolverIterations _iterations;
    private bool _filtersDirty;
    private int _step;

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

    public int BodyCount => bodies.Count;

    public int ColliderCount => colliders.Count;

    /// <summary>Joints in Aether's world now.</summary>
    public int JointCount => world.JointList.Count;

    /// <summary>Pairs of colliders touching or overlapping after the last step.</summary>
    public int TouchingPairCount => _contacts.PairCount;

    /// <summary>Bytes allocated inside Aether's own steps so far (Aether allocates a little every step).</summary>
    public long AetherAllocatedBytes { get; private set; }

    /// <summary>Bytes allocated by the rest of the steps so far: this layer and the notice handlers it called.</summary>
    public long LayerAllocatedBytes { get; private set; }

    public Vector2 gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    public int velocityIterations
    {
        get => _iterations.VelocityIterations;
        set => _iterations.VelocityIterations = Math.Max(1, value);
    }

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

    public void Step(float deltaTime)
    {
        if (deltaTime <= 0)
            return;
        var startBytes = GC.GetAllocatedBytesForCurrentThread();
        _step++;
        LastStepDeltaTime = deltaTime;
        SyncBeforeStep(deltaTime);
        var beforeAether = GC.GetAllocatedBytesForCurrentThread();
        world.Step(deltaTime, ref _iterations);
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
        // Everything but Aether's own step, notice handlers included: what the layer (and the game) allocated.
        LayerAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - startBytes - (afterAether - beforeAether);
    }

    public void Dispose()
    {
        if (ReferenceEquals(_runtime.PoseSource, this))
            _runtime.PoseSource = null;
        world.Clear();
    }

    // ---- Layers ------------------------------------------------------------------------------------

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

    /// <summary>The first collider (in the order they entered the world) that contains a point, on the masked layers.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = -1)
    {
        foreach (var c in colliders)
        {
            if ((layerMask & (1 << c.gameObject.layer)) != 0 && c.OverlapPoint(point))
                return c;
        }
        return null;
    }

    private static void CheckLayer(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Layers.Count);
    }

    // ---- Bodies ------------------------------------------------------------------------------------

    internal void AddBody(Rigidbody2D rb)
    {
        var t = rb.transform;
        PhysicsConvert.ReadPose(t, out var position, out var angle);
        var body = world.CreateBody(position.ToAether(), angle, Rigidbody2D.ToAether(rb.bodyType));
        body.Tag = rb;
        rb.body = body;
        rb.world = this;
        rb.Configure(body);
        rb.syncedMatrix = t.localToWorldMatrix;
        rb.bakedResidual = Residual(rb.syncedMatrix, position, angle);
        rb.previousPosition = rb.currentPosition = position;
        rb.previousAngle = rb.currentAngle = angle;
        rb.depth = Depth(t);
        rb.moveQueued = false;
        InsertByDepth(rb);
        _bodyByTransform[t] = rb;
        ClaimColliders(rb.gameObject, rb);
        rb.ApplyMass();
        rb.StartAsleepIfAsked();
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        var body = rb.body;
        if (body is null)
            return;
        foreach (var j in joints)
        {
            if (ReferenceEquals(j.bodyA, rb) || ReferenceEquals(j.bodyB, rb))
                DropJoint(j);
        }
        rb.RememberMotion();
        bodies.Remove(rb);
        _bodyByTransform.Remove(rb.transform);
        rb.body = null;
        _colliderScratch.Clear();
        _colliderScratch.AddRange(rb.attachedColliders);
        foreach (var c in _colliderScratch)
        {
            DetachCollider(c);
            if (IsLive(c))
                AttachCollider(c);
        }
        _colliderScratch.Clear();
        world.Remove(body);
        rb.world = null;
    }

    /// <summary>Teleports a body to its transform if game code moved the transform since the body last wrote it.</summary>
    internal void SyncBody(Rigidbody2D rb)
    {
        var body = rb.body;
        if (body is null)
            return;
        var t = rb.transform;
        var m = t.localToWorldMatrix;
        if (m == rb.syncedMatrix)
            return;
        PhysicsConvert.ReadPose(t, out var position, out var angle);
        body.SetTransform(position.ToAether(), angle);
        rb.syncedMatrix = m;
        rb.previousPosition = rb.currentPosition = position;
        rb.previousAngle = rb.currentAngle = angle;
        if (!NearlyEqual(Residual(m, position, angle), rb.bakedResidual))
        {
            // Scaled or mirrored: the shapes and the joint anchors depend on it.
            rb.bakedResidual = Residual(m, position, angle);
            RebakeColliders(rb);
            foreach (var j in joints)
            {
                if (ReferenceEquals(j.bodyA, rb) || ReferenceEquals(j.bodyB, rb))
                    DropJoint(j);
            }
        }
        foreach (var c in rb.attachedColliders)
            c.movedStep = _step + 1;
    }

    private void RebakeColliders(Rigidbody2D rb)
    {
        _colliderScratch.Clear();
        _colliderScratch.AddRange(rb.attachedColliders);
        foreach (var c in _colliderScratch)
            RebuildCollider(c);
        _colliderScratch.Clear();
    }

    /// <summary>Colliders in a new body's subtree (not below another body) now belong to it.</summary>
    private void ClaimColliders(GameObject go, Rigidbody2D rb)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D c && c.registered && !ReferenceEquals(c.attached, rb))
            {
                DetachCollider(c);
                AttachCollider(c);
            }
        }
        foreach (var child in go.transform.children)
        {
            var own = child.gameObject.GetComponent<Rigidbody2D>();
            if (own?.body is null)
                ClaimColliders(child.gameObject, rb);
        }
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p is not null; p = p.parent)
            d++;
        return d;
    }

    private void InsertByDepth(Rigidbody2D rb)
    {
        var i = bodies.Count;
        while (i > 0 && bodies[i - 1].depth > rb.depth)
            i--;
        bodies.Insert(i, rb);
    }

    /// <summary>Keeps the bodies ordered parents first (stable), after re-parenting changed a depth.</summary>
    private void SortByDepth()
    {
        var changed = false;
        foreach (var rb in bodies)
        {
            var d = Depth(rb.transform);
            if (d != rb.depth)
            {
                rb.depth = d;
                changed = true;
            }
        }
        if (!changed)
            return;
        for (var i = 1; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var j = i;
            while (j > 0 && bodies[j - 1].depth > rb.depth)
            {
                bodies[j] = bodies[j - 1];
                j--;
            }
            bodies[j] = rb;
        }
    }

    // ---- Colliders ---------------------------------------------------------------------------------

    internal void AddCollider(Collider2D c)
    {
        if (c.registered)
            return;
        c.world = this;
        c.registered = true;
        colliders.Add(c);
        AttachCollider(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (!c.registered)
            return;
        DetachCollider(c);
        _contacts.Forget(c);
        c.registered = false;
        colliders.Remove(c);
        c.world = null;
    }

    internal void RebuildCollider(Collider2D c)
    {
        DetachCollider(c);
        _contacts.Forget(c);
        AttachCollider(c);
    }

    private static bool IsLive(Collider2D c) => c.registered && c.enabledState && !c.destroyed && c.gameObject.activeInHierarchyFlag;

    private Rigidbody2D? FindBody(Collider2D c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { body: not null } rb && ReferenceEquals(rb.world, this))
                    return rb;
            }
        }
        return null;
    }

    private void AttachCollider(Collider2D c)
    {
        var t = c.transform;
        var rb = FindBody(c);
        Body target;
        Matrix3x2 inverseBodyPose;
        if (rb is not null)
        {
            SyncBody(rb);
            target = rb.body!;
            PhysicsConvert.ReadPose(rb.transform, out var bodyPosition, out var bodyAngle);
            inverseBodyPose = PhysicsConvert.InversePose(bodyPosition, bodyAngle);
            c.attached = rb;
            rb.attachedColliders.Add(c);
        }
        else
        {
            PhysicsConvert.ReadPose(t, out var position, out var angle);
            target = world.CreateBody(position.ToAether(), angle, BodyType.Static);
            target.Tag = c;
            c.ownStatic = target;
            c.syncedMatrix = t.localToWorldMatrix;
            c.bakedResidual = Residual(c.syncedMatrix, position, angle);
            inverseBodyPose = PhysicsConvert.InversePose(position, angle);
        }
        var toBody = DrawContext.To2D(t.localToWorldMatrix) * inverseBodyPose;
        _shapeScratch.Clear();
        c.BuildShapes(_shapeScratch, toBody, c.isTrigger ? 0f : c.density);
        var layer = c.gameObject.layer;
        foreach (var shape in _shapeScratch)
        {
            var f = target.CreateFixture(shape);
            f.Tag = c;
            f.IsSensor = c.isTrigger;
            f.Friction = c.friction;
            f.Restitution = c.bounciness;
            f.CollisionCategories = (Category)(1 << layer);
            f.CollidesWith = (Category)_layerMasks[layer];
            c.fixtures.Add(f);
        }
        _shapeScratch.Clear();
        c.bakedLayer = layer;
        c.bakedParent = t.parent;
        c.bakedLocalPosition = t.localPosition;
        c.bakedLocalRotation = t.localRotation;
        c.bakedLocalScale = t.localScale;
        c.movedStep = _step + 1;
        rb?.ApplyMass();
    }

    private void DetachCollider(Collider2D c)
    {
        var rb = c.attached;
        var body = c.Body;
        if (body is not null)
        {
            foreach (var f in c.fixtures)
                body.Remove(f);
        }
        c.fixtures.Clear();
        c.ForgetDistanceProxies();
        if (c.ownStatic is not null)
        {
            world.Remove(c.ownStatic);
            c.ownStatic = null;
        }
        if (rb is not null)
        {
            c.attached = null;
            rb.attachedColliders.Remove(c);
            rb.ApplyMass();
        }
    }

    // ---- Joints ------------------------------------------------------------------------------------

    internal void AddJoint(Joint2D j)
    {
        if (j.registered)
            return;
        j.world = this;
        j.registered = true;
        joints.Add(j);
    }

    internal void RemoveJoint(Joint2D j)
    {
        if (!j.registered)
            return;
        DropJoint(j);
        j.registered = false;
        joints.Remove(j);
        j.world = null;
    }

    /// <summary>Takes a joint's Aether joint out of the world (waking its bodies); it is made again at the next step if it can be.</summary>
    internal void DropJoint(Joint2D j)
    {
        if (j.joint is not null)
        {
            world.Remove(j.joint);
            j.joint = null;
        }
        j.bodyA = null;
        j.bodyB = null;
    }

    private void MakePendingJoints()
    {
        foreach (var j in joints)
        {
            if (j.joint is not null || j.broken)
                continue;
            var own = j.GetComponent<Rigidbody2D>();
            if (own?.body is null || !ReferenceEquals(own.world, this))
            {
                if (!j.missingBodyLogged)
                {
                    j.missingBodyLogged = true;
                    Debug.LogWarning($"{j.GetType().Name} on '{j.gameObject.name}' waits for an enabled Rigidbody2D on its object.");
                }
                continue;
            }
            var connected = j.connectedBody;
            Body other;
            if (connected is null)
            {
                // No connected body: held by the world at the connected anchor.
                other = ground;
            }
            else if (connected.body is null || !ReferenceEquals(connected.world, this))
            {
                // The connected body is disabled or gone: the joint waits for it.
                continue;
            }
            else
            {
                other = connected.body;
            }
            SyncBody(own);
            if (connected is not null)
                SyncBody(connected);
            j.joint = j.Build(own.body!, other);
            j.bodyA = own;
            j.bodyB = connected;
            world.Add(j.joint);
            own.body!.Awake = true;
            other.Awake = true;
        }
    }

    private void BreakJoints(float deltaTime)
    {
        var inverse = 1f / deltaTime;
        foreach (var j in joints)
        {
            var aether = j.joint;
            if (aether is null || (float.IsPositiveInfinity(j.breakForce) && float.IsPositiveInfinity(j.breakTorque)))
                continue;
            var reaction = aether.GetReactionForce(inverse);
            var torque = aether.GetReactionTorque(inverse);
            if (reaction.Length() <= j.breakForce && MathF.Abs(torque) <= j.breakTorque)
                continue;
            j.broken = true;
            j.brokeUnderForce = reaction.ToNumerics();
            j.brokeUnderTorque = torque;
            DropJoint(j);
            _broken.Add(j);
        }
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

    private void SyncCollider(Collider2D c)
    {
        var t = c.transform;
        if (c.ownStatic is { } own)
        {
            var m = t.localToWorldMatrix;
            if (m != c.syncedMatrix)
            {
                PhysicsConvert.ReadPose(t, out var position, out var angle);
                if (!ReferenceEquals(t.parent, c.bakedParent) || !NearlyEqual(Residual(m, position, angle), c.bakedResidual))
                {
                    RebuildCollider(c);
                    return;
                }
                own.SetTransform(position.ToAether(), angle);
                c.syncedMatrix = m;
                c.movedStep = _step;
            }
            else if (!ReferenceEquals(t.parent, c.bakedParent))
            {
                // Re-parented under a body without moving: it belongs to that body now.
                RebuildCollider(c);
                return;
            }
        }
        else if (c.attached is { } rb && !ReferenceEquals(rb.gameObject, c.gameObject))
        {
            if (!ReferenceEquals(t.parent, c.bakedParent) || t.localPosition != c.bakedLocalPosition
                || t.localRotation != c.bakedLocalRotation || t.localScale != c.bakedLocalScale)
            {
                RebuildCollider(c);
                return;
            }
        }
        if (_filtersDirty || c.gameObject.layer != c.bakedLayer)
            ApplyFilter(c);
    }

    private void ApplyFilter(Collider2D c)
    {
        var layer = c.gameObject.layer;
        c.bakedLayer = layer;
        var categories = (Category)(1 << layer);
        var mask = (Category)_layerMasks[layer];
        foreach (var f in c.fixtures)
        {
            f.CollisionCategories = categories;
            f.CollidesWith = mask;
        }
        c.movedStep = _step;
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

    /// <summary>Every moving body's pose to its transform, parents before children (a parent's move carries its children).</summary>
    private void WriteTransforms()
    {
        foreach (var rb in bodies)
        {
            var b = rb.body;
            if (b is null || b.BodyType == BodyType.Static)
                continue;
            var position = b.Position.ToNumerics();
            var angle = b.Rotation;
            rb.previousPosition = rb.currentPosition;
            rb.previousAngle = rb.currentAngle;
            rb.currentPosition = position;
            rb.currentAngle = angle;
            var t = rb.transform;
            var z = t.position.Z;
            t.SetPositionAndRotation(new Vector3(position.X, position.Y, z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
            rb.syncedMatrix = t.localToWorldMatrix;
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

    private static bool NearlyEqual(Matrix3x2 a, Matrix3x2 b)
    {
        const float Tolerance = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < Tolerance && MathF.Abs(a.M12 - b.M12) < Tolerance
            && MathF.Abs(a.M21 - b.M21) < Tolerance && MathF.Abs(a.M22 - b.M22) < Tolerance;
    }
}
