using Rickety.Engine.Scenes;

namespace Rickety.Engine.Tests.Support;

/// <summary>
/// A headless engine for one test: build a scene with a lambda, then talk in frames. Disposing it ends
/// the engine so the next test starts clean.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    private readonly LogRecorder _log = new();

    public EngineFixture(Action? buildScene = null, int seed = 0, string? dataPath = null, IInputSource? input = null)
    {
        Debug.ConsoleEnabled = false;
        Host = new HeadlessHost(seed, dataPath, input);
        try
        {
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

    public Scene Scene => Runtime.Scenes.ActiveScene;

    public IReadOnlyList<(LogLevel Level, string Text)> Log => _log.Entries;

    public IEnumerable<string> Errors => _log.Errors;

    public void Frames(int count) => Host.RunFrames(count);

    public void Frame() => Host.RunFrame();

    public bool RunUntil(Func<bool> condition, int maxFrames) => Host.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        _log.Dispose();
        Host.Dispose();
    }
}
