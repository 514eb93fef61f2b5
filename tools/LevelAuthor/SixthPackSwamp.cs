namespace Rickety.LevelAuthor;

/// <summary>Levels 41 to 48, "Swamp Splash".</summary>
public static class SixthPackSwamp
{
    public static IReadOnlyList<CourseBuilder> All => [];
}
