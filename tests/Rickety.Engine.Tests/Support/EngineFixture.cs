using Rickety.Engine.Scenes;
using Rickety.Testing;

namespace Rickety.Engine.Tests.Support;

/// <summary>A headless engine for one test: build a scene with a lambda, then talk in frames.</summary>
public sealed class EngineFixture(Action? buildScene = null, int seed = 0, string? dataPath = null, IInputSource? input = null)
    : HeadlessFixture(buildScene, seed, dataPath, input)
{
    public Scene Scene => Runtime.Scenes.ActiveScene;
}
