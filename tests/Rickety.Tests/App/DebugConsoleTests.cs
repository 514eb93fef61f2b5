/*
 * Checks which scenes the debug console offers as shortcuts: those registered beside the game's
 * own. A scene with the frame is loaded, and the shortcut names are read from the children of the
 * console's text.
 */
using Rickety.App;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Tests.Support;

namespace Rickety.Tests.App;

public sealed class DebugConsoleTests
{
    [Fact]
    public void The_console_offers_every_scene_registered_beside_the_game_and_none_of_its_own()
    {
        using var game = new GameFixture();
        foreach (var name in new[] { "UiGallery", "Sandbox" })
            game.Runtime.Scenes.Register(name, () => new GameObject("In " + name));
        game.Runtime.Scenes.Register("Framed", () => AppFrame.Build().dataPlayer!.IsBuild = false);
        game.Runtime.Scenes.LoadNow("Framed");

        var offered = AllManage.Instance!.txtDebug!.GetComponentsInChildren<SceneShortcut>(includeInactive: true).Select(s => s.sceneName).ToList();

        // The test's own scenes count as a developer's too; the game's scenes are reached by playing.
        Assert.Equal(["Framed", "Sandbox", "Test", "UiGallery"], offered);
        // Home is registered, so its absence from the list above comes from the console's choice.
        Assert.Contains(GameScenes.Home, game.Runtime.Scenes.SceneNames);
    }
}
