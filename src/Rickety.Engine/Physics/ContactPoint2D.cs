using System.Numerics;

namespace Rickety.Engine.Physics;

/// <summary>One point of a contact: where it is in the world and the surface normal there, pointing from the other collider towards this one.</summary>
/// <param name="point">Where the point is, in world units.</param>
/// <param name="normal">Unit surface normal, pointing from the other collider towards this one.</param>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal);
