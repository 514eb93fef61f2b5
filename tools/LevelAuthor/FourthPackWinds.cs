using System.Numerics;
using Rickety.Content.MapObjects.Forces;
using Rickety.Level;
using static Rickety.Level.MapObjectType;
using static Rickety.LevelAuthor.CourseSections;

namespace Rickety.LevelAuthor;

/// <summary>
/// "Windy Peaks", from level 25: the fans of the first pack high in the mountains, the air carrying the bike
/// over gaps. Mountains behind, clouds drifting low, green hills in front.
/// </summary>
public static class FourthPackWinds
{
    public static IReadOnlyList<CourseBuilder> All => [BreezyGap(), WideDraughts(), HiddenBreeze(), Crosswind(), SpringTerraces(), BladeRidge(), SpringGust(), SummitRun()];

    /// <summary>The peaks' look: mountains, low clouds, hills.</summary>
    private static CourseBuilder Peaks(int level, int time, float toX)
    {
        var course = new CourseBuilder(level, time).Sky(-24, toX, groundY: -2, Background5, Background1, Background3);
        return course.Scenery(Background5, 10, toX, -4, 44);
    }

    /// <summary>Level 25, "Breezy Gap": two fan pits of the first pack's width, then a third, wider one.</summary>
    public static CourseBuilder BreezyGap()
    {
        var course = Peaks(24, 22, 380);
        var road = new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f).Flat(22);
        course.Road(RoadDefault, road);
        var across = FanPit(course, road.End.X, 0, fans: 5, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(20).Bump(14, 1.2f).Flat(20);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 5, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(16).Bumps(14, 1f, 1.4f).Flat(20);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 7, switchBack: 12);
        road = new RoadProfile(across, 2f).Flat(10).Ease(12, -2f).Flat(30);
        return course.Finish(road);
    }

    /// <summary>Level 26, "Wide Draughts": three fan pits, each wider than the last, and humps to the finish.</summary>
    public static CourseBuilder WideDraughts()
    {
        var course = Peaks(25, 25, 360);
        var road = new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f).Flat(20);
        course.Road(RoadDefault, road);
        var across = FanPit(course, road.End.X, 0, fans: 6, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(18).Bumps(14, 1.2f).Flat(20);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 8, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(16).Bumps(14, 1f, 1.4f).Flat(20);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 10, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(18).Bumps(14, 1.2f, 1f).Flat(30);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 27, "Hidden Breeze": a fan pit in plain sight, then pits whose fans are hidden on their girders;
    /// only the switch before each gap, and the air it starts, tell the rider that the gap can be crossed.
    /// </summary>
    public static CourseBuilder HiddenBreeze()
    {
        var course = Peaks(26, 28, 440);
        var road = new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f).Flat(20);
        course.Road(RoadDefault, road);
        var across = FanPit(course, road.End.X, 0, fans: 6, switchBack: 12);
        road = new RoadProfile(across, 0).Flat(18).Bumps(14, 1.2f).Flat(24);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 6, switchBack: 16, hidden: true);
        road = new RoadProfile(across, 0).Flat(16).Bumps(14, 1f, 1.4f).Flat(22);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 8, switchBack: 12, hidden: true);
        road = new RoadProfile(across, 0).Flat(18).Bump(14, 1.2f).Flat(20);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 9, switchBack: 10, hidden: true);
        road = new RoadProfile(across, 2f).Flat(10).Ease(12, -2f).Flat(30);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 28, "Crosswind": fans leaning toward the far bank, so their air throws the bike on as well as up:
    /// a narrow pit to feel it, a wider one leaning harder, an upright pit between, then the widest and the steepest.
    /// </summary>
    public static CourseBuilder Crosswind()
    {
        var course = Peaks(27, 28, 480);
        var road = new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f).Flat(20);
        course.Road(RoadDefault, road);
        var across = FanPit(course, road.End.X, 0, fans: 6, switchBack: 12, hidden: false, degrees: -10);
        road = FarBank(across, 0).Flat(8).Ease(12, 1.5f).Flat(20);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 7, switchBack: 12, hidden: false, degrees: -14);
        road = FarBank(across, 0).Flat(8).Bumps(14, 1f).Ease(12, 1.5f).Flat(20);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 6, switchBack: 12, hidden: false);
        road = FarBank(across, 0).Flat(8).Ease(12, 1.5f).Flat(22);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 10, switchBack: 12, hidden: false, degrees: -14);
        road = new RoadProfile(across, 0).Flat(3).Landing(12, 2f).Flat(12).Ease(12, 2f).Flat(18);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 8, switchBack: 12, hidden: false, degrees: -18);
        road = FarBank(across, 0, 2f).Flat(30);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 29, "Spring Terraces": springs throw the bike up a staircase of ledges; from the top terrace a fan
    /// pit carries it down to a lower bank; twice more a spring and a fan pit, the first of hidden fans, lead to the finish.
    /// </summary>
    public static CourseBuilder SpringTerraces()
    {
        var course = Peaks(28, 31, 500);
        var road = new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f).Flat(22);
        course.Road(RoadDefault, road);
        road = SpringStep(course, road).Flat(18);
        course.Road(RoadDefault, road);
        road = SpringStep(course, road).Flat(8).Bump(12, 0.8f).Flat(16);
        course.Road(RoadDefault, road);
        road = SpringStep(course, road).Flat(22);
        course.Road(RoadDefault, road);
        var across = FanPit(course, road.End.X, road.End.Y, fans: 7, switchBack: 12);
        road = new RoadProfile(across, road.End.Y - 2).Flat(16).Bumps(14, 1f).Flat(20);
        course.Road(RoadDefault, road);
        road = SpringStep(course, road).Flat(20);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, road.End.Y, fans: 9, switchBack: 12, hidden: true);
        road = new RoadProfile(across, road.End.Y - 2).Flat(4).Landing(14, 2f).Flat(24);
        course.Road(RoadDefault, road);
        road = SpringStep(course, road).Flat(20);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, road.End.Y, fans: 7, switchBack: 12);
        road = new RoadProfile(across, road.End.Y).Flat(4).Landing(14, 4f).Flat(30);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 30, "Blade Ridge": fan pits whose far banks are guarded: birds perched at the landing that scatter
    /// as the bike floats in, then a saw blade rising and sinking just past a landing, so the rider has to
    /// time the run up to the gap; a wide pit of leaning fans, and a last blade at the finish.
    /// </summary>
    public static CourseBuilder BladeRidge()
    {
        var course = Peaks(29, 34, 560);
        var road = new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f).Flat(20);
        course.Road(RoadDefault, road);
        var across = FanPit(course, road.End.X, 0, fans: 6, switchBack: 12);
        road = FarBank(across, 0).Flat(18).Ease(12, 1.5f).Flat(22);
        Perch(course, road, across + 5, flyLeft: false);
        Perch(course, road, across + 9, flyLeft: true);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 7, switchBack: 12);
        road = FarBank(across, 0).Flat(8);
        Blade(course, road.End.X - 4, -1.5f);
        road.Ease(12, 1.5f).Bumps(14, 1f).Flat(22);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 7, switchBack: 12, hidden: true);
        road = FarBank(across, 0).Flat(10);
        Perch(course, road, across + 6, flyLeft: false);
        Blade(course, road.End.X - 3, -1.5f, rising: true);
        road.Ease(12, 1.5f).Bump(14, 1.2f).Flat(22);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 10, switchBack: 12, hidden: false, degrees: -14);
        road = FarBank(across, 0, 2f).Flat(12).Ease(12, 2f).Flat(18);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 0, fans: 8, switchBack: 12);
        road = FarBank(across, 0).Flat(8);
        Blade(course, road.End.X - 3, -1.5f);
        road.Flat(30);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 31, "Spring Gust": springs at the lips of fan pits throw the bike up into the air, which carries it
    /// on to far banks too high to reach by rolling off: a gentle one, a higher one, a spring terrace to a pit of
    /// hidden leaning fans, the widest gust, and a last spring up to a wide pit before the finish.
    /// </summary>
    public static CourseBuilder SpringGust()
    {
        var course = Peaks(30, 37, 660);
        var road = new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f).Flat(22);
        course.Road(RoadDefault, road);
        road = GustPit(course, road, fans: 6, rise: 2).Flat(18).Bumps(14, 1.2f).Flat(22);
        course.Road(RoadDefault, road);
        road = GustPit(course, road, fans: 8, rise: 3).Flat(16).Ease(14, -2f).Flat(20);
        course.Road(RoadDefault, road);
        road = SpringStep(course, road).Flat(20);
        course.Road(RoadDefault, road);
        var across = FanPit(course, road.End.X, road.End.Y, fans: 8, switchBack: 12, hidden: true, degrees: -12);
        road = FarBank(across, road.End.Y, 2f).Flat(12).Bumps(14, 1f).Flat(18);
        course.Road(RoadDefault, road);
        road = GustPit(course, road, fans: 9, rise: 2).Flat(16);
        Perch(course, road, road.End.X - 8, flyLeft: false);
        course.Road(RoadDefault, road);
        road = SpringStep(course, road).Flat(18);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, road.End.Y, fans: 10, switchBack: 12, hidden: false);
        road = FarBank(across, road.End.Y, 3f).Flat(10).Ease(14, -1f).Flat(30);
        return course.Finish(road);
    }

    /// <summary>
    /// Level 32, "Summit Run", the peaks' showpiece: up the mountain by springs and fan pits of every kind,
    /// plain, leaning, hidden and fed by a spring, a saw blade guarding the lip of the hidden one, to a last
    /// spring and a hidden leaning pit just before the finish.
    /// </summary>
    public static CourseBuilder SummitRun()
    {
        var course = Peaks(31, 37, 600);
        var road = new RoadProfile(-20, 0).Flat(24).Bumps(14, 1f).Flat(20);
        course.Road(RoadDefault, road);
        var across = FanPit(course, road.End.X, 0, fans: 6, switchBack: 12);
        road = FarBank(across, 0).Flat(8).Ease(12, 1.5f).Flat(20);
        course.Road(RoadDefault, road);
        road = SpringStep(course, road).Flat(20);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, 2, fans: 8, switchBack: 12, hidden: false, degrees: -14);
        road = FarBank(across, 2).Flat(8).Ease(12, 1.5f).Flat(22);
        Perch(course, road, across + 6, flyLeft: true);
        course.Road(RoadDefault, road);
        road = GustPit(course, road, fans: 7, rise: 2).Flat(8).Bumps(14, 1f).Flat(22);
        Blade(course, road.End.X - 10, road.End.Y);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, road.End.Y, fans: 8, switchBack: 10, hidden: true);
        road = FarBank(across, road.End.Y).Flat(8).Ease(12, 1.5f).Flat(22);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, road.End.Y, fans: 11, switchBack: 12, hidden: false, degrees: -14);
        road = FarBank(across, road.End.Y, 3f).Flat(10).Ease(12, 2f).Flat(16);
        course.Road(RoadDefault, road);
        road = SpringStep(course, road).Flat(18);
        course.Road(RoadDefault, road);
        across = FanPit(course, road.End.X, road.End.Y, fans: 9, switchBack: 12, hidden: true, degrees: -12);
        road = FarBank(across, road.End.Y, 2f).Flat(24);
        Perch(course, road, across + 6, flyLeft: true);
        return course.Finish(road);
    }

    /// <summary>
    /// A fan pit from the road's end with a spring pad just before its lip: the spring throws the bike up into
    /// the air, which carries it to a far bank <paramref name="rise"/> units higher whose landing falls a unit.
    /// Returns that bank, to be carried on.
    /// </summary>
    private static RoadProfile GustPit(CourseBuilder course, RoadProfile road, int fans, float rise)
    {
        var lip = road.End;
        course.Spring(lip.X - 4, lip.Y, SpringTemplate.Strength);
        var across = FanPit(course, lip.X, lip.Y, fans, switchBack: 14, hidden: false);
        return FarBank(across, lip.Y + rise, 1f);
    }

    /// <summary>The far bank of a pit: a short lip, then a landing that falls <paramref name="drop"/> and levels out.</summary>
    private static RoadProfile FarBank(float x, float y, float drop = 1.5f) => new RoadProfile(x, y).Flat(3).Landing(10, drop);

    /// <summary>A saw blade going up and down at x, from well above the road at y to below it, or the other way round.</summary>
    private static void Blade(CourseBuilder course, float x, float y, bool rising = false)
    {
        Vector2 high = new(x, y + 6.5f), low = new(x, y - 1.3f);
        if (rising)
            course.SawBlade(low, high);
        else
            course.SawBlade(high, low);
    }

    /// <summary>A bird perched on the road at x.</summary>
    private static void Perch(CourseBuilder course, RoadProfile road, float x, bool flyLeft) => course.Bird(x, Surface(road, x).Y, flyLeft);
}
