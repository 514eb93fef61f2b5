using Rickety.Engine;

namespace Rickety.Data;

/// <summary>
/// The player's progress: gold, chests, choices, purchases, the gift calendar and the achievement counters.
/// Every change is saved at once, except <see cref="ClearHiredCharacter"/>, whose value rides along with the next save.
/// </summary>
public class DataPlayerManifest
{
    public const int DaysInCalendar = 15;

    [SerializeField] private int selectCharacter;
    [SerializeField] private int hireCharacter;
    [SerializeField] private int selectMap;
    [SerializeField] private int selectChallenge;
    [SerializeField] private int gold;
    [SerializeField] private int box;
    [SerializeField] private string lastDate = "";
    [SerializeField] private bool banner;
    [SerializeField] private bool x2Coin;
    [SerializeField] private bool vipPlayerPack;
    [SerializeField] private DailyGiftStruct[] dailyGifts = NewCalendar();
    [SerializeField] private List<AchievementData> UnlockedAchievements = new();

    /// <summary>Raised whenever the gold changes, before the change is saved; the app-wide manager passes it on.</summary>
    public event Action? onChangeGold;

    public DataPlayerManifest()
    {
    }

    /// <summary>A record with shipped starting values (the content's initial progress).</summary>
    public DataPlayerManifest(int gold, int box, int hireCharacter, DailyGiftStruct[] dailyGifts)
    {
        this.gold = gold;
        this.box = box;
        this.hireCharacter = hireCharacter;
        this.dailyGifts = dailyGifts;
    }

    public bool GetBanner() => banner;

    public void SetBanner() => Set(ref banner, true);

    public void SetBannerDefault() => Set(ref banner, false);

    public bool GetVipPack() => vipPlayerPack;

    public void SetVipPack() => Set(ref vipPlayerPack, true);

    public void SetVipPackDefault() => Set(ref vipPlayerPack, false);

    public bool GetX2Coin() => x2Coin;

    public void SetX2Coin() => Set(ref x2Coin, true);

    public void SetX2CoinDefault() => Set(ref x2Coin, false);

    /// <summary>The character of the next play: the hired one while there is one, else the player's own choice.</summary>
    public int GetSelectCharacter() => hireCharacter != -1 ? hireCharacter : selectCharacter;

    public void SetSelectCharacter(int index) => Set(ref selectCharacter, index);

    public int GetHiredCharacter() => hireCharacter;

    public void SetHiredCharacter(int index) => Set(ref hireCharacter, index);

    /// <summary>Ends a hire without saving; the next save of the record carries it.</summary>
    public void ClearHiredCharacter()
    {
        if (hireCharacter != -1)
            hireCharacter = -1;
    }

    public int GetSelectMap() => selectMap;

    public void SetSelectMap(int selectMap) => Set(ref this.selectMap, selectMap);

    public int GetSelectChallenge() => selectChallenge;

    public void SetSelectChallenge(int index) => Set(ref selectChallenge, index);

    public int GetGold() => gold;

    /// <summary>Adds (or with a negative value spends) gold; callers check the balance first.</summary>
    public void AddGold(int value) => SetGold(gold + value);

    public void SetGold(int value)
    {
        gold = value;
        onChangeGold?.Invoke();
        Save();
    }

    public int GetBox() => box;

    public void SetBox(int box) => Set(ref this.box, box);

    public string GetLastDate() => lastDate;

    public void SetLastDate(string lastDate) => Set(ref this.lastDate, lastDate ?? "");

    /// <summary>The calendar array itself: change a day through its element's setters.</summary>
    public DailyGiftStruct[] GetDailyGifts() => dailyGifts;

    public void SetDailyGifts(DailyGiftStruct[] dailyGifts) => Set(ref this.dailyGifts, dailyGifts ?? []);

    /// <summary>True while no gift has been claimed on the current UTC day.</summary>
    public bool ContainGift()
    {
        if (string.IsNullOrEmpty(lastDate))
        {
            Debug.Log("check 1");
            return true;
        }
        return !string.Equals(lastDate, GiftDay.Today(), StringComparison.Ordinal);
    }

    public void Save()
    {
        var owner = DataPlayer.Current;
        owner?.Save(this);
    }

    public void AchievementDefault() => Set(ref UnlockedAchievements, new List<AchievementData>());

    /// <summary>Counts one unlock of <paramref name="id"/>; a first unlock also counts as one step.</summary>
    public void UnlockAchievement(string id)
    {
        var entry = GetUnlockedAchievement(id);
        if (entry is not null)
            entry.UnlockTime++;
        else
            UnlockedAchievements.Add(new AchievementData { Id = id, UnlockTime = 1, Progress = 1 });
        Save();
    }

    /// <summary>Counts one step toward <paramref name="id"/> and gives the new step count.</summary>
    public int IncreaseAchievement(string id)
    {
        var entry = GetUnlockedAchievement(id);
        if (entry is not null)
        {
            entry.Progress++;
        }
        else
        {
            entry = new AchievementData { Id = id, UnlockTime = 0, Progress = 1 };
            UnlockedAchievements.Add(entry);
        }
        Save();
        return entry.Progress;
    }

    public bool HasUnlockedAchievement(string id) => GetUnlockedAchievement(id) is { UnlockTime: > 0 };

    public AchievementData? GetUnlockedAchievement(string id)
        => UnlockedAchievements.Find(a => string.Equals(a.Id, id, StringComparison.Ordinal));

    private static DailyGiftStruct[] NewCalendar()
    {
        var days = new DailyGiftStruct[DaysInCalendar];
        for (var i = 0; i < days.Length; i++)
            days[i] = new DailyGiftStruct(DailyGiftType.gold, 0);
        return days;
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        Save();
    }
}
