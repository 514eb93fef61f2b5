/*
 * Covers the key bindings screen and the ways into it, from the settings and from the pause menu.
 * Open loads the screen and returns its panel; the tests then move with the arrows, press Enter to
 * make a cell wait and tap the key to bind, checking both ControlBindings and the text in the
 * cell. Cells form a grid with a row for each action and a column for each slot, stored in one
 * flat list, row after row.
 */
using Rickety.App;
using Rickety.Data.Bindings;
using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Engine.UI;
using Rickety.Play.Popups;
using Rickety.Testing;
using Rickety.Tests.Support;
using Rickety.Widgets.Bindings;

namespace Rickety.Tests.Menus;

/// <summary>The controls screen driven by the keys alone, as a player with a keyboard or a pad would.</summary>
public sealed class ControlsScreenTests
{
    /// <summary>
    /// The steps walk the grid from its first cell: Down moves to the next action, Right to the
    /// next slot. "Down Right" therefore ends on Reverse, slot 1.
    /// </summary>
    [Theory]
    [InlineData("", Key.Space, ControlAction.Throttle, 0, "Space")] // the first cell is highlighted when the screen opens
    [InlineData("Down Right", Key.F, ControlAction.Reverse, 1, "F")]
    [InlineData("Right Right", Key.GamepadB, ControlAction.Throttle, 2, "Pad B")] // a pad cell takes a pad button
    [InlineData("Down Down Down Down Down", Key.P, ControlAction.Pause, 0, "P")]
    public void Enter_on_a_cell_waits_and_the_next_key_of_its_device_goes_into_it(string steps, Key key, ControlAction action, int slot, string shown)
    {
        using var fx = Open(out var panel);
        // Empty entries are dropped so that a row with no steps taps nothing; otherwise Enum.Parse
        // would be given an empty name and throw.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            fx.TapKey(Enum.Parse<Key>(step));
        fx.TapKey(Key.Enter);
        // Waiting is the flat cell index, so dividing by the slot count gives the row. Reverse,
        // slot 1 is cell Count + 1, which divides down to row 1.
        Assert.Equal(action, (ControlAction)(panel.Waiting / BindingSlots.Count));

        // A key of the other device leaves the cell waiting.
        fx.TapKey(BindingSlots.IsPad(slot) ? Key.Space : Key.GamepadA);
        Assert.True(panel.prompt!.gameObject.activeSelf);

        fx.TapKey(key);
        Assert.False(panel.prompt.gameObject.activeSelf);
        Assert.Equal(key, ControlBindings.Get(action, slot));
        Assert.Equal(shown, panel.cellTexts[(int)action * BindingSlots.Count + slot].text);
        // The tapped key must be used up by the binding and not also act as a menu command that
        // leaves the screen.
        Assert.Equal(GameScenes.Controls, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Escape_while_waiting_cancels_and_only_the_next_Escape_goes_back_to_the_settings()
    {
        using var fx = Open(out var panel);
        fx.TapKey(Key.Enter);
        fx.TapKey(Key.Escape);

        Assert.False(panel.prompt!.gameObject.activeSelf);
        Assert.Equal(Key.Up, ControlBindings.Get(ControlAction.Throttle, 0));
        // Gives a scene change time to happen, so that staying put shows the first Escape was
        // spent on cancelling alone.
        fx.Frames(30);
        Assert.Equal(GameScenes.Controls, SceneManager.GetActiveScene().name);

        fx.TapKey(Key.Escape);
        Assert.True(fx.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.Setting, 600));
    }

    [Fact]
    public void The_reset_button_puts_every_default_back_and_shows_it()
    {
        using var fx = Open(out var panel);
        // One keyboard slot and one pad slot are changed, so the reset has to cover both devices.
        ControlBindings.Bind(ControlAction.Throttle, 0, Key.Space);
        ControlBindings.Bind(ControlAction.Pause, 2, Key.GamepadX);

        fx.Click((RectTransform)panel.resetButton!.transform);

        foreach (var action in Enum.GetValues<ControlAction>())
            for (var slot = 0; slot < BindingSlots.Count; slot++)
                Assert.Equal(ControlBindings.Defaults(action)[slot], ControlBindings.Get(action, slot));
        // Cell 0 is Throttle's first slot, whose default is the Up key.
        Assert.Equal("↑", panel.cellTexts[0].text);
    }

    [Fact]
    public void The_settings_Keys_button_opens_the_screen()
    {
        using var fx = new GameFixture();
        fx.Runtime.Scenes.LoadNow(GameScenes.Setting);
        fx.Frames(2);
        fx.Click((RectTransform)EngineObject.FindObjectsOfType<Button>().Single(b => b.name == "Keys").transform);
        Assert.True(fx.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.Controls, 600));
    }

    [Fact]
    public void The_pause_menu_opens_the_bindings_over_the_play_by_keys_and_Escape_closes_them_first()
    {
        using var fx = Plays.Open(out _);
        fx.TapKey(Key.Escape);
        // The number of Downs depends on where the bindings entry stands in the pause menu, so
        // reordering that menu changes it.
        fx.TapKey(Key.Down);
        fx.TapKey(Key.Down);
        fx.TapKey(Key.Enter);
        Assert.True(BindingsPopup.Instance!.gameObject.activeSelf);

        fx.TapKey(Key.Escape);
        Assert.False(BindingsPopup.Instance.gameObject.activeSelf);
        Assert.True(PausePopup.Instance!.gameObject.activeSelf);
        // The play underneath must still be stopped, since only the upper popup was closed.
        Assert.Equal(0, Time.timeScale);
    }

    /// <summary>
    /// Two frames run before the panel is looked up. Single throws unless there is exactly one
    /// panel, and the caller disposes the fixture.
    /// </summary>
    private static GameFixture Open(out BindingsPanel panel)
    {
        var fx = new GameFixture();
        fx.Runtime.Scenes.LoadNow(GameScenes.Controls);
        fx.Frames(2);
        panel = EngineObject.FindObjectsOfType<BindingsPanel>().Single();
        return fx;
    }
}
