/*
 * Draws the map screen's pictures from plain shapes in code. Each public method starts a new
 * SpriteBuilder, stacks shapes on it from back to front and ends with Build, so the order of calls
 * decides what covers what, and every call makes a sprite again. The private helpers only compute
 * points or add shapes to the builder they are given, which lets one padlock serve both as its own
 * icon and on the locked face.
 */
using System.Numerics;
using Rickety.Content.MapObjects;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Menus.Map;

/// <summary>The map screen's drawings, each in a box of about one unit around its centre, inked like the map objects.</summary>
public static class MapIcons
{
    public static readonly Color Gold = Color.Hex("#FFD166");
    /// <summary>
    /// The course preview paints its bridges in this colour and its boxes in WoodLight, so a change
    /// here shows there too.
    /// </summary>
    public static readonly Color Wood = Color.Hex("#B5733A");
    public static readonly Color WoodLight = Color.Hex("#D08A4A");
    public static readonly Color Slate = Color.Hex("#6B7385");

    /// <summary>A round button face in greys, tinted to its pack's colour: the light top stays lighter, the rim darker.</summary>
    public static Sprite Face() => new SpriteBuilder("Face")
        .Circle(Vector2.Zero, 0.5f, MapArt.Ink, 40)
        .Circle(Vector2.Zero, 0.44f, new Color(0.62f, 0.62f, 0.62f), 40)
        .Circle(new Vector2(0, 0.03f), 0.41f, new Color(0.9f, 0.9f, 0.9f), 40)
        .Circle(new Vector2(-0.12f, 0.2f), 0.1f, new Color(1, 1, 1, 0.55f), 16)
        .Build();

    /// <summary>A locked level: a slate disc with a padlock.</summary>
    public static Sprite LockedFace()
    {
        var b = new SpriteBuilder("LockedFace")
            .Circle(Vector2.Zero, 0.5f, MapArt.Ink, 40)
            .Circle(Vector2.Zero, 0.44f, Color.Hex("#4A5060"), 40)
            .Circle(new Vector2(0, 0.03f), 0.41f, Slate, 40);
        return Padlock(b, new Vector2(0, -0.02f), 0.5f).Build();
    }

    public static Sprite Padlock() => Padlock(new SpriteBuilder("Padlock"), Vector2.Zero, 1).Build();

    /// <summary>
    /// Shares its outline with StarSlot; the level button lays it at 56 over a slot of 52, so an
    /// earned star hides the slot.
    /// </summary>
    public static Sprite Star() => new SpriteBuilder("Star").InkedPolygon(Gold, StarPoints(0.46f)).Build();

    public static Sprite StarSlot() => new SpriteBuilder("StarSlot").Polygon(StarPoints(0.46f), new Color(0, 0, 0, 0.28f)).Build();

    /// <summary>A map pin: the furthest level the player has reached.</summary>
    public static Sprite Pin() => new SpriteBuilder("Pin")
        .InkedPolygon(MapArt.Red, new Vector2(-0.3f, 0.05f), new Vector2(0, -0.5f), new Vector2(0.3f, 0.05f))
        .InkedCircle(new Vector2(0, 0.14f), 0.34f, MapArt.Red, 32)
        .Circle(new Vector2(0, 0.14f), 0.25f, MapArt.White, 28)
        .Build();

