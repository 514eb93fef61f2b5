namespace Rickety.Services;

/// <summary>
/// The phone's game services as the game uses them: sign-in, the leaderboard and achievements. Completions
/// arrive on the main loop. A platform build plugs in its own; <see cref="LocalGameServices"/> stands in elsewhere.
/// </summary>
public interface IGameServices
{
    bool IsAuthenticated { get; }

    /// <summary>Makes these services the app's social platform.</summary>
    void Activate();

    void Authenticate(Action<bool> completed);

    void ReportScore(long score, string leaderboardId, Action<bool> completed);

    /// <summary>Reports an achievement's progress in percent (100 unlocks it).</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> completed);

    void IncrementAchievement(string achievementId, int steps, Action<bool> completed);

    void ShowLeaderboard(string leaderboardId);
}
