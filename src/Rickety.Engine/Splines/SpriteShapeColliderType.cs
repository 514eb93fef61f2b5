namespace Rickety.Engine.Splines;

/// <summary>What a spline shape bakes its collider into.</summary>
public enum SpriteShapeColliderType
{
    /// <summary>No collider.</summary>
    None = 0,

    /// <summary>An edge chain along the curve (a loop for a closed spline): smooth to drive on.</summary>
    Edge = 1,

    /// <summary>A solid polygon of the closed outline (cut into convex pieces).</summary>
    Polygon = 2,
}
