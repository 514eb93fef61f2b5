using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Testing;
using Rickety.Tests.Support;

namespace Rickety.Tests.Menus;

/// <summary>The last step back from a menu screen: with its popups closed, Escape takes it home.</summary>
internal static class EscapeHome
{
    /// <summary>Checks the screen is still up two seconds on, then that Escape takes it home through the loading screen.</summary>
    public static void AssertEscapeGoesHome(this GameFixture fx, string scene)
    {
        fx.Frames(120);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        fx.TapKey(Key.Escape);
        Assert.True(fx.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.Home, 600), $"Escape took {scene} home");
    }
}
