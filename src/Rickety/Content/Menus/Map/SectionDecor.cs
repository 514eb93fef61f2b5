/*
 * Draws the scenery of a map stretch into a SpriteBuilder that the caller owns, in units where y
 * grows upward. SectionArt calls Horizon after the sky and before the ground, so the ground covers
 * the feet of the silhouettes, and calls Prop once per scenery spot after the road. Prop lays a
 * shadow and picks a drawing from the Props table by scenery kind and seed. Each drawing works
 * upward from its foot point and multiplies its offsets by the size; later shapes cover earlier
 * ones, so the order of calls inside a drawing is part of the picture.
 */
using System.Numerics;
using Rickety.Content.MapObjects;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Menus.Map;

/// <summary>The scenery of the map's stretches: a far horizon and small props after each pack's contraptions, standing on a foot point.</summary>
public static class SectionDecor
{
    /// <summary>
    /// These colours are shared between drawings: the dark leaf, for one, paints round trees, pines
    /// and the reeds of a pond, so a change here shows in several kinds of scenery.
    /// </summary>
    private static readonly Color Leaf = Color.Hex("#5FA663");
    private static readonly Color LeafDark = Color.Hex("#3E7D4A");
    private static readonly Color Bark = Color.Hex("#8C5A2B");
    private static readonly Color Steel = Color.Hex("#7D8597");
    private static readonly Color Flame = Color.Hex("#F77F00");
    private static readonly Color FlameCore = Color.Hex("#FCBF49");

    /// <summary>The far silhouettes along the horizon at height <paramref name="y"/>, kept within the stretch's width <paramref name="w"/>.</summary>
    public static void Horizon(SpriteBuilder b, MapTheme theme, float w, float y)
    {
        // Both tones mix the low sky with the low ground. The one with less ground in it, 25%
        // against 45%, stays closer to the sky and so looks more distant.
        var far = Color.Lerp(theme.SkyLow, theme.GroundLow, 0.45f);
        var farther = Color.Lerp(theme.SkyLow, theme.GroundLow, 0.25f);
        // The enum's position varies the shapes: Peaks gives 3 and Inferno 6, so their ridges
        // differ. Reordering MapDecor would redraw the horizons, and two packs of one kind share
        // the same skyline.
        var salt = (int)theme.Decor;
        switch (theme.Decor)
        {
            case MapDecor.Peaks:
            case MapDecor.Inferno:
                // The base lies 0.4 under the horizon. The ground line dips at most 0.16 + 0.07 =
                // 0.23, so the flat bottom edge stays hidden behind it.
                b.Polygon(Ridge(w, y - 0.4f, x => Peaks(x, salt) + y), farther);
                for (var i = 0; i < 5; i++)
                {
                    // Peak must return the same values here as it does inside Peaks, or the caps
                    // and glows would float off the ridge.
                    var (px, top) = Peak(i, salt);
                    var apex = new Vector2(px, y + top);
                    // The snow cap drops 0.45 over a half width of 0.5, which is the ridge's own
                    // slope of 0.9, so its sides lie along the flanks. On Inferno the even peaks
                    // 0, 2 and 4 get a glow instead.
                    if (theme.Decor == MapDecor.Peaks)
                        b.Polygon(Color.white, apex + new Vector2(-0.5f, -0.45f), apex + new Vector2(0.5f, -0.45f), apex);
                    else if (i % 2 == 0)
                        b.Circle(apex + new Vector2(0, 0.12f), 0.2f, FlameCore.WithAlpha(0.85f), 16);
                }
                break;
            case MapDecor.Bombs:
            case MapDecor.Factory:
                for (var i = 0; i < 6; i++)
                {
                    // The positions are fixed and do not follow w: the last block stands at 16.2
                    // and its side block ends at 17.5, so the stretch has to be at least that
                    // wide.
                    var x = 1.2f + i * 3;
                    var height = 0.9f + MapArt.Hash(i, salt) * 0.8f;
                    // Centring at half the height and adding 0.4 stretches the block 0.2 both
                    // ways: height 1 runs from y - 0.2 to y + 1.2.
                    b.Rect(new Vector2(x, y + height / 2), new Vector2(1.3f, height + 0.4f), farther);
                    b.Rect(new Vector2(x + 0.9f, y + height * 0.3f), new Vector2(0.8f, height * 0.6f + 0.4f), far);
                    if (theme.Decor == MapDecor.Factory)
                        b.Rect(new Vector2(x - 0.35f, y + height + 0.4f), new Vector2(0.22f, 0.6f), farther);
                }
                break;
            case MapDecor.Clouds:
                for (var i = 0; i < 6; i++)
                {
                    // Each bank is three overlapping circles 0.6 apart, the middle one higher and
                    // larger. The last bank reaches x = 17.6, again whatever w is.
                    for (var k = 0; k < 3; k++)
                        b.Circle(new Vector2(1.4f + i * 3 - 0.6f + k * 0.6f, y + 0.2f + (k == 1 ? 0.35f : 0)), 0.6f + (k == 1 ? 0.2f : 0), Color.white.WithAlpha(0.75f), 24);
                }
                break;
            default:
                // Garden, Sawmill and Swamp get rolling hills from two sine waves, shifted by the
                // salt. The waves sum to at most 0.58 either way, so the skyline stays between y -
                // 0.03 and y + 1.13, above the base.
                b.Polygon(Ridge(w, y - 0.4f, x => y + 0.55f + MathF.Sin(x * 0.9f + salt) * 0.4f + MathF.Sin(x * 2.3f + salt * 2) * 0.18f), farther);
                break;
        }
    }

