using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Rickety.Content;
using Rickety.Content.Levels;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Level;
using Rickety.Play;

namespace Rickety.Bench.Game;

/// <summary>
/// The whole headless play of the busiest shipped level (the one placing the most contraptions, creatures
/// and props: everything but scenery, roads and gates), driven by the script that wins it in the tests, from the start scene to the result: one
/// operation is one play. Each iteration also prints, into the benchmark's log, for the driving part of the
/// play: simulated seconds per wall-clock second, the time inside Aether's own steps against the whole
/// physics step and the whole frame (what our physics layer, and then the engine and the game with their
/// drawing, cost over raw physics), and the bytes allocated per frame apart from Aether's own.
/// <code>dotnet run -c Release --project bench/Rickety.Bench -- --filter '*BusiestLevel*'</code>
/// </summary>
[MemoryDiagnoser]
public class BusiestLevelBench
{
    private int _level;
    private ScriptedPlay? _play;
    private Span _start;
    private Span _driving;
    private long _aetherBytes;

    [GlobalSetup]
    public void Setup() => _level = Busiest();

    [IterationSetup]
    public void StartTheGame() => _play = new ScriptedPlay(_level);

    [Benchmark]
    public void Play()
    {
        var play = _play!;
        var host = play.Host;
        var started = Stopwatch.GetTimestamp();
        var first = host.FrameCount;
        // From the start scene to the first frame of driving: the data, the loading screen and the level's build.
        play.RunToDriving();
        _start = new Span(host.FrameCount - first, Stopwatch.GetTimestamp() - started, 0, 0, 0);
        var world = PhysicsWorld.For(host.Runtime);
        var (aetherTicks, stepTicks, aetherBytes) = (world.AetherStepTicks, world.StepTicks, world.AetherAllocatedBytes);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var driving = Stopwatch.GetTimestamp();
        first = host.FrameCount;
        play.RunToEnd();
        _driving = new Span(host.FrameCount - first, Stopwatch.GetTimestamp() - driving, world.AetherStepTicks - aetherTicks, world.StepTicks - stepTicks,
            GC.GetAllocatedBytesForCurrentThread() - bytes - (world.AetherAllocatedBytes - aetherBytes));
        _aetherBytes = world.AetherAllocatedBytes - aetherBytes;
    }

    [IterationCleanup]
    public void Report()
    {
        var frequency = (double)Stopwatch.Frequency;
        var wall = _driving.Ticks / frequency;
        var aether = _driving.AetherTicks / frequency;
        var simulated = _driving.Frames / 60.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// BusiestLevel: level {_level + 1}: start-up {_start.Frames} frames in {_start.Ticks / frequency:0.000} s; " +
            $"driving {_driving.Frames} frames ({simulated:0.0} s of play) in {wall:0.000} s: {simulated / wall:0} simulated s per wall s; " +
            $"{wall / _driving.Frames * 1000:0.000} ms a frame, of which physics steps {_driving.StepTicks / frequency / _driving.Frames * 1000:0.000} ms and inside them Aether's own {aether / _driving.Frames * 1000:0.000} ms " +
            $"(the physics layer is {_driving.StepTicks / (double)_driving.AetherTicks:0.00}× raw physics, the whole frame {wall / aether:0.0}×); " +
            $"{_driving.Bytes / (double)_driving.Frames:0} B a frame apart from Aether's own {_aetherBytes / (double)_driving.Frames:0} B"));
        _play!.Dispose();
    }

    private readonly record struct Span(int Frames, long Ticks, long AetherTicks, long StepTicks, long Bytes);

    /// <summary>The shipped level whose map places the most things that are not scenery, roads or gates.</summary>
    private static int Busiest()
    {
        var best = (Level: 0, Objects: -1);
        for (var level = 0; LevelMaps.Read(level) is { } text; level++)
        {
            var objects = LevelMaps.Parse(text).mapObjectStructs.Count(e => !IsSetting(e.type ?? ""));
            if (objects > best.Objects)
                best = (level, objects);
        }
        return best.Level;
    }

    private static bool IsSetting(string type)
        => type.StartsWith("Background", StringComparison.Ordinal) || type.StartsWith("Road", StringComparison.Ordinal)
            || type is nameof(MapObjectType.Start) or nameof(MapObjectType.End);
}
