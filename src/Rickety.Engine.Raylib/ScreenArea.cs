/*
 * Clips a triangle against the four screen edges in turn, then sums the area of what is left.
 * Triangles wholly inside or outside return early, without clipping.
 */
using System.Numerics;

namespace Rickety.Engine.Raylib;

/// <summary>How many square pixels of a screen a triangle covers: the part outside the screen is cut off first.</summary>
internal static class ScreenArea
{
    public static float Of(Vector2 a, Vector2 b, Vector2 c, Vector2 screen)
    {
        var min = Vector2.Min(a, Vector2.Min(b, c));
        var max = Vector2.Max(a, Vector2.Max(b, c));
        if (min.X >= 0 && min.Y >= 0 && max.X <= screen.X && max.Y <= screen.Y)
            return Area(a, b, c);
        if (max.X <= 0 || max.Y <= 0 || min.X >= screen.X || min.Y >= screen.Y)
            return 0;
        // Each cut adds at most one corner to a convex shape, so a triangle reaches at most 3 + 4
        // = 7.
        Span<Vector2> polygon = stackalloc Vector2[9];
        Span<Vector2> scratch = stackalloc Vector2[9];
        polygon[0] = a;
        polygon[1] = b;
        polygon[2] = c;
        var n = 3;
        n = Cut(polygon, n, scratch, Vector2.UnitX, 0);
        // Negating both turns the test into x ≤ screen.X: at width 800, x = 900 gives -900 + 800 =
        // -100 and is dropped. The buffers swap roles each time, so the fourth result lands in
        // polygon.
        n = Cut(scratch, n, polygon, -Vector2.UnitX, -screen.X);
        n = Cut(polygon, n, scratch, Vector2.UnitY, 0);
        n = Cut(scratch, n, polygon, -Vector2.UnitY, -screen.Y);
        var area = 0f;
        // A fan from corner 0 works because the clipped shape stays convex; fewer than three
        // corners give 0.
        for (var i = 1; i + 1 < n; i++)
            area += Area(polygon[0], polygon[i], polygon[i + 1]);
        return area;
    }

    /// <summary>
    /// Abs makes either winding count as positive.
    /// </summary>
    private static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;

    /// <summary>Keeps the part of a polygon where normal·p ≥ d.</summary>
    private static int Cut(ReadOnlySpan<Vector2> from, int n, Span<Vector2> to, Vector2 normal, float d)
    {
        var m = 0;
        for (var i = 0; i < n; i++)
        {
            var p = from[i];
            var q = from[(i + 1) % n];
            var dp = Vector2.Dot(normal, p) - d;
            var dq = Vector2.Dot(normal, q) - d;
            if (dp >= 0)
                to[m++] = p;
            // The signs differ here, so the divisor is not zero: dp = 3, dq = -1 cuts at 0.75.
            if ((dp >= 0) != (dq >= 0))
                to[m++] = Vector2.Lerp(p, q, dp / (dp - dq));
        }
        return m;
    }
}
