using Rickety.Content;
using Rickety.Engine;
using Rickety.Testing;

namespace Rickety.Tests.Support;

/// <summary>A headless engine with the game installed, for one test: build a scene with a lambda, then talk in frames.</summary>
/// <param name="launch">What the command line would have asked of the game (a level, say).</param>
public sealed class GameFixture(Action? buildScene = null, int seed = 0, string? dataPath = null, IInputSource? input = null, LaunchOptions? launch = null)
    : HeadlessFixture(buildScene, seed, dataPath, input, runtime => GameContent.Install(runtime, launch));
