using System.Numerics;
using Rickety.Level;
using static Rickety.Level.MapObjectType;
using static Rickety.LevelAuthor.CourseSections;

namespace Rickety.LevelAuthor;

/// <summary>
/// Levels 9 to 12, the first half of "Sawmill Mayhem": boosters that throw the vehicle over a jump, a bomb to
/// outrun, saw blades on their paths and a bow. A step harder than the first pack: the gaps are longer than a
/// bike can jump on its own and the traps want timing.
/// </summary>
public static class SecondPackTraps
{
    public static IReadOnlyList<CourseBuilder> All => [BoosterLeap(), ShortFuse(), BladeRun(), Crossfire()];

    /// <summary>
    /// Level 9, "Booster Leap": a single booster before a short kicker carries the bike over a gap twice as wide
    /// as level 2's; then a long booster up a steeper kicker throws it across a canyon no bike clears unaided.
    /// </summary>
    public static CourseBuilder BoosterLeap()
    {
        var course = new CourseBuilder(level: 8, time: 18);
        course.Sky(-24, 380, groundY: -2, Background5, Background2, Background7);
        var approach = new RoadProfile(-20, 0).Flat(24).Bump(14, 1.2f).Flat(18).Kicker(12, 2f);
        course.Road(RoadDefault, approach);
        BoostAt(course, approach, SingleNext, 46, 420);
        var middle = new RoadProfile(62, 1.2f).Landing(14, 1.2f).Flat(22).Kicker(16, 3.5f);
        course.Road(RoadDefault, middle);
        BoostAt(course, middle, MultiNext, 110.5f, 340);
        course.Road(RoadDefault, new RoadProfile(138, 2.5f).Landing(18, 2.5f).Flat(24).Bumps(14, 1f, 1.4f).Flat(30).RunOut());
        return course.Gates(endX: 224, endY: 0);
    }

    /// <summary>
    /// Level 10, "Short Fuse": three bombs light as the bike rolls up and blow three seconds later. A bike that
    /// is still beside one then, or comes back into it, is caught: the first stands alone on the flat, the second
    /// at the foot of a ramp over a parked car (too slow, and the bike bounces back off the car), the third in a
    /// hollow before a kicker over a gap (too slow, and the bike falls short).
    /// </summary>
    public static CourseBuilder ShortFuse()
    {
        var course = new CourseBuilder(level: 9, time: 18);
        course.Sky(-24, 380, groundY: -2, Background8, Background2, Background7);
        var road = new RoadProfile(-20, 0).Flat(130).Ease(10, -2.5f).Flat(6).Ease(10, 2.5f).Flat(4).Kicker(12, 2f);
        course.Road(RoadDefault, road);
        course.Road(RoadDefault, new RoadProfile(44, 0).Kicker(10, 1.6f));
        course.Place(Car1, 58.5f, 0.02f, useGravity: true);
        var lip = road.End;
        course.Road(RoadDefault, new RoadProfile(lip.X + 6, lip.Y - 0.6f).Landing(14, lip.Y - 0.6f).Flat(50).RunOut());
        foreach (var x in new[] { 22f, 41f, 123f })
            BombAt(course, road, x);
        return course.Gates(endX: lip.X + 52, endY: 0);
    }

    /// <summary>
    /// Level 11, "Blade Run": a saw blade rises and falls over a dip, to be passed while it is up; a kicker over
    /// a pit lined with a killer road; two blades sweeping round one loop along the road, half a lap apart, so
    /// the way under them is open only while one climbs away and the other has not come down; and a last pit
    /// with a blade bobbing over it, to be jumped while the blade is low in the pit.
    /// </summary>
    public static CourseBuilder BladeRun()
    {
        var course = new CourseBuilder(level: 10, time: 18);
        course.Sky(-24, 380, groundY: -2, Background5, Background8, Background7);
        var start = new RoadProfile(-20, 0).Flat(40).Ease(8, -2.5f).Flat(6).Ease(8, 2.5f).Flat(24).Kicker(12, 2f);
        course.Road(RoadDefault, start);
        course.SawBlade(new Vector2(31, 6.5f), new Vector2(31, -1.3f));
        KillerPit(course, start.End, 6);
        var middle = new RoadProfile(start.End.X + 6, start.End.Y - 1).Landing(14, start.End.Y - 1).Flat(50).Kicker(12, 2.2f);
        course.Road(RoadDefault, middle);
        var loop = new[] { new Vector2(118, 1.1f), new Vector2(132, 1.1f), new Vector2(132, 7), new Vector2(118, 7) };
        course.SawBlade(loop);
        course.SawBlade(loop[2], loop[3], loop[0], loop[1]);
        KillerPit(course, middle.End, 7);
        var lip = middle.End;
        course.SawBlade(new Vector2(lip.X + 3.5f, -1.9f), new Vector2(lip.X + 3.5f, 6));
        course.Road(RoadDefault, new RoadProfile(lip.X + 7, lip.Y - 1).Landing(14, lip.Y - 1).Flat(30).RunOut());
        return course.Gates(endX: lip.X + 45, endY: 0);
    }

    /// <summary>
    /// Level 12, "Crossfire": crossbows stand on girders over trenches. A bow sees only what comes up level with
    /// its foot and shoots straight at it, so the way past is to dive into the trench under the girder as soon
    /// as it has loosed its first bolt; a bike that is still up on the road, or jumps out too soon, meets the next
    /// one. The second bow's trench starts later, and a saw blade bobs in the dip between them: it comes up out
    /// of the road at the dip's far side just as a flat-out bike gets there, so a touch of the brake pays.
    /// </summary>
    public static CourseBuilder Crossfire()
    {
        var course = new CourseBuilder(level: 11, time: 19);
        course.Sky(-24, 380, groundY: -2, Background4, Background1, Background2);
        var road = new RoadProfile(-20, 0).Flat(DropA + 20);
        Trench(course, road, BowA);
        road.Flat(20).Ease(8, -2.5f).Flat(6).Ease(8, 2.5f).Flat(DropB - road.End.X);
        course.SawBlade(new Vector2(road.End.X - 21, -1.3f), new Vector2(road.End.X - 21, 6.5f));
        Trench(course, road, BowB);
        road.Flat(26);
        var finish = road.End.X;
        course.Road(RoadDefault, road.Flat(14).RunOut());
        return course.Gates(endX: finish, endY: 0);
    }

    private const float DropA = 52, BowA = 66, DropB = 150, BowB = 162;
}