    /// <summary>One prop of <paramref name="decor"/>'s kind, chosen by <paramref name="seed"/>, its foot at <paramref name="foot"/>.</summary>
    public static void Prop(SpriteBuilder b, MapDecor decor, Vector2 foot, float size, int seed)
    {
        // The shadow goes down first so that the prop stands on it.
        SectionArt.Ellipse(b, foot, 0.6f * size, 0.12f * size, MapArt.Shade);
        // A kind without an entry in the table throws here, although Horizon would draw hills for
        // it, so a new MapDecor value needs its props added.
        var kinds = Props[decor];
        // The seed must not be negative, since the remainder would be too and the index would
        // throw. In pack 2, low spot 1 has seed 1 + 14 = 15, and 15 % 3 = 0 picks the first
        // drawing. One listed twice comes up for two remainders out of three.
        kinds[seed % kinds.Length](b, foot, size);
    }

    /// <summary>
    /// The one signature the table can hold; Pine and Cog take more parameters and are wrapped in
    /// lambdas that fix them.
    /// </summary>
    private delegate void PropDrawing(SpriteBuilder b, Vector2 foot, float size);

    /// <summary>The props each kind of scenery picks from.</summary>
    private static readonly Dictionary<MapDecor, PropDrawing[]> Props = new()
    {
        [MapDecor.Garden] = [RoundTree, (b, f, s) => Pine(b, f, s, snowy: false), Fence],
        [MapDecor.Sawmill] = [Logs, (b, f, s) => Cog(b, f, s, MapArt.Metal, 12), (b, f, s) => Cog(b, f, s, MapArt.Metal, 8)],
        [MapDecor.Bombs] = [Bomb, Crate, Bomb],
        [MapDecor.Peaks] = [(b, f, s) => Pine(b, f, s, snowy: true), (b, f, s) => Pine(b, f, s, snowy: true), Snowman],
        [MapDecor.Factory] = [(b, f, s) => Cog(b, f, s, Steel, 8), Chimney, (b, f, s) => Cog(b, f, s, Steel, 12)],
        [MapDecor.Swamp] = [Pond, Pond, RoundTree],
        [MapDecor.Inferno] = [Fire, LavaPool, Fire],
        [MapDecor.Clouds] = [Cloud, Balloon, Cloud],
    };

    private static void RoundTree(SpriteBuilder b, Vector2 foot, float s)
    {
        b.InkedBox(foot + new Vector2(0, 0.35f * s), new Vector2(0.18f, 0.7f) * s, 0.04f, Bark);
        // The two dark clumps come before the lighter one, which overlaps them from above and
        // becomes the front of the crown.
        b.InkedCircle(foot + new Vector2(-0.25f * s, 0.85f * s), 0.32f * s, LeafDark);
        b.InkedCircle(foot + new Vector2(0.22f * s, 0.9f * s), 0.34f * s, LeafDark);
        b.InkedCircle(foot + new Vector2(0, 1.15f * s), 0.38f * s, Leaf);
    }

