using BenchmarkDotNet.Attributes;
using Rickety.Content;
using Rickety.DevScenes.Gallery;
using Rickety.Engine;

namespace Rickety.Bench;

/// <summary>
/// Frames of the interface gallery on the headless host: layout, pointer routing, animation, particles and
/// drawing through the null backend. The goal is no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class GalleryDrawBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameContent.Install(_host.Runtime);
        _host.Runtime.Scenes.LoadNow(GalleryScene.Name);
        // Past the first frames (starts, first layout, text measurement) and through a burst or two.
        _host.RunFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame();
}
