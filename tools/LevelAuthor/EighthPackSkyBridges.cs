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
    public static IReadOnlyList<CourseBuilder> All =>
        [CloudWalk(), HangingDecks(), PlankAndChain(), BladeGorge(), UpdraftSpans(), BoosterViaduct(), MinedCrossing(), LastCrossing()];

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

    /// <summary>
    /// Level 57, "Cloud Walk": blue spans joined by plank bridges that burst under the wheels, crossed at speed,
    /// and a short jump between spans; the last bridge spans the widest pit and wants the front wheel lifted over it.
    /// </summary>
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

    /// <summary>
    /// Level 60, "Blade Gorge": saw blades turn in the drop under the bridges. First they only bob beneath decks
    /// that are down in good time; then a blade climbs up through the middle of a plank bridge and sinks again, to
    /// be crossed while it is low; last, decks to wait for with blades whirring under them.
    /// </summary>
    public static CourseBuilder BladeGorge()
    {
        var course = High(59, 40, 560);
        var road = new RoadProfile(-20, 0).Flat(34).Bump(14, 1f).Flat(18);
        course.Road(RoadIronBlue, road);
        var edge = road.End.X;
        var across = DeckChasm(course, edge, y: 0, decks: 3, switchBack: 20);
        BladesUnder(course, edge, across, 0, 3);
        road = new RoadProfile(across, 0).Flat(16).Bumps(14, 1f, 1.2f).Flat(24);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(8);
        course.Road(RoadDefault, road);
        var bridge = road.End.X;
        across = PlankBridge(course, bridge, 0, pit: 3f);
        course.SawBlade(new Vector2(bridge + 4, -5), new Vector2(bridge + 4, 2.2f));
        road = new RoadProfile(across, 0).Flat(20).Ease(12, -2f).Flat(14).Bump(14, 1f).Flat(16);
        course.Road(RoadIronBlue, road);
        edge = road.End.X;
        across = DeckChasm(course, edge, y: -2, decks: 2, switchBack: 3.5f);
        BladesUnder(course, edge, across, -2, 2);
        road = new RoadProfile(across, -2).Flat(16).Ease(14, 2f).Flat(14);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(16).Bumps(14, 1f, 1.3f).Flat(20);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(20).Bump(16, 1.4f).Flat(30);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>A saw blade bobbing under each deck of a deck chasm, clear of the deck once it is down.</summary>
    private static void BladesUnder(CourseBuilder course, float edge, float far, float y, int decks)
    {
        var width = (far - edge) / decks;
        for (var i = 0; i < decks; i++)
        {
            var x = edge + (i + 0.5f) * width;
            var (low, high) = i % 2 == 0 ? (y - 6, y - 1.8f) : (y - 1.8f, y - 6);
            course.SawBlade(new Vector2(x, low), new Vector2(x, high));
        }
    }

    /// <summary>
    /// Level 61, "Updraft Spans": the spans step up and down on the air: fans in the gaps carry the bike over,
    /// springs throw it up onto higher spans, and plank bridges and hanging decks lie between.
    /// </summary>
    public static CourseBuilder UpdraftSpans()
    {
        var course = High(60, 43, 600);
        var road = new RoadProfile(-20, 0).Flat(34).Bump(14, 1f).Flat(22);
        course.Road(RoadIronBlue, road);
        var across = FanPit(course, road.End.X, 0, fans: 5, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(40);
        course.Road(RoadIronBlue, road);
        road = SpringStep(course, road).Flat(16);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 2, pit: 3f);
        road = new RoadProfile(across, 2).Flat(22);
        course.Road(RoadIronBlue, road);
        across = FanPit(course, road.End.X, 2, fans: 7, switchBack: 12);
        road = new RoadProfile(across, 2).Flat(16).Bumps(14, 1f).Flat(24);
        course.Road(RoadIronBlue, road);
        across = DeckChasm(course, road.End.X, y: 2, decks: 2, switchBack: 18);
        road = new RoadProfile(across, 2).Flat(30);
        course.Road(RoadIronBlue, road);
        road = SpringStep(course, road).Flat(14).Ease(16, -4f).Flat(20);
        course.Road(RoadIronBlue, road);
        across = FanPit(course, road.End.X, 0, fans: 6, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(16);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(16).Bumps(14, 1f, 1.3f).Flat(22);
        course.Road(RoadIronBlue, road);
        across = FanPit(course, road.End.X, 0, fans: 5, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(20);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(40);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>
    /// Level 62, "Booster Viaduct": boosters throw the bike across gaps no bike jumps unaided, a robot keeps a
    /// girder out over the drop, to be jumped clean over, hanging decks come down past the
    /// longest leap, and the last leap lands short of decks let down at the last moment.
    /// </summary>
    public static CourseBuilder BoosterViaduct()
    {
        var course = High(61, 42, 640);
        var road = new RoadProfile(-20, 0).Flat(30).Bump(14, 1f).Flat(18).Kicker(12, 2f);
        course.Road(RoadIronBlue, road);
        BoostAt(course, road, SingleNext, road.End.X - 2, 420);
        road = Jump(road, 14, 0, drop: 0.8f).Flat(16);
        course.Road(RoadIronBlue, road);
        var across = DeckChasm(course, road.End.X, y: 0, decks: 2, switchBack: 16);
        road = new RoadProfile(across, 0).Flat(20);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(16).Bump(14, 1f).Flat(12).Kicker(12, 2.4f);
        course.Road(RoadIronBlue, road);
        BoostAt(course, road, SingleNext, road.End.X - 2, 420);
        var lip = road.End;
        course.Road(RoadIronRed, new RoadProfile(lip.X + 4, 0).Flat(12));
        course.Place(RoboKiller, lip.X + 7, 0);
        road = new RoadProfile(lip.X + 16, 0).Flat(20).Bumps(14, 1f).Flat(16).Kicker(16, 3.5f);
        course.Road(RoadIronBlue, road);
        BoostAt(course, road, MultiNext, road.End.X - 3.5f, 340);
        road = Jump(road, 22, 0, drop: 1f, landingLength: 18).Flat(24);
        course.Road(RoadIronBlue, road);
        across = DeckChasm(course, road.End.X, y: 0, decks: 3, switchBack: 18);
        road = new RoadProfile(across, 0).Flat(16);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(16).Bumps(14, 1f, 1.2f).Flat(16).Kicker(12, 2f);
        course.Road(RoadIronBlue, road);
        BoostAt(course, road, SingleNext, road.End.X - 2, 420);
        road = Jump(road, 14, 0, drop: 0.8f).Flat(44);
        course.Road(RoadIronBlue, road);
        across = DeckChasm(course, road.End.X, y: 0, decks: 2, switchBack: 14);
        road = new RoadProfile(across, 0).Flat(40);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>
    /// Level 63, "Mined Crossing": bombs on the islands between plank bridges and on the spans, lit as the bike
    /// passes, so every stop is short and far from them: a mined hollow, a blade climbing through a bridge, decks
    /// to wait for over whirring blades with a bomb just past them, and last decks let down in good time.
    /// </summary>
    public static CourseBuilder MinedCrossing()
    {
        var course = High(62, 44, 600);
        var road = new RoadProfile(-20, 0).Flat(40);
        BombAt(course, road, 8);
        BombAt(course, road, 12);
        road.Bump(14, 1f).Flat(20);
        course.Road(RoadIronBlue, road);
        var across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(8);
        course.Road(RoadDefault, road);
        BombAt(course, road, across + 4);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(30);
        BombAt(course, road, road.End.X - 8);
        course.Road(RoadIronBlue, road);
        across = DeckChasm(course, road.End.X, y: 0, decks: 2, switchBack: 16);
        road = new RoadProfile(across, 0).Flat(12);
        BombHollow(course, road);
        road.Flat(20);
        course.Road(RoadIronBlue, road);
        var bridge = road.End.X;
        across = PlankBridge(course, bridge, 0, pit: 3f);
        course.SawBlade(new Vector2(bridge + 4, -5), new Vector2(bridge + 4, 2.2f));
        road = new RoadProfile(across, 0).Flat(14);
        BombAt(course, road, across + 8);
        road.Bumps(14, 1f, 1.2f).Flat(36);
        BombAt(course, road, road.End.X - 24);
        course.Road(RoadIronBlue, road);
        var edge = road.End.X;
        across = DeckChasm(course, edge, y: 0, decks: 3, switchBack: 3.5f);
        BladesUnder(course, edge, across, 0, 3);
        road = new RoadProfile(across, 0).Flat(8);
        BombAt(course, road, across + 5);
        road.Flat(20).Bump(14, 1f).Flat(14);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(20).Bump(16, 1.4f).Flat(20);
        BombAt(course, road, road.End.X - 10);
        BombAt(course, road, road.End.X - 6);
        road.Flat(20);
        course.Road(RoadIronBlue, road);
        across = DeckChasm(course, road.End.X, y: 0, decks: 2, switchBack: 18);
        road = new RoadProfile(across, 0).Flat(10);
        BombAt(course, road, across + 5);
        road.Flat(20).Bump(14, 1f).Flat(30);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>
    /// Level 64, "Last Crossing", the game's grand finale: the whole way across the sky at once. A mined start
    /// and a plank bridge, fans over a gap and a spring up to a high span, decks to let down, a blade climbing
    /// through a bridge, a boosted jump over a robot on its girder, the longest boosted leap of the game, decks
    /// over whirring blades, and a last bridge and last decks, a bomb past them, to the finish.
    /// </summary>
    public static CourseBuilder LastCrossing()
    {
        var course = High(63, 48, 660);
        var road = new RoadProfile(-20, 0).Flat(40);
        BombAt(course, road, 10);
        BombAt(course, road, 14);
        road.Bump(14, 1f).Flat(16);
        course.Road(RoadIronBlue, road);
        var across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(24);
        course.Road(RoadIronBlue, road);
        across = FanPit(course, road.End.X, 0, fans: 5, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(40);
        course.Road(RoadIronBlue, road);
        road = SpringStep(course, road).Flat(24);
        course.Road(RoadIronBlue, road);
        across = DeckChasm(course, road.End.X, y: 2, decks: 2, switchBack: 16);
        road = new RoadProfile(across, 2).Flat(12).Ease(14, -2f).Flat(20);
        course.Road(RoadIronBlue, road);
        var bridge = road.End.X;
        across = PlankBridge(course, bridge, 0, pit: 3f);
        course.SawBlade(new Vector2(bridge + 4, -5), new Vector2(bridge + 4, 2.2f));
        road = new RoadProfile(across, 0).Flat(12);
        BombAt(course, road, across + 8);
        road.Flat(14).Kicker(12, 2.4f);
        course.Road(RoadIronBlue, road);
        BoostAt(course, road, SingleNext, road.End.X - 2, 420);
        var lip = road.End;
        course.Road(RoadIronRed, new RoadProfile(lip.X + 4, 0).Flat(12));
        course.Place(RoboKiller, lip.X + 7, 0);
        road = new RoadProfile(lip.X + 16, 0).Flat(30).Kicker(16, 3.5f);
        course.Road(RoadIronBlue, road);
        BoostAt(course, road, MultiNext, road.End.X - 3.5f, 340);
        road = Jump(road, 22, 0, drop: 1f, landingLength: 18).Flat(44);
        course.Road(RoadIronBlue, road);
        var edge = road.End.X;
        across = DeckChasm(course, edge, y: 0, decks: 3, switchBack: 14);
        BladesUnder(course, edge, across, 0, 3);
        road = new RoadProfile(across, 0).Flat(20);
        BombAt(course, road, across + 12);
        course.Road(RoadIronBlue, road);
        across = PlankBridge(course, road.End.X, 0, pit: 3f);
        road = new RoadProfile(across, 0).Flat(16).Bump(14, 1.2f).Flat(20);
        course.Road(RoadIronBlue, road);
        across = DeckChasm(course, road.End.X, y: 0, decks: 2, switchBack: 18);
        road = new RoadProfile(across, 0).Flat(12);
        BombAt(course, road, across + 6);
        road.Flat(40);
        return course.Finish(road, RoadIronBlue);
    }
}
