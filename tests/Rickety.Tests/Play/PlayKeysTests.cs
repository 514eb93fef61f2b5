/*
 * Each test opens a play, taps keys through the fixture and reads the outcome from the popups'
 * active state, Time.timeScale, the selected level or the active scene. A time scale of 0 means
 * paused and 1 means running, so a popup that closes without putting back the scale is caught.
 * Order matters in the tap sequences, because a tap acts on the popup in front and on the button
 * highlighted at that moment.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Play;
using Rickety.Play.Popups;
using Rickety.Testing;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play;

/// <summary>A play driven by the keys alone: Escape pauses and backs out of the popups, Enter takes their highlighted button.</summary>
public sealed class PlayKeysTests
{
    [Fact]
    public void Escape_pauses_past_the_hire_offer_and_resumes_again()
    {
        using var fx = Plays.Open(out _);
        // The offer is already open when Escape is tapped; without this check the test could pass
        // with nothing for Escape to get past.
        Assert.True(RecommendPopup.Instance!.gameObject.activeSelf);

        fx.TapKey(Key.Escape);
        Assert.True(PausePopup.Instance!.gameObject.activeSelf);
        Assert.Equal(0, Time.timeScale);

        fx.TapKey(Key.Escape);
        Assert.False(PausePopup.Instance.gameObject.activeSelf);
        Assert.Equal(1, Time.timeScale);
        Assert.True(RecommendPopup.Instance.gameObject.activeSelf, "the offer stays for the play; the keys leave it to the mouse");
    }

    [Theory]
    [InlineData(Key.GamepadStart, Key.GamepadA)] // the pad's menu button pauses, A takes Resume
    [InlineData(Key.Escape, Key.Enter)]
    [InlineData(Key.Escape, Key.GamepadB)]
    public void A_pause_key_stops_the_play_and_the_highlighted_resume_lets_it_run(Key pause, Key resume)
    {
        using var fx = Plays.Open(out _);
        fx.TapKey(pause);
        Assert.Equal(0, Time.timeScale);
        fx.TapKey(resume);
        Assert.Equal(1, Time.timeScale);
        Assert.False(PausePopup.Instance!.gameObject.activeSelf);
    }

    [Fact]
    public void The_control_choice_opens_from_the_pause_menu_by_keys_and_Escape_goes_back_one_popup_at_a_time()
    {
        using var fx = Plays.Open(out _);
        fx.TapKey(Key.Escape);
        // Resume is highlighted when the pause menu opens, so one step down is needed before Enter
        // reaches the control choice.
        fx.TapKey(Key.Down);
        fx.TapKey(Key.Enter);
        Assert.True(GameControlPopup.Instance!.gameObject.activeSelf);

        fx.TapKey(Key.Escape);
        Assert.False(GameControlPopup.Instance.gameObject.activeSelf);
        Assert.True(PausePopup.Instance!.gameObject.activeSelf);
        // Closing the inner popup must not restart time while the pause menu is still open behind
        // it.
        Assert.Equal(0, Time.timeScale);

        fx.TapKey(Key.Escape);
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void Keys_held_while_paused_leave_the_vehicle_alone()
    {
        using var fx = Plays.Open(out var game);
        fx.TapKey(Key.Escape);
        // Both keys go down only after the pause, so the vehicle has had no running frame in which
        // to answer them.
        fx.PressKey(Key.Left);
        fx.PressKey(Key.Up);
        fx.Frames(60);
        Assert.False(game.GetActiveCar()!.IsRun);
    }

    [Theory]
    [InlineData("Enter", 1)] // Next is highlighted: the next level
    [InlineData("Left Enter", 0)] // Again: the same level once more
    public void On_the_result_Enter_takes_the_highlighted_button(string keys, int levelPlayed)
    {
        using var fx = Plays.Open(out _);
        EndGamePopup.Instance!.Show();
        fx.Frame();
        // The text is a list of taps in order: "Left Enter" first moves the highlight from Next to
        // Again and then takes it, which leaves level 0 selected.
        foreach (var key in keys.Split(' '))
            fx.TapKey(Enum.Parse<Key>(key));
        // Opening the play logged the first load, so a count of 2 means the button's own load has
        // finished.
        Assert.True(fx.RunUntil(() => Loaded(fx) == 2, 600));
        Assert.Equal(levelPlayed, AllManage.Instance!.dataPlayer!.dataPlayerManifest!.GetSelectMap());
    }

    [Fact]
    public void Escape_on_the_result_leaves_the_play_for_home()
    {
        using var fx = Plays.Open(out _);
        EndGamePopup.Instance!.Show();
        fx.Frame();
        fx.TapKey(Key.Escape);
        Assert.True(fx.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.Home, 600));
        // The scale belongs to the whole engine, not to the scene, so a 0 left here would freeze
        // the home screen too.
        Assert.Equal(1, Time.timeScale);
    }

    private static int Loaded(GameFixture fx) => fx.Log.Count(l => l.Text == $"Scene {GameScenes.GamePlay} loaded");
}
