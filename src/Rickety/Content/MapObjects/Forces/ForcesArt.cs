using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.MapObjects.Forces;

/// <summary>Colours and a chevron shared by the fans, springs, boosters, switches, bridges and boxes.</summary>
public static class ForcesArt
{
    public static readonly Color Wood = Color.Hex("#C8894B");
    public static readonly Color WoodDark = Color.Hex("#8C5A2B");
    public static readonly Color Steel = Color.Hex("#7D8597");
    public static readonly Color SteelDark = Color.Hex("#4A4E69");

    /// <summary>A chevron pointing toward +x, centred on <paramref name="center"/>.</summary>
    public static SpriteBuilder Chevron(this SpriteBuilder b, Vector2 center, float size, Color color)
    {
        var h = size / 2;
        return b.InkedPolygon(color,
            center + new Vector2(-h, h), center + new Vector2(-h * 0.3f, h), center + new Vector2(h * 0.7f, 0),
            center + new Vector2(-h * 0.3f, -h), center + new Vector2(-h, -h), center + new Vector2(0, 0));
    }
}
