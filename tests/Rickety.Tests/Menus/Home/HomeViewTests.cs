/*
 * Runs the home scene through HomeFixture and checks its background show, its buttons and its
 * daily gift. Two riders drive at each other and crash, then time slows over several frames,
 * changing the global Time.timeScale and Time.fixedDeltaTime together. Several tests therefore
 * check that leaving home, by a button or the debug console, sets both back to normal. Progress
 * and character records are changed before the first frame, because that is when the view reads
 * them.
 */
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Menus.Home;
using Rickety.Tests.Data;
using Rickety.Vehicle;

namespace Rickety.Tests.Menus.Home;

public sealed class HomeViewTests
{
    [Fact]
    public void The_riders_start_twenty_apart_and_break_apart_together_once_their_gap_drops_below_five()
    {
        using var fx = new HomeFixture();
        // The spacing is read off the start markers before any frame has run, so no movement can
        // have changed it.
        Assert.Equal(20f, fx.View._moto_2!.position.X - fx.View._moto_1!.position.X);
        fx.Frame();
        var left = fx.View.Moto1!;
        var right = fx.View.Moto2!;
        Assert.True(right.IsFlipped && !left.IsFlipped, "the right rider faces the left one");

        // Holds the gap at the end of the latest frame in which both riders were whole. The loop
        // checks it before stepping on, so a crash that comes late, with the gap already under the
        // limit, fails.
        var lastGap = Gap(left, right);
        while (!left.Dead && fx.Game.Host.FrameCount < 600)
        {
            Assert.True(lastGap >= HomeView.CrashGap, $"still whole at a gap of {lastGap}");
            Assert.Equal(1f, Time.timeScale);
            fx.Frame();
            // Compared after every frame, so one rider breaking apart a frame ahead of the other
            // fails.
            Assert.Equal(left.Dead, right.Dead);
            if (!left.Dead)
                lastGap = Gap(left, right);
        }

        Assert.True(left.Dead, "the riders never met");
        // InRange includes its upper end, so the small subtraction turns it into "strictly below
        // the crash gap".
        Assert.InRange(Gap(left, right), 0f, HomeView.CrashGap - 1e-4f);
        Assert.True(fx.View.Slow);
        Assert.True(left.Dead && right.Dead);
        // A show, not a play: nothing the vehicles do can end or count as one.
        Assert.Null(IGameManager.Instance);
        Assert.False(PlaySession.Active());
    }

    [Fact]
    public void After_the_crash_time_slows_a_tenth_a_frame_to_a_twentieth_with_the_physics_step_alike()
    {
        using var fx = new HomeFixture();
        Assert.True(fx.RunUntil(() => fx.View.Slow));

        // The frame that sets Slow has already taken its first tenth off, so the list starts at
        // 0.9 and not at 1.
        var seen = new List<float> { Time.timeScale };
        for (var i = 0; i < 130; i++)
        {
            // The physics step must shrink with the time scale in every frame: at 0.5, for
            // example, 0.02 becomes 0.01.
            Assert.Equal(Time.timeScale * HomeView.NormalStep, Time.fixedDeltaTime, 6);
            fx.Frame();
            seen.Add(Time.timeScale);
        }

        // Nine steps of a tenth lead from 1 to 0.1. A tenth more would reach 0 and stop time, so
        // the last step ends at the floor of 0.05.
        float[] falling = [0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0.05f];
        Assert.Equal(falling, seen.Take(falling.Length).Select(s => MathF.Round(s, 4)));
        Assert.All(seen.Skip(falling.Length), s => Assert.Equal(HomeView.SlowestTimeScale, s));
        // The floor gives 0.05 × 0.02 = 0.001.
        Assert.Equal(0.001f, Time.fixedDeltaTime, 6);
    }

    [Theory]
    [InlineData(30, 3)] // a slow display: two tenths a frame
    [InlineData(60, 6)] // the rate the slow-down is counted in
    [InlineData(120, 12)] // a fast display: a twentieth a frame
    public void The_slow_down_takes_the_same_real_time_at_any_display_rate(int framesPerSecond, int framesInATenthOfASecond)
    {
        using var fx = new HomeFixture(framesPerSecond);
        // The limit is twenty seconds in frames, 600 at 30 a second and 2400 at 120, so a fast
        // display gets as long to reach the crash as a slow one.
        Assert.True(fx.RunUntil(() => fx.View.Slow, framesPerSecond * 20));

        // One frame fewer, because the crash frame has already slowed time once. At 30 a second
        // that makes 3 frames of 0.2, at 120 it makes 12 of 0.05, and both take 0.6 off.
        fx.Frames(framesInATenthOfASecond - 1);

        // The crash frame and those after it: a tenth of a second of slowing, six tenths of speed gone.
        Assert.Equal(0.4f, Time.timeScale, 4);
        Assert.Equal(0.4f * HomeView.NormalStep, Time.fixedDeltaTime, 6);
    }

