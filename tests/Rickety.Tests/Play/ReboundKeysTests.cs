using Rickety.Data.Bindings;
using Rickety.Engine;
using Rickety.Play;
using Rickety.Play.Popups;
using Rickety.Testing;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play;

/// <summary>The play reads the player's bindings, not fixed keys: a rebound key drives, restarts and pauses at once.</summary>
public sealed class ReboundKeysTests
{
    [Theory]
    [InlineData("Space", true)] // the new throttle key drives
    [InlineData("Up", false)] // the key it replaced no longer does
    [InlineData("W", true)] // the other slot keeps its key
    public void A_rebound_throttle_key_drives_the_scripted_play(string key, bool drives)
    {
        using var fx = new GameFixture(input: InputScript.Parse($"10 {key} 1"));
        ControlBindings.Bind(ControlAction.Throttle, 0, Key.Space);
        fx.Runtime.Scenes.LoadNow("GamePlay");
        fx.Frames(2);
        var car = GameManager.Instance!.GetActiveCar()!;
        var start = car.transform.position.X;

        fx.Frames(150);

        Assert.Equal(drives, car.IsRun);
        Assert.Equal(drives, car.transform.position.X > start + 1);
    }

    [Fact]
    public void Rebound_restart_and_pause_keys_take_over_from_the_old_ones()
    {
        using var fx = Plays.Open(out var first);
        ControlBindings.Bind(ControlAction.Restart, 0, Key.F5);
        ControlBindings.Bind(ControlAction.Pause, 0, Key.P);

        fx.TapKey(Key.R);
        Assert.Same(first, GameManager.Instance);
        fx.TapKey(Key.F5);
        Assert.NotSame(first, GameManager.Instance);

        fx.TapKey(Key.Escape);
        Assert.Equal(1, Time.timeScale);
        fx.TapKey(Key.P);
        Assert.Equal(0, Time.timeScale);
        Assert.True(PausePopup.Instance!.gameObject.activeSelf);
    }

    [Fact]
    public void A_pad_that_turns_up_mid_play_drives_and_pauses_it()
    {
        // No pad for the first 100 frames, then its d-pad up and later its Start: nothing was decided at the start.
        using var fx = new GameFixture(input: InputScript.Parse("100 GamepadUp 1\n250 GamepadUp 0\n260 GamepadStart 1"));
        fx.Runtime.Scenes.LoadNow("GamePlay");
        fx.Frames(2);
        var car = GameManager.Instance!.GetActiveCar()!;
        fx.Frames(95);
        Assert.False(car.IsRun);

        fx.Frames(150);
        Assert.True(car.IsRun);
        fx.Frames(20);
        Assert.True(PausePopup.Instance!.gameObject.activeSelf);
        Assert.Equal(0, Time.timeScale);
    }

    [Theory]
    [InlineData(Key.None, "Press R to restart")] // the defaults
    [InlineData(Key.F5, "Press F5 to restart")]
    [InlineData(Key.R, "Press Bksp to restart")] // R went to pause, whose empty slot came back: the next key is named
    public void The_stuck_hint_names_the_restart_key_the_player_has(Key rebound, string wording)
    {
        using var fx = new GameFixture();
        if (rebound == Key.F5)
            ControlBindings.Bind(ControlAction.Restart, 0, Key.F5);
        else if (rebound == Key.R)
            ControlBindings.Bind(ControlAction.Pause, 1, Key.R);
        Assert.Equal(wording, StuckHint.Wording());
    }
}
