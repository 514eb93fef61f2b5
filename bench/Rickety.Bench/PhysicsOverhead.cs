using BenchmarkDotNet.Attributes;

namespace Rickety.Bench;

/// <summary>
/// What our physics layer costs over raw Aether: the same world of 40 bodies, 30 joints and a 500-vertex
/// chain stepped 10,000 times each way, in the same run. Per-step time and allocations (one operation is
/// one step); the goal is a ratio of at most 1.2 and no bytes of our own per step (Aether's own are in the
/// baseline). Each iteration starts from a freshly built world, so every iteration steps the same motion.
/// <code>dotnet run -c Release --project bench/Rickety.Bench -- --filter '*PhysicsOverhead*'</code>
/// </summary>
[MemoryDiagnoser]
public class PhysicsOverhead
{
    public const int Steps = 10_000;

    private PhysicsOverheadScene.Raw? _raw;
    private PhysicsOverheadScene.Layer? _layer;

    [IterationSetup(Target = nameof(RawAether))]
    public void BuildRaw() => _raw = new PhysicsOverheadScene.Raw();

    [IterationSetup(Target = nameof(OurLayer))]
    public void BuildLayer() => _layer = new PhysicsOverheadScene.Layer();

    [IterationCleanup(Target = nameof(OurLayer))]
    public void DisposeLayer()
    {
        if (_layer is not null)
        {
            // Printed into the benchmark's log: our own allocations per step, with Aether's set apart.
            var w = _layer.World;
            Console.WriteLine($"// PhysicsOverhead: our layer {_layer.SteadyLayerBytesPerStep:0.00} B/step after the first 100 steps ({w.LayerAllocatedBytes} B in all {w.StepCount} steps, one-off caches included); Aether's own step {w.AetherAllocatedBytes / (double)w.StepCount:0} B/step");
            _layer.Dispose();
        }
        _layer = null;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Steps)]
    public void RawAether()
    {
        var raw = _raw!;
        for (var i = 0; i < Steps; i++)
            raw.Step();
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public void OurLayer()
    {
        var layer = _layer!;
        for (var i = 0; i < Steps; i++)
            layer.Step();
    }
}
