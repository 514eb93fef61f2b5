using Rickety.Content.MapObjects.Forces;
using static Rickety.Level.MapObjectType;
using static Rickety.LevelAuthor.CourseSections;

namespace Rickety.LevelAuthor;

/// <summary>Levels 5 to 8 of "Backyard Bumps": the first machines — a switch that drops a platform, a bridge that breaks behind the vehicle, fans that lift it over a gap and a spring.</summary>
public static class FirstPackMachines
{
    public static IReadOnlyList<CourseBuilder> All => [DropDecks(), BreakingPlanks(), Updraft(), SpringLedges()];

    /// <summary>
    /// Level 5: two chasms too wide to jump, each spanned by decks hanging over it. The first switch lies far
    /// enough back that the decks are down before the bike arrives; the second lies close to the lip, so the
    /// rider has to wait on it until the decks have landed.
    /// </summary>
    public static CourseBuilder DropDecks()
    {
        var course = new CourseBuilder(level: 4, time: 19);
        course.Sky(-24, 340, groundY: -2, Background5, Background1, Background2);
        course.Road(RoadDefault, new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f, 1.4f).Flat(26));
        var across = DeckChasm(course, edge: 58, y: 0, decks: 2, switchBack: 18);
        course.Road(RoadDefault, new RoadProfile(across, 0).Flat(8).Bump(14, 1.2f).Flat(6).Bumps(12, 0.8f, 1f).Flat(14));
        across = DeckChasm(course, edge: across + 66, y: 0, decks: 3, switchBack: 3.5f);
        course.Road(RoadDefault, new RoadProfile(across, 0).Flat(10).Bump(14, 1f).Flat(40).RunOut());
        return course.Gates(endX: across + 52, endY: 0);
    }

    /// <summary>
    /// Level 6: plank bridges over pits that burst the moment the bike touches them, so only a bike at speed
    /// gets across before the planks fall away: one bridge to learn it, a wider pit after a hump, then a
    /// run down to two bridges close together.
    /// </summary>
    public static CourseBuilder BreakingPlanks()
    {
        var course = new CourseBuilder(level: 5, time: 18);
        course.Sky(-24, 350, groundY: -3, Background4, Background1, Background7);
        course.Road(RoadDefault, new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f).Flat(20));
        var across = PlankBridge(course, 38, 0, pit: 2.5f);
        course.Road(RoadDefault, new RoadProfile(across, 0).Flat(10).Bump(16, 1.5f).Flat(14));
        across = PlankBridge(course, across + 40, 0, pit: 3f);
        course.Road(RoadDefault, new RoadProfile(across, 0).Flat(20).Ease(14, -2f).Flat(12));
        across = PlankBridge(course, across + 46, -2, pit: 2.5f);
        course.Road(RoadDefault, new RoadProfile(across, -2).Flat(8));
        across = PlankBridge(course, across + 8, -2, pit: 3f);
        course.Road(RoadDefault, new RoadProfile(across, -2).Flat(40).RunOut());
        return course.Gates(endX: across + 26, endY: -2);
    }

    /// <summary>
    /// Level 7: gaps too wide to jump, with a row of fans on a girder deep in each; the switch before the gap
    /// starts them and the air carries the bike across. The second gap is wider and its far bank higher.
    /// </summary>
    public static CourseBuilder Updraft()
    {
        var course = new CourseBuilder(level: 6, time: 16);
        course.Sky(-24, 340, groundY: -2, Background5, Background8, Background2);
        course.Road(RoadDefault, new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f).Flat(22));
        FanPit(course, 40, 0, fans: 5, switchBack: 12, strength: FanStrength);
        course.Road(RoadDefault, new RoadProfile(51, 0).Flat(20).Bump(14, 1f).Flat(20));
        FanPit(course, 105, 0, fans: 7, switchBack: 12, strength: FanStrength);
        course.Road(RoadDefault, new RoadProfile(120.4f, 2f).Flat(10).Ease(12, -2f).Flat(40).RunOut());
        return course.Gates(endX: 170, endY: 0);
    }

    /// <summary>
    /// Level 8: a spring throws the bike up onto a ledge, a second one onto a higher one; then a recap of
    /// the pack's machines on the way down: decks whose switch lies by the lip, so the rider waits on it for
    /// them to land, a plank bridge and a fan gap.
    /// </summary>
    public static CourseBuilder SpringLedges()
    {
        var course = new CourseBuilder(level: 7, time: 23);
        course.Sky(-24, 420, groundY: -2, Background4, Background8, Background2);
        course.Road(RoadDefault, new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f).Flat(20));
        course.Spring(32, 0, SpringTemplate.Strength);
        course.Road(RoadDefault, new RoadProfile(40, 2).Flat(8).Bump(12, 0.8f).Flat(14));
        course.Spring(68, 2, SpringTemplate.Strength);
        course.Road(RoadDefault, new RoadProfile(76, 4).Flat(16).Ease(16, -2).Flat(24));
        var across = DeckChasm(course, edge: 132, y: 2, decks: 2, switchBack: 3.5f);
        course.Road(RoadDefault, new RoadProfile(across, 2).Flat(26));
        across = PlankBridge(course, across + 26, 2, pit: 2.5f);
        course.Road(RoadDefault, new RoadProfile(across, 2).Flat(22));
        FanPit(course, across + 22, 2, fans: 5, switchBack: 12, strength: FanStrength);
        across += 22 + 5 * FanTemplate.AirSize.X;
        course.Road(RoadDefault, new RoadProfile(across, 2).Flat(40).RunOut());
        return course.Gates(endX: across + 26, endY: 2);
    }
}
