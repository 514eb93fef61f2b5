using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Rickety.Engine.Audio;
using Rickety.Engine.Storage;

namespace Rickety.Engine.Raylib;

/// <summary>What the window host is asked to do.</summary>
/// <param name="Width">Window width in pixels.</param>
/// <param name="Height">Window height in pixels.</param>
/// <param name="FullScreen">Whether to start borderless full screen.</param>
/// <param name="Frames">Frames to run before stopping; null runs until the window closes or the game quits.</param>
/// <param name="ScreenshotPath">PNG file the last frame is written to; null takes none.</param>
/// <param name="FrameRate">Frames a second to present at; null presents at the rate the game asks for, else the display's.</param>
/// <param name="Title">The window title.</param>
public sealed record WindowOptions(int Width, int Height, bool FullScreen, int? Frames, string? ScreenshotPath, int? FrameRate = null, string Title = "Rickety Ride")
{
    /// <summary>Samples a pixel (0 or 4), stored as the player's choice; null keeps the stored choice or the renderer's default.</summary>
    public int? Msaa { get; init; }

    /// <summary>Text file every frame's times are written to when the run ends; null records none.</summary>
    public string? FrameTimesPath { get; init; }
}

/// <summary>
/// Runs the engine in a real window: real frame times (capped so a stall cannot run away), presentation
/// at the display's rate (in step with it) or at a rate given in the options (free of it), F11 for full
/// screen, a resizable window. With scripted input every frame lasts 1/60 s however long it took, as on the
/// headless host, so a script plays the same play in a window and a screenshot after N frames shows what the
/// headless play reaches at frame N.
/// </summary>
public sealed class WindowHost : IDisposable
{
    /// <summary>A frame longer than this (a stall, a breakpoint) counts as this long.</summary>
    private const double MaxFrameSeconds = 0.1;

    private const double ScriptedFrameSeconds = 1.0 / 60;

    private readonly WindowOptions _options;
    private readonly bool _scripted;
    private readonly FrameTimeRecord? _record;

    /// <summary>Opens the window, the renderer and the sound device and starts the engine; scripted input stands in for the devices and fixes frames at 1/60 s.</summary>
    public WindowHost(WindowOptions options, StoredSettings settings, int seed, string? dataPath, IInputSource? scriptedInput)
    {
        _options = options;
        _scripted = scriptedInput is not null;
        _record = options.FrameTimesPath is null ? null : new FrameTimeRecord();
        // Raylib's warnings (a missing sound device, a shader fallback) are not the player's business; the game logs what matters.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        MsaaChoice.Store(settings, options.Msaa);
        Samples = MsaaChoice.BeforeOpening(settings);
        Open(options, Samples);
        var wanted = MsaaChoice.OnRenderer(settings, GlRenderer.Name(), Samples);
        if (wanted != Samples)
        {
            // Samples are fixed when the window opens: one reopening fits the renderer met.
            Raylib_cs.Raylib.CloseWindow();
            Samples = wanted;
            Open(options, Samples);
        }
        Debug.Log($"Window on {GlRenderer.Name()}, MSAA {(Samples == 0 ? "off" : $"{Samples}x")}.");
        Raylib_cs.Raylib.SetWindowMinSize(320, 240);
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        GamepadMappings.AddFrom(dataPath);
        Renderer = new RaylibRenderer();
        Window = new RaylibWindow();
        if (options.FullScreen)
            Window.FullScreen = true;
        Runtime = new EngineRuntime(Renderer, settings, seed, Window)
        {
            DataPath = dataPath,
            InputSource = scriptedInput ?? new RaylibInput(),
        };
        Audio = new RaylibAudioDevice();
        AudioOutput.Use(Runtime, Audio);
    }

    /// <summary>The engine being run.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>Samples a pixel the window was opened with (0: no multisampling).</summary>
    public int Samples { get; private set; }

    /// <summary>The frames' times so far when they are being recorded (<see cref="WindowOptions.FrameTimesPath"/>), else null.</summary>
    public FrameTimeRecord? FrameTimes => _record;

    /// <summary>The window's graphics backend.</summary>
    public RaylibRenderer Renderer { get; }

