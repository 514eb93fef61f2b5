using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Rickety.Engine.Physics;

/// <summary>
/// A body of the 2D physics world. While it is enabled its object's transform follows the body after every
/// step; setting the transform from game code teleports the body at the next step. Colliders on its object
/// and on descendants without a body of their own belong to it. Settings made before the body exists (in a
/// template, or before the object is active) are applied when it is made.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [SerializeField]
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;

    [SerializeField]
    private float _mass = 1f;

    [SerializeField]
    private bool _useAutoMass;

    [SerializeField]
    private float _gravityScale = 1f;

    [SerializeField]
    private float _drag;

    [SerializeField]
    private float _angularDrag = 0.05f;

    [SerializeField]
    private bool _freezeRotation;

    [SerializeField]
    private CollisionDetectionMode2D _collisionDetectionMode = CollisionDetectionMode2D.Discrete;

    [SerializeField]
    private RigidbodySleepMode2D _sleepMode = RigidbodySleepMode2D.StartAwake;

    [SerializeField]
    private bool _interpolate = true;

    private Vector2 _velocity;
    private float _angularVelocity;

    internal Body? body;
    internal PhysicsWorld? world;
    internal readonly List<Collider2D> attachedColliders = new();

    // Pose bookkeeping of the world: the transform matrix as last written (anything else is a teleport),
    // the scale and mirror part baked into the colliders, the last two poses for drawing, the depth in the tree.
    internal Matrix4x4 syncedMatrix;
    /// <summary>The transform's change stamp when <see cref="syncedMatrix"/> was read: while it holds, the body need not look again.</summary>
    internal int syncedStamp = -1;
    internal Matrix3x2 bakedResidual;
    internal Vector2 previousPosition;
    internal Vector2 currentPosition;
    internal float previousAngle;
    internal float currentAngle;
    internal int depth;
    internal int drawFrame = -1;
    internal float drawFraction;
    internal Matrix3x2 drawDelta;

    // A MovePosition/MoveRotation waiting for the next step.
    internal bool moveQueued;
    internal Vector2 moveTarget;
    internal float moveAngle;
    internal bool moveRotates;
    internal Vector2 velocityBeforeMove;
    internal float angularVelocityBeforeMove;

    /// <summary>How the body takes part in the simulation: dynamic, kinematic or static.</summary>
    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value)
                return;
            _bodyType = value;
            if (body is null)
                return;
            body.BodyType = ToAether(value);
            ApplyGravityScale();
            ApplyMass();
        }
    }

    /// <summary>Whether the body is kinematic; setting it false makes the body dynamic.</summary>
    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Kilograms. Unless <see cref="useAutoMass"/>, this holds whatever colliders are added or changed later.</summary>
    public float mass
    {
        get => body is not null && _bodyType == RigidbodyType2D.Dynamic ? body.Mass : _mass;
        set
        {
            _mass = value > 0 ? value : 0.0001f;
            ApplyMass();
        }
    }

    /// <summary>Mass from the colliders' area and density instead of <see cref="mass"/>.</summary>
    public bool useAutoMass
    {
        get => _useAutoMass;
        set
        {
            _useAutoMass = value;
            ApplyMass();
        }
    }

    /// <summary>Multiplies gravity for this body (0 floats, 2 falls twice as hard).</summary>
    public float gravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            ApplyGravityScale();
        }
    }

    /// <summary>Linear damping.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = value;
            if (body is not null)
                body.LinearDamping = value;
        }
    }

    /// <summary>Angular damping.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = value;
            if (body is not null)
                body.AngularDamping = value;
        }
    }

    /// <summary>Whether the body is kept from turning.</summary>
    public bool freezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (body is null)
                return;
            body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>Whether contacts are found once per step or swept (a bullet that cannot tunnel).</summary>
    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => _collisionDetectionMode;
        set
        {
            _collisionDetectionMode = value;
            if (body is not null)
                body.IsBullet = value == CollisionDetectionMode2D.Continuous;
        }
    }

    /// <summary>Whether the body may sleep when it comes to rest, and whether it starts asleep.</summary>
    public RigidbodySleepMode2D sleepMode
    {
        get => _sleepMode;
        set
        {
            _sleepMode = value;
            if (body is not null)
                body.SleepingAllowed = value != RigidbodySleepMode2D.NeverSleep;
        }
    }

    /// <summary>Draw between the last two physics states (on by default), so motion is smooth at any frame rate.</summary>
    public bool interpolate
    {
        get => _interpolate;
        set => _interpolate = value;
    }

    /// <summary>Metres per second.</summary>
    public Vector2 velocity
    {
        get => body is null ? _velocity : body.LinearVelocity.ToNumerics();
        set
        {
            _velocity = value;
            if (body is not null)
                body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get => body is null ? _angularVelocity : body.AngularVelocity * Rotations.Rad2Deg;
        set
        {
            _angularVelocity = value;
            if (body is not null)
                body.AngularVelocity = value * Rotations.Deg2Rad;
        }
    }

    /// <summary>World position of the body's origin (its object's position).</summary>
    public Vector2 position
    {
        get => body is null ? new Vector2(transform.position.X, transform.position.Y) : body.Position.ToNumerics();
        set
        {
            var p = transform.position;
            transform.position = new Vector3(value.X, value.Y, p.Z);
            world?.SyncBody(this);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float rotation
    {
        get => body is null ? transform.angle : body.Rotation * Rotations.Rad2Deg;
        set
        {
            transform.angle = value;
            world?.SyncBody(this);
        }
    }

    /// <summary>Centre of mass in the body's local space.</summary>
    public Vector2 centerOfMass => body?.LocalCenter.ToNumerics() ?? Vector2.Zero;

    /// <summary>World position of the centre of mass (the body's position while it has no Aether body).</summary>
    public Vector2 worldCenterOfMass => body?.WorldCenter.ToNumerics() ?? position;

    /// <summary>Rotational inertia about the centre of mass (kg·m²).</summary>
    public float inertia
    {
        get
        {
            if (body is null)
                return 0;
            var c = body.LocalCenter;
            return body.Inertia - body.Mass * (c.X * c.X + c.Y * c.Y);
        }
        set
        {
            if (body is null || value <= 0)
                return;
            var c = body.LocalCenter;
            body.Inertia = value + body.Mass * (c.X * c.X + c.Y * c.Y);
        }
    }

    /// <summary>Number of colliders that belong to this body.</summary>
    public int attachedColliderCount => attachedColliders.Count;

    /// <summary>Adds the colliders that belong to this body to <paramref name="results"/>.</summary>
    public void GetAttachedColliders(List<Collider2D> results) => results.AddRange(attachedColliders);

    /// <summary>In <see cref="ForceMode2D.Force"/> the force acts over the next step at the centre of mass: velocity changes by force × step ÷ mass.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null)
            return;
        var f = force.ToAether();
        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyLinearImpulse(ref f);
            return;
        }
        // Aether's ApplyForce(force) acts at the body's origin, which turns a body whose centre is elsewhere.
        var center = body.WorldCenter;
        body.ApplyForce(ref f, ref center);
    }

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is not null)
            AddForce(body.GetWorldVector(force.ToAether()).ToNumerics(), mode);
    }

    /// <summary>A force at a world point: it pushes and turns.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 point, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null)
            return;
        var f = force.ToAether();
        var p = point.ToAether();
        if (mode == ForceMode2D.Impulse)
            body.ApplyLinearImpulse(ref f, ref p);
        else
            body.ApplyForce(ref f, ref p);
    }

    /// <summary>Newton metres, counter-clockwise positive; in <see cref="ForceMode2D.Force"/> it acts over the next step.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null)
            return;
        if (mode == ForceMode2D.Impulse)
            body.ApplyAngularImpulse(torque);
        else
            body.ApplyTorque(torque);
    }

    /// <summary>A world point in the body's local space.</summary>
    public Vector2 GetPoint(Vector2 worldPoint) => body is null ? worldPoint : body.GetLocalPoint(worldPoint.ToAether()).ToNumerics();

    /// <summary>A local point of the body in world space.</summary>
    public Vector2 GetRelativePoint(Vector2 localPoint) => body is null ? localPoint : body.GetWorldPoint(localPoint.ToAether()).ToNumerics();

    /// <summary>Velocity of the body at a world point (linear plus the turning part).</summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint) => body is null ? _velocity : body.GetLinearVelocityFromWorldPoint(worldPoint.ToAether()).ToNumerics();

    /// <summary>Moves a kinematic (or dynamic) body to a position during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 target)
    {
        moveTarget = target;
        if (!moveQueued)
            moveAngle = body?.Rotation ?? transform.angle * Rotations.Deg2Rad;
        moveQueued = true;
    }

    /// <summary>Turns the body to an angle (degrees) during the next step.</summary>
    public void MoveRotation(float angle)
    {
        if (!moveQueued)
            moveTarget = position;
        moveQueued = true;
        moveRotates = true;
        moveAngle = angle * Rotations.Deg2Rad;
    }

    /// <summary>Whether the body is in the world and asleep.</summary>
    public bool IsSleeping() => body is not null && !body.Awake;

    /// <summary>Whether the body is in the world and awake.</summary>
    public bool IsAwake() => body is not null && body.Awake;

    /// <summary>Stops the body until something wakes it (a contact, a force, a joint change, <see cref="WakeUp"/>).</summary>
    public void Sleep()
    {
        if (body is not null)
            body.Awake = false;
    }

    /// <summary>Wakes the body so the simulation moves it again.</summary>
    public void WakeUp()
    {
        if (body is not null)
            body.Awake = true;
    }

    /// <summary>Puts the body into the running engine's physics world.</summary>
    protected internal override void OnEnable() => PhysicsWorld.For(EngineRuntime.Require()).AddBody(this);

    /// <summary>Takes the body out of the physics world.</summary>
    protected internal override void OnDisable() => world?.RemoveBody(this);

    internal static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>Gives a new Aether body the settings made so far.</summary>
    internal void Configure(Body b)
    {
        b.LinearDamping = _drag;
        b.AngularDamping = _angularDrag;
        b.FixedRotation = _freezeRotation;
        b.IsBullet = _collisionDetectionMode == CollisionDetectionMode2D.Continuous;
        b.SleepingAllowed = _sleepMode != RigidbodySleepMode2D.NeverSleep;
        if (_bodyType != RigidbodyType2D.Static)
        {
            b.LinearVelocity = _velocity.ToAether();
            b.AngularVelocity = _angularVelocity * Rotations.Deg2Rad;
        }
        ApplyGravityScale();
    }

    internal void StartAsleepIfAsked()
    {
        if (body is not null && _sleepMode == RigidbodySleepMode2D.StartAsleep)
            body.Awake = false;
    }

    /// <summary>Keeps the pending values in step with the body before it goes, so a re-enabled body resumes.</summary>
    internal void RememberMotion()
    {
        if (body is null || _bodyType == RigidbodyType2D.Static)
            return;
        _velocity = body.LinearVelocity.ToNumerics();
        _angularVelocity = body.AngularVelocity * Rotations.Rad2Deg;
    }

    /// <summary>Aether has no gravity scale: a scaled body ignores the world's gravity and the world's controller adds its own.</summary>
    internal void ApplyGravityScale()
    {
        if (body is not null)
            body.IgnoreGravity = _gravityScale != 1f;
    }

    /// <summary>
    /// Holds a set mass however the colliders change: Aether recomputes mass from density whenever a fixture
    /// is added or removed, so after every such change the density mass and inertia are scaled to the set mass.
    /// </summary>
    internal void ApplyMass()
    {
        if (body is null || _bodyType != RigidbodyType2D.Dynamic)
            return;
        body.ResetMassData();
        if (_useAutoMass)
            return;
        var densityMass = body.Mass;
        var c = body.LocalCenter;
        var centerSquared = c.X * c.X + c.Y * c.Y;
        var inertiaAboutCenter = body.Inertia - densityMass * centerSquared;
        body.Mass = _mass;
        if (!_freezeRotation && inertiaAboutCenter > 0)
            body.Inertia = inertiaAboutCenter * (_mass / densityMass) + _mass * centerSquared;
    }

    /// <summary>Gravity for this body as a force (used when the scale is not 1).</summary>
    internal void AddScaledGravity(AVector2 gravity)
    {
        var b = body!;
        var f = new AVector2(gravity.X * _gravityScale * b.Mass, gravity.Y * _gravityScale * b.Mass);
        var center = b.WorldCenter;
        b.ApplyForce(ref f, ref center);
    }
}
