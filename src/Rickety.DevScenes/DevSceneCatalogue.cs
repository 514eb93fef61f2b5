using Rickety.Content;
using Rickety.DevScenes.Gallery;
using Rickety.DevScenes.LevelPreview;
using Rickety.DevScenes.PlatformDemo;
using Rickety.DevScenes.Playground;
using Rickety.DevScenes.Sandbox;
using Rickety.DevScenes.VehicleLab;
using Rickety.Engine;

namespace Rickety.DevScenes;

/// <summary>
/// The developers' scenes: test benches for the engine, the widgets, the platform stand-ins, the vehicles
/// and the levels. They ship only with the desktop executable, which opens them with <c>--scene NAME</c>.
/// </summary>
public static class DevSceneCatalogue
{
    /// <summary>Registers every developer scene in an engine the game is already installed in.</summary>
    public static void Register(EngineRuntime runtime, LaunchOptions? launch = null)
    {
        var level = launch?.Level ?? 0;
        runtime.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        runtime.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
        runtime.Scenes.Register(PlatformDemoScene.Name, PlatformDemoScene.Build);
        runtime.Scenes.Register(PlaygroundScene.Name, PlaygroundScene.Build);
        runtime.Scenes.Register(VehicleLabScene.Name, () => VehicleLabScene.Build(level));
        runtime.Scenes.Register(LevelPreviewScene.Name, () => LevelPreviewScene.Build(level));
    }
}
