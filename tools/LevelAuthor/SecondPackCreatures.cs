namespace Rickety.LevelAuthor;

/// <summary>Levels 13 to 16, the second half of "Sawmill Mayhem": a killer robot, water that lifts, fire that smashes boxes, and animals and birds to scatter.</summary>
public static class SecondPackCreatures
{
    public static IReadOnlyList<CourseBuilder> All => [];
}
