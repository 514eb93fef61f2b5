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

    /// <summary>
    /// The world position and the angle (radians) a transform gives a body: its origin and its rotation about
    /// z. Under a mirrored parent the rotation turns the drawing the other way round, so there the angle is read
    /// from the world matrix itself; otherwise the mirroring would leak into the shapes as a rotation that
    /// changes with every turn of the body.
    /// </summary>
    public static void ReadPose(Transform t, out Vector2 position, out float radians)
    {
        var p = t.position;
        position = new Vector2(p.X, p.Y);
        radians = UnderMirror(t) ? MatrixAngle(t.localToWorldMatrix) : Rotations.ZDegrees(t.rotation) * Rotations.Deg2Rad;
    }

    /// <summary>The world rotation that gives a transform the body angle <paramref name="radians"/>, as <see cref="ReadPose"/> reads it.</summary>
    public static Quaternion WorldRotationFor(Transform t, float radians)
    {
        if (!UnderMirror(t))
            return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
        // The matrix angle turns by ±1 per radian of local rotation, from where a local rotation of zero puts it.
        var parent = t.parent!.localToWorldMatrix;
        var atZero = MatrixAngle(Matrix4x4.CreateScale(t.localScale) * parent);
        var turn = parent.M11 * parent.M22 - parent.M12 * parent.M21 < 0 ? -1f : 1f;
        var local = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (radians - atZero) * turn);
        return Quaternion.Normalize(Quaternion.Concatenate(local, t.parent.rotation));
    }

    /// <summary>Whether some transform above <paramref name="t"/> is mirrored, so its rotation no longer turns it as drawn.</summary>
    private static bool UnderMirror(Transform t)
    {
        for (var p = t.parent; p is not null; p = p.parent)
        {
            var s = p.localScale;
            if (s.X * s.Y < 0)
                return true;
        }
        return false;
    }

    /// <summary>The rotation of a world matrix: of its y axis when it is mirrored, of its x axis otherwise; never −0.</summary>
    private static float MatrixAngle(Matrix4x4 m)
    {
        var mirrored = m.M11 * m.M22 - m.M12 * m.M21 < 0;
        return (mirrored ? MathF.Atan2(-m.M21, m.M22) : MathF.Atan2(m.M12, m.M11)) + 0f;
    }
}
