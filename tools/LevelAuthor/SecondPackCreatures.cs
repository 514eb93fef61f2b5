using System.Numerics;
using Rickety.Level;
using static Rickety.Level.MapObjectType;

namespace Rickety.LevelAuthor;

/// <summary>Levels 13 to 16, the second half of "Sawmill Mayhem": a killer robot, water that lifts, fire that smashes boxes, and animals and birds to scatter.</summary>
public static class SecondPackCreatures
{
    public static IReadOnlyList<CourseBuilder> All => [RobotYard(), SplashUp(), BurningCrates(), CritterCrossing()];

    /// <summary>
    /// Level 13: two killer robots to jump. The first stands on flat ground past a kicker; the second stands
    /// just beyond a gap, so a jump too short drops into the gap and one too low lands on the robot.
    /// </summary>
    public static CourseBuilder RobotYard()
    {
        var course = new CourseBuilder(level: 12, time: 18);
        course.Sky(-24, 360, groundY: -2, Background4, Background8, Background2);
        course.Road(RoadDefault, new RoadProfile(-20, 0).Flat(30).Bumps(16, 1f, 1.4f).Flat(50));
        course.Road(RoadDefault, new RoadProfile(44, 0).Kicker(12, 2f));
        course.Place(RoboKiller, 61, 0);
        course.Road(RoadDefault, new RoadProfile(78, 0).Flat(12).Bump(14, 1f).Flat(10).Kicker(12, 2.4f));
        course.Road(RoadIronRed, new RoadProfile(131, 0).Flat(12));
        course.Place(RoboKiller, 134, 0);
        course.Road(RoadDefault, new RoadProfile(143, 0).Flat(24).Bumps(14, 1.2f).Flat(40).RunOut());
        return course.Gates(endX: 200, endY: 0);
    }

    /// <summary>
    /// Level 14: two ponds in basins at the foot of a wall too steep to climb; the splash of the burst pond
    /// lifts the vehicle up the wall to the higher road. The second wall is steeper and higher: the bike
    /// rises almost straight up and wants a lean back to land on the top.
    /// </summary>
    public static CourseBuilder SplashUp()
    {
        var course = new CourseBuilder(level: 13, time: 22);
        course.Sky(-24, 360, groundY: -2, Background5, Background1, Background7);
        // Each basin's floor holds a pond, its surface level with the road before it.
        course.Road(RoadDefault, new RoadProfile(-20, 0).Flat(30).Bumps(16, 1f).Flat(14).Ease(4, -1.6f).Flat(6).Ease(3, 4.4f)
            .Flat(16).Bumps(14, 0.8f).Flat(10).Ease(10, -2.8f).Flat(16).Ease(4, -1.6f).Flat(6).Ease(3, 5f)
            .Flat(20).Bump(14, 1f).Flat(24).RunOut());
        course.Place(Water, 48, -1.6f);
        course.Place(Water, 127, -1.6f);
        return course.Gates(endX: 178, endY: 3.4f);
    }

    /// <summary>
    /// Level 15: a hill, and a long run down it and on to a fire pit that sets the vehicle burning; for six
    /// seconds it smashes through the crates that wall off the road to the finish: first one low crate, then a
    /// tall stack. Flat out, the engine holds the bike back down the hill; a rider who coasts it comes on fast.
    /// </summary>
    public static CourseBuilder BurningCrates()
    {
        var course = new CourseBuilder(level: 14, time: 20);
        course.Sky(-24, 400, groundY: -2, Background4, Background1, Background2);
        course.Road(RoadDefault, new RoadProfile(-20, 0).Flat(30).Bumps(16, 1.2f, 1.8f).Flat(10).Bumps(18, 2f)
            .Flat(8).Ease(26, 6).Flat(12).Ease(26, -6).Flat(109).RunOut());
        course.Place(Fire, 187, 0);
        course.Place(Box2, 201, 0);
        course.Place(Box6, 217, 0).Place(Box4, 218.6f, 0).Place(Box1, 217, 2.4f);
        return course.Gates(endX: 237, endY: 0);
    }

    /// <summary>
    /// Level 16: the pack's finale. Chickens and a cat run ahead of the bike on the road; a booster throws it
    /// off a kicker over a gap where a saw blade rises and falls, onto a landing where birds take off from
    /// under its wheels; more animals scatter on the way to the finish.
    /// </summary>
    public static CourseBuilder CritterCrossing()
    {
        var course = new CourseBuilder(level: 15, time: 17);
        course.Sky(-24, 360, groundY: -2, Background5, Background8, Background7);
        course.Road(RoadDefault, new RoadProfile(-20, 0).Flat(50).Bumps(16, 1f, 1.2f).Flat(24).Kicker(12, 2.2f));
        course.Place(Chicken, 22, 0).Place(Chicken, 26, 0).Place(Cat1, 56, 0.6f);
        course.Booster(MultiNext, 80, 0, 120);
        course.SawBlade(new Vector2(102, -3.5f), new Vector2(102, 0.8f));
        course.Road(RoadDefault, new RoadProfile(106, 1.2f).Landing(12, 1.2f).Flat(30).Bumps(14, 1f).Flat(30).RunOut());
        course.Bird(122, 0, flyLeft: false).Bird(127, 0, flyLeft: true).Bird(133, 0, flyLeft: false);
        course.Place(Chicken, 150, 0).Place(Chicken, 153, 0).Place(Cat2, 172, 0);
        return course.Gates(endX: 186, endY: 0);
    }
}