    [Fact]
    public void Playing_during_the_slow_motion_restores_normal_time_before_the_character_screen_loads()
    {
        using var fx = new HomeFixture();
        fx.RunToSlowMotion();

        fx.Tap(fx.View._playButton!);

        // Read straight after the tap's two frames, while the character screen has yet to load.
        Assert.Equal((1f, 0.02f), (Time.timeScale, Time.fixedDeltaTime));
        Assert.False(fx.View.Run);
        var steady = true;
        Assert.True(fx.RunUntil(() =>
        {
            // The &= keeps a single bad frame on record: once false, steady stays false however
            // later frames look.
            steady &= Time.timeScale == 1 && Time.fixedDeltaTime == 0.02f;
            return fx.ActiveScene == GameScenes.Character;
        }));
        Assert.True(steady, "time stayed normal all through the loading screen");
    }

    [Theory]
    [InlineData("play", GameScenes.Character)]
    [InlineData("settings", GameScenes.Setting)]
    [InlineData("trophies", GameScenes.Achievements)]
    [InlineData("gift", GameScenes.DailyGift)] // a new player has a gift waiting
    public void Each_button_opens_its_screen_through_the_loading_screen(string which, string scene)
    {
        using var fx = new HomeFixture();
        fx.Frames(2);
        var loading = AllManage.Instance!.uILoading!;

        fx.Tap(ButtonOf(fx.View, which));

        Assert.True(loading.gameObject.activeSelf, "the loading screen covers the change");
        Assert.True(fx.RunUntil(() => fx.ActiveScene == scene));
        fx.Frames(60);
        // A second home entry in the log would mean the scene was loaded again on the way out.
        Assert.Single(fx.Log, l => l.Text == $"Scene {GameScenes.Home} loaded");
        Assert.Single(fx.Log, l => l.Text == $"Scene {scene} loaded" && l.Level == LogLevel.Info);
    }

    [Theory]
    [InlineData("", true)] // never claimed
    [InlineData("4/3/2027", false)] // claimed today
    [InlineData("3/3/2027", true)] // claimed yesterday
    public void The_daily_gift_shows_only_while_a_gift_waits(string lastClaim, bool shown)
    {
        var clock = GiftDay.Clock;
        // This is 4 March 2027. The claim dates in the rows put the day first, so "4/3/2027" is
        // today and "3/3/2027" yesterday.
        GiftDay.Clock = new FixedClock(new DateTimeOffset(2027, 3, 4, 10, 0, 0, TimeSpan.Zero));
        try
        {
            using var fx = new HomeFixture();
            fx.Progress.SetLastDate(lastClaim);
            fx.Frame();
            // The view switches the button's parent on and off, so that is the object to look at.
            var holder = fx.View._dailyGiftButton!.transform.parent!.gameObject;
            Assert.Equal(shown, holder.activeSelf);

            // A tap where the gift stands opens the gift screen only when the gift is there to tap.
            fx.Tap(fx.View._dailyGiftButton);
            fx.Frames(240);
            Assert.Equal(shown ? GameScenes.DailyGift : GameScenes.Home, fx.ActiveScene);
        }
        finally
        {
            // The clock is static and would carry its fixed date into later tests, so it is put
            // back even when an assertion throws.
            GiftDay.Clock = clock;
        }
    }

    [Fact]
    public void With_every_rider_hidden_there_is_no_show_and_time_runs_normally()
    {
        using var fx = new HomeFixture();
        // Must come before the first frame, when the view chooses its riders. With none to choose,
        // Moto1 stays null and the show does not run.
        foreach (var character in DataPlayer.Current!.characterManifest!.characters)
            character.IsHide = true;

        fx.Frames(300);

        Assert.Null(fx.View.Moto1);
        Assert.False(fx.View.Run);
        Assert.Equal((1f, 0.02f), (Time.timeScale, Time.fixedDeltaTime));
        Assert.Empty(fx.Game.Errors);
    }

    [Fact]
    public void Leaving_through_the_debug_console_restores_normal_time_too()
    {
        using var fx = new HomeFixture(extraScenes: "Sandbox");
        fx.RunToSlowMotion();
        var input = fx.Game.Runtime.Input;
        // F3 is held for one frame to bring up the debug console, whose shortcut to the extra
        // scene is then tapped like any other button.
        input.SetKey(Key.F3, true);
        fx.Frame();
        input.SetKey(Key.F3, false);
        var sandbox = AllManage.Instance!.txtDebug!.GetComponentsInChildren<SceneShortcut>().Single(s => s.sceneName == "Sandbox");

        fx.Tap(sandbox.button!);

        Assert.True(fx.RunUntil(() => fx.ActiveScene == "Sandbox"));
        Assert.Equal((1f, 0.02f), (Time.timeScale, Time.fixedDeltaTime));
    }

    /// <summary>
    /// Signed, not absolute: it would turn negative if the riders passed through each other, which
    /// the InRange check from 0 would catch.
    /// </summary>
    private static float Gap(CarController left, CarController right) => right.transform.position.X - left.transform.position.X;

    private static Button ButtonOf(HomeView view, string which) => which switch
    {
        "play" => view._playButton!,
        "settings" => view._settingButton!,
        "trophies" => view._leaderboardButton!,
        _ => view._dailyGiftButton!,
    };
}
