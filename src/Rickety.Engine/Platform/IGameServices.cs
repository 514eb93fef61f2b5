namespace Rickety.Engine.Platform;

/// <summary>One line of a leaderboard.</summary>
public sealed record GameScore(int rank, string playerName, long value);

/// <summary>
/// The phone's game services as the game uses them: sign-in, leaderboards and achievements. Completions
/// arrive on the main loop. A platform build plugs in its own; <see cref="LocalGameServices"/> stands in elsewhere.
/// </summary>
public interface IGameServices
{
    bool IsAuthenticated { get; }

    /// <summary>Makes these services the app's social platform.</summary>
    void Activate();

    void Authenticate(Action<bool> completed);

    void ReportScore(long score, string leaderboardId, Action<bool> completed);

    /// <summary>Loads a leaderboard's lines, best first.</summary>
    void LoadScores(string leaderboardId, Action<GameScore[]> completed);

    /// <summary>Reports an achievement's progress in percent (100 unlocks it).</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> completed);

    void IncrementAchievement(string achievementId, int steps, Action<bool> completed);

    /// <summary>Opens the services' own leaderboard screen.</summary>
    void ShowLeaderboard(string leaderboardId);
}
