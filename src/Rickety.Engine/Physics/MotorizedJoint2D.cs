namespace Rickety.Engine.Physics;

/// <summary>A joint with a motor that can be switched on and off: the wheel joint and the hinge share it.</summary>
public abstract class MotorizedJoint2D : Joint2D
{
    [SerializeField]
    private bool _useMotor;

    [SerializeField]
    private JointMotor2D _motor = new(0f, 10000f);

    /// <summary>Whether the motor drives the joint.</summary>
    public bool useMotor
    {
        get => _useMotor;
        set
        {
            _useMotor = value;
            Apply();
        }
    }

    /// <summary>Speed in degrees per second and the largest torque the motor may use.</summary>
    public JointMotor2D motor
    {
        get => _motor;
        set
        {
            _motor = value;
            Apply();
        }
    }

    /// <summary>Hands the settings to the live joint and wakes both bodies.</summary>
    protected abstract void Apply();
}
