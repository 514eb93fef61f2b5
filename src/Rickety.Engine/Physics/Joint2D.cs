using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Rickety.Engine.Physics;

/// <summary>
/// A constraint between the body on this object and a connected body (or the world when none is set). The
/// anchor is in this object's local space; the connected anchor in the connected object's local space, or in
/// the world without a connected body, and is worked out from the anchor when
/// <see cref="autoConfigureConnectedAnchor"/> is on. The joint is made in the world at the next step after it
/// is enabled, and removed when it is disabled or destroyed or either body goes. A joint whose reaction
/// exceeds its break force or break torque breaks: its object hears <see cref="Component.OnJointBreak2D"/>
/// after the step and the joint is destroyed.
/// </summary>
public abstract class Joint2D : Component
{
    [SerializeField]
    private Rigidbody2D? _connectedBody;

    [SerializeField]
    private bool _enableCollision;

    [SerializeField]
    private float _breakForce = float.PositiveInfinity;

    [SerializeField]
    private float _breakTorque = float.PositiveInfinity;

    [SerializeField]
    private Vector2 _anchor;

    [SerializeField]
    private Vector2 _connectedAnchor;

    [SerializeField]
    private bool _autoConfigureConnectedAnchor = true;

    internal PhysicsWorld? world;
    internal bool registered;
    internal Joint? joint;
    internal Rigidbody2D? bodyA;
    internal Rigidbody2D? bodyB;
    internal bool broken;
    internal Vector2 brokeUnderForce;
    internal float brokeUnderTorque;
    internal bool missingBodyLogged;

    /// <summary>The body at the other end of the joint, or null for the world; setting it makes the joint again at the next step.</summary>
    public Rigidbody2D? connectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Recreate();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            if (joint is not null)
                joint.CollideConnected = value;
            WakeBodies();
        }
    }

    /// <summary>Newtons of reaction force at which the joint breaks (infinity never).</summary>
    public float breakForce
    {
        get => _breakForce;
        set => _breakForce = value;
    }

    /// <summary>Newton metres of reaction torque at which the joint breaks (infinity never).</summary>
    public float breakTorque
    {
        get => _breakTorque;
        set => _breakTorque = value;
    }

    /// <summary>The anchor in this object's local space; setting it makes the joint again at the next step.</summary>
    public Vector2 anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Recreate();
        }
    }

    /// <summary>The anchor on the connected body in its object's local space (in the world without one); setting it turns <see cref="autoConfigureConnectedAnchor"/> off.</summary>
    public Vector2 connectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            _autoConfigureConnectedAnchor = false;
            Recreate();
        }
    }

    /// <summary>Whether the connected anchor is worked out from <see cref="anchor"/> when the joint is made.</summary>
    public bool autoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set
        {
            _autoConfigureConnectedAnchor = value;
            Recreate();
        }
    }

    /// <summary>The body on this object, which the joint holds.</summary>
    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>The reaction force of the last step (newtons); for a broken joint, the force it broke under.</summary>
    public Vector2 reactionForce => broken ? brokeUnderForce : GetReactionForce(world?.LastStepDeltaTime ?? Time.fixedDeltaTime);

    /// <summary>The reaction torque of the last step (newton metres); for a broken joint, the torque it broke under.</summary>
    public float reactionTorque => broken ? brokeUnderTorque : GetReactionTorque(world?.LastStepDeltaTime ?? Time.fixedDeltaTime);

    /// <summary>Whether the joint is in the world now (made, not broken, both bodies present).</summary>
    public bool IsActiveInWorld => joint is not null;

    /// <summary>Reaction force of the last step in newtons, given that step's length in seconds (zero without a live joint).</summary>
    public Vector2 GetReactionForce(float timeStep) => joint is null || timeStep <= 0 ? Vector2.Zero : joint.GetReactionForce(1f / timeStep).ToNumerics();

    /// <summary>Reaction torque of the last step in newton metres, given that step's length in seconds (0 without a live joint).</summary>
    public float GetReactionTorque(float timeStep) => joint is null || timeStep <= 0 ? 0 : joint.GetReactionTorque(1f / timeStep);

    /// <summary>Puts the joint into the running engine's physics world; it is made at the next step.</summary>
    protected internal override void OnEnable() => PhysicsWorld.For(EngineRuntime.Require()).AddJoint(this);

    /// <summary>Takes the joint out of the physics world.</summary>
    protected internal override void OnDisable() => world?.RemoveJoint(this);

    /// <summary>Makes the Aether joint between two bodies, given the anchors in each body's local space.</summary>
    internal abstract Joint Create(Body a, Body b, AVector2 localAnchorA, AVector2 localAnchorB, Vector2 worldAnchor);

    /// <summary>Works out the anchors and makes the joint; the world calls it at the start of a step.</summary>
    internal Joint Build(Body a, Body b)
    {
        var worldAnchor3 = transform.TransformPoint(new Vector3(_anchor, 0));
        var worldAnchor = new Vector2(worldAnchor3.X, worldAnchor3.Y);
        var connectedTransform = _connectedBody is null ? null : _connectedBody.transform;
        if (_autoConfigureConnectedAnchor)
        {
            if (connectedTransform is null)
            {
                _connectedAnchor = worldAnchor;
            }
            else
            {
                var local = connectedTransform.InverseTransformPoint(worldAnchor3);
                _connectedAnchor = new Vector2(local.X, local.Y);
            }
        }
        var connectedWorld = connectedTransform is null
            ? _connectedAnchor
            : ToVector2(connectedTransform.TransformPoint(new Vector3(_connectedAnchor, 0)));
        var j = Create(a, b, a.GetLocalPoint(worldAnchor.ToAether()), b.GetLocalPoint(connectedWorld.ToAether()), worldAnchor);
        j.CollideConnected = _enableCollision;
        j.Tag = this;
        return j;
    }

    /// <summary>Wakes both bodies: Aether does not wake them when a joint changes.</summary>
    protected void WakeBodies()
    {
        if (bodyA?.body is { } a)
            a.Awake = true;
        if (bodyB?.body is { } b)
            b.Awake = true;
    }

    /// <summary>Takes the joint out of the world so it is made again, with the new settings, at the next step.</summary>
    protected void Recreate()
    {
        if (registered)
            world!.DropJoint(this);
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