    private static void Pine(SpriteBuilder b, Vector2 foot, float s, bool snowy)
    {
        b.InkedBox(foot + new Vector2(0, 0.15f * s), new Vector2(0.16f, 0.3f) * s, 0.03f, Bark);
        for (var k = 0; k < 3; k++)
        {
            // Tiers start at 0.3, 0.68 and 1.06 and are 0.6 tall, so each overlaps the one below
            // by 0.22, narrowing as they rise to a tip at 1.66.
            var y = 0.3f + k * 0.38f;
            var half = (0.55f - k * 0.13f) * s;
            b.InkedPolygon(LeafDark, foot + new Vector2(-half, y * s), foot + new Vector2(half, y * s), foot + new Vector2(0, (y + 0.6f) * s));
            // At 0.4 of its 0.6 height a tier has narrowed to a third of its base; the cap takes
            // 0.35, just enough to cover both flanks.
            if (snowy)
                b.Polygon(Color.white, foot + new Vector2(-half * 0.35f, (y + 0.4f) * s), foot + new Vector2(half * 0.35f, (y + 0.4f) * s), foot + new Vector2(0, (y + 0.6f) * s));
        }
    }

    private static void Fence(SpriteBuilder b, Vector2 foot, float s)
    {
        var paint = Color.Hex("#FDF6E3");
        // Rails come first so that the pickets cross in front of them.
        b.InkedBox(foot + new Vector2(0, 0.35f * s), new Vector2(1.3f, 0.1f) * s, 0.02f, paint);
        b.InkedBox(foot + new Vector2(0, 0.6f * s), new Vector2(1.3f, 0.1f) * s, 0.02f, paint);
        for (var k = 0; k < 4; k++)
            b.InkedPolygon(paint, foot + new Vector2((-0.6f + k * 0.4f) * s, 0), foot + new Vector2((-0.48f + k * 0.4f) * s, 0), foot + new Vector2((-0.48f + k * 0.4f) * s, 0.8f * s), foot + new Vector2((-0.54f + k * 0.4f) * s, 0.9f * s), foot + new Vector2((-0.6f + k * 0.4f) * s, 0.8f * s));
    }

    private static void Logs(SpriteBuilder b, Vector2 foot, float s)
    {
        var ring = Color.Hex("#F3D9A4");
        // Two logs lie side by side and the third rests between them.
        foreach (var (x, y) in new[] { (-0.3f, 0.2f), (0.3f, 0.2f), (0f, 0.58f) })
        {
            var c = foot + new Vector2(x, y) * s;
            b.InkedCircle(c, 0.22f * s, Bark, 20).Circle(c, 0.15f * s, ring, 18).Circle(c, 0.05f * s, Bark, 10);
        }
    }

    /// <summary>
    /// The tooth width depends on the radius alone, not on the count. At the tips 12 teeth stand
    /// about 0.55 r apart and are 0.32 r wide; beyond 20 they would run together.
    /// </summary>
    private static void Cog(SpriteBuilder b, Vector2 foot, float s, Color color, int teeth)
    {
        var center = foot + new Vector2(0, 0.45f * s);
        var r = 0.42f * s;
        for (var k = 0; k < teeth; k++)
        {
            var a = k * MathF.Tau / teeth;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            b.InkedLine(center + d * r * 0.7f, center + d * r * 1.05f, r * 0.32f, color);
        }
        // The disc comes after the teeth and hides their inner ends, which start at 0.7 r inside
        // its 0.82 r, so they seem to grow from the rim.
        b.InkedCircle(center, r * 0.82f, color, 28).Circle(center, r * 0.3f, MapArt.Ink, 16).Circle(center, r * 0.18f, Color.Lerp(color, Color.white, 0.4f), 12);
    }

    private static void Crate(SpriteBuilder b, Vector2 foot, float s)
    {
        // Half the box's 0.72 side, so the crate rests exactly on the foot point.
        var c = foot + new Vector2(0, 0.36f * s);
        b.InkedBox(c, new Vector2(0.72f, 0.72f) * s, 0.04f, Color.Hex("#C8894B"));
        b.InkedLine(c + new Vector2(-0.28f, -0.28f) * s, c + new Vector2(0.28f, 0.28f) * s, 0.08f * s, Color.Hex("#8C5A2B"));
        b.InkedLine(c + new Vector2(-0.28f, 0.28f) * s, c + new Vector2(0.28f, -0.28f) * s, 0.08f * s, Color.Hex("#8C5A2B"));
    }

