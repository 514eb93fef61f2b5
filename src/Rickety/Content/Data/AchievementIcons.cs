/*
 * Draws an achievement's badge in code from its type and target, with no image file behind it. For
 * starts a builder named after the id, lays down the disc, adds the picture and in most cases a
 * row of pips, then builds the sprite. The helpers share no state beyond the fixed colours; each
 * appends shapes to the builder it is given, so the order of calls is the order of layers and the
 * disc has to come first.
 */
using System.Numerics;
using Rickety.Data;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Data;

/// <summary>The achievement badges: a coloured disc with a rim and a picture of the deed.</summary>
public static class AchievementIcons
{
    private static readonly Color Rim = Color.Hex("#F4D35E");
    private static readonly Color Ink = Color.Hex("#FFFFFF");
    private static readonly Color Flame = Color.Hex("#FF7B00");
    private static readonly Color FlameCore = Color.Hex("#FFD000");
    private static readonly Color Wood = Color.Hex("#8A5A3B");

    public static Sprite For(string id, Achievement.Type type, int target)
    {
        var badge = new SpriteBuilder("achievement/" + id);
        switch (type)
        {
            case Achievement.Type.OPEN_CHEST:
                Disc(badge, "#2A9D8F");
                Chest(badge);
                // The higher threshold is tested first: a target of 25 or more gets three pips, 10
                // to 24 two, and anything lower one.
                Pips(badge, target >= 25 ? 3 : target >= 10 ? 2 : 1);
                break;
            case Achievement.Type.BURNED:
                Disc(badge, "#9D0208");
                Fire(badge, Vector2.Zero, 1f);
                Pips(badge, target >= 30 ? 2 : 1);
                break;
            case Achievement.Type.BURN_OUT:
                Disc(badge, "#370617");
                Fire(badge, new Vector2(-0.12f, 0), 0.8f);
                Flag(badge, new Vector2(0.2f, -0.05f));
                break;
            default:
                // Every type without a case of its own lands here. A negative target gets a plus
                // sign and no pips; otherwise the target counts from 0, so target 0 shows one pip
                // and target 2 three.
                if (target < 0)
                {
                    Disc(badge, "#6A4C93");
                    badge.Rect(Vector2.Zero, new Vector2(0.5f, 0.16f), Ink).Rect(Vector2.Zero, new Vector2(0.16f, 0.5f), Ink);
                }
                else
                {
                    Disc(badge, "#1D3557");
                    Flag(badge, Vector2.Zero);
                    Pips(badge, target + 1);
                }
                break;
        }
        return badge.Build();
    }

    private static void Disc(SpriteBuilder badge, string colour)
        => badge.Circle(Vector2.Zero, 0.5f, Rim, 40).Circle(Vector2.Zero, 0.43f, Color.Hex(colour), 40);

    private static void Chest(SpriteBuilder badge)
        => badge.Rect(new Vector2(0, -0.05f), new Vector2(0.5f, 0.3f), Wood)
            .RoundedRect(new Vector2(0, 0.14f), new Vector2(0.5f, 0.14f), 0.06f, Wood)
            .Rect(new Vector2(0, 0.04f), new Vector2(0.08f, 0.1f), Rim);

    private static void Fire(SpriteBuilder badge, Vector2 at, float scale)
    {
        // Scales the offset but not the anchor: with at (-0.12, 0) and scale 0.8 the flame's tip
        // lands at (-0.12, 0.24).
        Vector2 P(float x, float y) => at + new Vector2(x, y) * scale;
        badge.Polygon(Flame, P(0, 0.3f), P(0.18f, 0.02f), P(0.14f, -0.2f), P(-0.14f, -0.2f), P(-0.18f, 0.02f))
            .Polygon(FlameCore, P(0, 0.12f), P(0.08f, -0.04f), P(0.06f, -0.17f), P(-0.06f, -0.17f), P(-0.08f, -0.04f));
    }

    private static void Flag(SpriteBuilder badge, Vector2 at)
    {
        badge.Line(at + new Vector2(-0.12f, -0.25f), at + new Vector2(-0.12f, 0.25f), 0.04f, Ink);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Even sums of row and column are white, giving a chequered flag with white
                // corners.
                var colour = (row + col) % 2 == 0 ? Ink : Color.black;
                badge.Rect(at + new Vector2(-0.06f + col * 0.08f, 0.2f - row * 0.08f), new Vector2(0.08f, 0.08f), colour);
            }
        }
    }

    /// <summary>Small marks along the lower rim telling the rungs (or packs) apart.</summary>
    private static void Pips(SpriteBuilder badge, int count)
    {
        // Distance between the outer pip centres, which keeps the row centred: three pips give
        // 0.16 and sit at x -0.08, 0 and 0.08.
        var width = (count - 1) * 0.08f;
        for (var i = 0; i < count; i++)
            badge.Circle(new Vector2(-width / 2 + i * 0.08f, -0.33f), 0.03f, Rim, 10);
    }
}
