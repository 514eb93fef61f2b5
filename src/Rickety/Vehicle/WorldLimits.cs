using Rickety.App;

namespace Rickety.Vehicle;

/// <summary>The lower edge of the playable world: a vehicle whose root falls below it is lost.</summary>
public static class WorldLimits
{
    /// <summary>Where the world ends when no app-wide manager is there to say (a vehicle on its own in a test).</summary>
    public const float DefaultMinY = -50f;

    /// <summary>World y below which a vehicle counts as fallen out of the map: the bottom edge of the app-wide canvas.</summary>
    public static Func<float> MinY { get; set; } = static () => AllManage.Instance?.GetCanvasMinY() ?? DefaultMinY;
}
