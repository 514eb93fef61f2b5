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
    private const int FrameLimit = 6000;

    private int _level;
    private string _script = "";
    private HeadlessHost? _host;
    private PlayRunner? _runner;
    private string? _folder;
    private Span _start;
    private Span _play;
    private long _aetherBytes;

    [GlobalSetup]
    public void Setup()
    {
        Rickety.Engine.Debug.ConsoleEnabled = false;
        _level = Busiest();
        var script = Path.Combine(RepositoryRoot(), "tests", "Rickety.Tests", "Play", "Scripts", "level" + (_level + 1).ToString(CultureInfo.InvariantCulture) + ".txt");
        _script = File.ReadAllText(script);
    }

    [IterationSetup]
    public void StartTheGame()
    {
        _folder = Directory.CreateTempSubdirectory("rickety-bench-").FullName;
        // A script keeps its place as it plays, so every play reads it afresh.
        _host = new HeadlessHost(seed: 0, dataPath: _folder, input: InputScript.Parse(_script));
        _runner = PlayRunner.Create(_level, Path.Combine(_folder, "result.json"));
        GameContent.Install(_host.Runtime, new LaunchOptions(_level));
        _host.Runtime.Scenes.LoadNow(GameContent.StartScene);
    }

    [Benchmark]
    public void Play()
    {
        var host = _host!;
        var started = Stopwatch.GetTimestamp();
        var first = host.FrameCount;
        // From the start scene to the first frame of driving: the data, the loading screen and the level's build.
        host.RunUntil(() => GameManager.Instance is { Running: true }, FrameLimit);
        _start = new Span(host.FrameCount - first, Stopwatch.GetTimestamp() - started, 0, 0, 0);
        var world = PhysicsWorld.For(host.Runtime);
        var (aetherTicks, stepTicks, aetherBytes) = (world.AetherStepTicks, world.StepTicks, world.AetherAllocatedBytes);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var driving = Stopwatch.GetTimestamp();
        first = host.FrameCount;
        host.RunUntil(() => _runner!.Finished, FrameLimit);
        _play = new Span(host.FrameCount - first, Stopwatch.GetTimestamp() - driving, world.AetherStepTicks - aetherTicks, world.StepTicks - stepTicks,
            GC.GetAllocatedBytesForCurrentThread() - bytes - (world.AetherAllocatedBytes - aetherBytes));
        _aetherBytes = world.AetherAllocatedBytes - aetherBytes;
    }

    [IterationCleanup]
    public void Report()
    {
        var frequency = (double)Stopwatch.Frequency;
        var wall = _play.Ticks / frequency;
        var aether = _play.AetherTicks / frequency;
        var simulated = _play.Frames / 60.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// BusiestLevel: level {_level + 1}: start-up {_start.Frames} frames in {_start.Ticks / frequency:0.000} s; " +
            $"driving {_play.Frames} frames ({simulated:0.0} s of play) in {wall:0.000} s: {simulated / wall:0} simulated s per wall s; " +
            $"{wall / _play.Frames * 1000:0.000} ms a frame, of which physics steps {_play.StepTicks / frequency / _play.Frames * 1000:0.000} ms and inside them Aether's own {aether / _play.Frames * 1000:0.000} ms " +
            $"(the physics layer is {_play.StepTicks / (double)_play.AetherTicks:0.00}× raw physics, the whole frame {wall / aether:0.0}×); " +
            $"{_play.Bytes / (double)_play.Frames:0} B a frame apart from Aether's own {_aetherBytes / (double)_play.Frames:0} B"));
        _host!.Dispose();
        Directory.Delete(_folder!, recursive: true);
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

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Rickety.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("The benchmark runs from inside the repository, where the level scripts are.");
    }
}
