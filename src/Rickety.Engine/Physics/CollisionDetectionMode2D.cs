namespace Rickety.Engine.Physics;

/// <summary>How a body's contacts are found: once per step or swept so a fast body cannot tunnel.</summary>
public enum CollisionDetectionMode2D
{
    /// <summary>Contacts are found once per step.</summary>
    Discrete = 0,

    /// <summary>The body is a bullet: it is swept against other dynamic bodies too, so it cannot tunnel through them.</summary>
    Continuous = 1,
}
