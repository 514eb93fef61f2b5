using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>Builds a <see cref="Sprite"/> from shapes drawn in order, later shapes over earlier ones.</summary>
/// <param name="name">Name of the sprite to build.</param>
public sealed class SpriteBuilder(string name)
{
    private readonly List<Vector2> _positions = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    /// <summary>A filled polygon (any simple outline).</summary>
    public SpriteBuilder Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        var start = _positions.Count;
        foreach (var p in points)
        {
            _positions.Add(p);
            _colors.Add(color);
        }
        Triangulator.Triangulate(points, _indices, start);
        return this;
    }

    /// <summary>A filled polygon given corner by corner.</summary>
    public SpriteBuilder Polygon(Color color, params Vector2[] points) => Polygon(points, color);

    /// <summary>A polygon shaded from <paramref name="top"/> at its highest point to <paramref name="bottom"/> at its lowest.</summary>
    public SpriteBuilder VerticalGradient(ReadOnlySpan<Vector2> points, Color top, Color bottom)
    {
        if (points.Length < 3)
            return this;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        var start = _positions.Count;
        foreach (var p in points)
        {
            _positions.Add(p);
            _colors.Add(Color.Lerp(bottom, top, maxY > minY ? (p.Y - minY) / (maxY - minY) : 1));
        }
        Triangulator.Triangulate(points, _indices, start);
        return this;
    }

    /// <summary>A filled rectangle <paramref name="size"/> world units across, centred on <paramref name="center"/>.</summary>
    public SpriteBuilder Rect(Vector2 center, Vector2 size, Color color)
    {
        var h = size / 2;
        return Polygon(color, center + new Vector2(-h.X, -h.Y), center + new Vector2(h.X, -h.Y), center + new Vector2(h.X, h.Y), center + new Vector2(-h.X, h.Y));
    }

    /// <summary>A filled rectangle with corners rounded to <paramref name="radius"/> (at most half the shorter side), each in <paramref name="cornerSegments"/> steps.</summary>
    public SpriteBuilder RoundedRect(Vector2 center, Vector2 size, float radius, Color color, int cornerSegments = 6)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(size.X, size.Y) / 2);
        if (radius <= 0)
            return Rect(center, size, color);
        var h = size / 2 - new Vector2(radius);
        Span<Vector2> pts = stackalloc Vector2[(cornerSegments + 1) * 4];
        var k = 0;
        ReadOnlySpan<Vector2> corners = [new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y), new(-h.X, -h.Y)];
        for (var c = 0; c < 4; c++)
        {
            var startAngle = -MathF.PI / 2 + c * MathF.PI / 2;
            for (var i = 0; i <= cornerSegments; i++)
            {
                var a = startAngle + i * (MathF.PI / 2) / cornerSegments;
                pts[k++] = center + corners[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        return Polygon(pts, color);
    }

    /// <summary>A filled circle made of <paramref name="segments"/> triangles (at least 3).</summary>
    public SpriteBuilder Circle(Vector2 center, float radius, Color color, int segments = 32)
    {
        segments = Math.Max(3, segments);
        var start = _positions.Count;
        _positions.Add(center);
        _colors.Add(color);
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            _positions.Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            _colors.Add(color);
        }
        for (var i = 0; i < segments; i++)
        {
            _indices.Add(start);
            _indices.Add(start + 1 + i);
            _indices.Add(start + 1 + (i + 1) % segments);
        }
        return this;
    }

    /// <summary>A ring between two radii (a tyre, a rim).</summary>
    public SpriteBuilder Ring(Vector2 center, float innerRadius, float outerRadius, Color color, int segments = 32)
    {
        segments = Math.Max(3, segments);
        var start = _positions.Count;
        for (var i = 0; i < segments; i++)
        {
            var dir = new Vector2(MathF.Cos(i * MathF.Tau / segments), MathF.Sin(i * MathF.Tau / segments));
            _positions.Add(center + dir * innerRadius);
            _positions.Add(center + dir * outerRadius);
            _colors.Add(color);
            _colors.Add(color);
        }
        for (var i = 0; i < segments; i++)
        {
            int a = start + 2 * i, b = a + 1, c = start + 2 * ((i + 1) % segments), d = c + 1;
            _indices.AddRange([a, b, d, a, d, c]);
        }
        return this;
    }

    /// <summary>A straight stroke of the given width.</summary>
    public SpriteBuilder Line(Vector2 from, Vector2 to, float width, Color color)
    {
        var dir = to - from;
        if (dir.LengthSquared() < 1e-12f)
            return this;
        var n = Vector2.Normalize(new Vector2(-dir.Y, dir.X)) * (width / 2);
        return Polygon(color, from - n, to - n, to + n, from + n);
    }

    /// <summary>Straight strokes of the given width joining the points in order (the corners are not joined up).</summary>
    public SpriteBuilder Polyline(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        for (var i = 0; i + 1 < points.Length; i++)
            Line(points[i], points[i + 1], width, color);
        return this;
    }

    /// <summary>Another sprite's triangles, each corner moved by <paramref name="transform"/> (from its world units into this sprite's), drawn over what is here.</summary>
    public SpriteBuilder Sprite(Sprite sprite, Matrix3x2 transform)
    {
        var start = _positions.Count;
        foreach (var p in sprite.Positions)
            _positions.Add(Vector2.Transform(p, transform));
        _colors.AddRange(sprite.Colors);
        foreach (var i in sprite.Indices)
            _indices.Add(start + i);
        return this;
    }

    /// <summary>Makes the sprite from everything drawn so far.</summary>
    public Sprite Build() => new(name, _positions.ToArray(), _colors.ToArray(), _indices.ToArray());
}
