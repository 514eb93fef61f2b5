using System.Globalization;
using System.Numerics;
using Rickety.Engine.Storage;
using Rickety.Level;

namespace Rickety.Content.Levels;

/// <summary>
/// The level maps that ship with the game: one level map JSON file per level in this folder, embedded in the
/// game and written by the level author tool (tools/LevelAuthor). A level's spawn point is just above its
/// start gate.
/// </summary>
public static class LevelMaps
{
    /// <summary>How far above the start gate's foot the vehicle is made.</summary>
    public const float SpawnHeight = 1.2f;

    /// <summary>The file of the level with this flat index: "Level1.json" for index 0.</summary>
    public static string FileName(int flatIndex) => "Level" + (flatIndex + 1).ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>The shipped map text of a level, or null when it has none yet.</summary>
    public static string? Read(int flatIndex)
    {
        using var stream = typeof(LevelMaps).Assembly.GetManifestResourceStream("Levels/" + FileName(flatIndex));
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Where the vehicle starts on a map: above its first start gate, or null when it has none.</summary>
    public static Vector2? SpawnPoint(MapStruct map)
    {
        foreach (var entry in map.mapObjectStructs)
        {
            if (entry.type == nameof(MapObjectType.Start))
            {
                var foot = entry.mapTransform.position;
                return new Vector2(foot.X, foot.Y + SpawnHeight);
            }
        }
        return null;
    }

    public static MapStruct Parse(string levelData) => JsonUtility.FromJson<MapStruct>(levelData);
}
