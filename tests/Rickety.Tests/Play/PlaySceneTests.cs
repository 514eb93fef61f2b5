/*
 * Each test opens a play and calls the handlers of its popups or sets the vehicle's state
 * directly, then checks the clock, controls, pay-out, layout or fire timer. The objects are
 * reached through static Instance properties and through the GameManager that Plays.Open hands
 * out. Time passes only as the fixture runs frames, 60 to the second, so waits are frame counts
 * and limits on them. Player data is read back through AllManage.
 */
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Menus.Settings;
using Rickety.Play;
using Rickety.Play.Popups;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play;

/// <summary>The play scene as built for the game: its popups and controls around a running play.</summary>
public sealed class PlaySceneTests
{
    [Fact]
    public void The_play_hands_out_blood_and_fire_without_touching_the_games_random_numbers()
    {
        using var fx = Plays.Open(out _);
        var effects = Rickety.Vehicle.Effects.EffectManager.Instance!;
        // A known seed lets the last check compare the stream with a new GameRandom(77): a single
        // draw made by the effects would shift the next number.
        fx.Runtime.Random.Reseed(77);
        var blood = effects.GetBloodEffect();
        var fire = effects.GetFireEffect();
        var secondBlood = effects.GetBloodEffect();
        Assert.NotNull(blood);
        Assert.NotNull(fire);
        Assert.NotEmpty(blood.GetComponents<Engine.Particles.ParticleSystem>());
        Assert.NotEmpty(fire.GetComponents<Engine.Particles.ParticleSystem>());
        // Each effect needs a seed of its own, or two splashes would look the same; that seed must
        // come from somewhere other than the game's stream.
        Assert.NotEqual(blood.GetComponent<Engine.Particles.ParticleSystem>()!.randomSeed, secondBlood!.GetComponent<Engine.Particles.ParticleSystem>()!.randomSeed);
        // The game's stream goes on as if no effect had been made: a splash changes nothing the play draws.
        Assert.Equal(new GameRandom(77).NextUInt(), fx.Runtime.Random.NextUInt());
    }

    [Fact]
    public void Pausing_freezes_the_clock_and_resuming_lets_it_run()
    {
        using var fx = Plays.Open(out var game);
        game.StartGame();
        Assert.True(fx.RunUntil(() => game.CountTime == 2, 400));
        PausePopup.Instance!.Show();
        Assert.Equal(0, Time.timeScale);
        // Five seconds' worth of frames, enough for the clock to move on several times if the
        // pause did not hold it.
        fx.Frames(300);
        Assert.Equal(2, game.CountTime);
        PausePopup.Instance.OnClickResumeButtonHandler();
        Assert.Equal(1, Time.timeScale);
        Assert.True(fx.RunUntil(() => game.CountTime == 3, 120));
    }

    [Fact]
    public void Closing_the_control_popup_while_paused_switches_the_control_set_at_once()
    {
        using var fx = Plays.Open(out var game);
        // Control 1 is the tilt set and 0 the pad set. Storing the choice is not enough on its
        // own: UpdateControl applies it to the running play, and further down closing the popup
        // has to do the same.
        SettingManage.SetControl(1);
        game.UpdateControl();
        Assert.True(game._gyroscopeController!.gameObject.activeSelf);
        PausePopup.Instance!.Show();
        PausePopup.Instance.OnClickGameControlButtonHandler();
        SettingManage.SetControl(0);
        GameControlPopup.Instance!.OnClickCloseButtonHandler();
        Assert.True(game._gamePadController!.gameObject.activeSelf);
        Assert.False(game._gyroscopeController.gameObject.activeSelf);
        // The switch takes effect while the pause menu still holds the play, so it must not set
        // time going.
        Assert.Equal(0, Time.timeScale);
    }

    [Fact]
    public void Showing_the_control_popup_again_does_not_answer_its_close_twice()
    {
        using var fx = Plays.Open(out _);
        var popup = GameControlPopup.Instance!;
        // Two rounds of showing and hiding come before the one that counts. If Show added its
        // close listener each time without removing it, three would be waiting by the third Show.
        for (var i = 0; i < 2; i++)
        {
            popup.Show();
            fx.Frame();
            popup.Hide();
        }
        popup.Show();
        var before = fx.Log.Count(l => l.Text == "hide");
        popup._close!.onClick.Invoke();
        // One close writes "hide" to the log twice, so 2 more lines is the answer of a single
        // listener; leftover listeners would add further lines.
        Assert.Equal(before + 2, fx.Log.Count(l => l.Text == "hide"));
    }

