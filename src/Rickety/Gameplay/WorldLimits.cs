namespace Rickety.Gameplay;

/// <summary>The lower edge of the playable world: a vehicle whose root falls below it is lost.</summary>
public static class WorldLimits
{
    public const float DefaultMinY = -50f;

    /// <summary>World y below which a vehicle counts as fallen out of the map.</summary>
    public static Func<float> MinY { get; set; } = static () => DefaultMinY;
}
