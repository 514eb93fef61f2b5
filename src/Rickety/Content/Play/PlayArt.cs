/*
 * Draws the icons for the play screen and its popups from computed points, circles and lines. Each
 * method stands alone: it fills a new SpriteBuilder and returns the built sprite, and the two
 * colours are all they share. Coordinates are fractions of an icon with y pointing up; the widget
 * showing the sprite sets its size on screen.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Play;

/// <summary>The play screen's vector icons, each drawn in a box of one unit around its centre.</summary>
public static class PlayArt
{
    public static readonly Color Gold = Color.Hex("#FFD166");
    public static readonly Color Ink = Color.Hex("#1B2A4A");

    /// <summary>
    /// Goes round the centre in ten steps of 36 degrees, starting straight up. Even points take the
    /// outer radius 0.5 and odd ones the inner 0.21, so i = 0 gives the top tip (0, 0.5) and i = 1
    /// the notch at 126 degrees.
    /// </summary>
    public static Sprite Star(Color color)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? 0.5f : 0.21f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return new SpriteBuilder("Star").Polygon(points, color).Build();
    }

    public static Sprite Pause() => new SpriteBuilder("Pause")
        .RoundedRect(new Vector2(-0.14f, 0), new Vector2(0.16f, 0.56f), 0.05f, Color.white)
        .RoundedRect(new Vector2(0.14f, 0), new Vector2(0.16f, 0.56f), 0.05f, Color.white)
        .Build();

    /// <summary>A circular arrow: the restart sign.</summary>
    public static Sprite Restart()
    {
        var b = new SpriteBuilder("Restart");
        var arc = new List<Vector2>();
        // The angle runs from 0.6 to 5.85 radians, 22 points, short of a full turn so that a gap
        // is left for the arrowhead.
        for (var a = 0.6f; a <= MathF.Tau - 0.2f; a += 0.25f)
            arc.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.28f);
        b.Polyline(arc.ToArray(), 0.11f, Color.white);
        // The head is placed from the last arc point, about (0.25, -0.12), so it moves along if
        // the loop's bounds change, but its slant stays fixed.
        var tip = arc[^1];
        b.Polygon(Color.white, tip + new Vector2(0.12f, 0.02f), tip + new Vector2(-0.08f, 0.14f), tip + new Vector2(-0.06f, -0.12f));
        return b.Build();
    }

    /// <summary>A rider's helmeted head: the character button.</summary>
    public static Sprite Rider() => new SpriteBuilder("Rider")
        .Circle(new Vector2(0, -0.02f), 0.3f, Color.Hex("#F2C59B"), 28)
        .Polygon(Color.Hex("#EF476F"), new Vector2(-0.33f, 0.02f), new Vector2(0.33f, 0.02f), new Vector2(0.25f, 0.3f), new Vector2(0, 0.38f), new Vector2(-0.25f, 0.3f))
        .RoundedRect(new Vector2(0, -0.02f), new Vector2(0.44f, 0.12f), 0.05f, Ink)
        .Build();

    public static Sprite Arrow(bool right)
    {
        var s = right ? 1f : -1f;
        return new SpriteBuilder("Arrow").Polygon(Color.white, new Vector2(-0.22f * s, 0.3f), new Vector2(0.3f * s, 0), new Vector2(-0.22f * s, -0.3f)).Build();
    }

    /// <summary>A curved arrow around a wheel: tilt back (left) or forward (right).</summary>
    public static Sprite Tilt(bool clockwise)
    {
        var b = new SpriteBuilder("Tilt").Ring(Vector2.Zero, 0.12f, 0.2f, Color.white, 24);
        var arc = new List<Vector2>();
        // Stops at 2.7, as the next step would pass 2.8. Negating x makes the arc run over the top
        // from left to right, which is clockwise; side mirrors the head to match.
        for (var a = 0.3f; a <= 2.8f; a += 0.2f)
            arc.Add(new Vector2(MathF.Cos(a) * (clockwise ? -1 : 1), MathF.Sin(a)) * 0.34f);
        b.Polyline(arc.ToArray(), 0.08f, Color.white);
        var tip = arc[^1];
        var side = clockwise ? 1f : -1f;
        b.Polygon(Color.white, tip + new Vector2(0.1f * side, 0.08f), tip + new Vector2(-0.02f * side, -0.14f), tip + new Vector2(-0.12f * side, 0.06f));
        return b.Build();
    }

    public static Sprite Cross() => new SpriteBuilder("Cross")
        .Line(new Vector2(-0.22f, -0.22f), new Vector2(0.22f, 0.22f), 0.12f, Color.white)
        .Line(new Vector2(-0.22f, 0.22f), new Vector2(0.22f, -0.22f), 0.12f, Color.white)
        .Build();

    /// <summary>
    /// The yellow drop lies wholly inside the orange one, so it has to be added second to show.
    /// </summary>
    public static Sprite Flame() => new SpriteBuilder("Flame")
        .Polygon(Color.Hex("#F77F00"), new Vector2(0, 0.45f), new Vector2(0.28f, 0.05f), new Vector2(0.22f, -0.3f), new Vector2(0, -0.42f), new Vector2(-0.22f, -0.3f), new Vector2(-0.28f, 0.05f))
        .Polygon(Color.Hex("#FCBF49"), new Vector2(0, 0.15f), new Vector2(0.14f, -0.1f), new Vector2(0, -0.35f), new Vector2(-0.14f, -0.1f))
        .Build();
}
