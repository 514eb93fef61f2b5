using System.Numerics;
using Rickety.Content.Levels;
using Rickety.Data;

namespace Rickety.Content.Data;

/// <summary>
/// The level catalogue: eight packs of eight levels with their names and base times; the first pack and its
/// first level are open. A level with a shipped map (<see cref="LevelMaps"/>) takes its base time from the
/// map and its spawn point from the map's start gate; the others have empty maps until they are built.
/// </summary>
public static class ShippedLevels
{
    /// <summary>Where the vehicle starts on a level until its map says otherwise.</summary>
    public static readonly Vector2 DefaultSpawn = new(0, 2);

    private static readonly (string Name, int[] Times)[] Packs =
    [
        ("Backyard Bumps", [20, 22, 24, 25, 26, 28, 30, 32]),
        ("Sawmill Mayhem", [25, 26, 28, 30, 30, 32, 34, 36]),
        ("Bomb Alley", [28, 30, 30, 32, 34, 35, 36, 38]),
        ("Windy Peaks", [30, 32, 34, 35, 36, 38, 40, 42]),
        ("Robot Works", [32, 34, 35, 36, 38, 40, 42, 45]),
        ("Swamp Splash", [35, 36, 38, 40, 42, 44, 45, 48]),
        ("Inferno Road", [36, 38, 40, 42, 45, 46, 48, 50]),
        ("Sky Bridges", [40, 42, 44, 45, 48, 50, 55, 60]),
    ];

    public static LevelManifest Create() => new(Packs.Select((pack, g) => new GroupGameLevelStruct(
        pack.Name,
        pack.Times.Select((time, p) => Level(g * GroupGameLevelStruct.LevelsPerPack + p, time, isUnlock: g == 0 && p == 0)),
        isUnlock: g == 0)));

    private static GameLevelStruct Level(int flatIndex, int time, bool isUnlock)
    {
        var levelData = LevelMaps.Read(flatIndex);
        if (levelData is null)
            return new GameLevelStruct(time, "", DefaultSpawn, isUnlock);
        var map = LevelMaps.Parse(levelData);
        return new GameLevelStruct(map.time, levelData, LevelMaps.SpawnPoint(map) ?? DefaultSpawn, isUnlock);
    }
}
