using Rickety.Data;
using Rickety.Engine;
using Rickety.Services;

namespace Rickety.App;

/// <summary>
/// The app-wide manager: one instance for the whole run, kept across scene loads. Other code reaches the
/// player's data through it, listens to its events, and turns game events into achievement progress here.
/// </summary>
public class AllManage : Component
{
    public static AllManage? instance;

    public DataPlayer? dataPlayer;

    public static AllManage? Instance => instance;

    /// <summary>Raised whenever the player's gold changes; listeners read the new balance from the progress record.</summary>
    public event Action? onChangeGold;

    /// <summary>Raised at the start of every scene change through the loading screen.</summary>
    public event Action? onLoadScene;

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    internal void RaiseChangeGold() => onChangeGold?.Invoke();

    internal void RaiseLoadScene() => onLoadScene?.Invoke();

    /// <summary>Counts one event of a kind with a ladder or a single achievement (not a completed pack).</summary>
    public void UnlockAchievementByType(Achievement.Type type)
    {
        if (type == Achievement.Type.COMPLETED_PACK)
        {
            Debug.LogWarning("You should use CompletedPackAchievement()");
            return;
        }
        if (!TryGetRecords(out var catalogue, out var record))
            return;
        var ofType = catalogue.Achievements.Where(a => a.AchievementType == type).ToList();
        if (ofType.Count == 0)
            return;
        var services = LeaderboardManager.Instance;
        if (ofType.Count == 1)
        {
            record.UnlockAchievement(ofType[0].Id);
            services?.UnlockAchievement(ofType[0].GPSId);
            return;
        }
        // A ladder: events count toward the lowest rung not yet unlocked, each rung from its own zero.
        var rung = ofType.OrderBy(a => a.Target).FirstOrDefault(a => !record.HasUnlockedAchievement(a.Id));
        if (rung is null)
            return;
        var progress = record.IncreaseAchievement(rung.Id);
        services?.IncrementAchievement(rung.GPSId, 1);
        Debug.Log("UpdateAchievement: " + rung.Id + " : " + progress);
        if (progress < rung.Target)
            return;
        Debug.Log("UnlockAchievement");
        record.UnlockAchievement(rung.Id);
        services?.UnlockAchievement(rung.GPSId);
    }

    /// <summary>Unlocks the achievement of pack <paramref name="packIndex"/> (from 0) once.</summary>
    public void CompletedPackAchievement(int packIndex)
    {
        if (!TryGetRecords(out var catalogue, out var record))
            return;
        var achievement = catalogue.Achievements.Find(a => a.AchievementType == Achievement.Type.COMPLETED_PACK && a.Target == packIndex);
        if (achievement is null || record.HasUnlockedAchievement(achievement.Id))
            return;
        record.UnlockAchievement(achievement.Id);
        LeaderboardManager.Instance?.UnlockAchievement(achievement.GPSId);
    }

    private bool TryGetRecords(out AchievementManifest catalogue, out DataPlayerManifest record)
    {
        var owner = dataPlayer == null ? null : dataPlayer;
        catalogue = owner?.achievementManifest!;
        record = owner?.dataPlayerManifest!;
        return catalogue is not null && record is not null;
    }
}
