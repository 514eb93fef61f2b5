using Rickety.Data;

namespace Rickety.Tests.Support;

/// <summary>
/// Empties the maps past the first two packs, as a catalogue looks while its later levels are still being
/// built, so the handling of levels without a map stays tested now that every shipped level has one.
/// </summary>
internal static class UnbuiltLevels
{
    /// <summary>The first level left without a map.</summary>
    public const int First = 16;

    public static void ClearMaps(LevelManifest levels)
    {
        for (var i = First; levels.GetGameLevel(i) is { } level; i++)
            level.SetLevelData("");
    }
}
