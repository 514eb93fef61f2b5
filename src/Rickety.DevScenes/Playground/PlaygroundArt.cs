/*
 * Each method draws one sprite with a SpriteBuilder and returns the built result, keeping no copy,
 * so a caller that needs many of a kind can share one. Shapes added later cover earlier ones,
 * which makes the order of calls part of each drawing. Where an object's origin lies differs:
 * wheels, crates and links are centred on it, while the tree and the gantry stand on it.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.DevScenes.Playground;

/// <summary>The vector drawings of the physics playground, in world units around each object's origin.</summary>
public static class PlaygroundArt
{
    public static readonly Color Outline = Color.Hex("#2B2D42");

    /// <summary>The test vehicle's body, 2.4 m long, front towards +x.</summary>
    public static Sprite Chassis()
    {
        var b = new SpriteBuilder("Chassis");
        // Outline first, then the paint over it.
        b.RoundedRect(new Vector2(0, 0), new Vector2(2.5f, 0.62f), 0.22f, Outline);
        // The cabin's outline; the red polygon two lines down repeats it slightly smaller, so the
        // dark rim is what stays uncovered. Move the corners of both together.
        b.Polygon(Outline, new(-0.75f, 0.2f), new(0.45f, 0.2f), new(0.85f, 0.78f), new(-0.6f, 0.78f));
        // Smaller than the outline by 0.12 each way, which leaves a rim of 0.06 all round.
        b.RoundedRect(new Vector2(0, 0), new Vector2(2.38f, 0.5f), 0.18f, Color.Hex("#E63946"));
        b.Polygon(Color.Hex("#E63946"), new(-0.68f, 0.22f), new(0.4f, 0.22f), new(0.76f, 0.72f), new(-0.54f, 0.72f));
        b.Polygon(Color.Hex("#A8DADC"), new(-0.5f, 0.3f), new(0.3f, 0.3f), new(0.6f, 0.64f), new(-0.42f, 0.64f));
        // A strip in the body colour over the glass splits it into two windows.
        b.Line(new Vector2(-0.06f, 0.3f), new Vector2(0.1f, 0.64f), 0.07f, Color.Hex("#E63946"));
        b.Rect(new Vector2(0, -0.05f), new Vector2(2.3f, 0.08f), Color.Hex("#F1FAEE"));
        b.RoundedRect(new Vector2(1.12f, 0.06f), new Vector2(0.16f, 0.18f), 0.05f, Color.Hex("#FFD166"));
        b.RoundedRect(new Vector2(-1.14f, 0.06f), new Vector2(0.12f, 0.16f), 0.04f, Color.Hex("#9D0208"));
        // Dark wheel arches, added last so that they cut into the paint and the pale stripe. Their
        // centres at x = -0.8 and 0.8 mark where wheels look right.
        b.Circle(new Vector2(-0.8f, -0.22f), 0.34f, Outline, 24);
        b.Circle(new Vector2(0.8f, -0.22f), 0.34f, Outline, 24);
        return b.Build();
    }

    /// <summary>
    /// Every measure is a share of the radius, so a wheel of any size keeps its proportions.
    /// </summary>
    public static Sprite Wheel(float radius)
    {
        var b = new SpriteBuilder("Wheel")
            .Circle(Vector2.Zero, radius, Color.Hex("#1B1B1E"), 36)
            .Circle(Vector2.Zero, radius * 0.68f, Color.Hex("#8D99AE"), 32)
            .Circle(Vector2.Zero, radius * 0.5f, Color.Hex("#D9DDE3"), 28);
        // Five spokes, 72 degrees apart, run from the centre to 0.62 of the radius: past the pale
        // disc (0.5) but inside the grey rim (0.68).
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            b.Line(Vector2.Zero, new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.62f, radius * 0.14f, Color.Hex("#5C677D"));
        }
        for (var i = 0; i < 12; i++)
        {
            // Tread blocks, so the turning shows.
            var a = i * MathF.Tau / 12;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The blocks lie between 0.8 and 0.98 of the radius, within the dark tyre, so they do
            // not change the wheel's outline.
            b.Line(d * radius * 0.8f, d * radius * 0.98f, radius * 0.16f, Color.Hex("#3A3A40"));
        }
        // The hub goes on last to hide where the spokes meet.
        return b.Circle(Vector2.Zero, radius * 0.14f, Outline, 16).Build();
    }

    /// <summary>The driver's head in a helmet, facing +x.</summary>
    public static Sprite Driver()
    {
        // The neck comes first: it spans y from -0.43 to -0.13, and the head, reaching down to
        // -0.27, covers its upper part. The helmet then covers the top of the face, and the eye
        // and mouth go over both.
        return new SpriteBuilder("Driver")
            .Rect(new Vector2(0, -0.28f), new Vector2(0.12f, 0.3f), Color.Hex("#F4A261"))
            .Circle(Vector2.Zero, 0.27f, Outline, 28)
            .Circle(Vector2.Zero, 0.24f, Color.Hex("#FFD6A5"), 28)
            .Polygon(Color.Hex("#457B9D"), new(-0.27f, -0.02f), new(-0.2f, 0.18f), new(0, 0.28f), new(0.2f, 0.2f), new(0.27f, 0.04f), new(0.05f, 0.04f), new(-0.1f, -0.1f))
            .Circle(new Vector2(0.13f, -0.03f), 0.035f, Outline, 10)
            .Line(new Vector2(0.05f, -0.14f), new Vector2(0.17f, -0.12f), 0.03f, Outline)
            .Build();
    }

    public static Sprite Crate(float size)
    {
        // Half the size, for measuring from the centre. With size 1 the braces end at 0.4, just
        // inside the inner panel's edge at 0.41.
        var h = size / 2;
        return new SpriteBuilder("Crate")
            .RoundedRect(Vector2.Zero, new Vector2(size, size), size * 0.08f, Color.Hex("#8A5A3B"))
            .RoundedRect(Vector2.Zero, new Vector2(size * 0.82f, size * 0.82f), size * 0.05f, Color.Hex("#E0A96D"))
            .Line(new Vector2(-h * 0.8f, -h * 0.8f), new Vector2(h * 0.8f, h * 0.8f), size * 0.13f, Color.Hex("#C68642"))
            .Line(new Vector2(-h * 0.8f, h * 0.8f), new Vector2(h * 0.8f, -h * 0.8f), size * 0.13f, Color.Hex("#C68642"))
            .Rect(new Vector2(0, h * 0.62f), new Vector2(size * 0.82f, size * 0.06f), Color.Hex("#B07A4A"))
            .Rect(new Vector2(0, -h * 0.62f), new Vector2(size * 0.82f, size * 0.06f), Color.Hex("#B07A4A"))
            .Build();
    }

    /// <summary>A heavy iron weight with a ring on top.</summary>
    public static Sprite Weight(float width, float height)
    {
        // The ring's centre is 0.12 above the body and its outer radius is 0.16, so its lowest
        // 0.04 sinks behind the body drawn after it. It adds 0.28 above the given height, which a
        // collider of width by height would not cover.
        return new SpriteBuilder("Weight")
            .Ring(new Vector2(0, height / 2 + 0.12f), 0.08f, 0.16f, Outline, 20)
            .Polygon(Outline, new(-width / 2, -height / 2), new(width / 2, -height / 2), new(width * 0.36f, height / 2), new(-width * 0.36f, height / 2))
            .Polygon(Color.Hex("#6C757D"), new(-width / 2 + 0.06f, -height / 2 + 0.06f), new(width / 2 - 0.06f, -height / 2 + 0.06f), new(width * 0.36f - 0.05f, height / 2 - 0.06f), new(-width * 0.36f + 0.05f, height / 2 - 0.06f))
            .Rect(new Vector2(0, 0), new Vector2(width * 0.5f, 0.16f), Color.Hex("#ADB5BD"))
            .Build();
    }

    /// <summary>
    /// A corner radius of half the width rounds the ends fully. The pale inner shape reads as the
    /// link's opening, but it is painted, not cut out.
    /// </summary>
    public static Sprite ChainLink(float width, float length)
    {
        return new SpriteBuilder("Link")
            .RoundedRect(Vector2.Zero, new Vector2(width, length), width / 2, Color.Hex("#495057"))
            .RoundedRect(Vector2.Zero, new Vector2(width * 0.45f, length * 0.7f), width * 0.2f, Color.Hex("#ADB5BD"))
            .Build();
    }

    /// <summary>A swinging platform: a plank with two rope corners.</summary>
    public static Sprite Platform(float width)
    {
        // Both ropes meet at (0, 0.9), the point to hang the platform from. They are drawn before
        // the plank, whose top at 0.12 hides their lower ends at 0.1.
        return new SpriteBuilder("Platform")
            .Line(new Vector2(-width / 2 + 0.1f, 0.1f), new Vector2(0, 0.9f), 0.05f, Color.Hex("#495057"))
            .Line(new Vector2(width / 2 - 0.1f, 0.1f), new Vector2(0, 0.9f), 0.05f, Color.Hex("#495057"))
            .RoundedRect(Vector2.Zero, new Vector2(width, 0.24f), 0.06f, Color.Hex("#6D4C41"))
            .Rect(new Vector2(0, 0.04f), new Vector2(width - 0.1f, 0.06f), Color.Hex("#A1887F"))
            .Build();
    }

    /// <summary>The gantry the chain hangs from: two posts and a beam, drawn behind the road.</summary>
    public static Sprite Gantry(float width, float height)
    {
        var wood = Color.Hex("#7F5539");
        var light = Color.Hex("#B08968");
        // The origin is on the ground midway between the posts: centred at half the height, they
        // reach from 0 to height. The width is measured between post centres, and the beam runs
        // 0.5 beyond each.
        return new SpriteBuilder("Gantry")
            .Rect(new Vector2(-width / 2, height / 2), new Vector2(0.35f, height), wood)
            .Rect(new Vector2(width / 2, height / 2), new Vector2(0.35f, height), wood)
            .Rect(new Vector2(-width / 2 + 0.06f, height / 2), new Vector2(0.08f, height), light)
            .Rect(new Vector2(width / 2 + 0.06f, height / 2), new Vector2(0.08f, height), light)
            .RoundedRect(new Vector2(0, height), new Vector2(width + 1, 0.4f), 0.08f, wood)
            .Rect(new Vector2(0, height + 0.08f), new Vector2(width + 0.8f, 0.08f), light)
            .Line(new Vector2(-width / 2, height - 1.2f), new Vector2(-width / 2 + 1.1f, height), 0.18f, wood)
            .Line(new Vector2(width / 2, height - 1.2f), new Vector2(width / 2 - 1.1f, height), 0.18f, wood)
            .Build();
    }

    /// <summary>The trigger zone: a pale rectangle with a striped frame (tinted by its state).</summary>
    public static Sprite Zone(Vector2 size)
    {
        // Plain white with only the opacity varied, so a tint decides the hue of fill and frame
        // alike.
        var b = new SpriteBuilder("Zone").Rect(Vector2.Zero, size, new Color(1, 1, 1, 0.4f));
        var h = size / 2;
        var frame = new Color(1, 1, 1, 0.85f);
        // The first corner is repeated at the end to close the frame.
        b.Polyline([new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y), new(-h.X, -h.Y)], 0.08f, frame);
        // Slanted stripes along the top edge, one each 0.5. A zone 4 wide gets seven, from x =
        // -1.5 to 1.5, and the last ends at 1.75, short of the corner.
        for (var x = -h.X + 0.5f; x < h.X; x += 0.5f)
            b.Line(new Vector2(x, h.Y - 0.2f), new Vector2(x + 0.25f, h.Y), 0.06f, frame);
        return b.Build();
    }

    public static Sprite Sky(float width, float height)
    {
        var w = width / 2;
        var h = height / 2;
        return new SpriteBuilder("Sky").VerticalGradient([new(-w, -h), new(w, -h), new(w, h), new(-w, h)], Color.Hex("#5FA8D3"), Color.Hex("#CAE9FF")).Build();
    }

    /// <summary>
    /// The translucent halo goes under the solid disc and makes the sprite 3 units across, not 2.1.
    /// </summary>
    public static Sprite Sun() => new SpriteBuilder("Sun")
        .Circle(Vector2.Zero, 1.5f, new Color(1, 0.95f, 0.7f, 0.35f), 40)
        .Circle(Vector2.Zero, 1.05f, Color.Hex("#FFE066"), 40)
        .Build();

    /// <summary>
    /// Offsets and radii all carry the scale, so the shape stays the same; at scale 1 it spans x
    /// from -1.45 to 1.5.
    /// </summary>
    public static Sprite Cloud(float scale)
    {
        var white = new Color(1, 1, 1, 0.92f);
        return new SpriteBuilder("Cloud")
            .Circle(new Vector2(-0.9f, 0) * scale, 0.55f * scale, white, 24)
            .Circle(new Vector2(0, 0.25f) * scale, 0.8f * scale, white, 28)
            .Circle(new Vector2(0.9f, 0.05f) * scale, 0.6f * scale, white, 24)
            .RoundedRect(new Vector2(0, -0.2f) * scale, new Vector2(2.6f, 0.6f) * scale, 0.3f * scale, white)
            .Build();
    }

    /// <summary>Far hills for the background, a wide band whose bottom is well below the road.</summary>
    public static Sprite Hills(float from, float to, float seed)
    {
        // The outline starts at the bottom left, follows the ridge to the right and ends at the
        // bottom right. The two waves add at most 1.9 to the base of 2.2 or take it away, so the
        // ridge stays between 0.3 and 4.1.
        var points = new List<Vector2> { new(from, -8) };
        // The 0.01 keeps rounding from dropping the point at the far end. The seed shifts the two
        // waves by different distances, so another seed gives another skyline, not the same one
        // moved along.
        for (var x = from; x <= to + 0.01f; x += 1f)
            points.Add(new Vector2(x, 2.2f + MathF.Sin(x * 0.11f + seed) * 1.4f + MathF.Sin(x * 0.37f + seed * 2) * 0.5f));
        points.Add(new Vector2(to, -8));
        return new SpriteBuilder("Hills").VerticalGradient(points.ToArray(), Color.Hex("#95D5B2"), Color.Hex("#52B788")).Build();
    }

    public static Sprite Tree()
    {
        // The trunk spans y from 0 to 1.2, so placing the tree at road height stands it on the
        // road. The crown tops out at 2.45.
        return new SpriteBuilder("Tree")
            .Rect(new Vector2(0, 0.6f), new Vector2(0.25f, 1.2f), Color.Hex("#7F5539"))
            .Circle(new Vector2(0, 1.7f), 0.75f, Color.Hex("#2D6A4F"), 28)
            .Circle(new Vector2(-0.45f, 1.35f), 0.5f, Color.Hex("#40916C"), 24)
            .Circle(new Vector2(0.45f, 1.4f), 0.55f, Color.Hex("#40916C"), 24)
            .Build();
    }

    public static Sprite Sign(float width, float height)
    {
        // The origin is the middle of the board, where a text can be centred, not the foot of the
        // post. The foot is 1.2 below the board's lower edge: a sign 1 high must be placed 1.7
        // above the ground to stand on it.
        return new SpriteBuilder("Sign")
            .Rect(new Vector2(0, -height / 2 - 0.6f), new Vector2(0.12f, 1.2f), Color.Hex("#7F5539"))
            .RoundedRect(Vector2.Zero, new Vector2(width, height), 0.1f, Outline)
            .RoundedRect(Vector2.Zero, new Vector2(width - 0.1f, height - 0.1f), 0.08f, Color.Hex("#F1FAEE"))
            .Build();
    }
}
