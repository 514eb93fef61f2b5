using System.Numerics;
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

    /// <summary>The player's mouse as the window reads it, every frame.</summary>
    private sealed class Mouse : IInputSource
    {
        public Vector2 At;
        public bool Down;

        public void Poll(InputState state, int frame)
        {
            state.PointerPosition = At;
            state.SetButton(0, Down);
        }

        /// <summary>Over the scrub bar at <paramref name="fraction"/> of the replay (the headless screen is the reference area).</summary>
        public void Over(float fraction) => At = new Vector2(660 + fraction * 880, 50);
    }

    private static int Loads(GameFixture fx) => fx.Log.Count(l => l.Text.Contains("Scene GamePlay loaded", StringComparison.Ordinal));

    private static Mouse WatchWithMouse(GameFixture fx, Replay replay, out ReplayViewer viewer)
    {
        var mouse = new Mouse();
        fx.Runtime.InputSource = mouse;
        viewer = ReplayViewer.Watch(replay);
        viewer.Paused = true;
        fx.Frames(3);
        return mouse;
    }

    [Fact]
    public void Dragging_the_bar_forward_then_back_lands_where_seeking_straight_there_does()
    {
        using var fx = Played(out var replay);
        var mouse = WatchWithMouse(fx, replay, out var viewer);

        mouse.Over(0.2f);
        mouse.Down = true;
        fx.Frames(3);
        Assert.Equal((int)MathF.Round(0.2f * viewer.Length), viewer.Position);
        var loads = Loads(fx);
        mouse.Over(0.7f); // forward: runs on from where it is
        fx.Frames(3);
        Assert.Equal((int)MathF.Round(0.7f * viewer.Length), viewer.Position);
        Assert.Equal(loads, Loads(fx));
        mouse.Over(0.4f); // back: played again from the start
        fx.Frames(3);
        Assert.Equal(loads + 1, Loads(fx));
        mouse.Down = false;
        fx.Frames(3);
        var dragged = (viewer.Position, BodyHash.OfScene());

        viewer = ReplayViewer.Watch(replay);
        viewer.Paused = true;
        viewer.SeekTo((int)MathF.Round(0.4f * viewer.Length));
        Assert.True(fx.RunUntil(() => viewer.SeekTarget < 0, 10));

        Assert.Equal((int)MathF.Round(0.4f * viewer.Length), dragged.Position);
        Assert.Equal(dragged, (viewer.Position, BodyHash.OfScene()));
    }

    /// <summary>Paces as the viewer does, noting where the replay is on each frame it draws after running some.</summary>
    private sealed class DrawnPlaces(ReplayViewer viewer) : IFramePacer
    {
        private bool _drawsRun;

        public readonly List<int> Places = [];

        public (int Frames, bool Drawn) NextFrames()
        {
            var next = viewer.NextFrames();
            _drawsRun = next is { Frames: > 0, Drawn: true };
            return next;
        }

        public void Shown()
        {
            if (_drawsRun)
                Places.Add(viewer.Position);
        }
    }

    [Fact]
    public void While_a_seek_runs_the_bar_s_latest_place_waits_for_it_to_be_drawn_and_wins()
    {
        using var fx = Played(out var replay);
        var mouse = WatchWithMouse(fx, replay, out var viewer);
        viewer.SeekTo(viewer.Length);
        Assert.True(fx.RunUntil(() => viewer.SeekTarget < 0, 10));
        var pacer = new DrawnPlaces(viewer);
        fx.Runtime.Pacer = pacer;
        var loads = Loads(fx);

        // Back to 90 %: more frames than one shown frame runs, so that seek is under way as the pointer moves on.
        mouse.Over(0.9f);
        mouse.Down = true;
        foreach (var fraction in new[] { 0.8f, 0.7f, 0.6f })
        {
            fx.Frame();
            pacer.Shown();
            mouse.Over(fraction);
        }
        mouse.Down = false;
        Assert.True(fx.RunUntil(() => { pacer.Shown(); return viewer.SeekTarget < 0; }, 20));

        int At(float fraction) => (int)MathF.Round(fraction * viewer.Length);
        Assert.Equal([At(0.9f), At(0.6f)], pacer.Places); // 80 % and 70 % came while the seek to 90 % ran: passed over
        Assert.Equal(loads + 2, Loads(fx));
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
