using System.Numerics;
using Rickety.Level;
using static Rickety.Level.MapObjectType;
using static Rickety.LevelAuthor.CourseSections;

namespace Rickety.LevelAuthor;

/// <summary>
/// Levels 57 to 64, "Sky Bridges", the last pack: blue steel spans high above the clouds, joined by plank
/// bridges over the drop, hanging decks let down by a switch and a bridge with saw blades turning under it;
/// then every machine of the game met on the way across. Clouds drift above and below the road, the
/// mountains lie far beneath it, and the only earth is the short islands the bridges rest on.
/// </summary>
public static class EighthPackSkyBridges
{
    public static IReadOnlyList<CourseBuilder> All => [CloudWalk(), HangingDecks(), PlankAndChain()];

    /// <summary>
    /// The sky's look: rows of clouds at three heights above the road and two below it, and mountain tops
    /// far under the road, seen through every gap.
    /// </summary>
    private static CourseBuilder High(int level, int time, float toX)
    {
        var course = new CourseBuilder(level, time);
        course.Scenery(Background3, -24, toX, -4, 40);
        course.Scenery(Background3, -4, toX, 1, 40);
        course.Scenery(Background3, 12, toX, 7, 46);
        course.Scenery(Background3, -14, toX, -14, 38);
        course.Scenery(Background3, 6, toX, -19, 42);
        return course.Scenery(Background5, -30, toX, -14, 44);
    }

    /// <summary>Level 57, "Cloud Walk": blue spans joined by plank bridges that burst under the wheels, crossed at speed.</summary>
    public static CourseBuilder CloudWalk()
    {
        var course = High(56, 33, 480);
        var road = new RoadProfile(-20, 0).Flat(36).Bump(14, 1f).Flat(12);
        course.Road(RoadIronBlue, road);
        var across = PlankBridge(course, road.End.X, 0, pit: 2.5f);
        road = new RoadProfile(across, 0).Flat(20).Bump(16, 1.4f).Flat(18);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(16).Ease(14, -2f).Flat(14);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, -2, pit: 3f);
        road = new RoadProfile(across, -2).Flat(8);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, -2, pit: 3f);
        road = new RoadProfile(across, -2).Flat(20).Ease(14, 2f).Flat(16).Kicker(12, 1.8f);
        course.Road(RoadIronBlue, road);
        road = Jump(road, 5, 0).Flat(20).Bumps(14, 1f, 1.2f).Flat(16);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3.5f);
        road = new RoadProfile(across, 0).Flat(40);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>
    /// Level 58, "Hanging Decks": chasms between the spans, each spanned by decks hanging over it until a switch
    /// lets them down. The first switch lies far back, so the decks are down in time; the second lies at the
    /// edge, so the rider waits on it; the third, after a jump, is down just as the bike comes.
    /// </summary>
    public static CourseBuilder HangingDecks()
    {
        var course = High(57, 34, 540);
        var road = new RoadProfile(-20, 0).Flat(34).Bump(14, 1f).Flat(22);
        course.Road(RoadIronBlue, road);
        var across = DeckChasm(course, edge: road.End.X, y: 0, decks: 2, switchBack: 18);
        road = new RoadProfile(across, 0).Flat(14).Bumps(14, 1f, 1.2f).Flat(12);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 2.5f);
        road = new RoadProfile(across, 0).Flat(24);
        course.Road(RoadIronBlue, road);
        across = DeckChasm(course, edge: road.End.X, y: 0, decks: 3, switchBack: 3.5f);
        road = new RoadProfile(across, 0).Flat(16).Ease(14, -2f).Flat(14).Kicker(12, 1.8f);
        course.Road(RoadIronBlue, road);
        road = Jump(road, 5, -2).Flat(20);
        course.Road(RoadIronBlue, road);
        across = DeckChasm(course, edge: road.End.X, y: -2, decks: 2, switchBack: 9);
        road = new RoadProfile(across, -2).Flat(14).Ease(14, 2f).Flat(16);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(16).Bumps(14, 1f, 1.2f).Flat(30);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>
    /// Level 59, "Plank and Chain": plank bridges and hanging decks one after another with earth islands
    /// between: a plank bridge straight onto a deck chasm whose decks are already falling, a jump down to a
    /// lower span, a deck chasm to brake for with a plank bridge just past it, and two last bridges close together.
    /// </summary>
    public static CourseBuilder PlankAndChain()
    {
        var course = High(58, 36, 500);
        var road = new RoadProfile(-20, 0).Flat(30).Bumps(14, 1f, 1.4f).Flat(14);
        course.Road(RoadIronBlue, road);
        var across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(8);
        course.Road(RoadDefault, road);
        across = DeckChasm(course, edge: road.End.X, y: 0, decks: 2, switchBack: 16);
        road = new RoadProfile(across, 0).Flat(16).Ease(12, -2f).Flat(10).Kicker(12, 1.8f);
        course.Road(RoadIronBlue, road);
        road = Jump(road, 5, -2).Flat(24);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, -2, pit: 3f);
        road = new RoadProfile(across, -2).Flat(24);
        course.Road(RoadIronBlue, road);
        across = DeckChasm(course, edge: road.End.X, y: -2, decks: 3, switchBack: 3.5f);
        road = new RoadProfile(across, -2).Flat(6);
        course.Road(RoadDefault, road);
        across = PlankBridge(course, road.End.X, -2, pit: 3f);
        road = new RoadProfile(across, -2).Flat(16).Ease(14, 2f).Bump(16, 1.4f).Flat(14);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(8);
        course.Road(RoadDefault, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(16).Bumps(14, 1f, 1.3f).Flat(30);
        return course.Finish(road, RoadIronBlue);
    }
}
