namespace Rickety.Engine.Physics;

/// <summary>
/// The spring of a wheel joint: its frequency (hertz; 0 means no spring at all, the wheel slides freely
/// along the axis), damping ratio (0 undamped, 1 critically damped) and the axis it moves along, in
/// degrees in the joint's own body (90 is that body's up).
/// </summary>
[Serializable]
public struct JointSuspension2D
{
    /// <summary>Damping ratio of the spring: 0 undamped, 1 critically damped.</summary>
    public float dampingRatio;
    /// <summary>Frequency of the spring in hertz; 0 means no spring.</summary>
    public float frequency;
    /// <summary>Axis the wheel slides along, in degrees in the joint's own body (90 is that body's up).</summary>
    public float angle;

    /// <summary>A suspension from a frequency in hertz, a damping ratio and an axis angle in degrees.</summary>
    public JointSuspension2D(float frequency, float dampingRatio, float angle = 90f)
    {
        this.frequency = frequency;
        this.dampingRatio = dampingRatio;
        this.angle = angle;
    }
}
