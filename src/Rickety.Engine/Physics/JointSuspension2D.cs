namespace Rickety.Engine.Physics;

/// <summary>
/// The spring of a wheel joint: its frequency (hertz; 0 means no spring at all, the wheel slides freely
/// along the axis), damping ratio (0 undamped, 1 critically damped) and the axis it moves along, in
/// degrees in the joint's own body (90 is that body's up).
/// </summary>
[Serializable]
public struct JointSuspension2D
{
    public float dampingRatio;
    public float frequency;
    public float angle;

    public JointSuspension2D(float frequency, float dampingRatio, float angle = 90f)
    {
        this.frequency = frequency;
        this.dampingRatio = dampingRatio;
        this.angle = angle;
    }
}
