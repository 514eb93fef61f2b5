using System.Collections;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Platform;

namespace Rickety.Services;

/// <summary>
/// The game's thin wrapper over the game services. Every remote call is made only while the player is
/// signed in and is dropped silently otherwise; nothing is queued or retried. One instance, made on first
/// use when no scene holds one, kept across scene loads.
/// </summary>
public class LeaderboardManager : Singleton<LeaderboardManager>
{
    private IGameServices? _services;

    /// <summary>Receives the lines <see cref="FetchScore"/> loaded (nothing in the game listens yet).</summary>
    public Action<GameScore[]>? OnLoadScores;

    /// <summary>The services behind the wrapper: the platform's, unless one is set here.</summary>
    public IGameServices Services
    {
        get => _services ??= EngineRuntime.Require().Platform.GameServices;
        set => _services = value;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        // The star total and the achievements are announced by the records and the app-wide manager below.
        LevelManifest.onStarTotalChanged += ReportStarTotal;
        AllManage.onAchievementUnlocked += UnlockAchievement;
        AllManage.onAchievementIncreased += IncrementAchievement;
    }

    protected override void OnDestroy()
    {
        LevelManifest.onStarTotalChanged -= ReportStarTotal;
        AllManage.onAchievementUnlocked -= UnlockAchievement;
        AllManage.onAchievementIncreased -= IncrementAchievement;
        base.OnDestroy();
    }

    /// <summary>Activates the services, then waits one frame.</summary>
    public IEnumerator Init()
    {
        Services.Activate();
        yield return null;
    }

    public bool IsAuthenticated() => Services.IsAuthenticated;

    public void Authenticate(Action<bool>? callback)
    {
        Services.Authenticate(success =>
        {
            callback?.Invoke(success);
            Debug.Log(success ? "Authentication successful" : "Authentication failed");
        });
    }

    public void ReportScore(long score, string leaderboardID)
    {
        if (!IsAuthenticated())
            return;
        Services.ReportScore(score, leaderboardID, success =>
        {
            Debug.Log(success ? "Reported score successfully" : "Failed to report score");
            Debug.Log("New Score:" + score);
        });
    }

    private void ReportStarTotal(int total) => ReportScore(total, PlayServicesIds.leaderboard_highscore);

    public void FetchScore(string leaderboardID)
    {
        if (!IsAuthenticated())
            return;
        Services.LoadScores(leaderboardID, scores =>
        {
            if (scores.Length > 0)
                OnLoadScores?.Invoke(scores);
        });
    }

    public void ShowLeaderboard(string leaderboardID)
    {
        if (IsAuthenticated())
            Services.ShowLeaderboard(leaderboardID);
    }

    public void IncrementAchievement(string achievementId, int steps)
    {
        if (IsAuthenticated())
            Services.IncrementAchievement(achievementId, steps, static _ => { });
    }

    public void UnlockAchievement(string achievementId)
    {
        if (IsAuthenticated())
            Services.ReportProgress(achievementId, 100, static _ => { });
    }
}
