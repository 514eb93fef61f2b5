/*
 * Joins the packs' course lists into one, in the order they are spread.
 */
namespace Rickety.LevelAuthor;

/// <summary>Every course the tool writes, in level order.</summary>
public static class AuthoredCourses
{
    /// <summary>
    /// Evaluated on each read: a new list, with at least the eighth pack's builders made afresh.
    /// </summary>
    public static IReadOnlyList<CourseBuilder> All =>
    [
        .. FirstPackCourses.All, .. FirstPackMachines.All, .. SecondPackTraps.All, .. SecondPackCreatures.All,
        .. ThirdPackBombs.All, .. FourthPackWinds.All, .. FifthPackRobots.All, .. SixthPackSwamp.All,
        .. SeventhPackInferno.All, .. EighthPackSkyBridges.All,
    ];
}
