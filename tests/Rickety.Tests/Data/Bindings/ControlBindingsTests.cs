/*
 * Checks how ControlBindings rebinds keys, refuses keys of the wrong device, stores the result and
 * falls back to the defaults on unreadable settings. ControlBindings is static and works on the
 * running game, so each test opens a GameFixture before its first call. An action has four slots:
 * 0 and 1 take keyboard keys, 2 and 3 take gamepad buttons.
 */
using Rickety.Data.Bindings;
using Rickety.Engine;
using Rickety.Engine.Storage;
using Rickety.Tests.Support;

namespace Rickety.Tests.Data.Bindings;

public sealed class ControlBindingsTests
{
    [Theory]
    [InlineData(ControlAction.Throttle, 0, Key.Space, ControlAction.Throttle, 0, Key.Space)] // a free key: nothing else moves
    [InlineData(ControlAction.Throttle, 0, Key.S, ControlAction.Reverse, 1, Key.Up)] // S leaves reverse, which takes throttle's old Up
    [InlineData(ControlAction.Pause, 1, Key.R, ControlAction.Restart, 0, Key.None)] // an empty slot swaps in as empty
    [InlineData(ControlAction.LeanBack, 2, Key.GamepadStart, ControlAction.Pause, 2, Key.GamepadLeft)]
    [InlineData(ControlAction.Throttle, 1, Key.Up, ControlAction.Throttle, 0, Key.W)] // within one action the two slots trade
    public void A_key_bound_elsewhere_moves_and_the_slot_it_left_takes_the_old_key(
        ControlAction action, int slot, Key key, ControlAction other, int otherSlot, Key expectedThere)
    {
        using var fx = new GameFixture();
        ControlBindings.Bind(action, slot, key);

        Assert.Equal(key, ControlBindings.Get(action, slot));
        Assert.Equal(expectedThere, ControlBindings.Get(other, otherSlot));
        // Looks through all slots of all actions, because a key left behind in its old slot would
        // trigger two actions. Only a real key can be checked this way, since several empty slots
        // may hold None.
        var everyKey = Enum.GetValues<ControlAction>().SelectMany(a => Enumerable.Range(0, BindingSlots.Count).Select(s => ControlBindings.Get(a, s)));
        Assert.Single(everyKey, k => k == key);
    }

    [Theory]
    [InlineData(0, Key.GamepadA)] // a pad button in a keyboard slot
    [InlineData(2, Key.Space)] // a key in a pad slot
    [InlineData(0, Key.None)]
    public void A_key_of_the_wrong_device_is_refused_and_nothing_changes(int slot, Key key)
    {
        using var fx = new GameFixture();
        Assert.Throws<ArgumentException>(() => ControlBindings.Bind(ControlAction.Throttle, slot, key));
        // The whole row is compared, so a bind that cleared or moved something before throwing
        // would be caught.
        Assert.Equal(ControlBindings.Defaults(ControlAction.Throttle), Slots(ControlAction.Throttle));
    }

    [Fact]
    public void Bindings_are_stored_at_once_read_back_by_the_next_run_and_reset_to_the_defaults()
    {
        // The folder outlives the three fixtures. Each using block is one run of the game and must
        // end before the next starts on the same data.
        using var folder = new TempFolder();
        using (new GameFixture(dataPath: folder.Path))
        {
            ControlBindings.Bind(ControlAction.Throttle, 0, Key.Space);
            ControlBindings.Bind(ControlAction.Restart, 3, Key.GamepadX);
        }
        using (new GameFixture(dataPath: folder.Path))
        {
            // Only slot 0 differs from the defaults Up, W, GamepadUp, None; the untouched slots
            // must survive the round trip as well.
            Assert.Equal([Key.Space, Key.W, Key.GamepadUp, Key.None], Slots(ControlAction.Throttle));
            Assert.Equal([Key.R, Key.Backspace, Key.GamepadY, Key.GamepadX], Slots(ControlAction.Restart));
            // The reset happens in the second run and is checked in the third, which proves that
            // it was stored too.
            ControlBindings.ResetDefaults();
        }
        using (new GameFixture(dataPath: folder.Path))
            foreach (var action in Enum.GetValues<ControlAction>())
                Assert.Equal(ControlBindings.Defaults(action), Slots(action));
    }

    /// <summary>
    /// A stored row is four key names separated by spaces, in slot order, and one bad entry
    /// discards the whole row. The 9999 case matters because .NET enum parsing accepts a number
    /// that names no member.
    /// </summary>
    [Theory]
    [InlineData("Space W")] // too few slots
    [InlineData("Up W GamepadUp Nonsense")]
    [InlineData("GamepadA W GamepadUp None")] // a pad button in a keyboard slot
    [InlineData("Up W 9999 None")]
    public void Stored_keys_that_do_not_read_back_leave_the_action_its_defaults_with_a_warning(string stored)
    {
        using var fx = new GameFixture();
        PlayerSettings.SetString("control_bind_Throttle", stored);

        Assert.Equal(ControlBindings.Defaults(ControlAction.Throttle), Slots(ControlAction.Throttle));
        // The warning must quote the stored text, which also proves that the text was read and the
        // defaults are not there merely because nothing was found.
        Assert.Contains(fx.Log, l => l.Level == LogLevel.Warning && l.Text.Contains(stored));
        Assert.Empty(fx.Errors);
    }

    private static Key[] Slots(ControlAction action) => Enumerable.Range(0, BindingSlots.Count).Select(s => ControlBindings.Get(action, s)).ToArray();
}
