using Rickety.Engine;

namespace Rickety.Data;

/// <summary>A pack of levels (a challenge): its title, its levels in play order, and its two flags.</summary>
public class GroupGameLevelStruct
{
    /// <summary>The pack size the map screen lays out.</summary>
    public const int LevelsPerPack = 8;

    [SerializeField] private string name = "";
    [SerializeField] private List<GameLevelStruct> gameLevels = new();
    [SerializeField] private bool isUnlock;
    [SerializeField] private bool isUnlockBox;

    public GroupGameLevelStruct()
    {
    }

    public GroupGameLevelStruct(string name, IEnumerable<GameLevelStruct> gameLevels, bool isUnlock = false)
    {
        this.name = name;
        this.gameLevels = gameLevels.ToList();
        this.isUnlock = isUnlock;
    }

    public string GetName() => name;

    public List<GameLevelStruct> GetGameLevels() => gameLevels;

    public bool GetIsUnlock() => isUnlock;

    public bool GetIsUnlockBox() => isUnlockBox;

    public void SetIsUnLock(bool isUnlock)
    {
        this.isUnlock = isUnlock;
        Save();
    }

    public void SetIsUnlockBox(bool isUnlockBox)
    {
        this.isUnlockBox = isUnlockBox;
        Save();
    }

    /// <summary>Saves the whole level catalogue.</summary>
    public void Save()
    {
        var owner = DataPlayer.Current;
        owner?.Save(owner.levelManifest);
    }

    /// <summary>The flat index of <paramref name="gameLevel"/> when every pack holds 8 levels; pack position × 8 − 1 when it is not in this pack.</summary>
    public int GetLevel(GameLevelStruct gameLevel)
    {
        var pack = DataPlayer.Current?.levelManifest?.GetIndexGroupLevel(this) ?? -1;
        return pack * LevelsPerPack + gameLevels.IndexOf(gameLevel);
    }
}
