using System.Text.Json;
using Rickety.Engine.Storage;

namespace Rickety.Engine.Platform;

/// <summary>
/// Game services on the desktop: a local player who stays signed in once signed in, the best score per
/// leaderboard and the achievement progress, kept in one file of the data folder (written whole, then
/// moved into place), and a leaderboard screen drawn over the game. It keeps a journal of every call.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    /// <summary>Name of the file in the data folder that keeps sign-in, best scores and achievement progress.</summary>
    public const string FileName = "game-services.json";

    /// <summary>Fellow drivers who fill the local leaderboard around the player.</summary>
    private static readonly GameScore[] Rivals = [new(0, "Wobbly Will", 96), new(0, "Crash Carla", 61), new(0, "Goat Rally Gus", 33), new(0, "Slow Sam", 8)];

    private readonly SavedState _state = new();
    private readonly List<string> _journal = new();
    private readonly string? _path;
    private readonly LocalLeaderboardOverlay? _overlay;
    private readonly SaveQueue? _saves;

    /// <summary>Services kept in memory only.</summary>
    public LocalGameServices()
    {
    }

    /// <summary>Services of a running engine: remembered in its data folder and drawn on its screen.</summary>
    public LocalGameServices(EngineRuntime runtime)
    {
        if (runtime.DataPath is { } folder)
        {
            _path = Path.Combine(folder, FileName);
            _state = Read(_path);
            _saves = runtime.Saves;
        }
        _overlay = new LocalLeaderboardOverlay(runtime);
        runtime.Drawing.AddOverlay(_overlay);
        runtime.AddFrameService(_overlay);
    }

    /// <summary>Whether the local player is signed in; kept across runs.</summary>
    public bool IsAuthenticated => _state.signedIn;

    /// <summary>Whether <see cref="Activate"/> made these services the app's social platform.</summary>
    public bool Activated { get; private set; }

    /// <summary>What the next sign-in answers (a player who cancels answers false).</summary>
    public bool SignInSucceeds { get; set; } = true;

    /// <summary>Each call that reached the services, as "score id 12", "progress id 100", "increment id 1", "show id".</summary>
    public IReadOnlyList<string> Journal => _journal;

    /// <summary>The best score reported per leaderboard id.</summary>
    public IReadOnlyDictionary<string, long> BestScores => _state.bestScores;

    /// <summary>The highest progress reported per achievement id, in percent.</summary>
    public IReadOnlyDictionary<string, double> Progress => _state.progress;

    /// <summary>Steps added so far per incremental achievement id.</summary>
    public IReadOnlyDictionary<string, int> Steps => _state.steps;

    /// <summary>The leaderboard on screen, if any.</summary>
    public string? ShowingLeaderboard => _overlay?.Showing;

    /// <summary>Marks these services as the app's social platform.</summary>
    public void Activate() => Activated = true;

    /// <summary>Signs the local player in (out when <see cref="SignInSucceeds"/> is false), saves that and answers at once.</summary>
    public void Authenticate(Action<bool> completed)
    {
        _state.signedIn = SignInSucceeds;
        Write();
        completed(_state.signedIn);
    }

    /// <summary>Keeps the score when it beats the leaderboard's best, saves and answers true.</summary>
    public void ReportScore(long score, string leaderboardId, Action<bool> completed)
    {
        _journal.Add($"score {leaderboardId} {score}");
        if (!_state.bestScores.TryGetValue(leaderboardId, out var best) || score > best)
            _state.bestScores[leaderboardId] = score;
        Write();
        completed(true);
    }

    /// <summary>The rivals and the player's best on that leaderboard, ranked best first; answers at once.</summary>
    public void LoadScores(string leaderboardId, Action<GameScore[]> completed)
    {
        var lines = Rivals.ToList();
        if (_state.bestScores.TryGetValue(leaderboardId, out var best))
            lines.Add(new GameScore(0, "You", best));
        completed(lines.OrderByDescending(l => l.value).Select((l, i) => l with { rank = i + 1 }).ToArray());
    }

    /// <summary>Keeps the higher of this and the earlier progress (percent), saves and answers true.</summary>
    public void ReportProgress(string achievementId, double percent, Action<bool> completed)
    {
        _journal.Add($"progress {achievementId} {percent}");
        _state.progress[achievementId] = Math.Max(percent, _state.progress.GetValueOrDefault(achievementId));
        Write();
        completed(true);
    }

    /// <summary>Adds steps to the achievement's count, saves and answers true.</summary>
    public void IncrementAchievement(string achievementId, int steps, Action<bool> completed)
    {
        _journal.Add($"increment {achievementId} {steps}");
        _state.steps[achievementId] = _state.steps.GetValueOrDefault(achievementId) + steps;
        Write();
        completed(true);
    }

    /// <summary>Shows the leaderboard screen over the game with the rivals and the player's best.</summary>
    public void ShowLeaderboard(string leaderboardId)
    {
        _journal.Add($"show {leaderboardId}");
        LoadScores(leaderboardId, lines => _overlay?.Show(leaderboardId, lines));
    }

    /// <summary>Closes the leaderboard screen, as its close button does.</summary>
    public void CloseLeaderboard() => _overlay?.Close();

    // Saved with the frame's other files, off the frame; the save queue tells a failure.
    private void Write()
    {
        if (_path is null || _saves is null)
            return;
        var text = JsonSerializer.SerializeToUtf8Bytes(_state, SavedState.Options);
        _saves.Schedule(_path, buffer => buffer.Write(text));
    }

    private static SavedState Read(string path)
    {
        if (!File.Exists(path))
            return new SavedState();
        try
        {
            var state = JsonSerializer.Deserialize<SavedState>(File.ReadAllText(path), SavedState.Options) ?? new SavedState();
            // A hand-edited file may say null for a collection: that is an empty one, not a crash at the next win.
            state.bestScores ??= new(StringComparer.Ordinal);
            state.progress ??= new(StringComparer.Ordinal);
            state.steps ??= new(StringComparer.Ordinal);
            return state;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var moved = SafeFile.MoveAside(path);
            Debug.LogError($"Game services' state in {path} could not be read ({e.Message}); starting signed out, the old file is kept as {moved ?? "(could not be moved)"}.");
            return new SavedState();
        }
    }

    private sealed class SavedState
    {
        public static readonly JsonSerializerOptions Options = new() { WriteIndented = true, IncludeFields = true };

        public bool signedIn;
        public Dictionary<string, long> bestScores = new(StringComparer.Ordinal);
        public Dictionary<string, double> progress = new(StringComparer.Ordinal);
        public Dictionary<string, int> steps = new(StringComparer.Ordinal);
    }
}
