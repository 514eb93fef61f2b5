namespace Rickety.Level;

/// <summary>What the level validator found in one shipped level.</summary>
public sealed record LevelReport(
    int FlatIndex,
    int MapLevel,
    IReadOnlyList<string> Problems,
    bool HasStart,
    bool HasEnd,
    float? SpawnAboveRoad,
    IReadOnlyDictionary<string, int> Counts)
{
    /// <summary>The spawn point must sit just above a road: high enough not to start inside it, low enough not to drop.</summary>
    public const float MaxSpawnHeight = 3f;

    public bool Clean => Problems.Count == 0 && HasStart && HasEnd && MapLevel == FlatIndex && SpawnAboveRoad is > 0 and < MaxSpawnHeight;
}
