using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Rickety.Engine;
using Rickety.Play.Replays;

namespace Rickety.Bench.Game;

/// <summary>
/// What a seek in a watched replay costs: the replay of level 16's winning script, played again from its start,
/// undrawn, to 10 s in and to its end, as the viewer does when the player goes back (the play scene built afresh,
/// then the frames run 600 a shown frame). Each iteration prints, into the benchmark's log, the seek's wall
/// milliseconds and the simulated seconds it ran per wall second.
/// <code>dotnet run -c Release --project bench/Rickety.Bench -- --filter '*Seek*'</code>
/// </summary>
public class SeekBench
{
    private const int Level = 15;
    private const int FramesPerSecond = 60;

    private ScriptedPlay? _play;
    private Replay? _replay;
    private ReplayViewer? _viewer;
    private int _landed;
    private long _ticks;

    [GlobalSetup]
    public void Setup()
    {
        _play = new ScriptedPlay(Level);
        _play.RunToEnd();
        // The recorder keeps the play on the frame after it is over.
        _play.Host.RunFrame();
        _replay = PlayRecorder.Current?.Kept ?? throw new InvalidOperationException("the play of level 16 kept no replay");
        _viewer = ReplayViewer.Watch(_replay);
        _viewer.Paused = true;
        if (!_play.Host.RunUntil(() => _viewer.SeekTarget < 0, 10))
            throw new InvalidOperationException("the watch never started");
    }

    [GlobalCleanup]
    public void Cleanup() => _play?.Dispose();

    [Benchmark]
    public void SeekFromTheStartTo10Seconds() => SeekFromTheStart(10 * FramesPerSecond);

    [Benchmark]
    public void SeekFromTheStartToTheEnd() => SeekFromTheStart(_viewer!.Length);

    [IterationCleanup]
    public void Report()
    {
        var wall = _ticks / (double)Stopwatch.Frequency;
        var simulated = _landed / (double)FramesPerSecond;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// Seek: level {Level + 1}'s replay ({_viewer!.Length} frames) from the start to frame {_landed} ({simulated:0.0} s): " +
            $"{wall * 1000:0.0} ms, {simulated / wall:0} simulated s per wall s"));
    }

    private void SeekFromTheStart(int frame)
    {
        var host = _play!.Host;
        var started = Stopwatch.GetTimestamp();
        // Watching again starts over: the play scene is built afresh, as for any seek back.
        var viewer = ReplayViewer.Watch(_replay!);
        viewer.Paused = true;
        viewer.SeekTo(frame);
        if (!host.RunUntil(() => viewer.SeekTarget < 0, 1000))
            throw new InvalidOperationException($"the seek to frame {frame} never landed");
        _ticks = Stopwatch.GetTimestamp() - started;
        _landed = viewer.Position;
    }
}
