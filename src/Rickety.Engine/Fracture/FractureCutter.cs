/*
 * Turns an outline into smaller convex pieces and gives each piece its share of a sprite's
 * triangles. SpriteFracture first passes its parts to Cut, which repeatedly asks PickPiece for a
 * candidate and Split to halve it, then calls ClipSprite once per piece. Left and right are told
 * apart by the sign of Cross, so ClipSprite relies on the counter-clockwise order that Clean gives
 * the pieces. Nothing is kept between calls; the only state carried along is the caller's Random,
 * whose order of draws decides the pattern.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Fracture;

/// <summary>
/// The geometry of a fracture: cuts a convex outline into convex pieces with straight random cuts
/// (always cutting the largest piece, near its middle), and clips a sprite's triangles to a piece.
/// </summary>
internal static class FractureCutter
{
    private const int MaxVertices = 8;

    /// <summary>Cuts convex parts into about <paramref name="count"/> convex pieces (counter-clockwise, at most 8 corners each).</summary>
    public static List<Vector2[]> Cut(List<Vector2[]> parts, int count, Random random)
    {
        // A copy, so the caller's list keeps its parts; cuts replace slots in this list and leave
        // the point arrays as they are.
        var pieces = new List<Vector2[]>(parts);
        var total = 0f;
        foreach (var p in pieces)
            total += Area(p);
        // An eighth of the average piece's area: a total of 8 cut into 8 pieces gives 0.125. A cut
        // leaving either side below this is refused, which prevents slivers.
        var smallest = total / (Math.Max(1, count) * 8f);
        var attempts = 0;
        // Refused cuts use up attempts too, so the loop ends even when no cut fits, perhaps with
        // fewer pieces than asked for.
        while (attempts++ < count * 20)
        {
            var k = PickPiece(pieces, count);
            if (k < 0)
                break;
            var piece = pieces[k];
            var area = Area(piece);
            var extent = MathF.Sqrt(area);
            var c = Centroid(piece);
            // Moves the cut off the centroid by up to a quarter of the square root of the area on
            // each axis: at most 0.5 for an area of 4.
            var at = c + new Vector2(Jitter(random), Jitter(random)) * extent * 0.25f;
            // Half a turn covers every direction a line can have.
            var angle = (float)(random.NextDouble() * Math.PI);
            var (a, b) = Split(piece, at, new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            if (a.Length < 3 || b.Length < 3 || Area(a) < smallest || Area(b) < smallest)
                continue;
            pieces[k] = a;
            pieces.Add(b);
        }
        return pieces;
    }

    /// <summary>The piece to cut next: one with too many corners first, else the largest while there are too few.</summary>
    private static int PickPiece(List<Vector2[]> pieces, int count)
    {
        // Corners are checked before the count, so a 16-sided circle is cut even when one piece
        // was asked for, and the result can exceed the count.
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Length > MaxVertices)
                return i;
        }
        if (pieces.Count >= count)
            return -1;
        // Stays −1 when no piece has any area, which ends the cutting.
        var best = -1;
        var bestArea = 0f;
        for (var i = 0; i < pieces.Count; i++)
        {
            var area = Area(pieces[i]);
            if (area > bestArea)
            {
                bestArea = area;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Splits a convex polygon along the line through <paramref name="at"/> in direction <paramref name="direction"/>.</summary>
    public static (Vector2[] Left, Vector2[] Right) Split(Vector2[] polygon, Vector2 at, Vector2 direction)
    {
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        var n = polygon.Length;
        for (var i = 0; i < n; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % n];
            var sp = Cross(direction, p - at);
            var sq = Cross(direction, q - at);
            if (sp >= 0)
                left.Add(p);
            if (sp <= 0)
                right.Add(p);
            // Strict signs on both ends: a corner lying on the line has already gone to both sides
            // and needs no crossing point. With sp = 3 and sq = −1 the crossing is 3/4 of the way
            // from p to q.
            if ((sp > 0 && sq < 0) || (sp < 0 && sq > 0))
            {
                var x = p + (q - p) * (sp / (sp - sq));
                left.Add(x);
                right.Add(x);
            }
        }
        return (Clean(left), Clean(right));
    }

    /// <summary>Appends the parts of a sprite's triangles inside a convex piece, with positions relative to <paramref name="origin"/>.</summary>
    public static void ClipSprite(Sprite sprite, Matrix3x2 spriteToLocal, Vector2[] piece, Vector2 origin, List<Vector2> positions, List<Color> colors, List<int> indices)
    {
        var min = piece[0];
        var max = piece[0];
        foreach (var p in piece)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var src = sprite.Positions;
        var srcColors = sprite.Colors;
        var tris = sprite.Indices;
        var polygon = new List<(Vector2 P, Color C)>(12);
        var scratch = new List<(Vector2 P, Color C)>(12);
        for (var t = 0; t + 2 < tris.Length; t += 3)
        {
            var a = Vector2.Transform(src[tris[t]], spriteToLocal);
            var b = Vector2.Transform(src[tris[t + 1]], spriteToLocal);
            var c = Vector2.Transform(src[tris[t + 2]], spriteToLocal);
            // Cheap rejection by bounding box; triangles that only overlap the box are settled by
            // the clipping below.
            if (MathF.Max(a.X, MathF.Max(b.X, c.X)) < min.X || MathF.Min(a.X, MathF.Min(b.X, c.X)) > max.X
                || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < min.Y || MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > max.Y)
                continue;
            polygon.Clear();
            polygon.Add((a, srcColors[tris[t]]));
            polygon.Add((b, srcColors[tris[t + 1]]));
            polygon.Add((c, srcColors[tris[t + 2]]));
            // Each edge trims what the previous ones left, so the remainder lies inside all of
            // them. This holds only for a convex, counter-clockwise piece.
            for (var e = 0; e < piece.Length && polygon.Count >= 3; e++)
                ClipByEdge(polygon, scratch, piece[e], piece[(e + 1) % piece.Length]);
            if (polygon.Count < 3)
                continue;
            // The lists are shared by all triangles, so indices count from where this polygon's
            // corners begin.
            var start = positions.Count;
            foreach (var (p, col) in polygon)
            {
                positions.Add(p - origin);
                colors.Add(col);
            }
            // A triangle clipped by a convex piece stays convex, so a fan from its first corner
            // fills it: 5 corners give 3 triangles.
            for (var i = 1; i + 1 < polygon.Count; i++)
            {
                indices.Add(start);
                indices.Add(start + i);
                indices.Add(start + i + 1);
            }
        }
    }

    /// <summary>Keeps the part of a polygon left of the edge a→b (inside a counter-clockwise piece), blending colours at the cut.</summary>
    private static void ClipByEdge(List<(Vector2 P, Color C)> polygon, List<(Vector2 P, Color C)> scratch, Vector2 a, Vector2 b)
    {
        scratch.Clear();
        var edge = b - a;
        var n = polygon.Count;
        for (var i = 0; i < n; i++)
        {
            var (p, pc) = polygon[i];
            var (q, qc) = polygon[(i + 1) % n];
            var sp = Cross(edge, p - a);
            var sq = Cross(edge, q - a);
            if (sp >= 0)
                scratch.Add((p, pc));
            if ((sp >= 0) != (sq >= 0))
            {
                var t = sp / (sp - sq);
                scratch.Add((p + (q - p) * t, Color.Lerp(pc, qc, t)));
            }
        }
        polygon.Clear();
        polygon.AddRange(scratch);
    }

    public static float Area(Vector2[] polygon) => MathF.Abs(Triangulator.SignedArea(polygon));

    /// <summary>
    /// The cross products sum to twice the signed area, hence the division by three times that sum.
    /// The sign cancels, so either winding works: the unit square sums to 2 and (3, 3), giving
    /// (0.5, 0.5).
    /// </summary>
    public static Vector2 Centroid(Vector2[] polygon)
    {
        var area = 0f;
        var c = Vector2.Zero;
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            var cross = p.X * q.Y - q.X * p.Y;
            area += cross;
            c += (p + q) * cross;
        }
        if (MathF.Abs(area) < 1e-9f)
        {
            foreach (var p in polygon)
                c += p;
            return c / polygon.Length;
        }
        return c / (3 * area);
    }

    /// <summary>Counter-clockwise, without repeated points.</summary>
    public static Vector2[] Clean(List<Vector2> points)
    {
        // Runs backwards so a removal doesn't shift the points still to be checked; the last point
        // is compared with the first. Points closer than 0.00001 units count as repeated.
        for (var i = points.Count - 1; i >= 0 && points.Count > 1; i--)
        {
            if (Vector2.DistanceSquared(points[i], points[(i + 1) % points.Count]) < 1e-10f)
                points.RemoveAt(i);
        }
        var result = points.ToArray();
        if (Triangulator.SignedArea(result) < 0)
            Array.Reverse(result);
        return result;
    }

    private static float Jitter(Random random) => (float)(random.NextDouble() * 2 - 1);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
