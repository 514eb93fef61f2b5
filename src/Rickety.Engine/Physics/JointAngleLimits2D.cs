namespace Rickety.Engine.Physics;

/// <summary>Angle limits of a hinge, in degrees, of the connected body relative to the joint's own body.</summary>
[Serializable]
public struct JointAngleLimits2D
{
    /// <summary>Lowest joint angle allowed, in degrees.</summary>
    public float min;
    /// <summary>Highest joint angle allowed, in degrees.</summary>
    public float max;

    /// <summary>Limits from a lowest and a highest angle, in degrees.</summary>
    public JointAngleLimits2D(float min, float max)
    {
        this.min = min;
        this.max = max;
    }
}
