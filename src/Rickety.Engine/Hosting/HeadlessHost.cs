using Rickety.Engine.Drawing;
using Rickety.Engine.Storage;

namespace Rickety.Engine;

/// <summary>
/// Runs the engine without a window: every frame lasts exactly <see cref="FrameLength"/> seconds, nothing
/// is drawn, and input comes from a script. The same seed and the same script give the same run.
/// Tests, benchmarks and tools talk to the game in frames through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Starts a headless engine with a seed, an optional data folder and input source, and a pretend screen size in pixels.</summary>
    public HeadlessHost(int seed = 0, string? dataPath = null, IInputSource? input = null, int width = 1920, int height = 1080)
    {
        Renderer = new NullRenderer(width, height);
        Settings = dataPath is null ? new StoredSettings() : new StoredSettings(dataPath);
        Runtime = new EngineRuntime(Renderer, Settings, seed) { DataPath = dataPath, InputSource = input };
    }

    /// <summary>The engine being run.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>The counting backend, of the pretend screen size.</summary>
    public NullRenderer Renderer { get; }

    /// <summary>The stored settings: in the data folder when one is given, else in memory only.</summary>
    public StoredSettings Settings { get; }

    /// <summary>Seconds of real time each frame lasts (1/60 unless set).</summary>
    public double FrameLength { get; set; } = 1.0 / 60.0;

    /// <summary>Frames run so far.</summary>
    public int FrameCount => Runtime.Clock.FrameCount;

    /// <summary>Registers a scene and loads it at once.</summary>
    public void LoadScene(string name, Action builder)
    {
        Runtime.Scenes.Register(name, builder);
        Runtime.Scenes.LoadNow(name);
    }

    /// <summary>Runs one frame.</summary>
    public void RunFrame() => Runtime.Show(FrameLength);

    /// <summary>Runs <paramref name="count"/> frames, stopping early if the game quits.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count && !Runtime.QuitRequested; i++)
            Runtime.Show(FrameLength);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked after each frame); false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !Runtime.QuitRequested; i++)
        {
            Runtime.Show(FrameLength);
            if (condition())
                return true;
        }
        return condition();
    }

    /// <summary>Stops the engine.</summary>
    public void Dispose() => Runtime.Dispose();
}
