using Rickety.Content.Sandbox;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Platform;

namespace Rickety.Content;

/// <summary>What the command line asks of the game before its first scene.</summary>
public sealed record LaunchOptions(int? Level = null);

/// <summary>
/// Installs the game into an engine: its layers and sorting layers, its scenes and its resources.
/// The desktop host, the tests and the benchmarks all start the game through here.
/// </summary>
public static class GameContent
{
    /// <summary>The scene the game opens with.</summary>
    public const string StartScene = SandboxScene.Name;

    public static void Install(EngineRuntime runtime, LaunchOptions? launch = null)
    {
        GameLayers.Define();
        SortingLayers.Define(GameLayers.SortingOrder);
        runtime.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        Data.ShippedData.Register(runtime.Resources);
        if (runtime.Platform.Store is LocalStore store)
            StoreCatalogue.Fill(store.Settings);
        runtime.Scenes.Register(Gallery.GalleryScene.Name, Gallery.GalleryScene.Build);
        runtime.Scenes.Register(PlatformDemo.PlatformDemoScene.Name, PlatformDemo.PlatformDemoScene.Build);
        MapObjects.MapObjectTemplates.Register(runtime.Resources);
        runtime.Scenes.Register(LevelPreview.LevelPreviewScene.Name, () => LevelPreview.LevelPreviewScene.Build(launch?.Level ?? 0));
        if (launch?.Level is { } level)
            Debug.Log($"Level {level} selected for the first play.");
    }
}
