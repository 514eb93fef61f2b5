using Rickety.Content;
using Rickety.Engine;
using Rickety.Testing;

namespace Rickety.Tests.Support;

/// <summary>A headless engine with the game installed, for one test: build a scene with a lambda, then talk in frames.</summary>
public sealed class GameFixture(Action? buildScene = null, int seed = 0, string? dataPath = null, IInputSource? input = null)
    : HeadlessFixture(buildScene, seed, dataPath, input, runtime => GameContent.Install(runtime));
