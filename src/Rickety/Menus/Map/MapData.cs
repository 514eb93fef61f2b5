using Rickety.Data;

namespace Rickety.Menus.Map;

/// <summary>The records the map screen reads and writes, and the star counts it shows.</summary>
public static class MapData
{
    /// <summary>The stars that fill a pack's star box.</summary>
    public const int StarsForBox = 20;

    public static LevelManifest? Levels => DataPlayer.Current?.levelManifest;

    public static DataPlayerManifest? Progress => DataPlayer.Current?.dataPlayerManifest;

    /// <summary>The pack at <paramref name="index"/>, or null when there is none.</summary>
    public static GroupGameLevelStruct? Pack(int index)
    {
        var packs = Levels?.GetGroupGameLevels();
        return packs is not null && index >= 0 && index < packs.Count ? packs[index] : null;
    }

    public static int PackStars(GroupGameLevelStruct pack) => pack.GetGameLevels().Sum(level => level.GetStar());

    /// <summary>Every star won, over every level of every pack.</summary>
    public static int TotalStars(LevelManifest levels) => levels.GetGroupGameLevels().Sum(PackStars);

    /// <summary>A level can be played once it has a map; the others are still being built.</summary>
    public static bool HasMap(GameLevelStruct? level) => level is not null && level.GetLevelData().Length > 0;
}
