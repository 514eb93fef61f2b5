/*
 * Each test wins a play by showing the result popup with a chosen number of stars, then looks at
 * the live player data and at the level file on disk. Showing the popup does the unlocking and
 * saving; the buttons only choose where to go next. Clicks go through the pointer to the button's
 * rectangle, and the scene change that follows takes some frames, so the tests wait for it with a
 * limit.
 */
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Engine.Storage;
using Rickety.Engine.UI;
using Rickety.Play.Popups;
using Rickety.Tests.Data;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play.Popups;

/// <summary>The result popup's pay-out and its two ways on, clicked with the pointer.</summary>
public sealed class EndGamePopupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with a folder of its
    /// own and Dispose removes it afterwards.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(3)] // a full win
    [InlineData(0)] // a win that earned no star still opens the way on
    public void A_win_stores_the_next_level_unlocked_before_any_button(int stars)
    {
        using var fx = Plays.Open(out var game, _folder.Path);
        game.NumberStar = stars;

        EndGamePopup.Instance!.Show();

        Assert.True(Plays.Data.levelManifest!.GetGameLevel(1)!.GetIsUnlock());
        // The file is checked as well as the object in memory, since an unlock that was not saved
        // would be lost if the player quit here.
        Assert.True(SavedLevels().GetGameLevel(1)!.GetIsUnlock());
        Assert.Equal(0, Plays.Data.dataPlayerManifest!.GetSelectMap());
    }

    [Fact]
    public void Again_after_a_win_plays_the_same_level_with_the_next_one_open()
    {
        using var fx = Plays.Open(out var game, _folder.Path);
        game.NumberStar = 2;
        EndGamePopup.Instance!.Show();

        // Despite the field's name this button plays the level again: a new GameManager appears
        // and the selection stays at 0.
        fx.Click(Button(EndGamePopup.Instance._goHomeButton));

        Assert.True(fx.RunUntil(() => GameManager() is { } next && next != game, 600));
        Assert.Equal(0, Plays.Data.dataPlayerManifest!.GetSelectMap());
        Assert.True(SavedLevels().GetGameLevel(1)!.GetIsUnlock());
    }

    [Fact]
    public void Next_on_the_last_level_with_a_map_opens_the_map_screen()
    {
        using var fx = Plays.Open(out _, _folder.Path, before: UnbuiltLevels.ClearMaps);
        // Gives the scene name something to load, a single empty object, so the test can see the
        // switch by the active scene's name.
        fx.Runtime.Scenes.Register("SelectMap", () => new GameObject("Map screen"));
        var last = Plays.Data.levelManifest!.GetLastLevelWithMap();
        var game = fx.Replay(last);
        game.NumberStar = 3;
        EndGamePopup.Instance!.Show();

        fx.Click(Button(EndGamePopup.Instance._nextButton));

        Assert.True(fx.RunUntil(() => SceneManager.GetActiveScene().name == "SelectMap", 600));
        Assert.Equal(last, Plays.Data.dataPlayerManifest!.GetSelectMap());
        // The level after it has no road: it is neither opened nor selected.
        Assert.False(SavedLevels().GetGameLevel(last + 1)!.GetIsUnlock());
    }

    private static Rickety.Play.GameManager? GameManager() => Rickety.Play.GameManager.Instance;

    private static RectTransform Button(Button? button) => (RectTransform)button!.transform;

    /// <summary>
    /// Parses the file afresh on each call, so the result shows what was saved and not what the
    /// running game holds.
    /// </summary>
    private LevelManifest SavedLevels()
        => JsonUtility.FromJson<LevelManifest>(SavedFile.Json(Path.Combine(_folder.Path, "LevelManifest.pso")));
}
