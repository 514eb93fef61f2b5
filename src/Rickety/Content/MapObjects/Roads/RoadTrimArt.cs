/*
 * Draws the decoration of the three road looks into one sprite: grass, flowers and pebbles for a
 * meadow, a truss for a girder, seams and rivets for plates. Build picks the look, and each look
 * places its details through Walk, which steps along the surface by distance and supplies a point,
 * a normal and a running index. Scatter comes from MapArt.Hash on that index, so the same surface
 * gives the same drawing every time. RoadTrim keeps the sprite and calls Build again only when the
 * spline changes.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.MapObjects.Roads;

/// <summary>The details of the road looks, laid out at even steps along a road's sampled surface.</summary>
public static class RoadTrimArt
{
    private static readonly Color GrassDark = Color.Hex("#3E8A3A");
    private static readonly Color GrassLight = Color.Hex("#8EDB6A");
    private static readonly Color Pebble = Color.Hex("#6E4B2E");
    private static readonly Color PebbleLight = Color.Hex("#B58A5C");
    private static readonly Color[] Petals = [Color.Hex("#FDF6E3"), Color.Hex("#FFD166"), Color.Hex("#FF8FAB"), Color.Hex("#A0C4FF")];
    internal static readonly Color CliffShade = Color.Hex("#5E3B22");
    /// <summary>
    /// Equal to the fill depth that RoadTemplates.Default gives the meadow road, so the two should
    /// change together.
    /// </summary>
    private const float CliffDepth = 12f;
    private static readonly Color Truss = Color.Hex("#B5262F");
    private static readonly Color TrussDark = Color.Hex("#6A040F");
    private static readonly Color Rivet = Color.Hex("#FFB3B8");
    private static readonly Color Seam = Color.Hex("#1D3557");
    private static readonly Color PlateRivet = Color.Hex("#A8DADC");

    /// <summary>
    /// The details for a surface (local points, left to right); null when there is nothing to draw. An end
    /// that is a lip (the road stops there) shows a cliff face; a seam with the next piece does not.
    /// </summary>
    public static Sprite? Build(RoadTrimKind kind, IReadOnlyList<Vector2> surface, bool leftLip, bool rightLip)
    {
        // Two points are the least that make a segment with a direction, which Walk needs for its
        // normal.
        if (surface.Count < 2)
            return null;
        var b = new SpriteBuilder("RoadTrim");
        switch (kind)
        {
            case RoadTrimKind.Meadow:
                Meadow(b, surface, leftLip, rightLip);
                break;
            case RoadTrimKind.Girder:
                Girder(b, surface);
                break;
            case RoadTrimKind.Plate:
                Plate(b, surface);
                break;
        }
        return b.Build();
    }

    private static void Meadow(SpriteBuilder b, IReadOnlyList<Vector2> surface, bool leftLip, bool rightLip)
    {
        // Where a road stops (the lip of a gap) its soil shows a shaded cliff face.
        if (leftLip)
            CliffFace(b, surface[0], 1);
        // The sign points from the end back into the road: +1 at the left end, -1 at the right.
        if (rightLip)
            CliffFace(b, surface[^1], -1);
        Walk(surface, 1.7f, (p, n, i) =>
        {
            // Each property hashes the same index with a salt of its own, so depth, size and
            // sideways shift vary independently. Hash stays below 1, which puts pebbles between
            // 0.7 and 2.3 under the surface.
            var depth = 0.7f + MapArt.Hash(i, 1) * 1.6f;
            var r = 0.07f + MapArt.Hash(i, 2) * 0.08f;
            var at = p - n * depth + new Vector2(MapArt.Hash(i, 3) - 0.5f, 0);
            b.Circle(at, r, Pebble, 10).Circle(at + new Vector2(-r * 0.3f, r * 0.3f), r * 0.45f, PebbleLight, 8);
        });
        Walk(surface, 0.42f, (p, n, i) =>
        {
            // The normal turned a quarter clockwise, which points forward along the road: (0, 1)
            // gives (1, 0). Tufts built from the two lean with the slope.
            var t = new Vector2(n.Y, -n.X);
            var tall = 0.16f + MapArt.Hash(i, 4) * 0.14f;
            var root = p + n * 0.06f;
            for (var k = -1; k <= 1; k++)
            {
                var baseAt = root + t * (k * 0.05f);
                var tip = root + n * (tall * (k == 0 ? 1f : 0.7f)) + t * (k * 0.09f);
                b.Polygon(k == 0 ? GrassLight : GrassDark, baseAt - t * 0.035f, baseAt + t * 0.035f, tip);
            }
            // About one tuft in eight carries a flower.
            if (MapArt.Hash(i, 5) < 0.12f)
            {
                var head = root + n * 0.34f;
                b.Line(root, head, 0.03f, GrassDark);
                // A hash of 0.6 gives 0.6 * 4 = 2.4, cut to 2, the third colour.
                var petal = Petals[(int)(MapArt.Hash(i, 6) * Petals.Length) % Petals.Length];
                for (var k = 0; k < 5; k++)
                {
                    var a = k * MathF.Tau / 5;
                    b.Circle(head + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.06f, 0.05f, petal, 8);
                }
                b.Circle(head, 0.035f, MapArt.Orange, 8);
            }
        });
    }

    /// <summary>
    /// For a left end at x = -5 the face runs from -5 to -4.55, and for a right end at 5 from 5 to
    /// 4.55, so it stays within the road. It starts 0.25 below the surface, leaving the road's edge
    /// uncovered.
    /// </summary>
    private static void CliffFace(SpriteBuilder b, Vector2 edge, float inward)
    {
        var top = edge.Y - 0.25f;
        b.Polygon(CliffShade, new Vector2(edge.X, top), new Vector2(edge.X, top - CliffDepth), new Vector2(edge.X + inward * 0.45f, top - CliffDepth), new Vector2(edge.X + inward * 0.45f, top));
        for (var k = 0; k < 5; k++)
        {
            var at = new Vector2(edge.X + inward * (0.2f + MapArt.Hash(k, 7) * 0.5f), top - 0.6f - k * 1.3f);
            b.Circle(at, 0.12f + MapArt.Hash(k, 8) * 0.08f, Pebble, 10);
        }
    }

    private static void Girder(SpriteBuilder b, IReadOnlyList<Vector2> surface)
    {
        const float top = 0.3f;
        const float bottom = 1.35f;
        var upper = new List<Vector2>();
        var lower = new List<Vector2>();
        Walk(surface, 0.6f, (p, n, _) =>
        {
            upper.Add(p - n * top);
            lower.Add(p - n * bottom);
        });
        // The diagonals form one unbroken zigzag: upper 0 to lower 1, lower 1 to upper 2, upper 2
        // to lower 3. Even steps also get an upright. Each bar is a wide dark line under a
        // narrower bright one, which leaves a dark rim.
        for (var i = 0; i + 1 < upper.Count; i++)
        {
            var from = i % 2 == 0 ? upper[i] : lower[i];
            var to = i % 2 == 0 ? lower[i + 1] : upper[i + 1];
            b.Line(from, to, 0.2f, TrussDark).Line(from, to, 0.11f, Truss);
            if (i % 2 == 0)
                b.Line(upper[i], lower[i], 0.14f, TrussDark).Line(upper[i], lower[i], 0.07f, Truss);
        }
        // Drawn after the bars so that the lower beam covers their ends, with the rivets on top of
        // it.
        b.Polyline(lower.ToArray(), 0.26f, TrussDark).Polyline(lower.ToArray(), 0.15f, Truss);
        for (var i = 0; i < lower.Count; i += 2)
            b.Circle(lower[i], 0.05f, Rivet, 8);
    }

    private static void Plate(SpriteBuilder b, IReadOnlyList<Vector2> surface)
    {
        Walk(surface, 0.5f, (p, n, _) => b.Circle(p - n * 0.42f, 0.045f, PlateRivet, 8));
        Walk(surface, 2.5f, (p, n, i) =>
        {
            // Leaves out the seam nearest the road's start. On a surface 10 long the marks fall at
            // 1.25, 3.75, 6.25 and 8.75, and seams appear at the last three.
            if (i == 0)
                return;
            var from = p - n * 0.5f;
            // Seams drop straight down whatever the slope, unlike the rivets under the surface,
            // which follow the normal.
            b.Line(from, from - new Vector2(0, 6f), 0.06f, Seam);
            for (var k = 1; k <= 5; k++)
                b.Circle(from - new Vector2(0.18f, k * 1.1f), 0.045f, PlateRivet, 8);
        });
    }

    /// <summary>Calls <paramref name="at"/> with the point and the upward normal every <paramref name="step"/> along the surface.</summary>
    private static void Walk(IReadOnlyList<Vector2> surface, float step, Action<Vector2, Vector2, int> at)
    {
        // Starting half a step in keeps the first detail off the road's end. A surface shorter
        // than that gets none.
        var next = step * 0.5f;
        var travelled = 0f;
        var index = 0;
        for (var i = 0; i + 1 < surface.Count; i++)
        {
            var a = surface[i];
            var d = surface[i + 1] - a;
            var length = d.Length();
            // Repeated points have no direction, and dividing by their length would spoil the
            // normal.
            if (length < 1e-6f)
                continue;
            var dir = d / length;
            // The direction turned a quarter counter-clockwise, which points up only while the
            // surface runs left to right.
            var normal = new Vector2(-dir.Y, dir.X);
            // Both distances count from the start of the surface and carry over between segments,
            // so spacing stays even across corners, and a long segment can hold several marks
            // while a short one holds none.
            while (next <= travelled + length)
            {
                at(a + dir * (next - travelled), normal, index++);
                next += step;
            }
            travelled += length;
        }
    }
}
