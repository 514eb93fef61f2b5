using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>Cuts a simple polygon (convex or not, either winding) into triangles by ear clipping.</summary>
public static class Triangulator
{
    /// <summary>Appends triangle indices (offset by <paramref name="baseIndex"/>) for the polygon's points.</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> points, List<int> indices, int baseIndex = 0)
    {
        var n = points.Length;
        if (n < 3)
            return;
        var remaining = new List<int>(n);
        var ccw = SignedArea(points) >= 0;
        for (var i = 0; i < n; i++)
            remaining.Add(ccw ? i : n - 1 - i);
        var guard = 0;
        while (remaining.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                var ib = remaining[i];
                var ic = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, ia, ib, ic))
                    continue;
                indices.Add(baseIndex + ia);
                indices.Add(baseIndex + ib);
                indices.Add(baseIndex + ic);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
                break; // self-intersecting outline: fan the rest rather than loop for ever
        }
        for (var i = 1; i + 1 < remaining.Count; i++)
        {
            indices.Add(baseIndex + remaining[0]);
            indices.Add(baseIndex + remaining[i]);
            indices.Add(baseIndex + remaining[i + 1]);
        }
    }

    /// <summary>Area of a polygon in square world units: positive when counter-clockwise, negative when clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area / 2;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, List<int> remaining, int ia, int ib, int ic)
    {
        var a = p[ia];
        var b = p[ib];
        var c = p[ic];
        if (Cross(b - a, c - b) <= 1e-9f)
            return false; // reflex or flat corner
        foreach (var j in remaining)
        {
            if (j == ia || j == ib || j == ic)
                continue;
            if (InTriangle(p[j], a, b, c))
                return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c)
        => Cross(b - a, q - a) >= 0 && Cross(c - b, q - b) >= 0 && Cross(a - c, q - c) >= 0;
}
