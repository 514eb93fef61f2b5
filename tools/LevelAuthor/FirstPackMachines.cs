namespace Rickety.LevelAuthor;

/// <summary>Levels 5 to 8 of "Backyard Bumps": the first machines — a switch that drops a platform, a bridge that breaks behind the vehicle, fans that lift it over a gap and a spring.</summary>
public static class FirstPackMachines
{
    public static IReadOnlyList<CourseBuilder> All => [];
}
