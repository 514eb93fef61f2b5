using Rickety.Engine.Physics;

namespace Rickety.Hazards.Relay;

/// <summary>A subscriber to a collision relay: it hears the other collider.</summary>
public delegate void ColDetect(Collider2D col);
