using Rickety.Engine;

namespace Rickety.Testing;

/// <summary>
/// A headless engine for one test: build a scene with a lambda, then talk in frames; the log is recorded
/// and the console kept quiet. Dispose it so the next test starts clean. The engine's and the game's test
/// fixtures are this, with the game installed or not.
/// </summary>
public abstract class HeadlessFixture : IDisposable
{
    private readonly LogRecorder _log = new();

    /// <param name="install">Runs on the new engine before the test scene is built (to install the game into it).</param>
    protected HeadlessFixture(Action? buildScene, int seed, string? dataPath, IInputSource? input, Action<EngineRuntime>? install = null)
    {
        Debug.ConsoleEnabled = false;
        Host = new HeadlessHost(seed, dataPath, input);
        try
        {
            install?.Invoke(Runtime);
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

    public IEnumerable<string> Errors => _log.Errors;

    public void Frames(int count) => Host.RunFrames(count);

    public void Frame() => Host.RunFrame();

    public bool RunUntil(Func<bool> condition, int maxFrames) => Host.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        _log.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
