/*
 * Each test opens a play through Plays.Open, brings it to some moment, presses a restart key and
 * looks at what GameManager.Instance then holds. The GameManager handed out at the start is kept,
 * so the tests can tell a new play from the old one brought back to its start. GameFixture
 * supplies the keys, the frames and the log, and Loads counts the scene loads in that log. The
 * other tests follow two things across the restart: the hire offer and a hire already made.
 */
using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.Scenes;
using Rickety.Play;
using Rickety.Play.Popups;
using Rickety.Testing;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play;

/// <summary>A restart key starts the level again at once, whatever the play is doing, and leaves nothing of the old play behind.</summary>
public sealed class InstantRestartTests
{
    [Theory]
    [InlineData("driving", Key.R)]
    [InlineData("broken", Key.Backspace)] // the reset button broke the vehicle: no 3 s wait
    [InlineData("paused", Key.R)]
    [InlineData("result", Key.GamepadY)]
    [InlineData("driving", Key.GamepadBack)]
    public void A_restart_key_gives_a_fresh_play_on_the_next_frame(string moment, Key key)
    {
        using var fx = Plays.Open(out var old);
        // Read before the throttle moves the vehicle, so it is the place where the new play's
        // vehicle must stand.
        var spawn = old.GetActiveCar()!.transform.position;
        fx.PressKey(Key.Up);
        fx.Frames(90);
        fx.ReleaseKey(Key.Up);
        switch (moment)
        {
            case "broken": old.EndGame(); break;
            case "paused": PausePopup.Instance!.Show(); break;
            case "result": old.CompleteGame(); EndGamePopup.Instance!.Show(); break;
        }
        fx.Frames(10);
        // Counted once the moment is set up, so in the "broken" case it is the state after EndGame
        // that the new play must not exceed.
        var bodiesBefore = EngineObject.FindObjectsOfType<Rigidbody2D>().Count;
        var loadsBefore = Loads(fx);

        // No frame is run between this press and the read of Instance, so the new play has to
        // exist by the time PressKey returns, with the key still down.
        fx.PressKey(key);
        var game = GameManager.Instance!;

        Assert.NotSame(old, game);
        // The variable still holds a reference; the comparison is true because the engine's
        // equality reports a destroyed object as null.
        Assert.True(old == null, "the old play is gone");
        fx.ReleaseKey(key);
        Assert.Equal(0, game.CountTime);
        Assert.Equal(0, game.PlaySeconds);
        Assert.Equal(1, Time.timeScale);
        Assert.Equal(spawn, game.GetActiveCar()!.transform.position);
        Assert.False(PausePopup.Instance!.gameObject.activeSelf);
        Assert.False(EndGamePopup.Instance!.gameObject.activeSelf);
        Assert.True(EngineObject.FindObjectsOfType<Rigidbody2D>().Count <= bodiesBefore, "no debris of the old play");
        Assert.Equal(loadsBefore + 1, Loads(fx));
    }

    private static int Loads(GameFixture fx) => fx.Log.Count(l => l.Text == $"Scene {GameScenes.GamePlay} loaded");

    [Fact]
    public void The_hire_offer_waits_out_an_instant_restart_but_not_a_reload()
    {
        using var fx = Plays.Open(out var game);
        Assert.True(RecommendPopup.Instance!.gameObject.activeSelf);

        fx.TapKey(Key.R);
        Assert.False(RecommendPopup.Instance!.gameObject.activeSelf);
        Assert.True(GameManager.Instance!.RestartedInstantly);

        GameManager.Instance.EndGame();
        // The play started by R also differs from game, so the RestartedInstantly check is what
        // makes the wait go on to the reloaded play.
        Assert.True(fx.RunUntil(() => GameManager.Instance is { } next && !ReferenceEquals(next, game) && next.Running && !next.RestartedInstantly, 300));
        fx.Frame();
        Assert.True(RecommendPopup.Instance!.gameObject.activeSelf, "a reload after the reset button is a play like any other");
    }

    [Fact]
    public void An_instant_restart_ends_a_hire()
    {
        using var fx = Plays.Open(out _);
        var record = Plays.Data.dataPlayerManifest!;
        record.SetHiredCharacter(1);
        fx.TapKey(Key.R);
        Assert.Equal(-1, record.GetHiredCharacter());
    }
}
