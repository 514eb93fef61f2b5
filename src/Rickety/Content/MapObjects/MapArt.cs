using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.MapObjects;

/// <summary>
/// The look shared by every map object: flat, warm colours with a dark ink outline and a soft drop of shade,
/// so gates, cars, roads and scenery read as one picture book.
/// </summary>
public static class MapArt
{
    public static readonly Color Ink = Color.Hex("#2B2D42");
    public static readonly Color Shade = Color.Hex("#00000033");
    public static readonly Color White = Color.Hex("#FDF6E3");
    public static readonly Color Red = Color.Hex("#E63946");
    public static readonly Color Yellow = Color.Hex("#FFD166");
    public static readonly Color Teal = Color.Hex("#2EC4B6");
    public static readonly Color Blue = Color.Hex("#118AB2");
    public static readonly Color Orange = Color.Hex("#FF8C42");
    public static readonly Color Green = Color.Hex("#06D6A0");
    public static readonly Color Purple = Color.Hex("#8E5CF7");
    public static readonly Color Glass = Color.Hex("#BDE7F5");
    public static readonly Color Metal = Color.Hex("#C9CCD5");
    public static readonly Color Tyre = Color.Hex("#22223B");

    public const float Outline = 0.07f;

    /// <summary>A rounded box with its ink outline.</summary>
    public static SpriteBuilder InkedBox(this SpriteBuilder b, Vector2 center, Vector2 size, float radius, Color color)
        => b.RoundedRect(center, size + new Vector2(2 * Outline), radius + Outline, Ink).RoundedRect(center, size, radius, color);

    public static SpriteBuilder InkedCircle(this SpriteBuilder b, Vector2 center, float radius, Color color, int segments = 28)
        => b.Circle(center, radius + Outline, Ink, segments).Circle(center, radius, color, segments);

    /// <summary>A polygon with its ink outline drawn round it (round joins).</summary>
    public static SpriteBuilder InkedPolygon(this SpriteBuilder b, Color color, params Vector2[] points)
    {
        for (var i = 0; i < points.Length; i++)
        {
            b.Line(points[i], points[(i + 1) % points.Length], 2 * Outline, Ink);
            b.Circle(points[i], Outline, Ink, 8);
        }
        return b.Polygon(points, color);
    }

    /// <summary>A stroke with an ink outline.</summary>
    public static SpriteBuilder InkedLine(this SpriteBuilder b, Vector2 from, Vector2 to, float width, Color color)
        => b.Line(from, to, width + 2 * Outline, Ink).Circle(from, width / 2 + Outline, Ink, 10).Circle(to, width / 2 + Outline, Ink, 10).Line(from, to, width, color);

    /// <summary>A wheel: tyre, hub cap and bolt.</summary>
    public static SpriteBuilder Wheel(this SpriteBuilder b, Vector2 center, float radius)
        => b.InkedCircle(center, radius, Tyre).Circle(center, radius * 0.55f, Metal, 20).Circle(center, radius * 0.18f, Ink, 10);

    /// <summary>Points on a circle arc, degrees counter-clockwise from +x.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180;
            points[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>A number from 0 to 1 fixed by an index and a salt, for scattering details the same way every run.</summary>
    public static float Hash(int index, int salt)
    {
        var h = (uint)(index * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
