using BenchmarkDotNet.Attributes;
using Rickety.Content;
using Rickety.Engine;

namespace Rickety.Bench.Game;

/// <summary>
/// One frame of a headless play of level 1 (flat index 0) with the throttle held: the map, the vehicle
/// with its rider, the camera and the interface. A frame is 1/60 s of game time, so simulated seconds per
/// wall-clock second = 16.67 ms ÷ the mean.
/// </summary>
[MemoryDiagnoser]
public class PlayBench
{
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        _host = new HeadlessHost(input: InputScript.Parse("1 Vertical 1"));
        GameContent.Install(_host.Runtime, new LaunchOptions(Level: 0));
        _host.Runtime.Scenes.LoadNow("GamePlay");
        _host.RunFrames(240);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void Frame() => _host!.RunFrame();
}
