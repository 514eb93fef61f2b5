namespace Rickety.Engine.Physics;

/// <summary>Angle limits of a hinge, in degrees, of the connected body relative to the joint's own body.</summary>
[Serializable]
public struct JointAngleLimits2D
{
    public float min;
    public float max;

    public JointAngleLimits2D(float min, float max)
    {
        this.min = min;
        this.max = max;
    }
}
