using Rickety.Level;
using static Rickety.Level.MapObjectType;
using static Rickety.LevelAuthor.CourseSections;

namespace Rickety.LevelAuthor;

/// <summary>
/// Levels 49 to 56, "Inferno Road": a scorched desert on roads of hot iron. Each course ends in fire: a pit
/// sets the vehicle burning, and it has six seconds to smash through the crates that wall off the finish
/// before it burns out. On the way there, crossbows over trenches, bombs and killer roads in pits.
/// </summary>
public static class SeventhPackInferno
{
    public static IReadOnlyList<CourseBuilder> All => [Kindling()];

    /// <summary>The road's look: two rows of mesas, far and near, and a fence now and then; no trees, no hills.</summary>
    private static CourseBuilder Desert(int level, int time, float toX)
    {
        var course = new CourseBuilder(level, time);
        course.Scenery(Background8, -24, toX, 1.5f, 40);
        course.Scenery(Background8, -4, toX, -2.5f, 46);
        return course.Scenery(Background7, 30, toX, -0.6f, 130);
    }

    /// <summary>
    /// Level 49, "Kindling": humps and two small jumps across the desert, then the fire pit, and a bike that
    /// rides on burning smashes two low crates and a stack on its way to the finish.
    /// </summary>
    public static CourseBuilder Kindling()
    {
        var course = Desert(48, 30, 420);
        var road = new RoadProfile(-20, 0).Flat(30).Bumps(16, 1f, 1.4f).Flat(20).Kicker(12, 1.8f);
        course.Road(RoadIronRed, road);
        road = Jump(road, 4, 0).Flat(24).Bumps(14, 1.2f, 1.6f, 1.2f).Flat(20).Kicker(12, 2f);
        course.Road(RoadIronRed, road);
        road = Jump(road, 5, 0).Flat(30).Bumps(18, 1.8f, 2.2f).Flat(20);
        var fire = road.End.X;
        course.Place(Fire, fire, 0);
        course.Place(Box1, fire + 10, 0).Place(Box2, fire + 12.5f, 0);
        course.Place(Box6, fire + 22, 0).Place(Box5, fire + 23.6f, 0).Place(Box4, fire + 22, 2.4f);
        road.Flat(36);
        return course.Finish(road, RoadIronRed);
    }
}
