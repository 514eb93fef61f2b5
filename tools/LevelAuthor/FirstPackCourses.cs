using Rickety.Level;
using static Rickety.Level.MapObjectType;

namespace Rickety.LevelAuthor;

/// <summary>
/// Levels 1 to 4 of "Backyard Bumps". The vehicle starts at the start gate at x = 0 on level ground and
/// drives toward +x; a bike is about 2 units long and tops out near 12 units a second, so a jump's gap
/// wants a run-up of level road and a lip of about 20°.
/// </summary>
public static class FirstPackCourses
{
    public static IReadOnlyList<CourseBuilder> All => [RollingHills(), GapJump(), ClimbAndDrop(), Everything()];

    /// <summary>
    /// Level 1: gentle rolling hills, then one long hill and a long run down to the finish. Flat out, the engine
    /// holds the bike to its top speed down the far side; a rider who lets the throttle go at the top rolls
    /// down faster and keeps that speed to the line.
    /// </summary>
    public static CourseBuilder RollingHills()
    {
        var course = new CourseBuilder(level: 0, time: 24);
        course.Sky(-24, 440, groundY: -2, Background5, Background1, Background2);
        course.Place(Background6, 46, -0.5f);
        course.Road(RoadDefault, new RoadProfile(-20, 0)
            .Flat(24).Bumps(18, 1.2f, 1.8f, 2.4f).Flat(6).Bumps(20, 2f, 2.6f).Flat(6).Bumps(16, 1.6f, 1.2f)
            .Flat(12).Ease(26, 6).Flat(4).Ease(26, -6).Flat(FinishRun).RunOut());
        return course.Gates(endX: 210 + FinishRun, endY: 0);
    }

    /// <summary>The level road from the foot of level 1's last hill to its finish line.</summary>
    private const float FinishRun = 82;

    /// <summary>
    /// Level 2: two jumps over gaps, 3 and 4 units wide, from low lips; the second leaves a hilltop for a long
    /// landing down to the finish, where a rider who lets the throttle go rolls faster than the engine drives.
    /// </summary>
    public static CourseBuilder GapJump()
    {
        var course = new CourseBuilder(level: 1, time: 19);
        course.Sky(-24, 360, groundY: -2, Background5, Background1, Background7);
        course.Road(RoadDefault, new RoadProfile(-20, 0).Flat(24).Bumps(16, 1f, 1.4f).Flat(6).Kicker(12, 1.6f));
        course.Road(RoadDefault, new RoadProfile(57, 1.2f).Landing(14, 1.2f).Flat(2).Ease(22, 5).Flat(14).Kicker(12, 1.8f));
        course.Road(RoadDefault, new RoadProfile(125, 6.4f).Landing(40, 6.4f).Flat(GapJumpRun + 12).RunOut());
        return course.Gates(endX: 165 + GapJumpRun, endY: 0);
    }

    /// <summary>The level road from the foot of level 2's last landing to its finish line.</summary>
    private const float GapJumpRun = 68;

    /// <summary>Level 3: a steep climb to a girder bridge and a steel deck, then a drop onto a long landing.</summary>
    public static CourseBuilder ClimbAndDrop()
    {
        var course = new CourseBuilder(level: 2, time: 15);
        course.Sky(-24, 320, groundY: -2, Background5, Background8, Background2);
        // Up on the bridge the camera looks over the mountains into the clouds.
        course.Scenery(Background3, 40, 110, 7, 30);
        course.Road(RoadDefault, new RoadProfile(-20, 0).Flat(26).Bump(16, 1f).Flat(4).Ease(28, 11).Flat(10));
        course.Road(RoadIronRed, new RoadProfile(64, 11).Flat(15));
        course.Road(RoadIronBlue, new RoadProfile(79, 11).Flat(9));
        course.Road(RoadDefault, new RoadProfile(88.6f, 7).Landing(18, 7).Flat(20).Bump(12, 0.8f).Flat(30).RunOut());
        return course.Gates(endX: 150, endY: 0);
    }

    /// <summary>Level 4: hills, two parked cars to hop from kickers, a gap, the climb, the bridge, the drop and a last car.</summary>
    public static CourseBuilder Everything()
    {
        var course = new CourseBuilder(level: 3, time: 23);
        course.Sky(-24, 420, groundY: -2, Background4, Background1, Background7);
        course.Road(RoadDefault, new RoadProfile(-20, 0).Flat(24).Bumps(18, 1.4f, 2f).Flat(64).Kicker(12, 3f));
        course.Road(RoadDefault, new RoadProfile(50, 0).Kicker(10, 1.6f));
        course.Road(RoadDefault, new RoadProfile(80, 0).Kicker(10, 2f));
        course.Place(Car1, 64.5f, 0.02f, useGravity: true);
        course.Place(Car2, 94.5f, 0.02f, useGravity: true);
        course.Road(RoadDefault, new RoadProfile(121, 1.8f).Landing(10, 1.8f).Flat(8).Ease(26, 10).Flat(8));
        course.Road(RoadIronRed, new RoadProfile(173, 10).Flat(14));
        course.Road(RoadIronBlue, new RoadProfile(187, 10).Flat(5));
        course.Road(RoadDefault, new RoadProfile(192.6f, 6.5f).Landing(16, 6.5f).Flat(60).RunOut());
        course.Road(RoadDefault, new RoadProfile(222, 0).Kicker(10, 1.6f));
        course.Place(Car4, 236.5f, 0.02f, useGravity: true);
        return course.Gates(endX: 254, endY: 0);
    }
}
