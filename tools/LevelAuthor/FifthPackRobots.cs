using System.Numerics;
using Rickety.Content.MapObjects.Bridges;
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
    public static IReadOnlyList<CourseBuilder> All => [ClockingIn()];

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
    /// A kicker ending the road, a pit as wide as given and a red girder beyond it with a robot standing
    /// <paramref name="robotIn"/> units along it. Returns the floor past the girder, to be carried on.
    /// </summary>
    private static RoadProfile RobotPastGap(CourseBuilder course, RoadProfile road, float rise, float gap, float robotIn, float girder = 12)
    {
        road.Kicker(12, rise);
        course.Road(RoadIronBlue, road);
        var from = road.End.X + gap;
        course.Road(RoadIronRed, new RoadProfile(from, 0).Flat(girder));
        course.Place(RoboKiller, from + robotIn, 0);
        return new RoadProfile(from + girder, 0);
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
        var course = Works(33, 30, 460);
        var road = new RoadProfile(-20, 0).Flat(40).Bumps(14, 1f, 1.2f).Flat(24);
        road = RobotPastGap(course, road, rise: 2f, gap: 4, robotIn: 3);
        road.Flat(20).Bump(16, 1.2f).Flat(20);
        road = RobotPastGap(course, road, rise: 2.4f, gap: 6, robotIn: 3.5f);
        road.Flat(24).Ease(12, 3.5f).Flat(20).Ease(10, -3.5f).Flat(24);
        road = RobotPastGap(course, road, rise: 2.6f, gap: 8, robotIn: 4);
        road.Flat(20).Bumps(14, 1f, 1.2f).Flat(30);
        return course.Finish(road, RoadIronBlue);
    }
}
