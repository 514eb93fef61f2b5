using Rickety.Engine;

namespace Rickety.Services;

/// <summary>
/// Game services kept in memory for desktop runs and tests: a local sign-in, the best score per leaderboard,
/// achievement progress, and a journal of every call that reached the services.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    private readonly Dictionary<string, long> _bestScores = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> _progress = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _steps = new(StringComparer.Ordinal);
    private readonly List<string> _journal = new();

    public bool IsAuthenticated { get; private set; }

    public bool Activated { get; private set; }

    /// <summary>What the next sign-in answers (a player who cancels answers false).</summary>
    public bool SignInSucceeds { get; set; } = true;

    /// <summary>Each call that reached the services, as "score id 12", "progress id 100", "increment id 1", "show id".</summary>
    public IReadOnlyList<string> Journal => _journal;

    public IReadOnlyDictionary<string, long> BestScores => _bestScores;

    public IReadOnlyDictionary<string, double> Progress => _progress;

    public IReadOnlyDictionary<string, int> Steps => _steps;

    public void Activate() => Activated = true;

    public void Authenticate(Action<bool> completed)
    {
        IsAuthenticated = SignInSucceeds;
        completed(IsAuthenticated);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> completed)
    {
        _journal.Add($"score {leaderboardId} {score}");
        if (!_bestScores.TryGetValue(leaderboardId, out var best) || score > best)
            _bestScores[leaderboardId] = score;
        completed(true);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool> completed)
    {
        _journal.Add($"progress {achievementId} {percent}");
        _progress[achievementId] = Math.Max(percent, _progress.GetValueOrDefault(achievementId));
        completed(true);
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> completed)
    {
        _journal.Add($"increment {achievementId} {steps}");
        _steps[achievementId] = _steps.GetValueOrDefault(achievementId) + steps;
        completed(true);
    }

    public void ShowLeaderboard(string leaderboardId)
    {
        _journal.Add($"show {leaderboardId}");
        Debug.Log($"Leaderboard {leaderboardId}: best {_bestScores.GetValueOrDefault(leaderboardId)}");
    }
}
