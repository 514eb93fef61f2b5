using System.Numerics;
using Rickety.Content.MapObjects;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Menus.Character;

/// <summary>The character screen's own drawings: the VIP and no-advert offers' pictures, and the preview's sky and ground.</summary>
public static class CharacterArt
{
    public static readonly Color Window = Color.Hex("#BFE6F5");
    public static readonly Color WindowLow = Color.Hex("#E8F7FC");
    private static readonly Color Ruby = Color.Hex("#E63946");
    private static readonly Color Sapphire = Color.Hex("#118AB2");

    /// <summary>A golden crown set with jewels.</summary>
    public static Sprite Crown() => new SpriteBuilder("Crown")
        .InkedPolygon(TreasureArt.Gold,
            new Vector2(-1.1f, -0.7f), new Vector2(1.1f, -0.7f), new Vector2(1.25f, 0.75f), new Vector2(0.6f, 0.1f),
            new Vector2(0, 0.95f), new Vector2(-0.6f, 0.1f), new Vector2(-1.25f, 0.75f))
        .Rect(new Vector2(0, -0.5f), new Vector2(2.2f, 0.18f), TreasureArt.GoldDeep)
        .InkedCircle(new Vector2(0, -0.12f), 0.2f, Ruby, 16)
        .InkedCircle(new Vector2(-0.65f, -0.2f), 0.14f, Sapphire, 14)
        .InkedCircle(new Vector2(0.65f, -0.2f), 0.14f, Sapphire, 14)
        .Build();

    /// <summary>An advert's screen with its play sign, crossed out.</summary>
    public static Sprite NoAdverts()
    {
        var b = new SpriteBuilder("NoAdverts")
            .InkedBox(Vector2.Zero, new Vector2(1.9f, 1.3f), 0.18f, MapArt.White)
            .Polygon(MapArt.Blue, new Vector2(-0.3f, 0.38f), new Vector2(0.42f, 0), new Vector2(-0.3f, -0.38f))
            .Ring(Vector2.Zero, 0.95f, 1.15f, Ruby, 40);
        var d = new Vector2(MathF.Cos(MathF.PI / 4), MathF.Sin(MathF.PI / 4)) * 1.02f;
        return b.Line(-d with { Y = d.Y }, d with { Y = -d.Y }, 0.2f, Ruby).Build();
    }

    /// <summary>The grass and earth the previewed vehicle stands on, its top at y = 0.</summary>
    public static Sprite Ground() => new SpriteBuilder("PreviewGround")
        .Rect(new Vector2(0, -1.5f), new Vector2(12, 3), Color.Hex("#9C6B3C"))
        .Rect(new Vector2(0, -0.12f), new Vector2(12, 0.24f), Color.Hex("#6AB04C"))
        .Rect(new Vector2(0, -0.27f), new Vector2(12, 0.06f), Color.Hex("#4E8A37"))
        .Build();

    /// <summary>The sky behind the previewed vehicle: light at the horizon, deeper above.</summary>
    public static Sprite Sky() => new SpriteBuilder("PreviewSky")
        .VerticalGradient([new(-6, 0), new(6, 0), new(6, 6), new(-6, 6)], Window, WindowLow)
        .Build();
}
