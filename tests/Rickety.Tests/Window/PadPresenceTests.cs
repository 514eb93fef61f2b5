/*
 * Feeds RaylibInput.ReadPad made-up buttons and axes in place of a real pad, and calls it three
 * times on one InputState: absent, present, absent. What one call leaves in the state is what the
 * next must change.
 */
using Raylib_cs;
using Rickety.Engine;
using Rickety.Engine.Raylib;

namespace Rickety.Tests.Window;

/// <summary>The pad's presence is read every frame: one plugged in mid-play is read at once, one pulled out leaves nothing held.</summary>
public sealed class PadPresenceTests
{
    [Fact]
    public void A_pad_plugged_in_later_is_read_and_one_pulled_out_holds_nothing()
    {
        var state = new InputState();
        var pushed = new Func<GamepadAxis, float>(a => a == GamepadAxis.RightX ? 1 : a == GamepadAxis.LeftY ? -0.8f : 0);
        var startHeld = new Func<GamepadButton, bool>(b => b == GamepadButton.MiddleRight);

        RaylibInput.ReadPad(state, present: false, startHeld, pushed);
        Assert.False(state.Key(Key.GamepadStart));
        Assert.False(state.GyroAvailable);

        RaylibInput.ReadPad(state, present: true, startHeld, pushed);
        Assert.True(state.Key(Key.GamepadStart));
        // The raw axis gives -0.8 and the state holds 0.8, so the vertical direction is flipped on
        // reading.
        Assert.Equal(0.8f, state.LeftStick.Y);
        Assert.True(state.GyroAvailable);
        Assert.True(state.GyroRotationRate.Y > 0);

        // The delegates still report the button and sticks as pushed, so only the absence can
        // clear them.
        RaylibInput.ReadPad(state, present: false, startHeld, pushed);
        Assert.False(state.Key(Key.GamepadStart));
        Assert.Equal(System.Numerics.Vector2.Zero, state.LeftStick);
        Assert.False(state.GyroAvailable);
        Assert.Equal(0, state.GyroRotationRate.Y);
    }
}
