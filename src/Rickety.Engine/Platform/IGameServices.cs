namespace Rickety.Engine.Platform;

/// <summary>One line of a leaderboard.</summary>
/// <param name="rank">Place on the leaderboard, 1 for the best.</param>
/// <param name="playerName">Name shown for the player.</param>
/// <param name="value">The score.</param>
public sealed record GameScore(int rank, string playerName, long value);

/// <summary>
/// The phone's game services as the game uses them: sign-in, leaderboards and achievements. Completions
/// arrive on the main loop. A platform build plugs in its own; <see cref="LocalGameServices"/> stands in elsewhere.
/// </summary>
public interface IGameServices
{
    /// <summary>Whether the player is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>Makes these services the app's social platform.</summary>
    void Activate();

    /// <summary>Signs the player in; <paramref name="completed"/> hears whether it worked.</summary>
    void Authenticate(Action<bool> completed);

    /// <summary>Posts a score to a leaderboard; <paramref name="completed"/> hears whether it was accepted.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> completed);

    /// <summary>Loads a leaderboard's lines, best first.</summary>
    void LoadScores(string leaderboardId, Action<GameScore[]> completed);

    /// <summary>Reports an achievement's progress in percent (100 unlocks it).</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> completed);

    /// <summary>Adds steps to an incremental achievement; <paramref name="completed"/> hears whether it was accepted.</summary>
    void IncrementAchievement(string achievementId, int steps, Action<bool> completed);

    /// <summary>Opens the services' own leaderboard screen.</summary>
    void ShowLeaderboard(string leaderboardId);
}
