using System.Numerics;

namespace Rickety.Engine.Splines;

/// <summary>
/// Turns a spline into a polyline fine enough to roll on: curved segments are split until each piece
/// strays less than the tolerance from the curve and is no longer than the longest piece allowed, so
/// neighbouring pieces meet at shallow angles; straight segments stay whole.
/// </summary>
internal static class SplineSampler
{
    private const int MaxDepth = 14;

    /// <summary>Fills the points (local space), the edge height at each point and the style index of the piece starting there.</summary>
    public static void Sample(Spline spline, float tolerance, float maxPiece, List<Vector2> points, List<float> heights, List<int> styles)
    {
        points.Clear();
        heights.Clear();
        styles.Clear();
        var cps = spline.controlPoints;
        var n = cps.Count;
        if (n == 0)
            return;
        Add(points, heights, styles, Flat(cps[0].position), cps[0].height, cps[0].spriteIndex);
        var segments = spline.isOpenEnded ? n - 1 : n;
        for (var i = 0; i < segments; i++)
        {
            var a = cps[i];
            var b = cps[(i + 1) % n];
            Controls(a, b, out var p0, out var p1, out var p2, out var p3);
            var segment = new Segment(a.height, b.height, a.spriteIndex, points, heights, styles);
            if (p1 == p0 && p2 == p3)
                segment.Emit(p3, 1);
            else
                Subdivide(p0, p1, p2, p3, 0, 1, tolerance, maxPiece, MaxDepth, segment);
        }
        if (!spline.isOpenEnded && points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) < 1e-8f)
        {
            // A closed spline ends where it began: drop the repeated point.
            points.RemoveAt(points.Count - 1);
            heights.RemoveAt(heights.Count - 1);
            styles.RemoveAt(styles.Count - 1);
        }
    }

    /// <summary>How many points <see cref="Sample"/> would make, counting no further than <paramref name="limit"/> + 1; nothing is stored.</summary>
    public static int Count(Spline spline, float tolerance, float maxPiece, int limit)
    {
        var cps = spline.controlPoints;
        var n = cps.Count;
        if (n == 0)
            return 0;
        var count = 1;
        var segments = spline.isOpenEnded ? n - 1 : n;
        for (var i = 0; i < segments && count <= limit; i++)
        {
            Controls(cps[i], cps[(i + 1) % n], out var p0, out var p1, out var p2, out var p3);
            count += p1 == p0 && p2 == p3 ? 1 : CountPieces(p0, p1, p2, p3, tolerance, maxPiece, MaxDepth, limit - count + 1);
        }
        return Math.Min(count, limit + 1);
    }

    /// <summary>The Bézier control points of the segment from <paramref name="a"/> to <paramref name="b"/>; a linear end has no tangent.</summary>
    private static void Controls(SplineControlPoint a, SplineControlPoint b, out Vector2 p0, out Vector2 p1, out Vector2 p2, out Vector2 p3)
    {
        p0 = Flat(a.position);
        p3 = Flat(b.position);
        p1 = a.mode == ShapeTangentMode.Linear ? p0 : p0 + Flat(a.rightTangent);
        p2 = b.mode == ShapeTangentMode.Linear ? p3 : p3 + Flat(b.leftTangent);
    }

    private static int CountPieces(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float tolerance, float maxPiece, int depth, int budget)
    {
        if (IsFlat(p0, p1, p2, p3, tolerance, maxPiece, depth))
            return 1;
        Split(p0, p1, p2, p3, out var mid, out var l1, out var l2, out var r1, out var r2);
        var left = CountPieces(p0, l1, l2, mid, tolerance, maxPiece, depth - 1, budget);
        return left > budget ? left : left + CountPieces(mid, r1, r2, p3, tolerance, maxPiece, depth - 1, budget - left);
    }

    private static bool IsFlat(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float tolerance, float maxPiece, int depth)
        => depth == 0 || (Vector2.DistanceSquared(p0, p3) <= maxPiece * maxPiece && DistanceToLine(p1, p0, p3) <= tolerance && DistanceToLine(p2, p0, p3) <= tolerance);

    /// <summary>de Casteljau at the middle: the middle point and the inner control points of both halves.</summary>
    private static void Split(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, out Vector2 mid, out Vector2 l1, out Vector2 l2, out Vector2 r1, out Vector2 r2)
    {
        var p12 = (p1 + p2) / 2;
        l1 = (p0 + p1) / 2;
        r2 = (p2 + p3) / 2;
        l2 = (l1 + p12) / 2;
        r1 = (p12 + r2) / 2;
        mid = (l2 + r1) / 2;
    }

    private static void Subdivide(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t0, float t1, float tolerance, float maxPiece, int depth, in Segment segment)
    {
        if (IsFlat(p0, p1, p2, p3, tolerance, maxPiece, depth))
        {
            segment.Emit(p3, t1);
            return;
        }
        Split(p0, p1, p2, p3, out var mid, out var l1, out var l2, out var r1, out var r2);
        var tm = (t0 + t1) / 2;
        Subdivide(p0, l1, l2, mid, t0, tm, tolerance, maxPiece, depth - 1, segment);
        Subdivide(mid, r1, r2, p3, tm, t1, tolerance, maxPiece, depth - 1, segment);
    }

    private static float DistanceToLine(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.Length();
        if (length < 1e-6f)
            return Vector2.Distance(p, a);
        return MathF.Abs((p.X - a.X) * ab.Y - (p.Y - a.Y) * ab.X) / length;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static void Add(List<Vector2> points, List<float> heights, List<int> styles, Vector2 p, float height, int style)
    {
        points.Add(p);
        heights.Add(height);
        styles.Add(style);
    }

    private readonly struct Segment(float heightA, float heightB, int style, List<Vector2> points, List<float> heights, List<int> styles)
    {
        public void Emit(Vector2 p, float t)
        {
            // The piece ending here belongs to this segment's style; the point itself starts the next piece.
            styles[^1] = style;
            Add(points, heights, styles, p, heightA + (heightB - heightA) * t, style);
        }
    }
}
