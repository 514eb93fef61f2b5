using Rickety.Content.Sandbox;
using Rickety.Engine;
using Rickety.Engine.Drawing;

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
        runtime.Scenes.Register(Playground.PlaygroundScene.Name, Playground.PlaygroundScene.Build);
        if (launch?.Level is { } level)
            Debug.Log($"Level {level} selected for the first play.");
    }
}
