using BenchmarkDotNet.Attributes;
using Rickety.Content;
using Rickety.Engine;
using Rickety.Play;

namespace Rickety.Bench.Game;

/// <summary>
/// A frame of a headless play of level 1 (flat index 0) with the throttle held: the map, the vehicle with
/// its rider, the camera and the interface. Every iteration opens the play afresh and times frames 240 to
/// 840 of it, well before the vehicle reaches the finish (about frame 1,240), so the result popup is never
/// what is timed. A frame is 1/60 s of game time, so simulated seconds per wall-clock second = 16.67 ms ÷
/// the mean.
/// </summary>
[MemoryDiagnoser]
public class PlayBench
{
    private const int Warmup = 240;
    private const int Timed = 600;

    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup() => Debug.ConsoleEnabled = false;

    [IterationSetup]
    public void OpenThePlay()
    {
        _host = new HeadlessHost(input: InputScript.Parse("1 Vertical 1"));
        GameContent.Install(_host.Runtime, new LaunchOptions(Level: 0));
        _host.Runtime.Scenes.LoadNow("GamePlay");
        _host.RunFrames(Warmup);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        var stillDriving = GameManager.Instance is { Running: true };
        _host?.Dispose();
        if (!stillDriving)
            throw new InvalidOperationException("The play ended inside the timed frames: the benchmark would time the result popup.");
    }

    [Benchmark(OperationsPerInvoke = Timed)]
    public void Frame() => _host!.RunFrames(Timed);
}
