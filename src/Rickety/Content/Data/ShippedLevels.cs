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

    // The maps are read once per process, on a worker thread from Prepare on, so the catalogue is quick to make.
    private static readonly Lazy<Task<ShippedMap?[]>> Maps = new(() => Task.Run(ReadMaps));

    /// <summary>Starts reading the shipped maps on a worker thread (before the window opens, say); the catalogue waits for them.</summary>
    public static void Prepare() => _ = Maps.Value;

    public static LevelManifest Create()
    {
        var maps = Maps.Value.GetAwaiter().GetResult();
        return new(Packs.Select((pack, g) => new GroupGameLevelStruct(
            pack.Name,
            pack.Times.Select((time, p) => Level(maps[g * GroupGameLevelStruct.LevelsPerPack + p], time, isUnlock: g == 0 && p == 0)),
            isUnlock: g == 0)));
    }

    private static GameLevelStruct Level(ShippedMap? map, int time, bool isUnlock)
        => map is null ? new GameLevelStruct(time, "", DefaultSpawn, isUnlock) : new GameLevelStruct(map.Time, map.LevelData, map.Spawn, isUnlock);

    private static ShippedMap?[] ReadMaps()
    {
        var maps = new ShippedMap?[Packs.Length * GroupGameLevelStruct.LevelsPerPack];
        for (var i = 0; i < maps.Length; i++)
        {
            if (LevelMaps.Read(i) is not { } levelData)
                continue;
            var map = LevelMaps.Parse(levelData);
            maps[i] = new ShippedMap(map.time, levelData, LevelMaps.SpawnPoint(map) ?? DefaultSpawn);
        }
        return maps;
    }

    private sealed record ShippedMap(int Time, string LevelData, Vector2 Spawn);
}
