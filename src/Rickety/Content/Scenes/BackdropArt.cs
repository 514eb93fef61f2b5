/*
 * Builds the backdrop sprites from fixed shapes, each method independent and returning a newly
 * built sprite. Sizes run to many units across, unlike icons drawn in a unit box, and shapes added
 * later cover earlier ones.
 */
using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Widgets;

namespace Rickety.Content.Scenes;

/// <summary>The vector drawings behind the app's screens: a sky, a sun, rolling hills, a spinning wheel.</summary>
public static class BackdropArt
{
    /// <summary>
    /// Closes a wavy crest with two corners at y = -8. The waves add up to at most 1.05 either way,
    /// so height must stay above -6.95 to keep the crest over that base.
    /// </summary>
    public static Sprite Hills(Color color, float height, float phase)
    {
        var points = new List<Vector2> { new(-16, -8) };
        // The limit 16.01 makes sure the crest reaches x = 16.
        for (var x = -16f; x <= 16.01f; x += 0.5f)
            points.Add(new Vector2(x, height + MathF.Sin(x * 0.45f + phase) * 0.8f + MathF.Sin(x * 1.1f + phase * 2) * 0.25f));
        points.Add(new Vector2(16, -8));
        return new SpriteBuilder("Hills").VerticalGradient(points.ToArray(), color, Color.Lerp(color, Color.black, 0.25f)).Build();
    }

    public static Sprite Sky() => new SpriteBuilder("Sky")
        .VerticalGradient([new(-20, -10), new(20, -10), new(20, 10), new(-20, 10)], WidgetPalette.Sky, WidgetPalette.SkyLow)
        .Build();

    public static Sprite Sun() => new SpriteBuilder("Sun")
        .Circle(Vector2.Zero, 1.3f, new Color(1, 0.95f, 0.7f, 0.35f), 48)
        .Circle(Vector2.Zero, 0.95f, Color.Hex("#FFE08A"), 48)
        .Build();

    public static Sprite Wheel() => new SpriteBuilder("Wheel")
        .Circle(Vector2.Zero, 0.6f, Color.Hex("#22223B"), 36)
        .Circle(Vector2.Zero, 0.42f, Color.Hex("#C9CCD5"), 36)
        .Line(new Vector2(-0.4f, 0), new Vector2(0.4f, 0), 0.07f, Color.Hex("#4A4E69"))
        .Line(new Vector2(0, -0.4f), new Vector2(0, 0.4f), 0.07f, Color.Hex("#4A4E69"))
        .Circle(Vector2.Zero, 0.1f, Color.Hex("#22223B"), 12)
        .Build();
}
