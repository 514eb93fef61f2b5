namespace Rickety.Engine.Physics;

/// <summary>A joint motor: the speed it drives at (degrees per second) and the torque it may use to get there.</summary>
[Serializable]
public struct JointMotor2D
{
    /// <summary>Degrees per second; positive turns the connected body counter-clockwise relative to the joint's own body.</summary>
    public float motorSpeed;

    /// <summary>Newton metres.</summary>
    public float maxMotorTorque;

    /// <summary>A motor from a speed in degrees per second and a largest torque in newton metres.</summary>
    public JointMotor2D(float motorSpeed, float maxMotorTorque)
    {
        this.motorSpeed = motorSpeed;
        this.maxMotorTorque = maxMotorTorque;
    }
}