    /// <summary>A treasure chest, shut or thrown open on a heap of gold.</summary>
    public static Sprite Chest(bool open)
    {
        var b = new SpriteBuilder(open ? "ChestOpen" : "Chest");
        if (open)
        {
            // The lid thrown back behind a heap of gold.
            b.InkedPolygon(WoodLight, new Vector2(-0.5f, 0.14f), new Vector2(0.5f, 0.14f), new Vector2(0.44f, 0.62f), new Vector2(-0.44f, 0.62f));
            // The lid narrows from 0.5 to 0.44, a factor of 0.88, and the straps lean in with it:
            // 0.3 at the hinge becomes 0.264 at the top.
            foreach (var x in new[] { -0.3f, 0.3f })
                b.Polygon(Gold, new Vector2(x - 0.05f, 0.14f), new Vector2(x + 0.05f, 0.14f), new Vector2(x * 0.88f + 0.045f, 0.62f), new Vector2(x * 0.88f - 0.045f, 0.62f));
            b.Rect(new Vector2(0, 0.14f), new Vector2(0.92f, 0.14f), Color.Hex("#5A3417"));
            for (var i = 0; i < 5; i++)
                b.InkedCircle(new Vector2(-0.32f + i * 0.16f, 0.13f), 0.09f, Gold, 14);
            for (var i = 0; i < 3; i++)
                b.InkedCircle(new Vector2(-0.16f + i * 0.16f, 0.24f), 0.09f, Gold, 14);
            b.Circle(new Vector2(0.05f, 0.27f), 0.03f, Color.white, 8);
        }
        // Drawn after the coins, so its top edge at 0.08 hides the bottoms of the front row, which
        // reach down to 0.04.
        b.InkedBox(new Vector2(0, -0.2f), new Vector2(1, 0.56f), 0.06f, Wood);
        if (!open)
            b.InkedBox(new Vector2(0, 0.2f), new Vector2(1.04f, 0.34f), 0.14f, WoodLight);
        // Open, the straps span just the body, -0.48 to 0.08; shut, they run on over the lid, up
        // to 0.39.
        foreach (var x in new[] { -0.3f, 0.3f })
            b.Rect(new Vector2(x, open ? -0.2f : -0.04f), new Vector2(0.1f, open ? 0.56f : 0.86f), Gold);
        b.InkedBox(new Vector2(0, open ? -0.02f : 0.03f), new Vector2(0.2f, 0.24f), 0.04f, Gold);
        // The keyhole stays 0.02 above the clasp's centre in both states, so move the two
        // together.
        b.Circle(new Vector2(0, open ? -0.0f : 0.05f), 0.035f, MapArt.Ink, 10);
        return b.Build();
    }

    /// <summary>Rays of light behind a full box.</summary>
    public static Sprite Rays()
    {
        var b = new SpriteBuilder("Rays");
        const int count = 12;
        for (var i = 0; i < count; i++)
        {
            var a0 = i * MathF.Tau / count;
            // Each ray fills the first half of its 30 degree share: ray 1 runs from 30 to 45
            // degrees, then a gap to 60.
            var a1 = a0 + MathF.Tau / count / 2;
            b.Polygon(new Color(1, 0.93f, 0.6f, 0.8f), Vector2.Zero, new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 0.5f, new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 0.5f);
        }
        return b.Circle(Vector2.Zero, 0.22f, new Color(1, 0.95f, 0.7f, 0.9f), 24).Build();
    }

    /// <summary>
    /// Every length scales with size but the position does not: at 0.5 the body is 0.23 by 0.18.
    /// </summary>
    private static SpriteBuilder Padlock(SpriteBuilder b, Vector2 at, float size)
    {
        var shackle = MapArt.Arc(at + new Vector2(0, 0.1f * size), 0.15f * size, 0, 180, 12);
        // The whole ink bar goes down before the thinner metal one, leaving a rim of 0.03 each
        // side; the body then covers the shackle's feet.
        Bar(b, shackle, 0.12f * size, MapArt.Ink);
        Bar(b, shackle, 0.06f * size, MapArt.Metal);
        b.InkedBox(at + new Vector2(0, -0.1f * size), new Vector2(0.46f, 0.36f) * size, 0.06f * size, Gold);
        b.Circle(at + new Vector2(0, -0.07f * size), 0.05f * size, MapArt.Ink, 12);
        return b.Rect(at + new Vector2(0, -0.15f * size), new Vector2(0.04f, 0.1f) * size, MapArt.Ink);
    }

    /// <summary>A bent bar: straight pieces with round joins.</summary>
    private static void Bar(SpriteBuilder b, Vector2[] points, float width, Color color)
    {
        b.Polyline(points, width, color);
        foreach (var p in points)
            b.Circle(p, width / 2, color, 10);
    }

    /// <summary>
    /// Points run anticlockwise from the top in steps of 36 degrees, tips on even indices and
    /// notches on odd: for 0.46, the first is (0, 0.46) and the next lies 0.2024 out at 126
    /// degrees.
    /// </summary>
    private static Vector2[] StarPoints(float radius)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? radius : radius * 0.44f);
        }
        return points;
    }
}
