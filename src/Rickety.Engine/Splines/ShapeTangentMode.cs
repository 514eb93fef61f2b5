namespace Rickety.Engine.Splines;

/// <summary>How a control point's tangents shape the curve on either side of it.</summary>
public enum ShapeTangentMode
{
    /// <summary>No tangents: straight segments meet at the point (a corner).</summary>
    Linear = 0,

    /// <summary>Left and right tangents mirror each other: the curve passes smoothly.</summary>
    Continuous = 1,

    /// <summary>Left and right tangents are independent.</summary>
    Broken = 2,
}
