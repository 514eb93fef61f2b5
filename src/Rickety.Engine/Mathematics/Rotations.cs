using System.Numerics;

namespace Rickety.Engine;

/// <summary>Conversions between quaternions and the one angle (about z) a 2D game turns by.</summary>
public static class Rotations
{
    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;
    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>The rotation of <paramref name="degrees"/> about z (counter-clockwise).</summary>
    public static Quaternion FromZDegrees(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Deg2Rad);

    /// <summary>The angle about z in degrees, in (−180, 180].</summary>
    public static float ZDegrees(Quaternion q)
    {
        var siny = 2f * (q.W * q.Z + q.X * q.Y);
        var cosy = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
        return MathF.Atan2(siny, cosy) * Rad2Deg;
    }

    /// <summary>Rotates a 2D vector by an angle in degrees (counter-clockwise).</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Deg2Rad);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
