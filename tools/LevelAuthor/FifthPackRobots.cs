using System.Numerics;
using Rickety.Level;
using static Rickety.Level.MapObjectType;
using static Rickety.LevelAuthor.CourseSections;

namespace Rickety.LevelAuthor;

/// <summary>
/// Levels 33 to 40, "Robot Works": killer robots on the factory floor, to be jumped from kickers, past gaps,
/// from hanging decks and out of saw-guarded yards, and at last with boosters over a whole yard of them.
/// A factory town: the city far behind, fences near, blue steel floors and red girders where machines stand.
/// </summary>
public static class FifthPackRobots
{
    public static IReadOnlyList<CourseBuilder> All => [ClockingIn(), GapShift(), HangingShift(), BladeYard(), BoosterBelt(), DeckLaunch(), SawGantry(), FullShift()];

    /// <summary>The works' look: clouds over two rows of city, a fence with bushes along the floor.</summary>
    private static CourseBuilder Works(int level, int time, float toX)
    {
        var course = new CourseBuilder(level, time);
        course.Scenery(Background3, -24, toX, 0, 36);
        course.Scenery(Background4, -24, toX, -2, 30);
        course.Scenery(Background4, -9, toX, -3.2f, 42);
        return course.Scenery(Background7, -4, toX, -0.4f, 26);
    }

    /// <summary>A robot standing on the floor at x, on its own red girder plate.</summary>
    private static void RobotOnPlate(CourseBuilder course, RoadProfile floor, float x)
    {
        var y = Surface(floor, x).Y;
        course.Road(RoadIronRed, new RoadProfile(x - 2, y).Flat(4));
        course.Place(RoboKiller, x, y);
    }

    /// <summary>
    /// A kicker ending the road, a pit as wide as given and a red girder beyond it, a little lower, with a robot
    /// standing <paramref name="robotIn"/> units along it. Returns the floor past the girder, climbed back level.
    /// </summary>
    private static RoadProfile RobotPastGap(CourseBuilder course, RoadProfile road, float rise, float gap, float robotIn, float drop = 1.5f)
    {
        const float girder = 12;
        road.Kicker(12, rise);
        course.Road(RoadIronBlue, road);
        var from = road.End.X + gap;
        course.Road(RoadIronRed, new RoadProfile(from, -drop).Flat(girder));
        course.Place(RoboKiller, from + robotIn, -drop);
        return new RoadProfile(from + girder, -drop).Flat(6).Ease(12, drop);
    }

    /// <summary>A hollow in the floor with a saw blade rising out of it and dropping back to its floor, over and over.</summary>
    private static void BladeHollow(CourseBuilder course, RoadProfile road, float top = 6.5f)
    {
        road.Ease(8, -2.5f).Flat(6);
        var x = road.End.X - 3;
        road.Ease(8, 2.5f);
        course.SawBlade(new Vector2(x, top), new Vector2(x, -1.3f));
    }

    /// <summary>A kicker laid on the floor ending at x, and a robot on a red plate the given way past its lip.</summary>
    private static void RobotOverKicker(CourseBuilder course, RoadProfile floor, float lipX, float rise, float past)
    {
        course.Road(RoadIronBlue, new RoadProfile(lipX - 12, Surface(floor, lipX - 12).Y).Kicker(12, rise));
        RobotOnPlate(course, floor, lipX + past);
    }

    /// <summary>
    /// A booster on the last stretch of a kicker that throws the bike over a sunken yard as wide as given,
    /// robots standing on its floor at the offsets from the lip, onto a landing a little lower than the lip.
    /// Returns the landing, eased down to the floor's level, to be carried on.
    /// </summary>
    private static RoadProfile BoostOverYard(CourseBuilder course, RoadProfile road, MapObjectType booster, float strength, float width, params float[] robots)
    {
        course.Road(RoadIronBlue, road);
        var lip = road.End;
        BoostAt(course, road, booster, lip.X - (booster == SingleNext ? 2 : 3.5f), strength);
        const float floor = -3;
        course.Road(RoadIronBlue, new RoadProfile(lip.X - 1, floor).Flat(width + 2));
        foreach (var x in robots)
        {
            course.Road(RoadIronRed, new RoadProfile(lip.X + x - 2, floor).Flat(4));
            course.Place(RoboKiller, lip.X + x, floor);
        }
        return Jump(road, width, 0, drop: 0.8f, landingLength: 14);
    }

