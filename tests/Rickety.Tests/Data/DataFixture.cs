using Rickety.App;
using Rickety.Content.Data;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Platform;
using Rickety.Engine.Storage;
using Rickety.Services;

namespace Rickety.Tests.Data;

/// <summary>
/// A headless engine with the app-wide manager and the data player holding the shipped records, started on
/// a data folder (none for a run that keeps nothing). The records are loaded when the scene starts, as at a
/// real start. Disposing ends the engine and forgets the manager so the next start is a fresh one.
/// </summary>
public sealed class DataFixture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _log = new();

    public DataFixture(string? folder, bool isBuild = true, Action<DataPlayer>? beforeLoad = null)
    {
        AllManage.instance = null;
        Debug.ConsoleEnabled = false;
        Debug.MessageLogged += OnLog;
        Folder = folder;
        Host = new HeadlessHost(dataPath: folder);
        ShippedData.Register(Host.Runtime.Resources);
        Host.Runtime.Scenes.Register("Data", () =>
        {
            var go = new GameObject("AllManage");
            Manage = go.AddComponent<AllManage>();
            DataPlayer = ShippedData.AddDataPlayer(go);
            Manage.dataPlayer = DataPlayer;
            DataPlayer.IsBuild = isBuild;
            beforeLoad?.Invoke(DataPlayer);
        });
        Host.Runtime.Scenes.LoadNow("Data");
        // A real start ends its first frame here; the first saves are on the disk after it.
        Host.Runtime.Saves.Flush();
    }

    public string? Folder { get; }

    public HeadlessHost Host { get; }

    public AllManage Manage { get; private set; } = null!;

    public DataPlayer DataPlayer { get; private set; } = null!;

    public DataPlayerManifest Progress => DataPlayer.dataPlayerManifest!;

    public CharacterManifest Characters => DataPlayer.characterManifest!;

    public LevelManifest Levels => DataPlayer.levelManifest!;

    public AchievementManifest Achievements => DataPlayer.achievementManifest!;

    public IReadOnlyList<(LogLevel Level, string Text)> Log => _log;

    public IEnumerable<string> Errors => _log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>The game services behind the leaderboard wrapper, signed in unless asked otherwise.</summary>
    public LocalGameServices Services(bool signedIn = true)
    {
        var leaderboard = LeaderboardManager.Instance!;
        if (signedIn && !leaderboard.IsAuthenticated())
            leaderboard.Authenticate(null);
        return (LocalGameServices)leaderboard.Services;
    }

    /// <summary>The path of a saved manifest file, once every save scheduled so far is on the disk.</summary>
    public string PathOf(string recordName)
    {
        Host.Runtime.Saves.Flush();
        return Path.Combine(Folder!, recordName + ".pso");
    }

    /// <summary>The JSON a saved manifest file holds, once every save scheduled so far is on the disk.</summary>
    public string SavedJson(string recordName) => NrbfString.Decode(File.ReadAllBytes(PathOf(recordName)));

    public void Dispose()
    {
        Host.Dispose();
        AllManage.instance = null;
        Debug.MessageLogged -= OnLog;
    }

    private void OnLog(LogLevel level, string text) => _log.Add((level, text));
}
