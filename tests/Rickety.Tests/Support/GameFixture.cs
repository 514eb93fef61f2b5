using Rickety.Content;
using Rickety.Engine;

namespace Rickety.Tests.Support;

/// <summary>
/// A headless engine with the game installed, for one test: build a scene with a lambda, then talk in
/// frames. Dispose it so the next test starts clean.
/// </summary>
public sealed class GameFixture : IDisposable
{
    private readonly LogRecorder _log = new();

    public GameFixture(Action? buildScene = null, int seed = 0, string? dataPath = null, IInputSource? input = null)
    {
        Debug.ConsoleEnabled = false;
        Host = new HeadlessHost(seed, dataPath, input);
        try
        {
            GameContent.Install(Runtime);
            Host.LoadScene("Test", buildScene ?? (() => { }));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    public EngineRuntime Runtime => Host.Runtime;

    public IReadOnlyList<(LogLevel Level, string Text)> Log => _log.Entries;

    public void Frames(int count) => Host.RunFrames(count);

    public void Frame() => Host.RunFrame();

    public bool RunUntil(Func<bool> condition, int maxFrames) => Host.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        _log.Dispose();
        Host.Dispose();
    }
}
