/*
 * Builds each sprite from fixed shapes through a SpriteBuilder, anew on every call. GalleryScene
 * uses the rider on its cards and the bike and ground in its live preview.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.DevScenes.Gallery;

/// <summary>The gallery's own vector drawings: a rider's face for the cards, the preview bike, its ground.</summary>
public static class GalleryArt
{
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
    /// The lower ends of the frame lie at x = -1.1 and 1.1 with y = 0, exactly where BuildPreview
    /// puts the wheels; move both together.
    /// </summary>
    public static Sprite BikeFrame() => new SpriteBuilder("Bike")
        .Line(new Vector2(-1.1f, 0), new Vector2(-0.1f, 0.9f), 0.16f, Color.Hex("#EF476F"))
        .Line(new Vector2(-0.1f, 0.9f), new Vector2(1.1f, 0), 0.16f, Color.Hex("#EF476F"))
        .Line(new Vector2(-1.1f, 0), new Vector2(0.3f, 0.1f), 0.16f, Color.Hex("#C9184A"))
        .RoundedRect(new Vector2(-0.2f, 1.0f), new Vector2(0.9f, 0.22f), 0.1f, Color.Hex("#22223B"))
        .Line(new Vector2(0.75f, 0.35f), new Vector2(0.95f, 1.2f), 0.12f, Color.Hex("#4A4E69"))
        .Line(new Vector2(0.8f, 1.2f), new Vector2(1.2f, 1.3f), 0.12f, Color.Hex("#4A4E69"))
        .Build();

    public static Sprite Ground() => new SpriteBuilder("Ground")
        .Rect(new Vector2(0, -0.5f), new Vector2(8, 1), Color.Hex("#6B4F3A"))
        .Rect(new Vector2(0, 0.05f), new Vector2(8, 0.18f), Color.Hex("#7BC96F"))
        .Build();

    /// <summary>
    /// Gives steps + 1 points, both ends included, so steps must be at least 1: zero would divide 0
    /// by 0 and yield NaN.
    /// </summary>
    private static Vector2[] Arc(float r, float fromDegrees, float toDegrees, int steps)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // The product is a float before the division, so nothing is truncated. For the helmet,
            // i = 10 of 20 gives 12 + 156 / 2 = 90 degrees, the top of the head.
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }
}
