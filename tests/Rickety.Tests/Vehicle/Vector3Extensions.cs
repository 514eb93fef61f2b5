/*
 * Turns a 2D vector into a 3D one with z = 0.
 */
using System.Numerics;

namespace Rickety.Tests.Vehicle;

internal static class Vector3Extensions
{
    public static Vector3 ToVector3(this Vector2 v) => new(v, 0);
}
