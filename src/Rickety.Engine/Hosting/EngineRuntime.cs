using Rickety.Engine.Drawing;
using Rickety.Engine.Platform;
using Rickety.Engine.Routines;
using Rickety.Engine.Scenes;
using Rickety.Engine.Storage;
using Rickety.Engine.Tweening;

namespace Rickety.Engine;

/// <summary>
/// One running engine: its scenes, clock, routines, tweens, input, drawing and services, and the frame
/// loop that drives them. Hosts make one and call <see cref="Frame"/>; game code reaches it through the
/// static facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="SceneManager"/>…).
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    private readonly List<IFixedStepSystem> _fixedSystems = new();
    private readonly List<IFrameService> _frameServices = new();
    private int _suspendDepth;

    /// <summary>Starts an engine (one per process) with a backend, stored settings, a random seed and a window; missing ones get headless stand-ins.</summary>
    public EngineRuntime(IRenderer? renderer = null, StoredSettings? settings = null, int seed = 0, IWindowService? window = null)
    {
        if (Current is not null)
            throw new InvalidOperationException("Another engine is already running in this process; dispose it first.");
        Renderer = renderer ?? new NullRenderer();
        Settings = settings ?? new StoredSettings();
        Seed = seed;
        Random = new GameRandom(seed);
        Window = window ?? new HeadlessWindow(Renderer);
        Clock = new Clock();
        Routines = new RoutineScheduler(Clock);
        Tweens = new TweenRunner();
        Updaters = new UpdaterRegistry();
        Destroyer = new Destroyer(this);
        Scenes = new SceneDirector(this);
        Drawing = new RenderPipeline(Renderer);
        Resources = new ResourceRegistry();
        Platform = new PlatformServices(this);
        Current = this;
    }

    /// <summary>The running engine, or null when none runs.</summary>
    public static EngineRuntime? Current { get; private set; }

    /// <summary>Game time and real time, the frame count and the fixed step.</summary>
    public Clock Clock { get; }

    /// <summary>The loaded scenes and the loading of new ones.</summary>
    public SceneDirector Scenes { get; }

    /// <summary>The routines started on components.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>The running tweens.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>The settings new tweens take.</summary>
    public TweenDefaults TweenDefaults { get; } = new();

    /// <summary>This frame's input, filled by <see cref="InputSource"/>.</summary>
    public InputState Input { get; } = new();

    /// <summary>Fills <see cref="Input"/> at the start of each frame; null leaves it as it is.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>The graphics backend frames are drawn with.</summary>
    public IRenderer Renderer { get; }

    /// <summary>The cameras, renderers and overlays that draw each frame.</summary>
    public RenderPipeline Drawing { get; }

    /// <summary>Supplies the poses objects are drawn at between physics steps; null draws transforms as they are.</summary>
    public IPoseSource? PoseSource { get; set; }

    /// <summary>Named templates and data assets, made on first request.</summary>
    public ResourceRegistry Resources { get; }

    /// <summary>The stored player settings, saved when the engine is disposed.</summary>
    public StoredSettings Settings { get; }

    /// <summary>The saves of this run, written at the end of each frame off the game's thread; disposing waits for them.</summary>
    public SaveQueue Saves { get; } = new();
    /// <summary>The seed the engine was started with (<c>--seed</c>).</summary>
    public int Seed { get; }

    /// <summary>The engine's seeded random numbers, which <see cref="Rng"/> reads.</summary>
    public GameRandom Random { get; }

    /// <summary>The window as game code may ask things of it.</summary>
    public IWindowService Window { get; }

    /// <summary>Adverts, store and game services, local stand-ins unless a client is set.</summary>
    public PlatformServices Platform { get; }

    /// <summary>The persistent data folder (saves, settings, log); null when the run keeps nothing.</summary>
    public string? DataPath { get; set; }

    /// <summary>Frames per second the game asks for; −1 (the default) leaves the display's rate.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Set once game code asked to quit; hosts stop running frames.</summary>
    public bool QuitRequested { get; private set; }

    internal UpdaterRegistry Updaters { get; }

    internal Destroyer Destroyer { get; }

    internal bool ActivationSuspended => _suspendDepth > 0;

    /// <summary>The running engine; throws when none runs.</summary>
    public static EngineRuntime Require() => Current ?? throw new InvalidOperationException("No engine is running: create an EngineRuntime (or a host) first.");

    /// <summary>Adds a system stepped once per fixed step, after the fixed updates (the physics world).</summary>
    public void AddFixedStepSystem(IFixedStepSystem system) => _fixedSystems.Add(system);

    /// <summary>Puts <paramref name="replacement"/> where <paramref name="system"/> was stepped.</summary>
    internal void ReplaceFixedStepSystem(IFixedStepSystem system, IFixedStepSystem replacement)
    {
        var index = _fixedSystems.IndexOf(system);
        if (index >= 0)
            _fixedSystems[index] = replacement;
    }

    /// <summary>The first fixed-step system of type T, or null.</summary>
    public T? GetFixedStepSystem<T>() where T : class, IFixedStepSystem
    {
        foreach (var s in _fixedSystems)
        {
            if (s is T match)
                return match;
        }
        return null;
    }

    /// <summary>Adds a platform stand-in ticked once a frame after the updates, on real time.</summary>
    public void AddFrameService(IFrameService service) => _frameServices.Add(service);

    /// <summary>Asks the host to stop after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Length of a paced game frame in seconds: the headless host's fixed frame.</summary>
    public const double PacedFrameSeconds = 1.0 / 60;

    /// <summary>What decides the game frames of a shown frame; null: each shown frame is one game frame of real time.</summary>
    public IFramePacer? Pacer { get; set; }

    /// <summary>Runs what one shown frame of <paramref name="realSeconds"/> needs: one game frame, or what the <see cref="Pacer"/> asks for.</summary>
    public void Show(double realSeconds)
    {
        if (Pacer is not { } pacer)
        {
            Frame(realSeconds);
            return;
        }
        var (frames, drawn) = pacer.NextFrames();
        if (frames <= 0)
        {
            Drawing.Draw(Renderer);
            return;
        }
        for (var i = 0; i < frames; i++)
            Frame(PacedFrameSeconds, drawn && i == frames - 1);
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time; an undrawn frame only lays out the canvases, as a headless one.</summary>
    public void Frame(double realSeconds, bool drawn = true)
    {
        Clock.BeginFrame(realSeconds);
        InputSource?.Poll(Input, Clock.FrameCount);
        Updaters.RunStarts();
        RunFixedSteps();
        Updaters.RunStarts();
        Updaters.RunUpdate();
        foreach (var service in _frameServices)
            service.Tick(Clock.UnscaledDeltaTime);
        Routines.RunFrame();
        Tweens.Run(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Updaters.RunLateUpdate();
        Drawing.Draw(Renderer, drawn);
        Routines.RunEndOfFrame();
        Destroyer.Process();
        Scenes.ProcessPending();
        Updaters.Sweep();
        Input.EndFrame();
        Saves.EndFrame();
    }

    /// <summary>Runs a scene or template build, then wakes what it made, so hooks see the whole build.</summary>
    internal void BuildSuspended(Action build, Scene scene)
    {
        var keptBefore = _suspendDepth == 0 ? Scenes.Persistent.roots.ToArray() : [];
        _suspendDepth++;
        try
        {
            build();
        }
        finally
        {
            _suspendDepth--;
        }
        if (_suspendDepth == 0)
        {
            foreach (var root in scene.roots.ToArray())
                Lifecycle.ActivateTree(root);
            // What the build kept across loads has left its scene, but it was built with it and wakes with it.
            foreach (var root in Scenes.Persistent.roots.Except(keptBefore).ToArray())
                Lifecycle.ActivateTree(root);
        }
    }

    /// <summary>Stops the engine: unloads every scene (running OnDestroy), disposes the fixed-step systems, saves the settings and waits for every save.</summary>
    public void Dispose()
    {
        if (!ReferenceEquals(Current, this))
            return;
        // Quitting removes every object, so OnDestroy hooks (and the single instances they clear) run.
        Scenes.UnloadAll();
        foreach (var system in _fixedSystems)
            (system as IDisposable)?.Dispose();
        Settings.Save();
        Saves.Dispose();
        Current = null;
    }

    private void RunFixedSteps()
    {
        var steps = 0;
        while (Clock.TryTakeStep())
        {
            Clock.InFixedStep = true;
            try
            {
                Updaters.RunStarts();
                Updaters.RunFixedUpdate();
                Routines.RunFixed();
                foreach (var system in _fixedSystems)
                    system.Step(Clock.FixedDeltaTime);
            }
            finally
            {
                Clock.InFixedStep = false;
            }
            if (++steps >= Clock.MaxFixedStepsPerFrame)
            {
                Clock.DropBacklog();
                break;
            }
        }
    }
}