    private static void Bomb(SpriteBuilder b, Vector2 foot, float s)
    {
        var c = foot + new Vector2(0, 0.4f * s);
        // The fuse starts about 0.33 from the centre, inside the 0.38 body drawn next, so its
        // lower end is hidden; the steel cap then covers the place where it emerges.
        b.InkedLine(c + new Vector2(0.18f, 0.28f) * s, c + new Vector2(0.38f, 0.55f) * s, 0.06f * s, Color.Hex("#E9C891"));
        b.InkedCircle(c, 0.38f * s, Color.Hex("#2B2D42"), 28).Circle(c + new Vector2(-0.12f, 0.12f) * s, 0.1f * s, new Color(1, 1, 1, 0.3f), 12);
        b.InkedBox(c + new Vector2(0.16f, 0.3f) * s, new Vector2(0.2f, 0.14f) * s, 0.03f, Steel);
        b.Circle(c + new Vector2(0.4f, 0.6f) * s, 0.1f * s, FlameCore, 12).Circle(c + new Vector2(0.4f, 0.6f) * s, 0.05f * s, Color.white, 8);
    }

    private static void Snowman(SpriteBuilder b, Vector2 foot, float s)
    {
        b.InkedCircle(foot + new Vector2(0, 0.3f * s), 0.3f * s, Color.white).InkedCircle(foot + new Vector2(0, 0.78f * s), 0.21f * s, Color.white);
        b.Polygon(MapArt.Orange, foot + new Vector2(0.02f, 0.76f) * s, foot + new Vector2(0.02f, 0.82f) * s, foot + new Vector2(0.24f, 0.78f) * s);
        b.Circle(foot + new Vector2(-0.07f, 0.84f) * s, 0.03f * s, MapArt.Ink, 8).Circle(foot + new Vector2(0.08f, 0.86f) * s, 0.03f * s, MapArt.Ink, 8);
        // The scarf spans 0.54 to 0.62 and comes last, covering the joint where the head's lowest
        // point at 0.57 meets the body's top at 0.6.
        b.InkedBox(foot + new Vector2(0, 0.58f * s), new Vector2(0.5f, 0.08f) * s, 0.03f, MapArt.Red);
    }

    private static void Chimney(SpriteBuilder b, Vector2 foot, float s)
    {
        b.InkedBox(foot + new Vector2(0, 0.3f * s), new Vector2(0.9f, 0.6f) * s, 0.04f, Color.Hex("#A4ACBD"));
        // The stack runs from 0.5 to 1.2 and so sinks 0.1 into the hall, whose roof is at 0.6.
        b.InkedBox(foot + new Vector2(0.25f, 0.85f) * s, new Vector2(0.22f, 0.7f) * s, 0.03f, MapArt.Red);
        // Each puff is higher, further right and larger than the last, so the smoke drifts and
        // spreads.
        for (var k = 0; k < 3; k++)
            b.Circle(foot + new Vector2(0.32f + k * 0.12f, 1.3f + k * 0.18f) * s, (0.12f + k * 0.04f) * s, new Color(1, 1, 1, 0.6f), 14);
        b.Rect(foot + new Vector2(-0.2f, 0.35f) * s, new Vector2(0.2f, 0.18f) * s, MapArt.Glass);
    }

    private static void Pond(SpriteBuilder b, Vector2 foot, float s)
    {
        // The dark ellipse is larger than the water laid over it, and what remains visible is the
        // pond's rim.
        SectionArt.Ellipse(b, foot + new Vector2(0, 0.12f * s), 0.7f * s, 0.24f * s, MapArt.Ink);
        SectionArt.Ellipse(b, foot + new Vector2(0, 0.13f * s), 0.64f * s, 0.19f * s, MapArt.Blue);
        SectionArt.Ellipse(b, foot + new Vector2(0.2f, 0.12f) * s, 0.14f * s, 0.06f * s, Leaf);
        for (var k = 0; k < 3; k++)
        {
            // This x is already scaled by s, so the lines below scale only their own constants;
            // multiplying it again would pull the reeds out of place at any size but 1.
            var x = (-0.55f + k * 0.12f) * s;
            b.InkedLine(foot + new Vector2(x, 0.1f * s), foot + new Vector2(x + 0.04f * s, (0.7f + k * 0.1f) * s), 0.04f * s, LeafDark);
            b.InkedBox(foot + new Vector2(x + 0.04f * s, (0.7f + k * 0.1f) * s), new Vector2(0.07f, 0.2f) * s, 0.03f, Bark);
        }
    }

