using BenchmarkDotNet.Attributes;
using Rickety.Content;
using Rickety.Engine;

namespace Rickety.Bench.Game;

/// <summary>
/// An instant restart of a headless play of level 1 (flat index 0) in the middle of a drive: the frame the
/// restart key goes down (the old play is torn down at its end) and the first frame of the new play, against one
/// ordinary frame of the same play. The goal is the restart pair within one 60 Hz frame, 16.7 ms.
/// </summary>
[MemoryDiagnoser]
public class RestartBench
{
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        _host = new HeadlessHost();
        GameContent.Install(_host.Runtime, new LaunchOptions(Level: 0));
        _host.Runtime.Scenes.LoadNow("GamePlay");
        _host.Runtime.Input.SetKey(Key.Up, true);
        _host.RunFrames(240);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    public void PlayFrame() => _host!.RunFrame();

    [Benchmark]
    public void RestartToFirstFrame()
    {
        var input = _host!.Runtime.Input;
        input.SetKey(Key.R, true);
        _host.RunFrame();
        input.SetKey(Key.R, false);
        _host.RunFrame();
    }
}
