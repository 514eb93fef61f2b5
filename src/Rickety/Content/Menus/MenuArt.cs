/*
 * Draws the menu icons as sprites in code: shapes are chained onto a SpriteBuilder and Build turns
 * them into the finished picture. Shapes added later lie over earlier ones, so the order of calls
 * is part of the drawing. Coordinates are fractions of the icon's size with y pointing up and (0,
 * 0) in the middle, which lets a caller show an icon at whatever size it needs. Arc supplies the
 * curved outlines, and Speaker the body that both sound icons start from. Nothing is cached here:
 * a call to one of the icon methods runs the drawing again.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Menus;

/// <summary>The menu screens' vector icons, each drawn in a box of one unit around its centre.</summary>
public static class MenuArt
{
    private static readonly Color SteelDeep = Color.Hex("#6B7080");
    /// <summary>
    /// Shared by the padlock, the trophy and the arcs of the tilt icon, so a new shade changes all
    /// three.
    /// </summary>
    private static readonly Color Gold = Color.Hex("#FFD166");
    private static readonly Color GoldDeep = Color.Hex("#E09F3E");

    /// <summary>A padlock: the achievement not earned yet.</summary>
    public static Sprite Lock() => new SpriteBuilder("Lock")
        .Polyline(Arc(new Vector2(0, 0.08f), 0.2f, 0, MathF.PI), 0.1f, SteelDeep)
        .Line(new Vector2(-0.2f, 0.08f), new Vector2(-0.2f, -0.02f), 0.1f, SteelDeep)
        .Line(new Vector2(0.2f, 0.08f), new Vector2(0.2f, -0.02f), 0.1f, SteelDeep)
        .RoundedRect(new Vector2(0, -0.17f), new Vector2(0.64f, 0.5f), 0.1f, Gold)
        .RoundedRect(new Vector2(0, -0.22f), new Vector2(0.64f, 0.4f), 0.1f, GoldDeep)
        .Circle(new Vector2(0, -0.12f), 0.07f, Color.Hex("#3D2B1F"), 16)
        .Rect(new Vector2(0, -0.24f), new Vector2(0.05f, 0.16f), Color.Hex("#3D2B1F"))
        .Build();

    /// <summary>A winner's cup: the leaderboard.</summary>
    public static Sprite Trophy() => new SpriteBuilder("Trophy")
        .Ring(new Vector2(-0.26f, 0.18f), 0.08f, 0.14f, GoldDeep, 20)
        .Ring(new Vector2(0.26f, 0.18f), 0.08f, 0.14f, GoldDeep, 20)
        .Polygon(Gold, new Vector2(-0.3f, 0.38f), new Vector2(0.3f, 0.38f), new Vector2(0.22f, 0.02f), new Vector2(0.08f, -0.08f), new Vector2(-0.08f, -0.08f), new Vector2(-0.22f, 0.02f))
        .Rect(new Vector2(0, -0.18f), new Vector2(0.1f, 0.2f), GoldDeep)
        .RoundedRect(new Vector2(0, -0.34f), new Vector2(0.42f, 0.14f), 0.04f, Gold)
        .Polygon(Color.white.WithAlpha(0.45f), new Vector2(-0.2f, 0.33f), new Vector2(-0.1f, 0.33f), new Vector2(-0.14f, 0.06f))
        .Build();

    /// <summary>A little house: the way home.</summary>
    public static Sprite Home() => new SpriteBuilder("Home")
        .Polygon(Color.white, new Vector2(0, 0.4f), new Vector2(0.42f, 0.02f), new Vector2(-0.42f, 0.02f))
        .Rect(new Vector2(0, -0.17f), new Vector2(0.56f, 0.4f), Color.white)
        .RoundedRect(new Vector2(0, -0.24f), new Vector2(0.16f, 0.26f), 0.04f, Color.Hex("#1B2A4A"))
        .Build();

    /// <summary>A loudspeaker sending out its sound: a switch that is on.</summary>
    public static Sprite SpeakerOn()
    {
        // Speaker returns a builder that is not yet built. The Polyline results below are dropped,
        // which works because the builder collects the shapes in itself.
        var b = Speaker("SpeakerOn");
        // Angles are in radians: -0.8 to 0.8 is about 46° to either side of straight right, so the
        // waves open away from the cone.
        b.Polyline(Arc(new Vector2(0.04f, 0), 0.16f, -0.8f, 0.8f), 0.06f, Color.white);
        // Radius 0.3 against 0.16 with strokes 0.06 thick leaves a clear gap of 0.08 between the
        // two waves.
        b.Polyline(Arc(new Vector2(0.04f, 0), 0.3f, -0.8f, 0.8f), 0.06f, Color.white);
        return b.Build();
    }

    /// <summary>A loudspeaker struck silent: a switch that is off.</summary>
    public static Sprite SpeakerOff() => Speaker("SpeakerOff")
        .Line(new Vector2(0.12f, -0.14f), new Vector2(0.4f, 0.14f), 0.07f, Color.Hex("#EF476F"))
        .Line(new Vector2(0.12f, 0.14f), new Vector2(0.4f, -0.14f), 0.07f, Color.Hex("#EF476F"))
        .Build();

    /// <summary>A gamepad: the control choice.</summary>
    public static Sprite Gamepad() => new SpriteBuilder("Gamepad")
        .RoundedRect(Vector2.Zero, new Vector2(0.86f, 0.44f), 0.2f, Color.white)
        .Rect(new Vector2(-0.22f, 0), new Vector2(0.2f, 0.06f), Color.Hex("#1B2A4A"))
        .Rect(new Vector2(-0.22f, 0), new Vector2(0.06f, 0.2f), Color.Hex("#1B2A4A"))
        .Circle(new Vector2(0.18f, 0.06f), 0.05f, Color.Hex("#EF476F"), 12)
        .Circle(new Vector2(0.28f, -0.04f), 0.05f, Color.Hex("#2EC4B6"), 12)
        .Build();

    /// <summary>On-screen buttons: a round pad with its arrows.</summary>
    public static Sprite Buttons() => new SpriteBuilder("Buttons")
        .Circle(new Vector2(-0.22f, 0), 0.2f, Color.white.WithAlpha(0.35f), 28)
        .Circle(new Vector2(0.22f, 0), 0.2f, Color.white.WithAlpha(0.35f), 28)
        .Polygon(Color.white, new Vector2(-0.14f, 0.1f), new Vector2(-0.14f, -0.1f), new Vector2(-0.3f, 0))
        .Polygon(Color.white, new Vector2(0.14f, 0.1f), new Vector2(0.14f, -0.1f), new Vector2(0.3f, 0))
        .Build();

    /// <summary>A phone tilted in the hands: the tilt control.</summary>
    public static Sprite TiltPhone()
    {
        var b = new SpriteBuilder("TiltPhone");
        // A negative angle turns clockwise with y up: about 20°, so the phone's right end dips.
        var turn = Matrix3x2.CreateRotation(-0.35f);
        // Passes corners written for an upright phone through the turn, so body and screen tilt
        // together. For example (0.36, 0) lands near (0.34, -0.12).
        Vector2 T(float x, float y) => Vector2.Transform(new Vector2(x, y), turn);
        b.Polygon(Color.white, T(-0.36f, -0.2f), T(0.36f, -0.2f), T(0.36f, 0.2f), T(-0.36f, 0.2f));
        b.Polygon(Color.Hex("#1B2A4A"), T(-0.3f, -0.15f), T(0.3f, -0.15f), T(0.3f, 0.15f), T(-0.3f, 0.15f));
        // The corners of the phone lie about 0.412 from the centre and the stroke's inner edge at
        // 0.44 - 0.025 = 0.415, so the arcs just clear it. A larger phone or a thicker stroke
        // would make them touch.
        b.Polyline(Arc(Vector2.Zero, 0.44f, 0.6f, 1.6f), 0.05f, Gold);
        // The same arc half a turn further on, which puts it on the opposite side.
        b.Polyline(Arc(Vector2.Zero, 0.44f, MathF.PI + 0.6f, MathF.PI + 1.6f), 0.05f, Gold);
        return b.Build();
    }

    /// <summary>An open door with an arrow leaving through it: log out.</summary>
    public static Sprite Door() => new SpriteBuilder("Door")
        .Polyline([new(0.06f, 0.22f), new(0.06f, 0.36f), new(-0.34f, 0.36f), new(-0.34f, -0.36f), new(0.06f, -0.36f), new(0.06f, -0.22f)], 0.08f, Color.white)
        .Line(new Vector2(-0.16f, 0), new Vector2(0.26f, 0), 0.09f, Color.white)
        .Polygon(Color.white, new Vector2(0.38f, 0), new Vector2(0.2f, 0.15f), new Vector2(0.2f, -0.15f))
        .Build();

    /// <summary>
    /// The box ends at x = -0.16 and the cone starts at -0.18, an overlap that leaves no seam. The
    /// cone's wide end stops at 0.04, the centre the sound waves are drawn around.
    /// </summary>
    private static SpriteBuilder Speaker(string name) => new SpriteBuilder(name)
        .Rect(new Vector2(-0.24f, 0), new Vector2(0.16f, 0.24f), Color.white)
        .Polygon(Color.white, new Vector2(-0.18f, 0.12f), new Vector2(0.04f, 0.32f), new Vector2(0.04f, -0.32f), new Vector2(-0.18f, -0.12f));

    /// <summary>
    /// Points along a circle from one angle to the other, in radians counter-clockwise from the
    /// right; a smaller end angle runs clockwise. The padlock's arc of 0 to π with radius 0.2
    /// around (0, 0.08) starts at (0.2, 0.08), peaks at (0, 0.28) and ends at (-0.2, 0.08), just
    /// where its two straight legs begin.
    /// </summary>
    private static Vector2[] Arc(Vector2 centre, float radius, float from, float to)
    {
        const int Steps = 12;
        // Twelve segments need thirteen points, since both ends are included.
        var points = new Vector2[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            // The float product comes before the division; i / Steps alone would be whole-number
            // division and give 0 until the last point.
            var a = from + (to - from) * i / Steps;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }
}
