using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Rickety.Engine.Physics;

/// <summary>
/// Ties a wheel (the connected body) to this body (the chassis): the wheel turns freely about the anchor
/// and slides along the suspension axis on a spring. The motor speed is in degrees per second; a positive
/// speed turns the wheel counter-clockwise, which drives a vehicle towards −x. Aether's spring defaults to
/// none at all, so the suspension always carries a frequency and damping (4 Hz and 0.7 unless set).
/// </summary>
public sealed class WheelJoint2D : MotorizedJoint2D
{
    [SerializeField]
    private JointSuspension2D _suspension = new(4f, 0.7f, 90f);

    /// <summary>The wheel's spring and axis; changing the axis angle makes the joint again at the next step.</summary>
    public JointSuspension2D suspension
    {
        get => _suspension;
        set
        {
            var axisChanged = value.angle != _suspension.angle;
            _suspension = value;
            if (axisChanged)
            {
                Recreate();
                return;
            }
            Apply();
        }
    }

    /// <summary>How far the wheel has moved along the suspension axis from the anchor (metres).</summary>
    public float jointTranslation => (joint as WheelJoint)?.JointTranslation ?? 0;

    /// <summary>Turning speed of the wheel relative to the chassis (degrees per second).</summary>
    public float jointSpeed => ((joint as WheelJoint)?.JointSpeed ?? 0) * Rotations.Rad2Deg;

    /// <summary>Torque the motor applied in the last step, in newton metres, given that step's length in seconds (0 without a live joint).</summary>
    public float GetMotorTorque(float timeStep) => joint is WheelJoint w && timeStep > 0 ? w.GetMotorTorque(1f / timeStep) : 0;

    internal override Joint Create(Body a, Body b, AVector2 localAnchorA, AVector2 localAnchorB, Vector2 worldAnchor)
    {
        var axis = Vector3.TransformNormal(new Vector3(Rotations.Rotate(Vector2.UnitX, _suspension.angle), 0), transform.localToWorldMatrix);
        var worldAxis = Vector2.Normalize(new Vector2(axis.X, axis.Y));
        var j = new WheelJoint(a, b, worldAnchor.ToAether(), worldAxis.ToAether(), true)
        {
            LocalAnchorA = localAnchorA,
            LocalAnchorB = localAnchorB,
        };
        ApplyTo(j);
        return j;
    }

    /// <summary>Hands the suspension and motor settings to the live joint and wakes both bodies.</summary>
    protected override void Apply()
    {
        if (joint is WheelJoint w)
            ApplyTo(w);
        WakeBodies();
    }

    private void ApplyTo(WheelJoint j)
    {
        j.Frequency = _suspension.frequency;
        j.DampingRatio = _suspension.dampingRatio;
        j.MotorEnabled = useMotor;
        j.MotorSpeed = motor.motorSpeed * Rotations.Deg2Rad;
        j.MaxMotorTorque = motor.maxMotorTorque;
    }
}
