/*
 * Checks how direction keys move a screen's highlight among the six buttons of a KeyScene, placed
 * at x -300, 0 and 300 and y 150 and -150. Each test taps or holds a key, then reads the
 * highlighted button's name; Heard shows whether anything was clicked.
 */
using Rickety.Engine;

namespace Rickety.Tests.Widgets.Keys;

public sealed class KeyNavigationTests
{
    [Theory]
    [InlineData("A", Key.Right, "B")]
    [InlineData("A", Key.D, "B")] // W, A, S and D step as the arrows do
    [InlineData("A", Key.GamepadRight, "B")] // the d-pad too
    [InlineData("A", Key.GamepadRightShoulder, "B")] // a shoulder steps sideways
    [InlineData("C", Key.GamepadLeftShoulder, "B")]
    [InlineData("A", Key.Down, "D")] // the button straight below, not the nearer-looking one beside it
    [InlineData("E", Key.Up, "B")]
    [InlineData("F", Key.Left, "E")]
    [InlineData("C", Key.Right, "C")] // at the edge the highlight stays
    [InlineData("A", Key.Up, "A")]
    public void A_step_moves_the_highlight_to_the_nearest_button_that_way(string from, Key key, string to)
    {
        // From A at (-300, 150), both B and D are 300 away, so distance alone cannot choose
        // between them: the key's direction must.
        using var scene = new KeyScene();
        scene.Screen.Highlight(scene.Buttons[from]);
        scene.Tap(key);
        Assert.Equal(to, scene.Screen.highlighted!.name);
        Assert.Empty(scene.Heard);
    }

    [Fact]
    public void A_button_that_cannot_be_used_is_stepped_over()
    {
        using var scene = new KeyScene();
        scene.Buttons["B"].interactable = false;
        scene.Tap(Key.Right);
        Assert.Equal("C", scene.Screen.highlighted!.name);
        scene.Tap(Key.Enter);
        Assert.Equal(["C"], scene.Heard);
    }

    [Fact]
    public void A_key_held_down_steps_once()
    {
        using var scene = new KeyScene();
        // The key is pressed with no release, so the 30 frames that follow would carry the
        // highlight past B if holding repeated the step.
        Rickety.Testing.KeyDriving.PressKey(scene.Game, Key.Right);
        scene.Game.Frames(30);
        Assert.Equal("B", scene.Screen.highlighted!.name);
    }

    [Fact]
    public void A_strip_that_runs_one_way_ignores_the_other_and_a_covered_screen_ignores_both()
    {
        using var scene = new KeyScene();
        scene.Navigation.vertical = false;
        scene.Tap(Key.Down);
        Assert.Equal("A", scene.Screen.highlighted!.name);

        // Right is a direction this strip still accepts, so only the popup on top can be what
        // stops it.
        scene.ShowPopup();
        scene.Tap(Key.Right);
        Assert.Equal("A", scene.Screen.highlighted!.name);
    }
}
