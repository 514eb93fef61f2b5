using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Engine.UI;
using Rickety.Play;
using Rickety.Play.Popups;
using Rickety.Play.Replays;
using Rickety.Testing;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play.Replays;

/// <summary>Leaving a watch goes back to where Watch was pressed: the result as it was, or the paused play, which then plays on.</summary>
public sealed class WatchReturnTests
{
    private const int PauseAt = 200;

    /// <summary>Leaves the watch after a second of it and runs until the player has the play back.</summary>
    private static void WatchAndLeave(GameFixture fx)
    {
        var viewer = ReplayViewer.Watching!;
        fx.Frames(60);
        viewer.Exit();
        Assert.True(fx.RunUntil(() => ReplayViewer.Watching is null, 60 * 10), "the watch is left");
        Assert.Null(fx.Runtime.Pacer);
    }

    [Fact]
    public void Leaving_a_watch_of_the_result_shows_that_result_again_paid_once()
    {
        var folder = Directory.CreateTempSubdirectory("rickety-watch-result-").FullName;
        try
        {
            using var fx = Plays.Open(out var first, dataPath: folder);
            // A slow first finish, then a faster one that becomes the best: the result still compares with the slow one.
            fx.PressKey(Key.Up);
            fx.Frames(100);
            fx.ReleaseKey(Key.Up);
            fx.Frames(60);
            fx.PressKey(Key.Up);
            Assert.True(fx.RunUntil(() => first.Over, 60 * 40), "level 1 is won");
            fx.TapKey(Key.R);
            var game = GameManager.Instance!;
            Assert.True(fx.RunUntil(() => game.Over, 60 * 30), "level 1 is won at full throttle");
            var popup = EndGamePopup.Instance!;
            Assert.True(fx.RunUntil(() => popup.gameObject.activeInHierarchy, 60 * 5), "the result shows");
            var record = Plays.Data.dataPlayerManifest!;
            var replays = Path.Combine(folder, "replays");
            var kept = Directory.GetFiles(replays, "recent-*.txt").Length;
            var result = (game.FinishTime, game.NumberStar, game.CountTime, Line: popup._finishTimeText!.text, popup.txtGold!.text, Gold: record.GetGold());
            Assert.Contains("−", result.Line, StringComparison.Ordinal);

            fx.Click((RectTransform)popup._watchButton!.transform);
            WatchAndLeave(fx);

            var back = GameManager.Instance!;
            popup = EndGamePopup.Instance!;
            Assert.NotSame(game, back);
            Assert.True(popup.gameObject.activeInHierarchy, "the result is up again");
            Assert.Equal(result, (back.FinishTime, back.NumberStar, back.CountTime, popup._finishTimeText!.text, popup.txtGold!.text, record.GetGold()));
            Assert.Equal(kept, Directory.GetFiles(replays, "recent-*.txt").Length);

            fx.Click((RectTransform)popup._nextButton!.transform);
            Assert.True(fx.RunUntil(() => GameManager.Instance is { } next && next != back && next.Running, 60 * 10), "Next opens the next level");
            Assert.Equal(1, record.GetSelectMap());
            Assert.Equal(result.Gold, record.GetGold());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Level 1 at full throttle, paused after frame <see cref="PauseAt"/> for half a second, then on to the finish;
    /// <paramref name="detour"/> runs as the pause opens. Gives the play's kept replay.
    /// </summary>
    private static Replay PausedPlay(GameFixture fx, Action<GameFixture, PausePopup>? detour)
    {
        fx.PressKey(Key.Up);
        fx.Frames(PauseAt - 1);
        var pause = PausePopup.Instance!;
        pause.Show();
        detour?.Invoke(fx, pause);
        pause = PausePopup.Instance!;
        Assert.True(pause.gameObject.activeSelf, "the play is paused");
        Assert.Equal(0, Time.timeScale);
        fx.Runtime.Input.SetKey(Key.Up, true);
        fx.Frames(30);
        fx.Click((RectTransform)pause._resumeButton!.transform);
        var game = GameManager.Instance!;
        Assert.True(fx.RunUntil(() => game.Over, 60 * 30), "level 1 is won at full throttle");
        fx.Frame(); // the recorder keeps the play the frame after it is over
        var kept = PlayRecorder.Current!.Kept;
        Assert.NotNull(kept);
        return kept;
    }

    [Fact]
    public void Leaving_a_watch_of_the_pause_gives_back_the_paused_play_which_ends_as_if_never_left()
    {
        Replay straight;
        using (var fx = Plays.Open(out _))
            straight = PausedPlay(fx, null);

        var folder = Directory.CreateTempSubdirectory("rickety-watch-pause-").FullName;
        try
        {
            using var fx = Plays.Open(out var game, dataPath: folder);
            var resumed = PausedPlay(fx, (fx, pause) =>
            {
                var paused = BodyHash.OfScene();
                fx.Click((RectTransform)pause._watchButton!.transform);
                Assert.NotNull(ReplayViewer.Watching);
                WatchAndLeave(fx);
                Assert.NotSame(game, GameManager.Instance);
                Assert.Equal(paused, BodyHash.OfScene());
            });

            Assert.True(resumed.Won);
            Assert.Equal((straight.FinishTime, straight.BodyHash, straight.Frames), (resumed.FinishTime, resumed.BodyHash, resumed.Frames));
            // The replay kept is the whole play, in the place of the part kept to be watched; watched, it ends as the play did.
            var kept = Assert.Single(Directory.GetFiles(Path.Combine(folder, "replays"), "recent-*.txt"));
            Assert.Equal(resumed.Frames, ReplayStore.Read(kept)!.Frames);
            var before = GameManager.Instance!;
            ReplayViewer.Watch(resumed);
            Assert.True(fx.RunUntil(() => GameManager.Instance is { Over: true } g && g != before && PlayRecorder.Current?.EndHash is not null, 60 * 60));
            Assert.Equal(resumed.BodyHash, PlayRecorder.Current!.EndHash);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void From_the_pause_of_a_play_not_yet_set_off_the_last_play_is_watched_and_this_one_comes_back()
    {
        var folder = Directory.CreateTempSubdirectory("rickety-watch-unstarted-").FullName;
        try
        {
            using var fx = Plays.Open(out var first, dataPath: folder);
            fx.PressKey(Key.Up);
            Assert.True(fx.RunUntil(() => first.Over, 60 * 30), "level 1 is won at full throttle");
            fx.ReleaseKey(Key.Up);
            var won = PlayRecorder.Current!.Kept!;
            fx.TapKey(Key.R);
            fx.Frames(30);
            var game = GameManager.Instance!;
            var pause = PausePopup.Instance!;
            pause.Show();
            fx.Frame();
            var resting = BodyHash.OfScene();

            fx.Click((RectTransform)pause._watchButton!.transform);
            Assert.Equal(won.BodyHash, ReplayViewer.Watching!.Replay.BodyHash);
            WatchAndLeave(fx);

            var back = GameManager.Instance!;
            Assert.NotSame(game, back);
            Assert.True(PausePopup.Instance!.gameObject.activeSelf, "the play is paused where it was");
            Assert.Equal((0f, resting), (back.PlaySeconds, BodyHash.OfScene()));
            fx.Click((RectTransform)PausePopup.Instance._resumeButton!.transform);
            fx.PressKey(Key.Up);
            Assert.True(fx.RunUntil(() => back.Over, 60 * 30), "the play goes on and is won");
            Assert.True(back.Won);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The player's keyboard as the window reads it: every key's state, every frame.</summary>
    private sealed class Keyboard : IInputSource
    {
        public readonly HashSet<Key> Down = [];

        public void Poll(InputState state, int frame)
        {
            foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
                state.SetKey(key, Down.Contains(key));
        }
    }

    [Theory]
    [InlineData(true)] // from the pause: the play is given back paused
    [InlineData(false)] // from nowhere: the map opens, the game running
    public void The_escape_that_leaves_a_watch_does_nothing_more(bool fromThePause)
    {
        using var fx = Plays.Open(out var game);
        var keyboard = new Keyboard();
        fx.Runtime.InputSource = keyboard;
        keyboard.Down.Add(Key.Up);
        fx.Frames(PauseAt);
        keyboard.Down.Add(Key.Escape); // the pause key, as the player presses it
        fx.Frames(2);
        keyboard.Down.Remove(Key.Escape);
        var pause = PausePopup.Instance!;
        Assert.True(pause.gameObject.activeSelf);
        fx.Frames(20);
        if (fromThePause)
            fx.Click((RectTransform)pause._watchButton!.transform);
        else
            ReplayViewer.Watch(PlayRecorder.Current!.KeepNow()!);
        fx.Frames(60);

        keyboard.Down.Add(Key.Escape); // held as the watch is left, and a little after
        Assert.True(fx.RunUntil(() => ReplayViewer.Watching is null, 60 * 10), "Escape leaves the watch");
        fx.Frames(10);
        keyboard.Down.Remove(Key.Escape);
        fx.Frames(10);

        Assert.NotSame(game, GameManager.Instance);
        Assert.Equal(fromThePause ? "GamePlay" : "SelectMap", SceneManager.GetActiveScene().name);
        Assert.Equal(fromThePause ? 0 : 1, Time.timeScale);
        if (fromThePause)
            Assert.True(PausePopup.Instance!.gameObject.activeSelf, "the play is still paused");
    }
}
