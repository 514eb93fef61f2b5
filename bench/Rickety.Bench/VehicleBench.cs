using System.Numerics;
using BenchmarkDotNet.Attributes;
using Rickety.Content;
using Rickety.Content.Effects;
using Rickety.Content.Vehicles;
using Rickety.DevScenes.VehicleLab;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Vehicle;
using Rickety.Vehicle.Cameras;

namespace Rickety.Bench;

/// <summary>
/// One frame of a vehicle with its rag-doll rider driving flat out over rolling spline hills, headless at
/// 60 frames a second (so simulated seconds per wall second = 1/60 s ÷ the mean). Each iteration puts the
/// vehicle back at the start and drives ten simulated seconds. The goal is zero game bytes per frame
/// (Aether itself allocates a little in every step).
/// </summary>
[MemoryDiagnoser]
public class VehicleBench
{
    private const int FramesPerIteration = 600;

    private HeadlessHost? _host;
    private GameObject? _template;
    private CarController? _car;

    [Params(0, 14)]
    public int Vehicle { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        _host = new HeadlessHost(input: InputScript.Parse("1 Vertical 1"));
        GameContent.Install(_host.Runtime);
        _host.Runtime.Scenes.Register("Bench", () =>
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.AddComponent<Camera>();
            camera.AddComponent<CameraFollow>();
            EffectTemplates.AddEffectManager(new GameObject("Effects"));
            var points = new Vector2[60];
            for (var i = 0; i < points.Length; i++)
                points[i] = new Vector2(i * 8 - 20, i < 3 ? 0 : 1.6f * MathF.Sin(i * 0.9f) + 1.6f);
            VehicleLabScene.AddRoad("Hills", points, [0]);
        });
        _host.Runtime.Scenes.LoadNow("Bench");
        _template = VehicleCatalogue.Build(Vehicle);
        _host.RunFrames(2);
    }

    [IterationSetup]
    public void PutBackAtTheStart()
    {
        if (_car != null)
            EngineObject.Destroy(_car.gameObject);
        _car = EngineObject.Instantiate(_template!.GetComponent<CarController>()!, new Vector3(0, 0.3f, 0), Quaternion.Identity);
        CameraFollow.Instance!.SetTarget(_car.transform);
        _host!.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public void Frame() => _host!.RunFrame();
}
