using System.Numerics;
using Rickety.Engine;
using Rickety.Level;

namespace Rickety.Data;

/// <summary>One level: its base time, its map as level JSON, the vehicle's spawn point, the best stars and the unlock flag.</summary>
public class GameLevelStruct
{
    private const float SecondStarFactor = 0.667f;

    [SerializeField] private int time;
    [SerializeField] private string levelData = "";
    [SerializeField] private Vector2 spawnPos;
    [SerializeField] private int star;
    [SerializeField] private bool isUnlock;

    public GameLevelStruct()
    {
    }

    public GameLevelStruct(int time, string levelData, Vector2 spawnPos, bool isUnlock = false, int star = 0)
    {
        this.time = time;
        this.levelData = levelData;
        this.spawnPos = spawnPos;
        this.isUnlock = isUnlock;
        this.star = star;
    }

    /// <summary>
    /// The three star limits in seconds, in 32-bit floats: the base time, the base time and two thirds more
    /// (product and sum each rounded to a float), and three times the base time.
    /// </summary>
    public float[] GetTime()
    {
        var t = (float)time;
        var t1 = (float)((float)(t * SecondStarFactor) + t);
        var t2 = (float)(3 * time);
        return [t, t1, t2];
    }

    public void SetTime(int time) => this.time = time;

    public void SetLevelData(string levelData) => this.levelData = levelData ?? "";

    public string GetLevelData() => levelData;

    /// <summary>Whether the level has a map to drive; one without has no road, and a play of it only falls.</summary>
    public bool HasMap() => levelData.Length > 0;

    public Vector2 GetSpawnPos() => spawnPos;

    public void SetSpawnPos(Vector2 spawnPos) => this.spawnPos = spawnPos;

    public bool GetIsUnlock() => isUnlock;

    public void SetIsUnlock(bool isUnLock)
    {
        isUnlock = isUnLock;
        Save();
    }

    public int GetStar() => star;

    /// <summary>Keeps the best result: a lower count changes nothing and gives false; an equal or higher one is stored and saved.</summary>
    public bool SetStar(int star)
    {
        if (star < this.star)
            return false;
        this.star = star;
        Save();
        return true;
    }

    public void SetStarDefault()
    {
        star = 0;
        Save();
    }

    /// <summary>Takes the map, base time and spawn point of <paramref name="shipped"/>; stars and the unlock stay.</summary>
    internal void RestoreMap(GameLevelStruct shipped)
    {
        time = shipped.time;
        levelData = shipped.levelData;
        spawnPos = shipped.spawnPos;
    }

    /// <summary>Saves the whole level catalogue.</summary>
    public void Save()
    {
        var owner = DataPlayer.Current;
        owner?.Save(owner.levelManifest);
    }
}
