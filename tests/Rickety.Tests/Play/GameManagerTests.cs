/*
 * Checks the play clock, the burn countdown and the end of a play on bare objects, without a level
 * or a vehicle. Each test builds a scene with just the component it needs and counts frames at 60
 * to the second to land just before or after a moment. The manager is read from
 * GameManager.Instance, which a scene reload replaces, so a kept reference tells the old play from
 * the new one.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Play;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play;

public sealed class GameManagerTests
{
    [Theory]
    [InlineData(8, 3)]   // the tick after the finish makes 9: still under T0 = 10
    [InlineData(9, 2)]   // the tick after the finish makes 10: the third star is gone
    [InlineData(31, 0)]  // past the last star time: no star, the clock never ended the play
    public void A_finish_counts_the_following_tick(int finishAt, int stars)
    {
        using var fx = new GameFixture(() => new GameObject("GameManager").AddComponent<GameManager>());
        var game = GameManager.Instance!;
        fx.Frame();
        game.starTimes = [10, 20, 30];
        game.StartGame();
        // The limit of 2400 frames is 40 s, room enough for the longest case of 31 ticks.
        Assert.True(fx.RunUntil(() => game.CountTime == finishAt, 60 * 40));
        game.CompleteGame();
        fx.Frames(150);
        // 150 frames are 2.5 s, yet the count rises by one only: the clock takes the tick after
        // the finish and then stands still.
        Assert.Equal(finishAt + 1, game.CountTime);
        Assert.Equal(stars, game.NumberStar);
        Assert.True(game.Won);
        Assert.False(game.Running);
    }

    [Fact]
    public void Nothing_runs_before_the_first_drive()
    {
        using var fx = new GameFixture(() => new GameObject("GameManager").AddComponent<GameManager>());
        fx.Frames(300);
        var game = GameManager.Instance!;
        Assert.Equal(0, game.CountTime);
        Assert.DoesNotContain(fx.Log, l => l.Text == "start");
    }

    [Fact]
    public void The_burn_countdown_times_out_once_and_a_win_stops_it()
    {
        using var fx = new GameFixture(() =>
        {
            var timer = new GameObject("Fire").AddComponent<FireTimer>();
            timer.Slider = timer.gameObject.AddComponent<Image>();
        });
        var fire = EngineObject.FindObjectOfType<FireTimer>()!;
        var timeouts = 0;
        fire.OnTimeOut += () => timeouts++;
        fire.Init(6);
        fx.Frames(180);
        // 180 frames are 3 s of the 6, so half the bar is left, compared to one decimal.
        Assert.Equal(0.5f, fire.Slider!.fillAmount, 1);
        fx.Frames(200);
        // After 380 frames, about 6.3 s, the countdown has run out and must have raised its event
        // once.
        Assert.Equal(1, timeouts);
        Assert.Equal(0, fire.Slider.fillAmount);

        // A second Init starts the countdown afresh. It is switched off after 1 s, and the 400
        // frames that follow would have carried it past its end.
        fire.Init(6);
        fx.Frames(60);
        fire.SetEnable(false);
        fx.Frames(400);
        Assert.Equal(1, timeouts);
    }

    [Fact]
    public void A_forced_end_reloads_the_scene_three_seconds_later_and_a_second_finish_starts_nothing()
    {
        using var fx = new GameFixture(() => new GameObject("GameManager").AddComponent<GameManager>());
        var game = GameManager.Instance!;
        fx.Frame();
        game.EndGame();
        Assert.True(game.Ended);
        game.CompleteGame(); // the wreck rolling over the line
        Assert.True(game.Won);
        // 170 frames are about 2.8 s, so the old manager is still there; 20 more make nearly 3.2
        // s, past the reload.
        fx.Frames(170);
        Assert.Same(game, GameManager.Instance);
        fx.Frames(20);
        Assert.NotSame(game, GameManager.Instance); // the scene was loaded again: a fresh play
        Assert.NotNull(GameManager.Instance);
    }
}
