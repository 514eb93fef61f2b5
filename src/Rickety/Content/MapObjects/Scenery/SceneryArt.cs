/*
 * Draws eight backdrop sprites from flat shapes and gradients. SceneryTemplates.Background picks a
 * public method by number, calls it and hands the sprite to MapObjectTemplate.Draw with a depth.
 * Each public method starts its own SpriteBuilder, adds shapes from back to front, since later
 * ones cover earlier ones, and builds; nothing is cached, so every call draws again. The private
 * helpers only add a ridge, tree, cloud, peak or cactus to the builder they are given. Scatter
 * comes from MapArt.Hash, not from a random generator.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.MapObjects.Scenery;

/// <summary>
/// The scenery drawings, each about 36 units wide with its foot at the origin and its base reaching well
/// down, so the road in front hides where it ends. Far things are paler.
/// </summary>
public static class SceneryArt
{
    public const float Width = 36f;
    private const float Half = Width / 2;
    /// <summary>
    /// The y at which the ridges, city blocks, peaks and mesas end, 10 units below the ground level
    /// of y = 0. It is negative, so a full height from base to top is top - Foot.
    /// </summary>
    private const float Foot = -10f;

    public static Sprite Hills()
    {
        var b = new SpriteBuilder("Background1");
        Ridge(b, Color.Hex("#A8DDA8"), 4.2f, 0.7f, 0.18f, 1.3f);
        Ridge(b, Color.Hex("#7CC47F"), 2.2f, 1.0f, 0.27f, 0.2f);
        for (var i = 0; i < 7; i++)
        {
            var x = -Half + 3 + i * 5.1f;
            // Repeats the main wave of the second Ridge call (height 2.2, amplitude 1.0, frequency
            // 0.27, phase 0.2) so the trees follow that crest; change both together.
            var y = 2.2f + MathF.Sin(x * 0.27f + 0.2f) * 1.0f;
            b.Rect(new Vector2(x, y + 0.35f), new Vector2(0.16f, 0.7f), Color.Hex("#6B8E5A"));
            b.Circle(new Vector2(x, y + 0.95f), 0.5f, Color.Hex("#5FA663"), 16);
        }
        return b.Build();
    }

    public static Sprite Trees()
    {
        var b = new SpriteBuilder("Background2");
        for (var i = 0; i < 7; i++)
        {
            var x = -Half + 2.5f + i * 5f + MapArt.Hash(i, 11) * 1.5f;
            var size = 0.6f + MapArt.Hash(i, 12) * 0.4f;
            if (i % 2 == 0)
                RoundTree(b, new Vector2(x, 0), size);
            else
                Pine(b, new Vector2(x, 0), size);
        }
        return b.Build();
    }

    public static Sprite Clouds()
    {
        var b = new SpriteBuilder("Background3");
        for (var i = 0; i < 5; i++)
        {
            var at = new Vector2(-Half + 3 + i * 7.5f, 7.5f + MapArt.Hash(i, 21) * 4f);
            var size = 0.8f + MapArt.Hash(i, 22) * 0.7f;
            Cloud(b, at, size);
        }
        return b.Build();
    }

    public static Sprite City()
    {
        var b = new SpriteBuilder("Background4");
        Color[] walls = [Color.Hex("#B8C0FF"), Color.Hex("#A9B4F0"), Color.Hex("#C8B6FF"), Color.Hex("#BBD0FF")];
        var window = Color.Hex("#FFF3B0");
        var x = -Half;
        var i = 0;
        // Fills the width from left to right with blocks of varying width, so their count is not
        // fixed; the last one starts before x = 17 and may end past Half.
        while (x < Half - 1)
        {
            var w = 2f + MapArt.Hash(i, 31) * 2.2f;
            var h = 3f + MapArt.Hash(i, 32) * 7f;
            var wall = walls[i % walls.Length];
            // Spans Foot to h: with h = 5 the centre is at -2.5 and the height is 15, so the block
            // runs from -10 to 5.
            b.Rect(new Vector2(x + w / 2, (h + Foot) / 2), new Vector2(w, h - Foot), wall);
            b.Rect(new Vector2(x + w / 2, h + 0.1f), new Vector2(w * 0.9f, 0.2f), Color.Lerp(wall, MapArt.Ink, 0.2f));
            // The limits keep the windows inside the wall: with h = 5 the rows stand at 1, 2.1,
            // 3.2 and 4.3, and with w = 3 the columns start 0.5, 1.3 and 2.1 from the left edge.
            for (var wy = 1f; wy < h - 0.6f; wy += 1.1f)
            {
                for (var wx = x + 0.5f; wx < x + w - 0.4f; wx += 0.8f)
                {
                    // Folds the window's position into one whole number for the hash, so the
                    // pattern depends on where the block stands; a spot that hashes to 0.6 or more
                    // stays bare wall.
                    if (MapArt.Hash((int)(wx * 10) + (int)(wy * 100), 33) < 0.6f)
                        b.Rect(new Vector2(wx + 0.15f, wy), new Vector2(0.35f, 0.5f), window);
                }
            }
            if (i % 3 == 1)
                b.Line(new Vector2(x + w / 2, h), new Vector2(x + w / 2, h + 1.4f), 0.08f, Color.Lerp(wall, MapArt.Ink, 0.3f));
            x += w + 0.15f;
            i++;
        }
        return b.Build();
    }

    /// <summary>
    /// The paler pair comes first so that the two darker peaks stand in front. The bases are wider
    /// than the picture (13 around x = 8 reaches 21), but only at y = -10; by y = 0 that slope has
    /// drawn in to about 15.1.
    /// </summary>
    public static Sprite Mountains()
    {
        var b = new SpriteBuilder("Background5");
        Peak(b, new Vector2(-9, 0), 11, 10, Color.Hex("#9FA8DA"));
        Peak(b, new Vector2(8, 0), 13, 12, Color.Hex("#9FA8DA"));
        Peak(b, new Vector2(-1, 0), 8, 9, Color.Hex("#7986CB"));
        Peak(b, new Vector2(15, 0), 7, 7, Color.Hex("#7986CB"));
        return b.Build();
    }

    public static Sprite Farm()
    {
        var b = new SpriteBuilder("Background6");
        Ridge(b, Color.Hex("#B5E48C"), 0.6f, 0.3f, 0.2f, 0.5f);
        // The barn.
        var barn = new Vector2(-6, 0.4f);
        b.InkedPolygon(Color.Hex("#C0392B"), barn + new Vector2(-2.2f, 0), barn + new Vector2(2.2f, 0), barn + new Vector2(2.2f, 2.6f), barn + new Vector2(0, 4.2f), barn + new Vector2(-2.2f, 2.6f));
        b.InkedPolygon(MapArt.White, barn + new Vector2(-2.5f, 2.45f), barn + new Vector2(0, 4.45f), barn + new Vector2(2.5f, 2.45f), barn + new Vector2(2.2f, 2.3f), barn + new Vector2(0, 4.1f), barn + new Vector2(-2.2f, 2.3f));
        b.InkedBox(barn + new Vector2(0, 0.9f), new Vector2(1.6f, 1.8f), 0.05f, Color.Hex("#8E2A20"));
        b.Line(barn + new Vector2(-0.8f, 0), barn + new Vector2(0.8f, 1.8f), 0.12f, MapArt.White).Line(barn + new Vector2(0.8f, 0), barn + new Vector2(-0.8f, 1.8f), 0.12f, MapArt.White);
        b.InkedCircle(barn + new Vector2(0, 3.1f), 0.35f, MapArt.Yellow, 16);
        // The silo.
        b.InkedBox(new Vector2(-2.6f, 2.6f), new Vector2(1.4f, 4.8f), 0.1f, MapArt.Metal);
        b.InkedPolygon(Color.Hex("#8D99AE"), MapArt.Arc(new Vector2(-2.6f, 5f), 0.7f, 0, 180, 12));
        // The windmill.
        var mill = new Vector2(7, 0.4f);
        b.InkedPolygon(MapArt.White, mill + new Vector2(-0.9f, 0), mill + new Vector2(0.9f, 0), mill + new Vector2(0.4f, 5.5f), mill + new Vector2(-0.4f, 5.5f));
        for (var k = 0; k < 4; k++)
        {
            // Four sails a quarter turn apart, tilted by 0.4 radians so they do not form an
            // upright cross. The side vector is dir turned a quarter turn and cut to the sail's
            // breadth: for k = 0, dir is about (0.92, 0.39) and side (-0.14, 0.32).
            var a = k * MathF.PI / 2 + 0.4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X) * 0.35f;
            var hub = mill + new Vector2(0, 5.4f);
            b.InkedPolygon(Color.Hex("#E9C46A"), hub + dir * 0.3f, hub + dir * 3f, hub + dir * 3f + side, hub + dir * 0.3f + side);
        }
        b.InkedCircle(mill + new Vector2(0, 5.4f), 0.25f, MapArt.Red, 12);
        return b.Build();
    }

    public static Sprite Bushes()
    {
        var b = new SpriteBuilder("Background7");
        var wood = Color.Hex("#C68B59");
        for (var x = -Half; x <= Half; x += 1.2f)
            b.InkedBox(new Vector2(x, 0.55f), new Vector2(0.18f, 1.3f), 0.05f, wood);
        b.InkedBox(new Vector2(0, 0.9f), new Vector2(Width, 0.16f), 0.04f, wood).InkedBox(new Vector2(0, 0.45f), new Vector2(Width, 0.16f), 0.04f, wood);
        for (var i = 0; i < 10; i++)
        {
            var x = -Half + 1.5f + i * 3.6f + MapArt.Hash(i, 41);
            var size = 0.6f + MapArt.Hash(i, 42) * 0.5f;
            var green = i % 2 == 0 ? Color.Hex("#52B788") : Color.Hex("#40916C");
            b.InkedCircle(new Vector2(x - size * 0.7f, size * 0.6f), size * 0.7f, green, 18)
                .InkedCircle(new Vector2(x + size * 0.7f, size * 0.6f), size * 0.75f, green, 18)
                .InkedCircle(new Vector2(x, size * 1.0f), size, green, 20)
                .Circle(new Vector2(x - size * 0.3f, size * 1.3f), size * 0.25f, Color.Hex("#95D5B2"), 12);
        }
        return b.Build();
    }

    public static Sprite Mesas()
    {
        var b = new SpriteBuilder("Background8");
        var rock = Color.Hex("#E9A86B");
        var rockDark = Color.Hex("#C97C4A");
        b.Polygon(rock, new Vector2(-16, Foot), new Vector2(-6, Foot), new Vector2(-6.5f, 5), new Vector2(-7.5f, 5.6f), new Vector2(-14, 5.6f), new Vector2(-15, 5));
        b.Rect(new Vector2(-10.6f, 5.5f), new Vector2(7.2f, 0.25f), rockDark);
        b.Polygon(rock, new Vector2(4, Foot), new Vector2(15, Foot), new Vector2(14, 3.2f), new Vector2(12.8f, 3.8f), new Vector2(6.5f, 3.8f), new Vector2(5, 3.2f));
        b.Rect(new Vector2(9.7f, 3.7f), new Vector2(6.6f, 0.25f), rockDark);
        // The cast drops the fraction towards zero and the 20 lifts the result above zero, so the
        // three plants hash 17, 21 and 37.
        foreach (var x in (ReadOnlySpan<float>)[-3.5f, 1.5f, 17f])
            Cactus(b, new Vector2(x, 0), 1f + MapArt.Hash((int)x + 20, 51) * 0.5f);
        return b.Build();
    }

    /// <summary>
    /// The crest is the sum of two sines, the second 2.3 times as frequent and 0.3 times as high,
    /// so it rises at most 1.3 times the amplitude above height. The points run from the lower left
    /// along the crest to the lower right, an order that keeps the outline from crossing itself.
    /// </summary>
    private static void Ridge(SpriteBuilder b, Color color, float height, float amplitude, float frequency, float phase)
    {
        var points = new List<Vector2> { new(-Half, Foot) };
        for (var x = -Half; x <= Half + 0.01f; x += 0.5f)
            points.Add(new Vector2(x, height + MathF.Sin(x * frequency + phase) * amplitude + MathF.Sin(x * frequency * 2.3f + phase) * amplitude * 0.3f));
        points.Add(new Vector2(Half, Foot));
        b.VerticalGradient(points.ToArray(), color, Color.Lerp(color, MapArt.Ink, 0.15f));
    }

    private static void RoundTree(SpriteBuilder b, Vector2 foot, float size)
    {
        b.InkedBox(foot + new Vector2(0, 1.2f * size), new Vector2(0.35f * size, 2.4f * size), 0.08f, Color.Hex("#8B5E3C"));
        b.InkedCircle(foot + new Vector2(-0.7f * size, 2.6f * size), 0.9f * size, Color.Hex("#4CAF50"), 20)
            .InkedCircle(foot + new Vector2(0.7f * size, 2.7f * size), 0.9f * size, Color.Hex("#4CAF50"), 20)
            .InkedCircle(foot + new Vector2(0, 3.4f * size), 1.1f * size, Color.Hex("#5CBF60"), 22)
            .Circle(foot + new Vector2(-0.35f * size, 3.8f * size), 0.35f * size, Color.Hex("#9BE36A"), 12);
    }

    private static void Pine(SpriteBuilder b, Vector2 foot, float size)
    {
        b.InkedBox(foot + new Vector2(0, 0.6f * size), new Vector2(0.3f * size, 1.2f * size), 0.05f, Color.Hex("#7A4E2D"));
        for (var k = 0; k < 3; k++)
        {
            // Each tier is narrower and starts below the tip of the last: at size 1 they run from
            // 1 to 2.8, 2.1 to 3.9 and 3.2 to 5, overlapping by 0.7.
            var y = (1f + k * 1.1f) * size;
            var w = (1.5f - k * 0.35f) * size;
            b.InkedPolygon(k % 2 == 0 ? Color.Hex("#2D6A4F") : Color.Hex("#40916C"), foot + new Vector2(-w, y), foot + new Vector2(w, y), foot + new Vector2(0, y + 1.8f * size));
        }
    }

    /// <summary>
    /// The shaded circles go first, a little larger and lower than the white ones, so they show as
    /// a shadow underneath: at the sides they reach down to -0.9 times size, while the white stops
    /// at -0.75. The white rectangle fills the hollows between the circles down to that same level.
    /// </summary>
    private static void Cloud(SpriteBuilder b, Vector2 at, float size)
    {
        var shade = Color.Hex("#D6E6F2");
        b.Circle(at + new Vector2(-1.1f, -0.1f) * size, 0.8f * size, shade, 18).Circle(at + new Vector2(1.1f, -0.1f) * size, 0.8f * size, shade, 18)
            .Circle(at + new Vector2(0, 0.1f) * size, 1.1f * size, shade, 20);
        b.Circle(at + new Vector2(-1.1f, 0) * size, 0.75f * size, Color.white, 18).Circle(at + new Vector2(1.1f, 0) * size, 0.75f * size, Color.white, 18)
            .Circle(at + new Vector2(0, 0.25f) * size, 1.05f * size, Color.white, 20).Rect(at + new Vector2(0, -0.3f) * size, new Vector2(2.2f, 0.9f) * size, Color.white);
    }

    private static void Peak(SpriteBuilder b, Vector2 foot, float halfWidth, float height, Color color)
    {
        var top = foot + new Vector2(0, height);
        b.VerticalGradient([foot + new Vector2(-halfWidth, Foot), foot + new Vector2(halfWidth, Foot), top], color, Color.Lerp(color, MapArt.Ink, 0.2f));
        var snow = 0.22f;
        // The snow line lies 0.22 of the height below the top. The slope drops height - Foot in
        // all, so the fraction is rescaled: with height 10 it is 2.2 / 20 = 0.11, which puts the
        // line at y = 7.8.
        var left = Vector2.Lerp(top, foot + new Vector2(-halfWidth, Foot), snow * height / (height - Foot));
        var right = Vector2.Lerp(top, foot + new Vector2(halfWidth, Foot), snow * height / (height - Foot));
        b.Polygon(MapArt.White, left, Vector2.Lerp(left, right, 0.3f) + new Vector2(0, -0.5f), Vector2.Lerp(left, right, 0.55f), Vector2.Lerp(left, right, 0.8f) + new Vector2(0, -0.6f), right, top);
    }

    private static void Cactus(SpriteBuilder b, Vector2 foot, float size)
    {
        var green = Color.Hex("#52B788");
        // The plain line comes last, in the trunk's own width and colour, to cover the ink where
        // the arms join. It starts 0.2 up, which leaves the outline at the foot.
        b.InkedLine(foot, foot + new Vector2(0, 2.6f * size), 0.5f * size, green)
            .InkedLine(foot + new Vector2(0, 1.2f * size), foot + new Vector2(0.7f * size, 1.3f * size), 0.35f * size, green)
            .InkedLine(foot + new Vector2(0.7f * size, 1.3f * size), foot + new Vector2(0.7f * size, 2f * size), 0.35f * size, green)
            .InkedLine(foot + new Vector2(0, 1.6f * size), foot + new Vector2(-0.6f * size, 1.7f * size), 0.3f * size, green)
            .InkedLine(foot + new Vector2(-0.6f * size, 1.7f * size), foot + new Vector2(-0.6f * size, 2.3f * size), 0.3f * size, green)
            .Line(foot + new Vector2(0, 0.2f), foot + new Vector2(0, 2.6f * size), 0.5f * size, green);
    }
}
