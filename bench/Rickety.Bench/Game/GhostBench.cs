using BenchmarkDotNet.Attributes;
using Rickety.Content;
using Rickety.Engine;
using Rickety.Play;
using Rickety.Play.Replays;

namespace Rickety.Bench.Game;

/// <summary>
/// A frame of a headless play of level 1 (flat index 0) at full throttle, racing the ghost of a finished run of
/// the same play, against the same frame with the ghost hidden: the difference is what a ghost costs a frame
/// (moving its parts and drawing them).
/// </summary>
[MemoryDiagnoser]
public class GhostBench
{
    private HeadlessHost? _host;
    private string? _folder;

    [GlobalSetup(Target = nameof(FrameWithoutGhost))]
    public void SetupWithoutGhost() => Setup(ghost: false);

    [GlobalSetup(Target = nameof(FrameWithGhost))]
    public void SetupWithGhost() => Setup(ghost: true);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        if (_folder is not null)
            Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void FrameWithoutGhost() => _host!.RunFrame();

    [Benchmark]
    public void FrameWithGhost() => _host!.RunFrame();

    private void Setup(bool ghost)
    {
        Debug.ConsoleEnabled = false;
        _folder = Directory.CreateTempSubdirectory("rickety-ghost-bench-").FullName;
        _host = new HeadlessHost(dataPath: _folder);
        GameContent.Install(_host.Runtime, new LaunchOptions(Level: 0));
        _host.Runtime.Scenes.LoadNow("GamePlay");
        var input = _host.Runtime.Input;
        input.SetKey(Key.Up, true);
        _host.RunUntil(() => GameManager.Instance is { Over: true }, 60 * 40);
        input.SetKey(Key.Up, false);
        _host.RunFrame();
        input.SetKey(Key.R, true);
        _host.RunFrame();
        input.SetKey(Key.R, false);
        input.SetKey(Key.Up, true);
        _host.RunFrames(240);
        var root = EngineObject.FindObjectsOfType<Transform>().FirstOrDefault(t => t.parent == null && t.gameObject.name == "Ghost")
            ?? throw new InvalidOperationException("the second play has no ghost");
        root.gameObject.SetActive(ghost);
        var component = GameManager.Instance?.GetComponent<Ghost>() ?? throw new InvalidOperationException("no ghost component");
        component.enabled = ghost;
    }
}
