namespace Rickety.LevelAuthor;

/// <summary>Levels 33 to 40, "Robot Works".</summary>
public static class FifthPackRobots
{
    public static IReadOnlyList<CourseBuilder> All => [];
}
