using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Rickety.Engine.Physics;

/// <summary>Conversions between the engine's vectors and Aether's, and the rigid poses the layer works with.</summary>
internal static class PhysicsConvert
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>A rotation by <paramref name="radians"/> then a translation, as a 2D matrix (row vectors).</summary>
    public static Matrix3x2 Pose(Vector2 position, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Matrix3x2(cos, sin, -sin, cos, position.X, position.Y);
    }

    /// <summary>The inverse of <see cref="Pose"/>.</summary>
    public static Matrix3x2 InversePose(Vector2 position, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        // Transposed rotation, then the position rotated back.
        return new Matrix3x2(cos, -sin, sin, cos, -(position.X * cos + position.Y * sin), position.X * sin - position.Y * cos);
    }

    /// <summary>The world position and the angle (radians) a transform gives a body: its origin and its rotation about z.</summary>
    public static void ReadPose(Transform t, out Vector2 position, out float radians)
    {
        var p = t.position;
        position = new Vector2(p.X, p.Y);
        radians = Rotations.ZDegrees(t.rotation) * Rotations.Deg2Rad;
    }
}
