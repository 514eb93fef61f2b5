using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Rickety.Engine.Physics;

/// <summary>
/// A pin between this body and the connected body at the anchor. The joint angle is the connected body's
/// turn relative to this body since the joint was made, in degrees; limits keep it in a range and the
/// motor drives it at a speed (degrees per second) with a largest torque; each can be switched on and off.
/// </summary>
public sealed class HingeJoint2D : MotorizedJoint2D
{
    [SerializeField]
    private bool _useLimits;

    [SerializeField]
    private JointAngleLimits2D _limits = new(0f, 359f);

    /// <summary>Whether <see cref="limits"/> keep the joint angle in range.</summary>
    public bool useLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            Apply();
        }
    }

    /// <summary>The range the joint angle is kept in when <see cref="useLimits"/> is on, in degrees.</summary>
    public JointAngleLimits2D limits
    {
        get => _limits;
        set
        {
            _limits = value;
            Apply();
        }
    }

    /// <summary>Degrees, of the connected body relative to this body, from the pose the joint was made in.</summary>
    public float jointAngle => ((joint as RevoluteJoint)?.JointAngle ?? 0) * Rotations.Rad2Deg;

    /// <summary>Degrees per second.</summary>
    public float jointSpeed => ((joint as RevoluteJoint)?.JointSpeed ?? 0) * Rotations.Rad2Deg;

    /// <summary>Torque the motor applied in the last step, in newton metres, given that step's length in seconds (0 without a live joint).</summary>
    public float GetMotorTorque(float timeStep) => joint is RevoluteJoint r && timeStep > 0 ? r.GetMotorTorque(1f / timeStep) : 0;

    internal override Joint Create(Body a, Body b, AVector2 localAnchorA, AVector2 localAnchorB, Vector2 worldAnchor)
    {
        var j = new RevoluteJoint(a, b, localAnchorA, localAnchorB, false)
        {
            ReferenceAngle = b.Rotation - a.Rotation,
        };
        ApplyTo(j);
        return j;
    }

    /// <summary>Hands the limits and motor settings to the live joint and wakes both bodies.</summary>
    protected override void Apply()
    {
        if (joint is RevoluteJoint r)
            ApplyTo(r);
        WakeBodies();
    }

    private void ApplyTo(RevoluteJoint j)
    {
        var lower = MathF.Min(_limits.min, _limits.max) * Rotations.Deg2Rad;
        var upper = MathF.Max(_limits.min, _limits.max) * Rotations.Deg2Rad;
        j.SetLimits(lower, upper);
        j.LimitEnabled = _useLimits;
        j.MotorSpeed = motor.motorSpeed * Rotations.Deg2Rad;
        j.MaxMotorTorque = motor.maxMotorTorque;
        j.MotorEnabled = useMotor;
    }
}
