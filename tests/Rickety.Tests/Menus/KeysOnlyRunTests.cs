/*
 * Plays a timed input script that presses one key on home, the character screen and the map, and
 * checks that this alone starts a play. The script's frame numbers and the loading time depend on
 * each other: a press that comes before its screen is ready would be lost or land elsewhere.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Play;
using Rickety.Tests.Support;

namespace Rickety.Tests.Menus;

public sealed class KeysOnlyRunTests
{
    /// <summary>One press on each screen, each well after the screen before has loaded (a load takes under a second).</summary>
    private const string PressOnEachScreen = """
        # home: Play is highlighted
        60 KEY 1
        61 KEY 0
        # the character screen opens on the first rider, who is owned: choose it
        240 KEY 1
        241 KEY 0
        # the map highlights the selected level: play it
        480 KEY 1
        481 KEY 0
        """;

    [Theory]
    [InlineData("Enter")]
    [InlineData("GamepadA")] // a gamepad alone goes the same way
    public void One_key_goes_from_home_through_the_rider_and_the_map_to_a_play(string key)
    {
        // Puts the row's key name in place of KEY, so both keys run on the same timing.
        using var fx = new GameFixture(input: InputScript.Parse(PressOnEachScreen.Replace("KEY", key, StringComparison.Ordinal)));
        fx.Runtime.Scenes.LoadNow(GameScenes.Home);
        var shown = new List<string> { GameScenes.Home };
        Assert.True(fx.RunUntil(() =>
        {
            var scene = SceneManager.GetActiveScene().name;
            // A scene is noted once its loading screen has gone and only if it differs from the
            // last one noted, so each visit adds one entry.
            if (!AllManage.Instance!.uILoading!.gameObject.activeSelf && scene != shown[^1])
                shown.Add(scene);
            return shown[^1] == GameScenes.GamePlay;
        }, 900), $"no play began; the screens were {string.Join(", ", shown)}");

        Assert.Equal([GameScenes.Home, GameScenes.Character, GameScenes.SelectMap, GameScenes.GamePlay], shown);
        Assert.True(GameManager.Instance!.Running);
        var progress = AllManage.Instance!.dataPlayer!.dataPlayerManifest!;
        Assert.Equal((0, 0), (progress.GetSelectCharacter(), progress.GetSelectMap()));
    }
}
