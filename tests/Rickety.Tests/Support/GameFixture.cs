using Rickety.Content;
using Rickety.Engine;

namespace Rickety.Tests.Support;

/// <summary>
/// A headless engine with the game installed, for one test: build a scene with a lambda (or load one of
/// the game's scenes), then talk in frames. Dispose it so the next test starts clean.
/// </summary>
public sealed class GameFixture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _log = new();

    public GameFixture(Action? buildScene = null, int seed = 0, string? dataPath = null, IInputSource? input = null)
    {
        Debug.ConsoleEnabled = false;
        Debug.MessageLogged += OnLog;
        Host = new HeadlessHost(seed, dataPath, input);
        try
        {
            GameContent.Install(Runtime);
            Runtime.Scenes.Register("Test", buildScene ?? (() => { }));
            Runtime.Scenes.LoadNow("Test");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    public EngineRuntime Runtime => Host.Runtime;

    public IReadOnlyList<(LogLevel Level, string Text)> Log => _log;

    public IEnumerable<string> Errors => _log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public void Frames(int count) => Host.RunFrames(count);

    public void Frame() => Host.RunFrame();

    public bool RunUntil(Func<bool> condition, int maxFrames) => Host.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        Debug.MessageLogged -= OnLog;
        Host.Dispose();
    }

    private void OnLog(LogLevel level, string text) => _log.Add((level, text));
}
