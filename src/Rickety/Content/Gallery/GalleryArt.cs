/*
 * Draws the gallery's pictures from code, each method returning a newly built sprite. Shapes are
 * added back to front, so the order of the builder calls decides what covers what: a face must
 * come before its visor, and the visor before the eyes. Hills and Rider take their colours from
 * the caller, Sky reads GalleryPalette, and the rest use their own literals.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Gallery;

/// <summary>The gallery's vector drawings: the sky's hills and sun, a rider's face for the cards, the preview bike.</summary>
public static class GalleryArt
{
    /// <summary>
    /// The phase moves the second wave twice as far as the first, so another phase changes the
    /// outline and does not merely slide it. The crest stays within 1.05 of height, which must
    /// therefore be above -6.95 to clear the base at -8.
    /// </summary>
    public static Sprite Hills(Color color, float height, float phase)
    {
        var points = new List<Vector2> { new(-16, -8) };
        // The bound just past 16 takes in the sample at x = 16, so the crest has 65 points and
        // ends directly above the closing corner.
        for (var x = -16f; x <= 16.01f; x += 0.5f)
            points.Add(new Vector2(x, height + MathF.Sin(x * 0.45f + phase) * 0.8f + MathF.Sin(x * 1.1f + phase * 2) * 0.25f));
        points.Add(new Vector2(16, -8));
        return new SpriteBuilder("Hills").VerticalGradient(points.ToArray(), color, Color.Lerp(color, Color.black, 0.25f)).Build();
    }

    public static Sprite Sky() => new SpriteBuilder("Sky")
        .VerticalGradient([new(-20, -10), new(20, -10), new(20, 10), new(-20, 10)], GalleryPalette.Sky, GalleryPalette.SkyLow)
        .Build();

    /// <summary>
    /// The wide translucent disc goes first and shows only as a halo, 0.35 wide, around the opaque
    /// one.
    /// </summary>
    public static Sprite Sun() => new SpriteBuilder("Sun")
        .Circle(Vector2.Zero, 1.3f, new Color(1, 0.95f, 0.7f, 0.35f), 48)
        .Circle(Vector2.Zero, 0.95f, Color.Hex("#FFE08A"), 48)
        .Build();

    /// <summary>A round face in a helmet, for a card: the helmet takes the card's colour.</summary>
    public static Sprite Rider(Color helmet) => new SpriteBuilder("Rider")
        .Circle(new Vector2(0, -0.1f), 1.05f, Color.Hex("#00000030"), 40)
        .Circle(Vector2.Zero, 1f, Color.Hex("#F2C6A0"), 40)
        .Polygon(helmet, Arc(1.08f, 12, 168, 20))
        .RoundedRect(new Vector2(0, 0.18f), new Vector2(1.5f, 0.42f), 0.2f, Color.Hex("#1B2A4A"))
        .Circle(new Vector2(-0.35f, 0.18f), 0.1f, Color.white, 12)
        .Circle(new Vector2(0.35f, 0.18f), 0.1f, Color.white, 12)
        .Polygon(Color.Hex("#B5543C"), new Vector2(-0.35f, -0.45f), new Vector2(0.35f, -0.45f), new Vector2(0, -0.62f))
        .Build();

    /// <summary>
    /// The inner disc leaves a dark tyre 0.18 thick, and the spokes stop at 0.4, just inside its
    /// edge at 0.42.
    /// </summary>
    public static Sprite Wheel() => new SpriteBuilder("Wheel")
        .Circle(Vector2.Zero, 0.6f, Color.Hex("#22223B"), 36)
        .Circle(Vector2.Zero, 0.42f, Color.Hex("#C9CCD5"), 36)
        .Line(new Vector2(-0.4f, 0), new Vector2(0.4f, 0), 0.07f, Color.Hex("#4A4E69"))
        .Line(new Vector2(0, -0.4f), new Vector2(0, 0.4f), 0.07f, Color.Hex("#4A4E69"))
        .Circle(Vector2.Zero, 0.1f, Color.Hex("#22223B"), 12)
        .Build();

    public static Sprite BikeFrame() => new SpriteBuilder("Bike")
        .Line(new Vector2(-1.1f, 0), new Vector2(-0.1f, 0.9f), 0.16f, Color.Hex("#EF476F"))
        .Line(new Vector2(-0.1f, 0.9f), new Vector2(1.1f, 0), 0.16f, Color.Hex("#EF476F"))
        .Line(new Vector2(-1.1f, 0), new Vector2(0.3f, 0.1f), 0.16f, Color.Hex("#C9184A"))
        .RoundedRect(new Vector2(-0.2f, 1.0f), new Vector2(0.9f, 0.22f), 0.1f, Color.Hex("#22223B"))
        .Line(new Vector2(0.75f, 0.35f), new Vector2(0.95f, 1.2f), 0.12f, Color.Hex("#4A4E69"))
        .Line(new Vector2(0.8f, 1.2f), new Vector2(1.2f, 1.3f), 0.12f, Color.Hex("#4A4E69"))
        .Build();

    /// <summary>
    /// The soil spans y from -1 to 0 and the grass from -0.04 to 0.14, so the visible surface lies
    /// slightly above zero.
    /// </summary>
    public static Sprite Ground() => new SpriteBuilder("Ground")
        .Rect(new Vector2(0, -0.5f), new Vector2(8, 1), Color.Hex("#6B4F3A"))
        .Rect(new Vector2(0, 0.05f), new Vector2(8, 0.18f), Color.Hex("#7BC96F"))
        .Build();

    /// <summary>
    /// Returns steps + 1 points, both ends included, and steps must be at least 1. Rider's helmet
    /// uses 21 points from 12 to 168 degrees; the polygon closes them with a straight edge at y =
    /// 1.08 × sin 12°, about 0.22.
    /// </summary>
    private static Vector2[] Arc(float r, float fromDegrees, float toDegrees, int steps)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // The degrees are floats, so dividing by steps keeps the fraction: the helmet's points
            // lie 7.8 degrees apart.
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }
}
