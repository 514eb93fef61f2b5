/*
 * Draws outlined cartoon shapes by painting each one twice into a SpriteBuilder: first a copy
 * enlarged by Stroke in the outline colour, then the fill over it. Calls therefore have to come in
 * back-to-front order, and details without an outline go last. The drawing methods return the same
 * Ink for chaining, and Build hands over the finished sprite.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Vehicles;

/// <summary>
/// The vehicles' cartoon style over a sprite builder: flat fills inside a dark ink outline, plus plain
/// strokes for highlights and details drawn on top.
/// </summary>
public sealed class Ink(string name)
{
    /// <summary>
    /// Width of the visible rim, in the same units as the shapes' coordinates.
    /// </summary>
    public const float Stroke = 0.035f;

    public static readonly Color Outline = Color.Hex("#2A1F1A");

    private readonly SpriteBuilder _b = new(name);

    /// <summary>A filled outline with ink around it.</summary>
    public Ink Shape(Color fill, params Vector2[] points)
    {
        _b.Polygon(Expand(points, Stroke), Outline);
        _b.Polygon(points, fill);
        return this;
    }

    public Ink Box(Vector2 center, Vector2 size, float radius, Color fill)
    {
        // Size grows by two strokes, one per side, but the radius by one, which keeps the rim even
        // round the corners: 0.44 by 0.32 becomes 0.51 by 0.39.
        _b.RoundedRect(center, size + new Vector2(2 * Stroke), radius + Stroke, Outline);
        _b.RoundedRect(center, size, radius, fill);
        return this;
    }

    public Ink Disc(Vector2 center, float radius, Color fill, int segments = 28)
    {
        _b.Circle(center, radius + Stroke, Outline, segments);
        _b.Circle(center, radius, fill, segments);
        return this;
    }

    /// <summary>A tube with round ends (frames, forks, exhausts, limbs).</summary>
    public Ink Tube(Vector2 from, Vector2 to, float width, Color fill)
    {
        Capsule(from, to, width + 2 * Stroke, Outline);
        Capsule(from, to, width, fill);
        return this;
    }

    /// <summary>Unoutlined details on top: shine, stripes, windows, faces.</summary>
    public Ink Fill(Color fill, params Vector2[] points)
    {
        _b.Polygon(points, fill);
        return this;
    }

    public Ink Dot(Vector2 center, float radius, Color fill)
    {
        _b.Circle(center, radius, fill, 16);
        return this;
    }

    public Ink Line(Vector2 from, Vector2 to, float width, Color fill)
    {
        Capsule(from, to, width, fill);
        return this;
    }

    public Ink Ring(Vector2 center, float inner, float outer, Color fill)
    {
        _b.Ring(center, inner, outer, fill, 28);
        return this;
    }

    public Sprite Build() => _b.Build();

    /// <summary>
    /// A line with a circle of half its width on each end, so tubes that share an end point join
    /// without a notch.
    /// </summary>
    private void Capsule(Vector2 from, Vector2 to, float width, Color color)
    {
        _b.Line(from, to, width, color);
        _b.Circle(from, width / 2, color, 12);
        _b.Circle(to, width / 2, color, 12);
    }

    /// <summary>Grows an outline by <paramref name="by"/> along its corner bisectors (mitres capped at twice the width).</summary>
    private static Vector2[] Expand(Vector2[] points, float by)
    {
        var n = points.Length;
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            area += a.X * b.Y - b.X * a.Y;
        }
        // The sum is twice the signed area, positive for counter-clockwise points with y up. Its
        // sign turns the normals outward, so callers may list points in either direction.
        var outward = area > 0 ? 1f : -1f;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var cur = points[i];
            var next = points[(i + 1) % n];
            var n1 = EdgeNormal(prev, cur) * outward;
            var n2 = EdgeNormal(cur, next) * outward;
            var bisector = n1 + n2;
            // Opposite normals cancel out where the outline doubles back on itself; one edge's
            // normal then stands in for the bisector.
            if (bisector.LengthSquared() < 1e-8f)
                bisector = n1;
            bisector = Vector2.Normalize(bisector);
            var cos = Vector2.Dot(bisector, n1);
            // Dividing by the cosine keeps both edges a full stroke away: a right angle gives
            // 0.035 / 0.707, about 0.05. The floor of 0.5 limits sharp corners to 0.07.
            var length = by / MathF.Max(cos, 0.5f);
            result[i] = cur + bisector * length;
        }
        return result;
    }

    /// <summary>
    /// Normal to the right of travel, so (1, 0) gives (0, -1). Coincident points give zero, which
    /// leaves the direction of that corner to its other edge.
    /// </summary>
    private static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        return d.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(d.Y, -d.X));
    }
}
