using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Engine.UI;
using Rickety.Play;
using Rickety.Play.Popups;
using Rickety.Play.Replays;
using Rickety.Testing;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play.Replays;

/// <summary>A replay watched in the running game plays as it was recorded at every speed, and a seek lands where playing through does.</summary>
public sealed class ReplayViewerTests
{
    /// <summary>Level 1 won at full throttle, and the replay its recorder kept.</summary>
    private static GameFixture Played(out Replay replay)
    {
        var fx = Plays.Open(out var game);
        fx.PressKey(Key.Up);
        Assert.True(fx.RunUntil(() => game.Over, 60 * 30), "level 1 is won at full throttle");
        fx.ReleaseKey(Key.Up);
        replay = PlayRecorder.Current!.Kept!;
        return fx;
    }

    /// <summary>Runs until the watched play (a new play, not <paramref name="before"/>) is over and its end hash taken.</summary>
    private static void WatchToTheEnd(GameFixture fx, GameManager before)
        => Assert.True(fx.RunUntil(() => GameManager.Instance is { Over: true } g && g != before && PlayRecorder.Current?.EndHash is not null, 4 * 60 * 60), "the watched play ends"); // shown frames: a minute at 0.25×

    [Theory]
    [InlineData(0)] // 0.25×: a game frame every fourth shown frame
    [InlineData(1)] // 0.5×
    [InlineData(2)] // 1×
    [InlineData(3)] // 2×: two game frames a shown frame
    public void Every_speed_plays_the_replay_as_recorded(int speed)
    {
        using var fx = Played(out var replay);
        var before = GameManager.Instance!;
        var viewer = ReplayViewer.Watch(replay);
        viewer.Speed = speed;

        WatchToTheEnd(fx, before);

        Assert.Equal(replay.BodyHash, PlayRecorder.Current!.EndHash);
        Assert.Equal(replay.FinishTime, GameManager.Instance!.FinishTime);
    }

    [Fact]
    public void A_seek_lands_on_the_pose_of_playing_through()
    {
        using var fx = Played(out var replay);
        var viewer = ReplayViewer.Watch(replay);
        Assert.True(fx.RunUntil(() => viewer.Position >= 400, 60 * 30));
        viewer.Paused = true;
        fx.Frame();
        var through = (viewer.Position, BodyHash.OfScene());

        viewer.SeekTo(100); // back: played again from the start
        Assert.True(fx.RunUntil(() => viewer.SeekTarget < 0, 10));
        Assert.Equal(100, viewer.Position);
        viewer.SeekTo(through.Position); // forward: run on, undrawn
        Assert.True(fx.RunUntil(() => viewer.SeekTarget < 0, 10));

        Assert.Equal(through, (viewer.Position, BodyHash.OfScene()));
        Assert.Equal(1f, Rickety.Engine.Audio.AudioOutput.volume); // silent only while it ran undrawn
    }

    [Fact]
    public void Watch_on_the_result_replays_the_last_play_and_pays_it_once()
    {
        using var fx = Played(out var replay);
        var popup = EndGamePopup.Instance!;
        Assert.True(fx.RunUntil(() => popup.gameObject.activeInHierarchy, 60 * 5), "the result shows");
        var gold = Plays.Data.dataPlayerManifest!.GetGold();
        var before = GameManager.Instance!;

        fx.Click((RectTransform)popup._watchButton!.transform);

        var viewer = ReplayViewer.Watching;
        Assert.NotNull(viewer);
        Assert.Same(replay, viewer.Replay);
        WatchToTheEnd(fx, before);
        Assert.Equal(replay.BodyHash, PlayRecorder.Current!.EndHash);
        Assert.True(fx.RunUntil(() => EndGamePopup.Instance is { } shown && shown.gameObject.activeInHierarchy, 60 * 5));
        Assert.Equal(gold, Plays.Data.dataPlayerManifest!.GetGold());

        viewer.Exit();
        Assert.True(fx.RunUntil(() => ReplayViewer.Watching is null, 60 * 10), "the watch is left");
        Assert.Null(fx.Runtime.Pacer);
        Assert.Equal("GamePlay", SceneManager.GetActiveScene().name);
        Assert.True(EndGamePopup.Instance!.gameObject.activeInHierarchy, "back on the result");
        Assert.Equal(gold, Plays.Data.dataPlayerManifest!.GetGold());
    }

    [Fact]
    public void A_watch_with_no_play_to_go_back_to_opens_the_map_when_left()
    {
        using var fx = Played(out var replay);
        var viewer = ReplayViewer.Watch(replay);
        fx.Frames(60);

        viewer.Exit();
        fx.Frames(3);

        Assert.Null(ReplayViewer.Watching);
        Assert.Null(fx.Runtime.Pacer);
        Assert.Equal("SelectMap", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Watch_in_the_pause_menu_keeps_the_play_so_far_and_watches_it_from_the_start()
    {
        using var fx = Plays.Open(out var game);
        fx.PressKey(Key.Up);
        fx.Frames(200);
        var pause = PausePopup.Instance!;
        pause.Show();
        fx.Frame();

        fx.Click((RectTransform)pause._watchButton!.transform);
        fx.Frames(60);

        var viewer = ReplayViewer.Watching;
        Assert.NotNull(viewer);
        Assert.False(viewer.Replay.Won);
        Assert.InRange(viewer.Length, 190, 210);
        Assert.NotSame(game, GameManager.Instance);
        Assert.InRange(viewer.Position, 55, 60);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_player_s_own_pointer_and_keys_drive_the_bar()
    {
        using var fx = Played(out var replay);
        var now = Time.frameCount;
        // The devices, scripted: press the middle of the scrub bar, let go, then pause with Space.
        fx.Runtime.InputSource = InputScript.Parse($"{now + 5} PointerDown 1100,50\n{now + 8} PointerUp 1100,50\n{now + 12} Space 1\n");
        var viewer = ReplayViewer.Watch(replay);

        fx.Frames(30);

        Assert.True(viewer.Paused);
        Assert.Equal((int)MathF.Round(0.5f * viewer.Length), viewer.Position);
    }
}
