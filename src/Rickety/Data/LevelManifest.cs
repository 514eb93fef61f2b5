using Rickety.Engine;
using Rickety.Engine.Storage;

namespace Rickety.Data;

/// <summary>
/// The level catalogue: packs in play order, each a list of levels. A level is found by its pack and position
/// or by one flat index that counts the levels of all packs in order from 0.
/// </summary>
public class LevelManifest
{
    /// <summary>The resource the shipped catalogue is registered under.</summary>
    public const string ResourcePath = "Manifests/LevelManifest";

    [SerializeField] private List<GroupGameLevelStruct> groupGameLevels = new();

    /// <summary>Raised with the star total on every star change; the game services report it to the leaderboard.</summary>
    public static event Action<int>? onStarTotalChanged;

    public LevelManifest()
    {
    }

    public LevelManifest(IEnumerable<GroupGameLevelStruct> groupGameLevels)
    {
        this.groupGameLevels = groupGameLevels.ToList();
    }

    public List<GroupGameLevelStruct> GetGroupGameLevels() => groupGameLevels;

    /// <summary>The level with flat index <paramref name="index"/>, or null when there is none.</summary>
    public GameLevelStruct? GetGameLevel(int index)
    {
        var (pack, position) = Find(index);
        return pack < 0 ? null : groupGameLevels[pack].GetGameLevels()[position];
    }

    /// <summary>The pack index of the level with flat index <paramref name="levelIndex"/>, or -1.</summary>
    public int GetGroupGameLevelIndex(int levelIndex) => Find(levelIndex).Pack;

    /// <summary>The flat index of the last level that has a map, or -1 when none has.</summary>
    public int GetLastLevelWithMap()
    {
        var last = -1;
        var index = 0;
        foreach (var pack in groupGameLevels)
        {
            foreach (var level in pack.GetGameLevels())
            {
                if (level.HasMap())
                    last = index;
                index++;
            }
        }
        return last;
    }

    public int GetIndexGroupLevel(GroupGameLevelStruct groupGameLevelStruct) => groupGameLevels.IndexOf(groupGameLevelStruct);

    /// <summary>Announces the star total of the opened levels of the opened packs, for the high-score leaderboard.</summary>
    public void OnStarChanged()
    {
        var total = 0;
        foreach (var pack in groupGameLevels)
        {
            if (!pack.GetIsUnlock())
                continue;
            foreach (var level in pack.GetGameLevels())
            {
                if (level.GetIsUnlock())
                    total += level.GetStar();
            }
        }
        Debug.Log("star: " + total);
        onStarTotalChanged?.Invoke(total);
    }

    /// <summary>A copy that shares nothing with this catalogue.</summary>
    public LevelManifest Copy() => JsonUtility.FromJson<LevelManifest>(JsonUtility.ToJson(this));

    /// <summary>
    /// Puts back every level's map, base time and spawn point from the shipped catalogue, by flat index: a
    /// saved copy must not freeze the maps of the version that saved it. Stars and unlock flags stay. A saved
    /// level this version does not ship keeps no map: maps come from the game, never from a data folder.
    /// </summary>
    public void RestoreShippedMaps(LevelManifest shipped)
    {
        var index = 0;
        foreach (var pack in groupGameLevels)
        {
            foreach (var level in pack.GetGameLevels())
            {
                if (shipped.GetGameLevel(index) is { } original)
                    level.RestoreMap(original);
                else
                    level.SetLevelData("");
                index++;
            }
        }
    }

    private (int Pack, int Position) Find(int index)
    {
        if (index < 0)
            return (-1, -1);
        var before = 0;
        for (var g = 0; g < groupGameLevels.Count; g++)
        {
            var count = groupGameLevels[g].GetGameLevels().Count;
            if (index < before + count)
                return (g, index - before);
            before += count;
        }
        return (-1, -1);
    }
}
