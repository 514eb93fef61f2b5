using System.Numerics;
using Rickety.Level;
using static Rickety.Level.MapObjectType;

namespace Rickety.LevelAuthor;

/// <summary>
/// Levels 9 to 12, the first half of "Sawmill Mayhem": boosters that throw the vehicle over a jump, a bomb to
/// outrun, saw blades on their paths and a bow. A step harder than the first pack: the gaps are longer than a
/// bike can jump on its own and the traps want timing.
/// </summary>
public static class SecondPackTraps
{
    public static IReadOnlyList<CourseBuilder> All => [BoosterLeap()];

    /// <summary>
    /// Level 9, "Booster Leap": a single booster before a short kicker carries the bike over a gap twice as wide
    /// as level 2's; then a long booster up a steeper kicker throws it across a canyon no bike clears unaided.
    /// </summary>
    public static CourseBuilder BoosterLeap()
    {
        var course = new CourseBuilder(level: 8, time: 19);
        course.Sky(-24, 260, groundY: -2, Background5, Background2, Background7);
        var approach = new RoadProfile(-20, 0).Flat(24).Bump(14, 1.2f).Flat(18).Kicker(12, 2f);
        course.Road(RoadDefault, approach);
        BoostAt(course, approach, SingleNext, 46, 420);
        var middle = new RoadProfile(62, 1.2f).Landing(14, 1.2f).Flat(22).Kicker(16, 3.5f);
        course.Road(RoadDefault, middle);
        BoostAt(course, middle, MultiNext, 110.5f, 340);
        course.Road(RoadDefault, new RoadProfile(138, 2.5f).Landing(18, 2.5f).Flat(24).Bumps(14, 1f, 1.4f).Flat(30).Ease(12, 3.5f));
        return course.Gates(endX: 224, endY: 0);
    }

    /// <summary>A booster lying on the road at x, turned to the road's slope there.</summary>
    private static void BoostAt(CourseBuilder course, RoadProfile road, MapObjectType type, float x, float strength)
    {
        var (y, degrees) = Surface(road, x);
        course.Booster(type, x, y, strength, degrees);
    }

    /// <summary>The height and slope (degrees) of a road profile at x, read between its control points.</summary>
    private static (float Y, float Degrees) Surface(RoadProfile road, float x)
    {
        var points = road.Points;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            if (x < a.X || x > b.X)
                continue;
            var t = (x - a.X) / (b.X - a.X);
            return (a.Y + (b.Y - a.Y) * t, MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI);
        }
        throw new ArgumentOutOfRangeException(nameof(x), x, "off the road");
    }
}