    /// <summary>
    /// Level 33, "Clocking In": a robot on open floor past a kicker, a girder over a pit, a second robot past a
    /// taller kicker, then a loading deck whose steep drop throws a bike on full throttle over backwards unless it leans forward.
    /// </summary>
    public static CourseBuilder ClockingIn()
    {
        var course = Works(32, 28, 420);
        var road = new RoadProfile(-20, 0).Flat(40).Bumps(14, 1f, 1.2f).Flat(40).Bump(16, 1f).Flat(20);
        course.Road(RoadIronBlue, new RoadProfile(56, 0).Kicker(12, 2f));
        RobotOnPlate(course, road, 73);
        course.Road(RoadIronBlue, road);
        var edge = road.End.X;
        course.Road(RoadIronRed, new RoadProfile(edge, 0).Flat(12));
        road = new RoadProfile(edge + 12, 0).Flat(20).Bumps(14, 1f, 1.4f).Flat(30);
        course.Road(RoadIronBlue, new RoadProfile(road.End.X - 12, 0).Kicker(12, 2.4f));
        var lip = road.End.X;
        road.Flat(30).Ease(10, 4).Flat(24).Ease(8, -4).Flat(40);
        RobotOnPlate(course, road, lip + 6);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>
    /// Level 34, "Gap Shift": robots stand on girders just past pits, so a jump too short drops in and one too
    /// low lands on the robot; the pits widen, and a loading deck between them wants a lean forward off its drop.
    /// </summary>
    public static CourseBuilder GapShift()
    {
        var course = Works(33, 33, 490);
        var road = new RoadProfile(-20, 0).Flat(40).Bumps(14, 0.6f, 0.8f).Flat(40);
        road = RobotPastGap(course, road, rise: 2f, gap: 3, robotIn: 1.2f);
        road.Flat(16).Bump(16, 0.8f).Flat(12);
        road = RobotPastGap(course, road, rise: 2.2f, gap: 4, robotIn: 1.2f);
        road.Flat(12).Ease(12, 3.5f).Flat(14).Ease(10, -3.5f).Flat(24);
        road = RobotPastGap(course, road, rise: 2.4f, gap: 4.5f, robotIn: 1.2f);
        road.Flat(16).Bump(14, 0.8f).Flat(20);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>
    /// Level 35, "Hanging Shift": hanging decks over chasms. The first span is ridden alone; from the second
    /// span's kicker the bike leaps a robot on a girder in the chasm and lands on the decks; past a third span a
    /// robot waits beyond a pit.
    /// </summary>
    public static CourseBuilder HangingShift()
    {
        var course = Works(34, 34, 490);
        var road = new RoadProfile(-20, 0).Flat(40).Bumps(14, 1f, 1.2f).Flat(30);
        course.Road(RoadIronBlue, road);
        var across = DeckChasm(course, road.End.X, 0, decks: 2, switchBack: 16, RoadIronBlue, RoadIronRed);
        road = new RoadProfile(across, 0).Flat(24).Bump(16, 1.2f).Flat(16).Kicker(12, 2.4f);
        course.Road(RoadIronBlue, road);
        var lip = road.End.X;
        course.Road(RoadIronRed, new RoadProfile(lip + 2, 0).Flat(4));
        course.Place(RoboKiller, lip + 4, 0);
        across = DeckChasm(course, lip + 6, 0, decks: 3, switchBack: 34, RoadIronBlue, RoadIronRed);
        road = new RoadProfile(across, 0).Flat(20).Bumps(14, 1f).Flat(20);
        course.Road(RoadIronBlue, road);
        across = DeckChasm(course, road.End.X, 0, decks: 3, switchBack: 14, RoadIronBlue, RoadIronRed);
        road = new RoadProfile(across, 0).Flat(24);
        road = RobotPastGap(course, road, rise: 2.8f, gap: 5, robotIn: 1.8f);
        road.Flat(20).Ease(12, 3.5f).Flat(16).Ease(10, -3.5f).Flat(30);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>
    /// Level 36, "Blade Yard": a yard of robots on open floor, each jumped from its kicker, with a saw blade
    /// rising and falling in a hollow at the gate in and another at the gate out; then a robot past a pit,
    /// a loading deck and a last blade in a hollow before the finish.
    /// </summary>
    public static CourseBuilder BladeYard()
    {
        var course = Works(35, 36, 490);
        var road = new RoadProfile(-20, 0).Flat(36).Bumps(14, 0.8f, 1f).Flat(20);
        BladeHollow(course, road);
        var yard = road.End.X;
        road.Flat(100);
        RobotOverKicker(course, road, yard + 24, 2f, 6);
        RobotOverKicker(course, road, yard + 62, 2.2f, 6);
        RobotOverKicker(course, road, yard + 94, 2.2f, 5.5f);
        BladeHollow(course, road);
        road.Flat(24);
        road = RobotPastGap(course, road, rise: 2.2f, gap: 4, robotIn: 1.2f);
        road.Flat(16).Ease(10, 4).Flat(16).Ease(8, -4).Flat(20);
        BladeHollow(course, road, top: 5.5f);
        road.Flat(30);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>
    /// Level 37, "Booster Belt": boosters on kickers throw the bike over sunken robot yards, first a short one
    /// with one robot from a single chevron, then a long one with two robots from a run of them; a hanging
    /// span and a last robot on the floor follow.
    /// </summary>
    public static CourseBuilder BoosterBelt()
    {
        var course = Works(36, 34, 540);
        var road = new RoadProfile(-20, 0).Flat(36).Bumps(14, 0.8f, 1f).Flat(20).Kicker(12, 2f);
        road = BoostOverYard(course, road, SingleNext, 420, 14, 7).Flat(20).Bump(16, 0.8f).Flat(20).Kicker(16, 3.5f);
        road = BoostOverYard(course, road, MultiNext, 340, 22, 7, 15).Flat(30).Bump(16, 0.8f).Flat(24);
        course.Road(RoadIronBlue, road);
        var across = DeckChasm(course, road.End.X, 0, decks: 3, switchBack: 16, RoadIronBlue, RoadIronRed);
        road = new RoadProfile(across, 0).Flat(20).Bumps(14, 0.8f).Flat(70);
        RobotOverKicker(course, road, road.End.X - 40, 2f, 6);
        road.Bump(14, 0.8f).Flat(30);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>
    /// Level 38, "Deck Launch": a booster throws the bike over two robots on a girder in a chasm onto hanging
    /// decks its switch dropped long before; a blade in a hollow, a long boosted throw over a robot yard,
    /// a short span, a robot past a pit and one on the floor follow.
    /// </summary>
    public static CourseBuilder DeckLaunch()
    {
        var course = Works(37, 35, 540);
        var road = new RoadProfile(-20, 0).Flat(36).Bumps(14, 0.8f, 1f).Flat(30).Kicker(12, 2.6f);
        course.Road(RoadIronBlue, road);
        var lip = road.End.X;
        BoostAt(course, road, SingleNext, lip - 2, 520);
        course.Road(RoadIronRed, new RoadProfile(lip + 2, 0).Flat(8));
        course.Place(RoboKiller, lip + 4, 0).Place(RoboKiller, lip + 8, 0);
        var across = DeckChasm(course, lip + 10, 0, decks: 3, switchBack: 36, RoadIronBlue, RoadIronRed);
        road = new RoadProfile(across, 0).Flat(20).Bump(16, 0.8f).Flat(16);
        BladeHollow(course, road);
        road.Flat(20).Kicker(16, 3.5f);
        road = BoostOverYard(course, road, MultiNext, 340, 22, 7, 15).Flat(20);
        course.Road(RoadIronBlue, road);
        across = DeckChasm(course, road.End.X, 0, decks: 2, switchBack: 14, RoadIronBlue, RoadIronRed);
        road = new RoadProfile(across, 0).Flat(16);
        road = RobotPastGap(course, road, rise: 2.2f, gap: 4, robotIn: 1.2f);
        road.Flat(20).Bump(14, 0.8f).Flat(44);
        RobotOverKicker(course, road, road.End.X - 26, 2.2f, 6);
        road.Flat(20);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>
    /// Level 39, "Saw Gantry": blades guard the yards. One rises and falls in a hollow before a robot; a
    /// booster throws the bike over a yard where a blade runs to and fro on the floor past its robot; a
    /// robot past a pit, a span, a second hollow blade, a long boosted throw over two robots and a last robot end it.
    /// </summary>
    public static CourseBuilder SawGantry()
    {
        var course = Works(38, 36, 550);
        var road = new RoadProfile(-20, 0).Flat(36).Bumps(14, 0.8f, 1f).Flat(16);
        BladeHollow(course, road);
        road.Flat(60);
        RobotOverKicker(course, road, road.End.X - 30, 2f, 6);
        road.Kicker(12, 2f);
        var lip = road.End.X;
        course.SawBlade(new Vector2(lip + 9, -1.9f), new Vector2(lip + 13, -1.9f));
        road = BoostOverYard(course, road, SingleNext, 420, 14, 5).Flat(24);
        road = RobotPastGap(course, road, rise: 2.2f, gap: 4, robotIn: 1.2f);
        road.Flat(16);
        course.Road(RoadIronBlue, road);
        var across = DeckChasm(course, road.End.X, 0, decks: 2, switchBack: 14, RoadIronBlue, RoadIronRed);
        road = new RoadProfile(across, 0).Flat(16);
        BladeHollow(course, road, top: 5.5f);
        road.Flat(20).Kicker(16, 3.5f);
        road = BoostOverYard(course, road, MultiNext, 340, 22, 7, 15).Flat(50);
        RobotOverKicker(course, road, road.End.X - 24, 2.2f, 6);
        road.Flat(20);
        return course.Finish(road, RoadIronBlue);
    }

    /// <summary>
    /// Level 40, "Full Shift", the works' showpiece: past a blade at the gate, a run of boosters throws the
    /// bike over the yard wall's robots into the yard, where robots are jumped from kickers around a blade in a
    /// hollow; a booster throws it over robots in a chasm onto hanging decks, and past humps a last
    /// robot stands before the finish.
    /// </summary>
    public static CourseBuilder FullShift()
    {
        var course = Works(39, 38, 570);
        var road = new RoadProfile(-20, 0).Flat(36).Bumps(14, 0.8f, 1f).Flat(16);
        BladeHollow(course, road);
        road.Flat(20).Kicker(16, 3.5f);
        road = BoostOverYard(course, road, MultiNext, 340, 22, 7, 15).Flat(64);
        RobotOverKicker(course, road, road.End.X - 40, 2f, 6);
        BladeHollow(course, road, top: 5.5f);
        road.Flat(40);
        RobotOverKicker(course, road, road.End.X - 28, 2.2f, 6);
        road.Kicker(12, 2.6f);
        course.Road(RoadIronBlue, road);
        var lip = road.End.X;
        BoostAt(course, road, SingleNext, lip - 2, 520);
        course.Road(RoadIronRed, new RoadProfile(lip + 2, 0).Flat(8));
        course.Place(RoboKiller, lip + 4, 0).Place(RoboKiller, lip + 8, 0);
        var across = DeckChasm(course, lip + 10, 0, decks: 3, switchBack: 36, RoadIronBlue, RoadIronRed);
        road = new RoadProfile(across, 0).Flat(30).Bumps(14, 0.8f, 1f).Flat(60);
        RobotOverKicker(course, road, road.End.X - 34, 2.2f, 6);
        road.Bump(14, 0.8f).Flat(30);
        return course.Finish(road, RoadIronBlue);
    }
}
