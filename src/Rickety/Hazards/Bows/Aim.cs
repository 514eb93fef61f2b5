using System.Numerics;
using Rickety.Engine;

namespace Rickety.Hazards.Bows;

/// <summary>Turns a bow or an arrow so that the way its sprite faces points at a target.</summary>
public static class Aim
{
    /// <summary>
    /// Rotates <paramref name="transform"/> so that <paramref name="facing"/> (the sprite's direction at rotation
    /// zero) points from the object to <paramref name="target"/>; measured from the object, so a bow anywhere in
    /// the level aims at the vehicle.
    /// </summary>
    public static void At(Transform transform, Vector2 facing, Vector3 target)
    {
        var from = transform.position;
        var to = new Vector2(target.X - from.X, target.Y - from.Y);
        if (to.LengthSquared() < 1e-8f || facing.LengthSquared() < 1e-8f)
            return;
        var angle = MathF.Atan2(to.Y, to.X) - MathF.Atan2(facing.Y, facing.X);
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
