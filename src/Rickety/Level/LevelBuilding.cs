using Rickety.Data;
using Rickety.Engine;

namespace Rickety.Level;

/// <summary>The level record's build operation: the map generator makes a level's map live.</summary>
public static class LevelBuilding
{
    /// <summary>Builds this level's map and returns its root, or null when the level has no map.</summary>
    public static GameObject? BuildLevel(this GameLevelStruct level)
    {
        if (!level.HasMap())
        {
            Debug.LogError("Map current level not set data !! Please create and save map !");
            return null;
        }
        return MapGenerator.Generator(level.GetLevelData());
    }
}
