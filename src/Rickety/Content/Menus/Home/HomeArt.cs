using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Menus.Home;

/// <summary>The home screen's button icons, each drawn in a box of one unit around its centre.</summary>
public static class HomeArt
{
    private static readonly Color Bow = Color.Hex("#FFD166");

    /// <summary>Where a tooth's corners stand, in eighths of a turn: a tooth takes half its eighth, the gap the rest.</summary>
    private static readonly float[] ToothCorners = [0f, 0.08f, 0.42f, 0.5f];

    /// <summary>A cog with eight teeth: the settings.</summary>
    public static Sprite Gear()
    {
        var teeth = new Vector2[32];
        for (var i = 0; i < teeth.Length; i++)
        {
            // Four corners a tooth: up from the hub, across its top, back down.
            var angle = (i / 4 + ToothCorners[i % 4]) * MathF.Tau / 8;
            teeth[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 4 is 1 or 2 ? 0.47f : 0.34f);
        }
        return new SpriteBuilder("Gear")
            .Polygon(teeth, Color.white)
            .Circle(Vector2.Zero, 0.14f, Color.Hex("#1B6F68"), 20)
            .Build();
    }

    /// <summary>A cup on a stand with two handles: the achievements.</summary>
    public static Sprite Trophy() => new SpriteBuilder("Trophy")
        .Ring(new Vector2(-0.27f, 0.2f), 0.07f, 0.13f, Color.white, 20)
        .Ring(new Vector2(0.27f, 0.2f), 0.07f, 0.13f, Color.white, 20)
        .Polygon(Color.white, new Vector2(-0.3f, 0.42f), new Vector2(0.3f, 0.42f), new Vector2(0.22f, 0.05f), new Vector2(0.08f, -0.08f), new Vector2(-0.08f, -0.08f), new Vector2(-0.22f, 0.05f))
        .Rect(new Vector2(0, -0.18f), new Vector2(0.09f, 0.2f), Color.white)
        .RoundedRect(new Vector2(0, -0.36f), new Vector2(0.4f, 0.12f), 0.04f, Color.white)
        .Build();

    /// <summary>A wrapped box with a ribbon and a bow: the daily gift.</summary>
    public static Sprite Gift() => new SpriteBuilder("Gift")
        .RoundedRect(new Vector2(0, -0.12f), new Vector2(0.7f, 0.5f), 0.05f, Color.white)
        .RoundedRect(new Vector2(0, 0.18f), new Vector2(0.8f, 0.16f), 0.04f, Color.white)
        .Rect(new Vector2(0, -0.05f), new Vector2(0.12f, 0.66f), Bow)
        .Polygon(Bow, new Vector2(0, 0.27f), new Vector2(-0.26f, 0.44f), new Vector2(-0.22f, 0.27f))
        .Polygon(Bow, new Vector2(0, 0.27f), new Vector2(0.26f, 0.44f), new Vector2(0.22f, 0.27f))
        .Build();
}
