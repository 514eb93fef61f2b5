using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Rickety.Engine.Physics;

namespace Rickety.Bench.Game;

/// <summary>
/// Ten simulated seconds of a headless play of a shipped level, driven by its winning script from the first
/// frame of driving, against the raw Aether steps of the same world over the same game time (the baseline):
/// what the engine, the game and its frames cost over physics. The goal is a ratio of at most 1.3. Each
/// iteration also prints the simulated seconds per wall-clock second of the play and the ratio to the
/// Aether steps inside the play itself.
/// <code>dotnet run -c Release --project bench/Rickety.Bench -- --filter '*PlayOverPhysics*'</code>
/// </summary>
[MemoryDiagnoser]
public class PlayOverPhysicsBench
{
    public const double SimulatedSeconds = 10;

    // The layer keeps Aether's step to itself; the benchmark reaches it as the one thing it measures against.
    private static readonly Action<PhysicsWorld, float> StepAetherOnly = typeof(PhysicsWorld)
        .GetMethod(nameof(StepAetherOnly), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Action<PhysicsWorld, float>>();

    private ScriptedPlay? _play;
    private long _wallTicks;
    private long _aetherTicks;

    /// <summary>Flat level: the first shipped level and the last.</summary>
    [Params(0, 15)]
    public int Level { get; set; }

    [IterationSetup]
    public void StartDriving()
    {
        _play = new ScriptedPlay(Level);
        _play.RunToDriving();
    }

    [IterationCleanup]
    public void Report()
    {
        if (_wallTicks > 0)
        {
            var wall = _wallTicks / (double)Stopwatch.Frequency;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"// PlayOverPhysics: level {Level + 1}: {SimulatedSeconds:0} s of play in {wall:0.000} s wall: {SimulatedSeconds / wall:0} simulated s per wall s; " +
                $"the play is {_wallTicks / (double)_aetherTicks:0.00}× the Aether steps inside it"));
        }
        _wallTicks = 0;
        _play!.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void RawPhysics()
    {
        var host = _play!.Host;
        var world = PhysicsWorld.For(host.Runtime);
        var step = host.Runtime.Clock.FixedDeltaTime;
        var steps = (int)Math.Round(SimulatedSeconds / step);
        for (var i = 0; i < steps; i++)
            StepAetherOnly(world, step);
    }

    [Benchmark]
    public void Play()
    {
        var host = _play!.Host;
        var world = PhysicsWorld.For(host.Runtime);
        var aether = world.AetherStepTicks;
        var started = Stopwatch.GetTimestamp();
        host.RunFrames((int)Math.Round(SimulatedSeconds / host.FrameLength));
        _wallTicks = Stopwatch.GetTimestamp() - started;
        _aetherTicks = world.AetherStepTicks - aether;
        if (!ScriptedPlay.Driving)
            throw new InvalidOperationException($"Level {Level + 1} ended inside the ten seconds: the benchmark would time its end.");
    }
}
