using System.Numerics;

namespace Rickety.Engine.UI;

/// <summary>An axis-aligned rectangle: lower-left corner and size (y up).</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public Vector2 min => new(x, y);

    public Vector2 max => new(x + width, y + height);

    public Vector2 size => new(width, height);

    public Vector2 center => new(x + width / 2, y + height / 2);

    public float xMax => x + width;

    public float yMax => y + height;

    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var lo = Vector2.Max(min, other.min);
        var hi = Vector2.Max(lo, Vector2.Min(max, other.max));
        return MinMax(lo, hi);
    }
}
