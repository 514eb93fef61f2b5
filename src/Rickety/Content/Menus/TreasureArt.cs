/*
 * Draws the reward pictures as sprites, layering flat shapes on a SpriteBuilder so that later ones
 * cover earlier ones. AddCoin and Stack add their shapes to a builder they are given, which lets
 * the single coin, the pile and the open chest share the same coin drawing. ArchLid and Direction
 * only work out points, for the shut lid and the rays. Sizes are fractions of the picture with y
 * pointing up, and colours come either from the palette at the top or from the caller.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Menus;

/// <summary>The rewards' vector art, each drawn in a box of about one unit around its centre: coins, chests, rays and marks.</summary>
public static class TreasureArt
{
    public static readonly Color Gold = Color.Hex("#FFD166");
    public static readonly Color GoldDeep = Color.Hex("#E09F3E");
    public static readonly Color GoldEdge = Color.Hex("#B5762A");
    public static readonly Color Wood = Color.Hex("#A0522D");
    public static readonly Color WoodDeep = Color.Hex("#6B3420");
    public static readonly Color Ink = Color.Hex("#1B2A4A");
    public static readonly Color Leaf = Color.Hex("#06D6A0");

    public static Sprite Coin() => AddCoin(new SpriteBuilder("Coin"), Vector2.Zero, 0.5f).Build();

    /// <summary>A pile of coins: two stacks and a coin standing in front.</summary>
    public static Sprite CoinPile()
    {
        var b = new SpriteBuilder("CoinPile");
        Stack(b, new Vector2(-0.22f, -0.42f), 5);
        Stack(b, new Vector2(0.24f, -0.42f), 3);
        // Added last so that it stands in front of both stacks.
        return AddCoin(b, new Vector2(0.02f, -0.12f), 0.3f).Build();
    }

    /// <summary>A wooden chest with gold bands, shut or with its lid thrown back and its gold showing.</summary>
    public static Sprite Chest(bool open)
    {
        var b = new SpriteBuilder(open ? "ChestOpen" : "Chest");
        if (open)
        {
            // The open lid goes in first, then the dark inside and the coins, so that the body
            // drawn further down covers their lower parts.
            b.Polygon(WoodDeep, new(-0.48f, 0.06f), new(0.48f, 0.06f), new(0.42f, 0.5f), new(-0.42f, 0.5f));
            b.Polygon(Wood, new(-0.44f, 0.1f), new(0.44f, 0.1f), new(0.38f, 0.46f), new(-0.38f, 0.46f));
            b.Rect(new Vector2(0, 0.28f), new Vector2(0.8f, 0.04f), GoldDeep);
            b.RoundedRect(new Vector2(0, 0.04f), new Vector2(0.94f, 0.12f), 0.05f, Color.Hex("#3A1F14"));
            // Five coins 0.17 apart, from x = -0.34 to 0.34; with a radius of 0.1 they overlap by
            // 0.03. Even steps sit 0.03 higher, and -1 % 2 is -1 in C#, so the negative odd step
            // stays low as well.
            for (var i = -2; i <= 2; i++)
                AddCoin(b, new Vector2(i * 0.17f, 0.08f + (i % 2 == 0 ? 0.03f : 0)), 0.1f);
        }
        else
        {
            b.Polygon(Wood, ArchLid());
            b.Rect(new Vector2(0, 0.1f), new Vector2(0.96f, 0.05f), GoldDeep);
        }
        // Common to both states. Its top edge is at -0.22 + 0.28 = 0.06, where the shut lid
        // begins.
        b.RoundedRect(new Vector2(0, -0.22f), new Vector2(0.96f, 0.56f), 0.06f, Wood);
        b.Line(new Vector2(-0.44f, -0.2f), new Vector2(0.44f, -0.2f), 0.025f, WoodDeep);
        b.RoundedRect(new Vector2(0, 0.04f), new Vector2(0.96f, 0.06f), 0.02f, Gold);
        foreach (var x in new[] { -0.34f, 0.34f })
        {
            b.Rect(new Vector2(x, -0.22f), new Vector2(0.1f, 0.56f), Gold);
            // The shade lies right of the middle on both bands, so the light seems to come from
            // the left.
            b.Rect(new Vector2(x + 0.03f, -0.22f), new Vector2(0.03f, 0.56f), GoldDeep);
        }
        b.RoundedRect(new Vector2(0, -0.02f), new Vector2(0.2f, 0.24f), 0.04f, Gold);
        b.Circle(new Vector2(0, 0.0f), 0.04f, Ink, 12);
        return b.Polygon(Ink, new(-0.02f, -0.01f), new(0.02f, -0.01f), new(0.03f, -0.09f), new(-0.03f, -0.09f)).Build();
    }

    /// <summary>A burst of rays from the centre, for whatever shines.</summary>
    public static Sprite Rays(Color color, int count = 12)
    {
        var b = new SpriteBuilder("Rays");
        // Half a ray's width, chosen so that rays and gaps are equally wide: 12 rays give 7.5°, so
        // a ray covers 15° of its 30° share. Turning the picture by one share gives the same
        // picture again.
        var half = MathF.PI / count / 2;
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            b.Polygon(color, Vector2.Zero, Direction(a - half) * 0.5f, Direction(a + half) * 0.5f);
        }
        return b.Build();
    }

    /// <summary>A soft round glow: discs of faint colour stacked smaller and smaller, brightest in the middle.</summary>
    public static Sprite Glow(Color color, int rings = 8)
    {
        var b = new SpriteBuilder("Glow");
        // Radii shrink evenly, with 8 rings from 0.5 down to 0.0625. The middle is covered by all
        // the discs and the rim by one, so the colour must be translucent; an opaque one gives a
        // flat disc.
        for (var i = 0; i < rings; i++)
            b.Circle(Vector2.Zero, 0.5f * (rings - i) / rings, color, 48);
        return b.Build();
    }

    /// <summary>A tick in a green disc: a day already claimed.</summary>
    public static Sprite Tick() => new SpriteBuilder("Tick")
        .Circle(Vector2.Zero, 0.5f, Color.white, 36)
        .Circle(Vector2.Zero, 0.42f, Leaf, 36)
        .Polyline([new(-0.2f, 0.0f), new(-0.05f, -0.16f)], 0.12f, Color.white)
        .Polyline([new(-0.09f, -0.16f), new(0.22f, 0.18f)], 0.12f, Color.white)
        .Build();

    /// <summary>A wrapped present with a bow.</summary>
    public static Sprite Present(Color paper, Color ribbon) => new SpriteBuilder("Present")
        .RoundedRect(new Vector2(0, -0.14f), new Vector2(0.76f, 0.6f), 0.05f, paper)
        .RoundedRect(new Vector2(0, 0.2f), new Vector2(0.86f, 0.18f), 0.04f, Color.Lerp(paper, Color.white, 0.2f))
        .Rect(new Vector2(0, 0.02f), new Vector2(0.14f, 0.78f), ribbon)
        .Circle(new Vector2(-0.14f, 0.38f), 0.12f, ribbon, 20)
        .Circle(new Vector2(0.14f, 0.38f), 0.12f, ribbon, 20)
        .Circle(new Vector2(0, 0.33f), 0.07f, Color.Lerp(ribbon, Color.black, 0.2f), 16)
        .Build();

    /// <summary>
    /// All offsets and radii scale with r, so a coin looks alike at any size. The darker disc
    /// underneath is shifted down by 0.12 of r and shows as the coin's thickness. The builder is
    /// returned so that calls can be chained.
    /// </summary>
    private static SpriteBuilder AddCoin(SpriteBuilder b, Vector2 at, float r) => b
        .Circle(at + new Vector2(0, -r * 0.12f), r, GoldEdge, 32)
        .Circle(at, r, GoldDeep, 32)
        .Circle(at, r * 0.8f, Gold, 32)
        .Ring(at, r * 0.52f, r * 0.62f, GoldDeep, 28)
        .Circle(at + new Vector2(-r * 0.35f, r * 0.38f), r * 0.14f, new Color(1, 1, 1, 0.7f), 12);

    /// <summary>Coins lying flat, one on another, from the bottom up.</summary>
    private static void Stack(SpriteBuilder b, Vector2 foot, int coins)
    {
        for (var i = 0; i < coins; i++)
        {
            // Coins are 0.12 high but only 0.1 apart, so each one covers the top 0.02 of the coin
            // below and no gap shows.
            var at = foot + new Vector2(0, i * 0.1f);
            b.RoundedRect(at, new Vector2(0.4f, 0.12f), 0.05f, GoldEdge);
            // Raised by 0.02, the face is flush with the top of the coin and leaves 0.04 of the
            // edge visible below. Alternating colours keep the coins apart.
            b.RoundedRect(at + new Vector2(0, 0.02f), new Vector2(0.38f, 0.08f), 0.04f, i % 2 == 0 ? Gold : GoldDeep);
        }
    }

    /// <summary>
    /// The outline of the shut lid, in order around its edge: bottom left, bottom right, then the
    /// arch from right to left. Running the arch the other way would make the outline cross itself.
    /// </summary>
    private static Vector2[] ArchLid()
    {
        var points = new List<Vector2> { new(-0.48f, 0.06f), new(0.48f, 0.06f) };
        for (var i = 0; i <= 12; i++)
        {
            var a = i * MathF.PI / 12;
            // Half an ellipse: i = 0 gives (0.48, 0.14), i = 6 the top at (0, 0.4) and i = 12
            // gives (-0.48, 0.14).
            points.Add(new Vector2(MathF.Cos(a) * 0.48f, 0.14f + MathF.Sin(a) * 0.26f));
        }
        return points.ToArray();
    }

    /// <summary>
    /// A step of length 1 at an angle in radians; Rays halves it to stay within the picture.
    /// </summary>
    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
