namespace Rickety.LevelAuthor;

/// <summary>Levels 57 to 64, "Sky Bridges".</summary>
public static class EighthPackSkyBridges
{
    public static IReadOnlyList<CourseBuilder> All => [];
}