    private static void Fire(SpriteBuilder b, Vector2 foot, float s)
    {
        b.InkedPolygon(Flame, foot + new Vector2(0, 1.1f) * s, foot + new Vector2(0.36f, 0.45f) * s, foot + new Vector2(0.28f, 0.08f) * s, foot + new Vector2(-0.28f, 0.08f) * s, foot + new Vector2(-0.36f, 0.45f) * s);
        b.Polygon(FlameCore, foot + new Vector2(0, 0.72f) * s, foot + new Vector2(0.17f, 0.35f) * s, foot + new Vector2(0, 0.14f) * s, foot + new Vector2(-0.17f, 0.35f) * s);
    }

    private static void LavaPool(SpriteBuilder b, Vector2 foot, float s)
    {
        SectionArt.Ellipse(b, foot + new Vector2(0, 0.1f * s), 0.62f * s, 0.2f * s, MapArt.Ink);
        SectionArt.Ellipse(b, foot + new Vector2(0, 0.12f * s), 0.55f * s, 0.15f * s, Flame);
        // Reuses the whole flame at 0.6 of the size, raised so that its base, about 0.15 s above
        // the foot, stands within the lava.
        Fire(b, foot + new Vector2(0.1f * s, 0.1f * s), s * 0.6f);
    }

    private static void Balloon(SpriteBuilder b, Vector2 foot, float s)
    {
        // The line's ends at 0.2 and 0.8 lie within the basket and the balloon, and both are drawn
        // over it.
        b.Line(foot + new Vector2(0, 0.2f * s), foot + new Vector2(0, 0.8f * s), 0.03f * s, MapArt.Ink);
        b.InkedBox(foot + new Vector2(0, 0.15f * s), new Vector2(0.26f, 0.2f) * s, 0.04f, Color.Hex("#C8894B"));
        b.InkedCircle(foot + new Vector2(0, 1.1f * s), 0.38f * s, MapArt.Red, 28).Circle(foot + new Vector2(-0.12f, 1.22f) * s, 0.09f * s, new Color(1, 1, 1, 0.4f), 12);
    }

    private static void Cloud(SpriteBuilder b, Vector2 foot, float s)
    {
        var c = foot + new Vector2(0, 0.3f * s);
        // Every outline first, then every puff, so the puffs melt into one cloud.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var k = 0; k < 3; k++)
            {
                // The outline's thickness is added after scaling, so small and large clouds have
                // equally thick edges.
                var r = (k == 1 ? 0.34f : 0.26f) * s + (pass == 0 ? MapArt.Outline : 0);
                b.Circle(c + new Vector2((-0.35f + k * 0.35f) * s, k == 1 ? 0.12f * s : 0), r, pass == 0 ? MapArt.Ink : Color.white, 20);
            }
        }
    }

    /// <summary>The outline under a skyline <paramref name="top"/> from 0 to <paramref name="w"/>, down to <paramref name="bottom"/>.</summary>
    private static Vector2[] Ridge(float w, float bottom, Func<float, float> top)
    {
        // The outline runs from the bottom right to the bottom left, then along the skyline back
        // to the right, so it never crosses itself.
        var points = new List<Vector2> { new(w, bottom), new(0, bottom) };
        for (var x = 0f; x < w; x += 0.1f)
            points.Add(new Vector2(x, top(x)));
        // Repeated steps of 0.1 gather rounding error and stop short of w, so the right edge gets
        // its own exact point.
        points.Add(new Vector2(w, top(w)));
        return points.ToArray();
    }

    /// <summary>
    /// Apexes stand at 1.8, 5.4, 9, 12.6 and 16.2; only the height depends on the salt.
    /// </summary>
    private static (float X, float Top) Peak(int i, int salt) => (1.8f + i * 3.6f, 1 + MapArt.Hash(i, salt) * 0.9f);

    /// <summary>The height of a row of sharp peaks above the horizon at <paramref name="x"/>.</summary>
    private static float Peaks(float x, int salt)
    {
        // The least height, which fills the valleys wherever no flank reaches higher.
        var height = 0.1f;
        // The count must match the loop in Horizon that decorates the peaks, or some would go
        // without a cap or gain one over empty sky.
        for (var i = 0; i < 5; i++)
        {
            var (px, top) = Peak(i, salt);
            // The highest flank at x wins. A peak of 1.5 still gives 0.6 at a distance of 1, and
            // midway to its neighbour, at 1.8, its flank is down to -0.12 and the floor of 0.1
            // takes over.
            height = MathF.Max(height, top - MathF.Abs(x - px) * 0.9f);
        }
        return height;
    }
}
