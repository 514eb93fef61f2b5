using System.Numerics;
using Rickety.Content.MapObjects;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Menus.Map;

/// <summary>
/// The backdrop of one pack's stretch of the map, in units of 100 canvas units: its sky, a far horizon, the
/// ground with its scenery, and the road winding through the level stops. The ground meets the stretch's
/// edges at one height, so stretches side by side join.
/// </summary>
public static class SectionArt
{
    public const float Unit = 100;
    private const float Horizon = 6.4f;
    private const float RoadWidth = 0.56f;
    private const float RoadEdge = 0.16f;

    // Scenery spots between the level stops: along the bottom, and on the horizon above the low stops.
    private static readonly Vector2[] LowSpots = [new(1.6f, 0.6f), new(5f, 0.5f), new(8.4f, 0.6f), new(11.8f, 0.5f), new(15.2f, 0.6f)];
    private static readonly Vector2[] HighSpots = [new(6.7f, 6.2f), new(10.1f, 6.3f), new(13.5f, 6.2f), new(16.9f, 6.3f)];

    public static Sprite Section(MapTheme theme, int pack)
    {
        var w = MapLayout.SectionWidth / Unit;
        var h = MapLayout.Height / Unit;
        var b = new SpriteBuilder("Section" + pack);
        b.VerticalGradient([new(0, 0), new(w, 0), new(w, h), new(0, h)], theme.SkyTop, theme.SkyLow);
        SectionDecor.Horizon(b, theme, w, Horizon);
        b.VerticalGradient(Ground(w), theme.Ground, theme.GroundLow);
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector2(0.9f + i * 1.8f + MapArt.Hash(i, pack) * 0.8f, 1.2f + MapArt.Hash(i, pack + 40) * 4.2f);
            Ellipse(b, at, 0.9f, 0.32f, Color.Lerp(theme.Ground, Color.white, 0.18f).WithAlpha(0.45f));
        }
        Road(b, theme, MapLayout.RoadStops(pack).Select(p => p / Unit).ToArray());
        for (var i = 0; i < LowSpots.Length; i++)
            SectionDecor.Prop(b, theme.Decor, LowSpots[i], 1.05f, i + pack * 7);
        for (var i = 0; i < HighSpots.Length; i++)
            SectionDecor.Prop(b, theme.Decor, HighSpots[i], 0.8f, i + 3 + pack * 7);
        return b.Build();
    }

    /// <summary>A flat ellipse, for ponds, patches and shadows.</summary>
    public static SpriteBuilder Ellipse(SpriteBuilder b, Vector2 center, float rx, float ry, Color color)
    {
        var points = new Vector2[24];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.Tau / points.Length;
            points[i] = center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return b.Polygon(points, color);
    }

    private static Vector2[] Ground(float w)
    {
        var points = new List<Vector2> { new(0, 0), new(w, 0) };
        for (var x = w; x >= -0.01f; x -= 0.3f)
        {
            var t = x / w * MathF.Tau;
            points.Add(new Vector2(x, Horizon + MathF.Sin(t * 3) * 0.16f + MathF.Sin(t * 7) * 0.07f));
        }
        return points.ToArray();
    }

    /// <summary>A dirt road on a smooth curve through the stops: a dark edge, the track, a dashed middle line.</summary>
    private static void Road(SpriteBuilder b, MapTheme theme, Vector2[] stops)
    {
        var path = Curve(stops, 10);
        var edge = Color.Lerp(theme.Road, MapArt.Ink, 0.45f);
        Stroke(b, path, RoadWidth + 2 * RoadEdge, edge);
        Stroke(b, path, RoadWidth, theme.Road);
        var dash = new Color(1, 1, 1, 0.65f);
        // The dashes keep clear of the ends, where a slanted dash would poke past the edge.
        for (var i = 2; i + 3 < path.Length; i += 4)
            b.Line(path[i], path[i + 2], 0.07f, dash);
    }

    /// <summary>A stroke as one strip bent along the path; at its two ends it is cut square, on the stretch's edges.</summary>
    private static void Stroke(SpriteBuilder b, Vector2[] path, float width, Color color)
    {
        var r = width / 2;
        for (var i = 0; i + 1 < path.Length; i++)
        {
            var n0 = Across(path, i) * r;
            var n1 = Across(path, i + 1) * r;
            b.Polygon(color, path[i] - n0, path[i + 1] - n1, path[i + 1] + n1, path[i] + n0);
        }
    }

    private static Vector2 Across(Vector2[] path, int i)
    {
        if (i == 0 || i == path.Length - 1)
            return Vector2.UnitY;
        var along = Vector2.Normalize(path[i + 1] - path[i - 1]);
        return new Vector2(-along.Y, along.X);
    }

    /// <summary>
    /// Points on the Catmull-Rom curve through <paramref name="stops"/>, <paramref name="steps"/> per span. Past
    /// each end stands a mirrored stop at the height of the stop next to the end, so the curve leaves and reaches
    /// its ends level: the roads of stretches side by side meet without a kink.
    /// </summary>
    private static Vector2[] Curve(Vector2[] stops, int steps)
    {
        var before = new Vector2(2 * stops[0].X - stops[1].X, stops[1].Y);
        var after = new Vector2(2 * stops[^1].X - stops[^2].X, stops[^2].Y);
        var points = new List<Vector2>();
        for (var i = 0; i + 1 < stops.Length; i++)
        {
            var p0 = i == 0 ? before : stops[i - 1];
            var p1 = stops[i];
            var p2 = stops[i + 1];
            var p3 = i + 2 < stops.Length ? stops[i + 2] : after;
            for (var s = 0; s < steps; s++)
            {
                var t = s / (float)steps;
                var t2 = t * t;
                var t3 = t2 * t;
                points.Add(0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3));
            }
        }
        points.Add(stops[^1]);
        return points.ToArray();
    }
}