    /// <summary>The window service game code talks to.</summary>
    public RaylibWindow Window { get; }

    /// <summary>The sound device.</summary>
    public RaylibAudioDevice Audio { get; }

    /// <summary>Runs until the window is closed, the game quits, or the frame limit is reached. Returns false if a requested screenshot failed.</summary>
    public bool Run()
    {
        var frames = 0;
        var f11WasDown = false;
        var f9WasDown = false;
        var frameRate = 0;
        var frameBudget = 0.0;
        while (!Runtime.QuitRequested)
        {
            var wanted = PresentationRate();
            if (wanted != frameRate)
            {
                frameRate = wanted;
                frameBudget = 1.0 / frameRate;
                // A recorded run waits for the rate itself, outside what it measures.
                Raylib_cs.Raylib.SetTargetFPS(_record is null ? frameRate : 0);
            }
            var closing = Raylib_cs.Raylib.WindowShouldClose();
            var last = closing || (_options.Frames is { } limit && frames + 1 >= limit);
            if (last && _options.ScreenshotPath is not null)
                Renderer.RequestScreenshot(_options.ScreenshotPath);
            var f11 = Raylib_cs.Raylib.IsKeyDown(KeyboardKey.F11);
            if (f11 && !f11WasDown)
                Window.FullScreen = !Window.FullScreen;
            f11WasDown = f11;
            var dt = Raylib_cs.Raylib.GetFrameTime();
            var start = Stopwatch.GetTimestamp();
            Runtime.Show(_scripted || dt <= 0 ? ScriptedFrameSeconds : Math.Min(dt, MaxFrameSeconds));
            var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            frames++;
            Measure(frames, seconds);
            // F9 is read from the game's input, so a script can show the graph too.
            var f9 = Runtime.Input.Key(Key.F9);
            if (f9 && !f9WasDown)
                Renderer.Graph.Visible = !Renderer.Graph.Visible;
            f9WasDown = f9;
            if (_record is not null && seconds < frameBudget)
                Raylib_cs.Raylib.WaitTime(frameBudget - seconds);
            if (last)
                break;
        }
        Debug.Log(string.Create(CultureInfo.InvariantCulture, $"Window run ended after {frames} frames, {Runtime.Clock.UnscaledTime:0.00} s of real time in the game."));
        if (frames > 0)
            Debug.Log(string.Create(CultureInfo.InvariantCulture, $"Drawn: {Renderer.TrianglesSent / frames} triangles a frame covering {Renderer.AreaSent / frames / Math.Max(1, Renderer.Width * Renderer.Height):0.00} screens."));
        var recorded = _record is null || _record.Save(_options.FrameTimesPath!);
        return recorded && (_options.ScreenshotPath is null || Renderer.ScreenshotError is null);
    }

    private void Measure(int frame, double seconds)
    {
        var drawing = Runtime.Drawing;
        var time = new FrameTime(frame, (float)((seconds - drawing.LastDrawSeconds - drawing.LastPresentSeconds) * 1000), (float)(drawing.LastDrawSeconds * 1000), (float)(drawing.LastPresentSeconds * 1000));
        Renderer.Graph.Add(time);
        _record?.Add(time);
    }

    private static void Open(WindowOptions options, int samples)
    {
        // A rate of our own cannot be held in step with the display, which would cap it at its own rate.
        var flags = ConfigFlags.ResizableWindow | (options.FrameRate is null ? ConfigFlags.VSyncHint : 0);
        if (samples > 0)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
    }

    /// <summary>The options' rate, else the one the game asks for, else the display's (read each frame, so a window moved to another display follows it).</summary>
    private int PresentationRate() => _options.FrameRate ?? (Runtime.TargetFrameRate > 0 ? Runtime.TargetFrameRate : DisplayRate());

    private static int DisplayRate()
    {
        var refresh = Raylib_cs.Raylib.GetMonitorRefreshRate(Raylib_cs.Raylib.GetCurrentMonitor());
        return refresh >= 30 ? refresh : 60;
    }

    /// <summary>Stops the engine, then closes the sound device, the renderer and the window.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        Audio.Dispose();
        Renderer.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }
}
