using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Menus.Settings;
using Rickety.Play;
using Rickety.Play.Popups;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play;

/// <summary>The play scene as built for the game: its popups and controls around a running play.</summary>
public sealed class PlaySceneTests
{
    [Fact]
    public void Pausing_freezes_the_clock_and_resuming_lets_it_run()
    {
        using var fx = StartPlay(out var game);
        game.StartGame();
        Assert.True(fx.RunUntil(() => game.CountTime == 2, 400));
        PausePopup.Instance!.Show();
        Assert.Equal(0, Time.timeScale);
        fx.Frames(300);
        Assert.Equal(2, game.CountTime);
        PausePopup.Instance.OnClickResumeButtonHandler();
        Assert.Equal(1, Time.timeScale);
        Assert.True(fx.RunUntil(() => game.CountTime == 3, 120));
    }

    [Fact]
    public void Closing_the_control_popup_while_paused_switches_the_control_set_at_once()
    {
        using var fx = StartPlay(out var game);
        SettingManage.SetControl(1);
        game.UpdateControl();
        Assert.True(game._gyroscopeController!.gameObject.activeSelf);
        PausePopup.Instance!.Show();
        PausePopup.Instance.OnClickGameControlButtonHandler();
        SettingManage.SetControl(0);
        GameControlPopup.Instance!.OnClickCloseButtonHandler();
        Assert.True(game._gamePadController!.gameObject.activeSelf);
        Assert.False(game._gyroscopeController.gameObject.activeSelf);
        Assert.Equal(0, Time.timeScale);
    }

    [Fact]
    public void Showing_the_control_popup_again_does_not_answer_its_close_twice()
    {
        using var fx = StartPlay(out _);
        var popup = GameControlPopup.Instance!;
        for (var i = 0; i < 2; i++)
        {
            popup.Show();
            fx.Frame();
            popup.Hide();
        }
        popup.Show();
        var before = fx.Log.Count(l => l.Text == "hide");
        popup._close!.onClick.Invoke();
        Assert.Equal(before + 2, fx.Log.Count(l => l.Text == "hide"));
    }

    [Fact]
    public void The_result_pays_the_stars_keeps_the_best_and_next_opens_the_next_level()
    {
        using var fx = StartPlay(out var game);
        var data = AllManage.Instance!.dataPlayer!;
        var record = data.dataPlayerManifest!;
        var gold = record.GetGold();
        game.NumberStar = 2;
        EndGamePopup.Instance!.Show();
        Assert.Equal(gold + 200, record.GetGold());
        Assert.Equal("+200 Gold", EndGamePopup.Instance.txtGold!.text);
        Assert.Equal(2, data.levelManifest!.GetGameLevel(0)!.GetStar());

        EndGamePopup.Instance.OnClickNextButtonHandler();
        Assert.Equal(1, record.GetSelectMap());
        Assert.True(data.levelManifest.GetGameLevel(1)!.GetIsUnlock());
    }

    [Fact]
    public void Finishing_while_burning_unlocks_the_burn_out_achievement()
    {
        using var fx = StartPlay(out var game);
        var car = game.GetActiveCar()!;
        car.isFire = true;
        game.CompleteGame();
        var record = AllManage.Instance!.dataPlayer!.dataPlayerManifest!;
        var burnOut = AllManage.Instance.dataPlayer.achievementManifest!.Achievements.First(a => a.AchievementType == Achievement.Type.BURN_OUT);
        Assert.True(record.HasUnlockedAchievement(burnOut.Id));
        Assert.False(game._fireTimer!._enable);
    }

    [Fact]
    public void A_second_fire_while_burning_starts_no_second_countdown()
    {
        using var fx = StartPlay(out var game);
        var car = game.GetActiveCar()!;
        car.isFire = true;
        fx.Frames(120);
        car.isFire = true;
        fx.Frames(1);
        // Two seconds of the six are gone: touching fire again did not start the six over.
        Assert.InRange(game._fireTimer!._timer, 3.8f, 4.1f);
        fx.Frames(4 * 60 + 10);
        Assert.Equal(0, game._fireTimer._timer);
    }

    private static GameFixture StartPlay(out GameManager game)
    {
        var fx = new GameFixture();
        fx.Runtime.Scenes.LoadNow("GamePlay");
        fx.Frames(2);
        game = GameManager.Instance!;
        return fx;
    }
}
