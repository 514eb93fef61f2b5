using System.Numerics;
using Rickety.Content.MapObjects.Forces;
using static Rickety.Level.MapObjectType;

namespace Rickety.LevelAuthor;

/// <summary>Levels 5 to 8 of "Backyard Bumps": the first machines — a switch that drops a platform, a bridge that breaks behind the vehicle, fans that lift it over a gap and a spring.</summary>
public static class FirstPackMachines
{
    public static IReadOnlyList<CourseBuilder> All => [DropDecks()];

    /// <summary>How high above the road a platform's deck hangs before its switch drops it.</summary>
    private const float DeckHang = 2.5f;

    /// <summary>Each deck rests this far on the ground either side of the slot it spans.</summary>
    private const float DeckBearing = 0.5f;

    /// <summary>
    /// Level 5: two chasms too wide to jump, each spanned by decks hanging over it. The first switch lies far
    /// enough back that the decks are down before the bike arrives; the second lies close to the lip, so the
    /// rider has to wait on it until the decks have landed.
    /// </summary>
    public static CourseBuilder DropDecks()
    {
        var course = new CourseBuilder(level: 4, time: 20);
        course.Sky(-24, 220, groundY: -2, Background5, Background1, Background2);
        course.Road(RoadDefault, new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f, 1.4f).Flat(26));
        var across = DeckChasm(course, edge: 58, y: 0, decks: 2, switchBack: 18);
        course.Road(RoadDefault, new RoadProfile(across, 0).Flat(8).Bump(14, 1.2f).Flat(6).Bumps(12, 0.8f, 1f).Flat(14));
        across = DeckChasm(course, edge: across + 66, y: 0, decks: 3, switchBack: 3.5f);
        course.Road(RoadDefault, new RoadProfile(across, 0).Flat(10).Bump(14, 1f).Flat(40).Ease(12, 3.5f));
        return course.Gates(endX: across + 52, endY: 0);
    }

    /// <summary>
    /// A chasm where the road stops at x, spanned by decks laid end to end that hang over it until the switch,
    /// <paramref name="switchBack"/> units before the edge, drops them. Each deck lands in a notch of the banks
    /// or on a thin pillar under a join, so the decks lie flush with the road. Returns where the far bank's road starts.
    /// </summary>
    private static float DeckChasm(CourseBuilder course, float edge, float y, int decks, float switchBack)
    {
        const float pillar = 1.2f;
        const float join = 0.05f;
        var deck = BridgeTemplates.PlatformSize;
        var seat = y - deck.Y;
        var far = edge + decks * (deck.X + join) - join;
        course.Road(RoadDefault, new RoadProfile(edge, seat).Flat(DeckBearing));
        course.Road(RoadDefault, new RoadProfile(far - DeckBearing, seat).Flat(DeckBearing));
        var hooks = new List<float>();
        for (var i = 0; i < decks; i++)
        {
            var left = edge + i * (deck.X + join);
            hooks.Add(left + deck.X / 2);
            if (i > 0)
                course.Road(RoadDefault, new RoadProfile(left - join / 2 - pillar / 2, seat).Flat(pillar));
        }
        var centre = (edge + far) / 2;
        var hookY = seat + deck.Y / 2 + DeckHang + BridgeTemplates.ChainLength;
        course.HangingPlatforms(centre, hookY, new Vector2(edge - switchBack - centre, y - hookY),
            [.. hooks.Select(h => new Vector2(h - centre, 0))]);
        return far;
    }
}
