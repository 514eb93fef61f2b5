namespace Rickety.Engine.Physics;

/// <summary>How a rigid body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic = 0,

    /// <summary>Moved only by its velocity (or by game code); pushes dynamic bodies, is not pushed.</summary>
    Kinematic = 1,

    /// <summary>Never moves under physics.</summary>
    Static = 2,
}
