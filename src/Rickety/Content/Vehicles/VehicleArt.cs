/*
 * Draws wheels, limbs and heads into sprites and keeps each one in a shared dictionary under a
 * string key. Wheel, Limb and Head all go through Get, which runs their drawing code when the key
 * is absent and otherwise returns the stored sprite. The key alone decides a hit, so whatever
 * changes a picture has to be reflected in its key. Shapes are added to an Ink from back to front
 * and turned into a sprite by Build. Head hands over to Gear for the headgear, and Arc and Perp
 * work out the points. Nothing removes an entry, so sprites last as long as the process.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Vehicles;

/// <summary>The vehicles' sprites, each drawn once and shared by every copy (wheels are cut into triangles once, not drawn as circles).</summary>
internal static class VehicleArt
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// Two threads asking for the same missing key may both run draw, but one result is stored and
    /// both get that one. So draw should do nothing except make the sprite.
    /// </summary>
    public static Sprite Get(string key, Func<string, Sprite> draw) => Cache.GetOrAdd(key, draw);

    /// <summary>
    /// The key holds the radius to three decimals and the look's hash, which a record computes from
    /// its values. Equal looks therefore share a sprite, and radii of 0.42 and 0.4203 share one
    /// too. The invariant format keeps the key the same under every culture.
    /// </summary>
    public static Sprite Wheel(float radius, WheelLook look) => Get(
        FormattableString.Invariant($"wheel/{radius:0.###}/{look.GetHashCode()}"),
        key =>
        {
            var ink = new Ink(key);
            // The rim is what the tyre leaves over: radius 0.42 with a TyreShare of 0.28 gives
            // 0.42 * 0.72 = 0.3024.
            var rim = radius * (1 - look.TyreShare);
            ink.Disc(Vector2.Zero, radius, look.Tyre, 36);
            // Tread blocks let the eye see the wheel turn.
            for (var i = 0; i < 12; i++)
            {
                // Twelve blocks sit 30 degrees apart, each reaching from 86% to 97% of the radius,
                // so they stay within the tyre's edge.
                var a = i * MathF.Tau / 12;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                ink.Line(d * (radius * 0.86f), d * (radius * 0.97f), radius * 0.12f, Color.Hex("#45403F"));
            }
            ink.Disc(Vector2.Zero, rim, look.Rim, 28);
            ink.Ring(Vector2.Zero, rim * 0.78f, rim * 0.9f, look.Spoke * new Color(1, 1, 1, 0.55f));
            // A look without spokes gets two discs on opposite sides of the hub instead. The loop
            // below then runs zero times, so its division by look.Spokes is not reached with 0.
            if (look.Spokes == 0)
            {
                ink.Disc(new Vector2(rim * 0.45f, 0), rim * 0.14f, look.Spoke);
                ink.Disc(new Vector2(-rim * 0.45f, 0), rim * 0.14f, look.Spoke);
            }
            for (var i = 0; i < look.Spokes; i++)
            {
                var a = i * MathF.Tau / look.Spokes;
                ink.Line(Vector2.Zero, new Vector2(MathF.Cos(a), MathF.Sin(a)) * (rim * 0.8f), MathF.Max(0.025f, rim * 0.09f), look.Spoke);
            }
            // The hub goes on after the spokes and hides where they meet. The minimum sizes keep
            // hub, highlight and spokes visible on very small wheels: a rim of 0.1 would give a
            // hub of 0.024, which is raised to 0.05.
            ink.Disc(Vector2.Zero, MathF.Max(0.05f, rim * 0.24f), Color.Hex("#5C5552"));
            ink.Dot(new Vector2(-rim * 0.06f, rim * 0.06f), MathF.Max(0.02f, rim * 0.09f), Color.Hex("#D6D0CC"));
            return ink.Build();
        });

    /// <summary>A limb or the torso, from its pivot (0, 0) to <paramref name="end"/>.</summary>
    public static Sprite Limb(string key, Vector2 end, float width, Color color, Color? tip = null, float tipSize = 0) => Get(key, k =>
    {
        var ink = new Ink(k).Tube(Vector2.Zero, end, width, color);
        // Without a tip colour the limb ends plain and tipSize is not used.
        if (tip is { } t)
            ink.Disc(end, tipSize, t, 16);
        // The highlight runs from 15% to 80% of the limb, moved sideways by 0.22 of its width.
        // Perp turns counter-clockwise, so on a limb hanging straight down it lies on the +x side.
        ink.Line(end * 0.15f + Perp(end, width * 0.22f), end * 0.8f + Perp(end, width * 0.22f), width * 0.18f, Color.Lerp(color, Color.white, 0.35f));
        return ink.Build();
    });

    /// <summary>A head on a neck: the neck at (0, 0), the face looking towards +x.</summary>
    public static Sprite Head(string key, Vector2 center, float r, RiderLook look) => Get(key, k =>
    {
        var ink = new Ink(k);
        // The neck stops at 60% of the way to the head's centre; the disc drawn next covers its
        // upper end if r is at least 40% of that distance.
        ink.Tube(Vector2.Zero, center * 0.6f, r * 0.45f, look.Skin);
        ink.Disc(center, r, look.Skin, 28);
        // Face: a big eye, a nose and a grin, all leaning forward.
        ink.Dot(center + new Vector2(r * 0.42f, r * 0.18f), r * 0.2f, Color.white);
        ink.Dot(center + new Vector2(r * 0.5f, r * 0.16f), r * 0.11f, Ink.Outline);
        ink.Disc(center + new Vector2(r * 0.92f, -r * 0.05f), r * 0.17f, Color.Lerp(look.Skin, Color.Hex("#C46A4E"), 0.35f), 14);
        ink.Line(center + new Vector2(r * 0.25f, -r * 0.45f), center + new Vector2(r * 0.7f, -r * 0.38f), r * 0.1f, Ink.Outline);
        ink.Dot(center + new Vector2(-r * 0.1f, -r * 0.15f), r * 0.16f, Color.Lerp(look.Skin, Color.Hex("#E07A7A"), 0.5f));
        // Headgear comes last so that it lies over the face.
        Gear(ink, center, r, look);
        return ink.Build();
    });

    /// <summary>
    /// Offsets are multiples of the head radius r from its centre c, so the gear scales with the
    /// head and +x stays the side the face looks to.
    /// </summary>
    private static void Gear(Ink ink, Vector2 c, float r, RiderLook look)
    {
        var shine = Color.Lerp(look.Gear, Color.white, 0.45f);
        switch (look.HeadGear)
        {
            case HeadGear.Helmet:
                // The shell spans 210 degrees in 14 steps of 15 degrees, at 1.12 times the head
                // radius so that it stands out all round.
                ink.Shape(look.Gear, Arc(c, r * 1.12f, -10, 200, 14, c + new Vector2(r * 0.2f, r * 0.05f)));
                ink.Fill(Color.Hex("#9AD1F0"), c + new Vector2(r * 0.3f, r * 0.05f), c + new Vector2(r * 1.12f, r * 0.05f), c + new Vector2(r * 1.0f, r * 0.42f), c + new Vector2(r * 0.35f, r * 0.42f));
                ink.Line(c + new Vector2(-r * 0.6f, r * 0.6f), c + new Vector2(-r * 0.1f, r * 0.92f), r * 0.12f, shine);
                break;
            case HeadGear.Cap:
                ink.Shape(look.Gear, Arc(c, r * 1.04f, 5, 175, 10, c));
                ink.Shape(look.Gear, c + new Vector2(r * 0.7f, r * 0.35f), c + new Vector2(r * 1.55f, r * 0.28f), c + new Vector2(r * 1.5f, r * 0.42f), c + new Vector2(r * 0.7f, r * 0.55f));
                ink.Dot(c + new Vector2(-r * 0.1f, r * 1.0f), r * 0.12f, shine);
                break;
            case HeadGear.Hair:
                ink.Shape(look.Gear, c + new Vector2(-r * 1.05f, -r * 0.1f), c + new Vector2(-r * 0.9f, r * 0.75f), c + new Vector2(-r * 0.2f, r * 1.15f), c + new Vector2(r * 0.6f, r * 1.0f), c + new Vector2(r * 1.0f, r * 0.55f), c + new Vector2(r * 0.3f, r * 0.6f), c + new Vector2(-r * 0.4f, r * 0.35f), c + new Vector2(-r * 0.6f, -r * 0.3f));
                break;
            case HeadGear.TopHat:
                ink.Box(c + new Vector2(0, r * 0.85f), new Vector2(r * 2.1f, r * 0.22f), r * 0.08f, look.Gear);
                ink.Box(c + new Vector2(-r * 0.05f, r * 1.55f), new Vector2(r * 1.3f, r * 1.2f), r * 0.1f, look.Gear);
                ink.Fill(Color.Hex("#C8553D"), c + new Vector2(-r * 0.7f, r * 1.05f), c + new Vector2(r * 0.6f, r * 1.05f), c + new Vector2(r * 0.6f, r * 1.22f), c + new Vector2(-r * 0.7f, r * 1.22f));
                break;
            case HeadGear.Crown:
                ink.Shape(look.Gear, c + new Vector2(-r * 0.75f, r * 0.6f), c + new Vector2(r * 0.75f, r * 0.6f), c + new Vector2(r * 0.9f, r * 1.45f), c + new Vector2(r * 0.45f, r * 1.05f), c + new Vector2(0, r * 1.55f), c + new Vector2(-r * 0.45f, r * 1.05f), c + new Vector2(-r * 0.9f, r * 1.45f));
                ink.Dot(c + new Vector2(0, r * 0.85f), r * 0.14f, Color.Hex("#E63946"));
                break;
            default:
                // HeadGear.Hood has no case of its own and is drawn here, as is any other value
                // without one. The fan covers the face, so a patch of skin opens it again and the
                // eye is repeated over the patch. Its offsets match those in Head; change both
                // together.
                ink.Shape(look.Gear, Arc(c, r * 1.15f, -20, 250, 16, c + new Vector2(r * 0.1f, -r * 0.2f)));
                ink.Fill(look.Skin, c + new Vector2(r * 0.2f, -r * 0.55f), c + new Vector2(r * 1.02f, -r * 0.4f), c + new Vector2(r * 1.02f, r * 0.55f), c + new Vector2(r * 0.15f, r * 0.55f));
                ink.Dot(c + new Vector2(r * 0.42f, r * 0.18f), r * 0.2f, Color.white);
                ink.Dot(c + new Vector2(r * 0.5f, r * 0.16f), r * 0.11f, Ink.Outline);
                break;
        }
    }

    /// <summary>A fan from <paramref name="from"/> degrees round to <paramref name="to"/> (counter-clockwise), closed through <paramref name="hub"/>.</summary>
    private static Vector2[] Arc(Vector2 c, float r, float from, float to, int steps, Vector2 hub)
    {
        // An end below the start is taken as one turn further on, so 350 to 10 sweeps 20 degrees,
        // up to 370, rather than 340 degrees backwards.
        var end = to < from ? to + 360 : to;
        // Both ends of the arc are included, which makes steps + 1 points, and the hub fills the
        // last place: 14 steps give 16 points. steps must be at least 1, because 0 would divide
        // zero by zero.
        var points = new Vector2[steps + 2];
        for (var i = 0; i <= steps; i++)
        {
            var a = float.Lerp(from, end, i / (float)steps) * MathF.PI / 180;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        points[^1] = hub;
        return points;
    }

    /// <summary>
    /// Turns d a quarter turn counter-clockwise and gives it the length by: (0, -2) with 0.1
    /// becomes (0.1, 0). A d of almost no length has no direction, so it gives zero instead of
    /// dividing by zero.
    /// </summary>
    private static Vector2 Perp(Vector2 d, float by)
    {
        var len = d.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(-d.Y, d.X) / len * by;
    }
}