    [Fact]
    public void The_result_pays_the_stars_keeps_the_best_and_next_opens_the_next_level()
    {
        using var fx = Plays.Open(out var game);
        var data = AllManage.Instance!.dataPlayer!;
        var record = data.dataPlayerManifest!;
        var gold = record.GetGold();
        game.NumberStar = 2;
        EndGamePopup.Instance!.Show();
        // Showing the popup is what pays, at 100 gold a star: 2 stars give 200, added to whatever
        // the player had.
        Assert.Equal(gold + 200, record.GetGold());
        Assert.Equal("+200 Gold", EndGamePopup.Instance.txtGold!.text);
        Assert.Equal(2, data.levelManifest!.GetGameLevel(0)!.GetStar());

        // Levels count from 0, so Next moves the selection from 0 to 1.
        EndGamePopup.Instance.OnClickNextButtonHandler();
        Assert.Equal(1, record.GetSelectMap());
        Assert.True(data.levelManifest.GetGameLevel(1)!.GetIsUnlock());
    }

    [Theory]
    [InlineData(2560, 1080, 320, 0)] // 21:9: the 16:9 area starts 320 pixels in from the left
    [InlineData(1440, 1080, 0, 135)] // 4:3: and 135 pixels up from the bottom, at three quarters scale
    public void On_a_wider_or_taller_window_the_popup_backdrop_fills_it_and_the_buttons_stay_in_the_16_9_area(int width, int height, float left, float bottom)
    {
        using var fx = Plays.Open(out var game);
        fx.Host.Renderer.Width = width;
        fx.Host.Renderer.Height = height;
        PausePopup.Instance!.Show();
        fx.Frame();

        var backdrop = ((RectTransform)PausePopup.Instance.transform).WorldRect();
        Assert.Equal(new Rect(0, 0, width, height), backdrop);
        // The smaller ratio wins, so the whole 1920 by 1080 area fits. For 1440 by 1080 that is
        // min(0.75, 1) = 0.75, which makes the area 810 pixels high and leaves (1080 - 810) / 2 =
        // 135 below it. For 2560 by 1080 the scale is 1 and (2560 - 1920) / 2 = 320 is left at
        // each side.
        var scale = Math.Min(width / 1920f, height / 1080f);
        var gas = ((RectTransform)game._gamePadController!._rightButton!.transform).WorldRect();
        // The gas button sits 60 units in from the area's right and bottom edges, wherever the window's edges are.
        Assert.Equal(left + (1920 - 60) * scale, gas.xMax, 2);
        Assert.Equal(bottom + 60 * scale, gas.y, 2);
    }

    [Fact]
    public void Finishing_while_burning_unlocks_the_burn_out_achievement()
    {
        using var fx = Plays.Open(out var game);
        var car = game.GetActiveCar()!;
        // The fire has to be burning at the moment of CompleteGame, as the achievement depends on
        // finishing in that state.
        car.isFire = true;
        game.CompleteGame();
        var record = AllManage.Instance!.dataPlayer!.dataPlayerManifest!;
        var burnOut = AllManage.Instance.dataPlayer.achievementManifest!.Achievements.First(a => a.AchievementType == Achievement.Type.BURN_OUT);
        Assert.True(record.HasUnlockedAchievement(burnOut.Id));
        // The finish also stops the countdown, so it cannot run out on a level already won.
        Assert.False(game._fireTimer!._enable);
    }

    [Fact]
    public void A_second_fire_while_burning_starts_no_second_countdown()
    {
        using var fx = Plays.Open(out var game);
        var car = game.GetActiveCar()!;
        car.isFire = true;
        fx.Frames(120);
        car.isFire = true;
        // One frame lets the play see the flag set again. About 6 - 2 = 4 seconds should remain,
        // while a countdown begun anew would read close to 6.
        fx.Frames(1);
        // Two seconds of the six are gone: touching fire again did not start the six over.
        Assert.InRange(game._fireTimer!._timer, 3.8f, 4.1f);
        // Ten frames beyond the four seconds left. The timer must then rest at exactly 0 and not
        // run on below it.
        fx.Frames(4 * 60 + 10);
        Assert.Equal(0, game._fireTimer._timer);
    }
}
