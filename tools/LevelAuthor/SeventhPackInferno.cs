namespace Rickety.LevelAuthor;

/// <summary>Levels 49 to 56, "Inferno Road".</summary>
public static class SeventhPackInferno
{
    public static IReadOnlyList<CourseBuilder> All => [];
}
