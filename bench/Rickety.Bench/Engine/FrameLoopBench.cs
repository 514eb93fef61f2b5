using BenchmarkDotNet.Attributes;
using Rickety.Engine;

namespace Rickety.Bench.Engine;

/// <summary>
/// One frame of the engine loop, headless: an empty scene, and a scene of 1,000 components that update
/// every frame. The goal is zero bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    private HeadlessHost? _host;

    [Params(0, 1000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        _host = new HeadlessHost();
        var count = Components;
        _host.Runtime.Scenes.Register("Bench", () =>
        {
            for (var i = 0; i < count; i++)
                new GameObject($"c{i}").AddComponent<Ticker>();
        });
        _host.Runtime.Scenes.LoadNow("Bench");
        _host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void Frame() => _host!.RunFrame();

    private sealed class Ticker : Component
    {
        private float _sum;

        protected override void Update() => _sum += Time.deltaTime;

        protected override void FixedUpdate() => _sum -= Time.deltaTime;
    }
}
