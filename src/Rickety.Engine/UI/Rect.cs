using System.Numerics;

namespace Rickety.Engine.UI;

/// <summary>An axis-aligned rectangle: lower-left corner and size (y up).</summary>
/// <param name="x">Left edge.</param>
/// <param name="y">Bottom edge.</param>
/// <param name="width">Width.</param>
/// <param name="height">Height.</param>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>The lower-left corner.</summary>
    public Vector2 min => new(x, y);

    /// <summary>The upper-right corner.</summary>
    public Vector2 max => new(x + width, y + height);

    /// <summary>Width and height.</summary>
    public Vector2 size => new(width, height);

    /// <summary>The middle of the rectangle.</summary>
    public Vector2 center => new(x + width / 2, y + height / 2);

    /// <summary>The right edge.</summary>
    public float xMax => x + width;

    /// <summary>The top edge.</summary>
    public float yMax => y + height;

    /// <summary>The rectangle between a lower-left and an upper-right corner.</summary>
    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Whether a point lies inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var lo = Vector2.Max(min, other.min);
        var hi = Vector2.Max(lo, Vector2.Min(max, other.max));
        return MinMax(lo, hi);
    }
}
