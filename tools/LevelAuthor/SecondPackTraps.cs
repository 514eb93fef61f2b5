namespace Rickety.LevelAuthor;

/// <summary>Levels 9 to 12, the first half of "Sawmill Mayhem": boosters that throw the vehicle over a jump, a bomb to outrun, saw blades on their paths and a bow.</summary>
public static class SecondPackTraps
{
    public static IReadOnlyList<CourseBuilder> All => [];
}
