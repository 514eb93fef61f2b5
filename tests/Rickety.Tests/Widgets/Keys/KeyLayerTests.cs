/*
 * Checks which layer hears a key and what the key does there: run the layer's way back, or click
 * its highlighted button. The tests drive a KeyScene, whose Heard list records button clicks and
 * the screen's way back in order, while the popup's way back only hides it. Between them they
 * cover a popup over the screen, buttons that cannot be used, the ring's geometry and the loading
 * screen.
 */
using Rickety.Content.Scenes;
using Rickety.Engine;

namespace Rickety.Tests.Widgets.Keys;

public sealed class KeyLayerTests
{
    [Theory]
    [InlineData(Key.Escape, "screen back")]
    [InlineData(Key.GamepadB, "screen back")]
    [InlineData(Key.GamepadBack, "screen back")]
    [InlineData(Key.GamepadStart, "screen back")] // the pad's menu button leaves a screen and pauses a play, as Escape does
    [InlineData(Key.Enter, "A")] // the highlighted button is clicked
    [InlineData(Key.GamepadA, "A")]
    [InlineData(Key.Space, null)] // the space bar is the vehicle's, not the menus'
    public void A_key_runs_the_screens_way_back_or_clicks_its_highlighted_button(Key key, string? heard)
    {
        using var scene = new KeyScene();
        scene.Tap(key);
        Assert.Equal(heard is null ? [] : [heard], scene.Heard);
    }

    [Fact]
    public void A_popup_takes_the_keys_until_it_closes_then_the_screen_has_them_again()
    {
        using var scene = new KeyScene();
        scene.ShowPopup();
        Assert.Equal(("Ok", null), (scene.Ringed(scene.Popup), scene.Ringed(scene.Screen)));

        // Clicking Ok only records its name and leaves the popup open; it is the Escape after it
        // that hides the popup, which adds nothing to Heard.
        scene.Tap(Key.Enter);
        scene.Tap(Key.Escape);
        Assert.Equal(["Ok"], scene.Heard);
        Assert.False(scene.Popup.gameObject.activeSelf);
        Assert.Equal("A", scene.Ringed(scene.Screen));

        scene.Tap(Key.Escape);
        Assert.Equal(["Ok", "screen back"], scene.Heard);
    }

    [Fact]
    public void One_press_is_taken_once_so_the_popup_it_opens_stays_open()
    {
        // The popup is opened from inside the screen's own handling of Escape. If that same press
        // also reached the new top layer, the popup would hide again at once.
        using var scene = new KeyScene(s => s.Screen.onBack.AddListener(() => s.Popup.gameObject.SetActive(true)));
        scene.Tap(Key.Escape);
        Assert.True(scene.Popup.gameObject.activeSelf);
        Assert.True(scene.Popup.IsTop);

        scene.Tap(Key.Escape);
        Assert.False(scene.Popup.gameObject.activeSelf);
        // Still a single entry: the second Escape went to the popup and not to the screen beneath.
        Assert.Equal(["screen back"], scene.Heard);
    }

    [Fact]
    public void Enter_leaves_a_highlighted_button_alone_while_it_cannot_be_used()
    {
        using var scene = new KeyScene();
        scene.Buttons["A"].interactable = false;
        scene.Tap(Key.Enter);
        Assert.Null(scene.Ringed(scene.Screen));

        scene.Buttons["A"].interactable = true;
        // The button is interactable again but inactive, so each of the two conditions is tried
        // without the other.
        scene.Buttons["A"].gameObject.SetActive(false);
        scene.Tap(Key.Enter);
        Assert.Empty(scene.Heard);

        // Moving the highlight to a usable button brings both the ring and Enter back, which shows
        // that the layer itself was never blocked.
        scene.Screen.Highlight(scene.Buttons["E"]);
        scene.Tap(Key.Enter);
        Assert.Equal(["E"], scene.Heard);
        Assert.Equal("E", scene.Ringed(scene.Screen));
    }

    [Fact]
    public void The_ring_frames_the_highlighted_button_a_little_larger_and_over_it()
    {
        using var scene = new KeyScene();
        var ring = (Engine.UI.RectTransform)scene.Screen.Ring!.transform;
        var button = ((Engine.UI.RectTransform)scene.Buttons["A"].transform).WorldRect();
        var frame = ring.WorldRect();
        // The gap and the line's width count on both the left and the right side, hence twice
        // their sum.
        var margin = 2 * (Rickety.Widgets.Keys.KeyRing.Gap + Rickety.Widgets.Keys.KeyRing.Width);
        Assert.Equal(button.center.X, frame.center.X, 2);
        Assert.Equal(button.center.Y, frame.center.Y, 2);
        Assert.Equal(button.width + margin, frame.width, 2);
        // The last sibling is drawn over those before it, so the ring must hold the highest index
        // under its parent.
        Assert.Equal(ring.parent!.childCount - 1, ring.GetSiblingIndex());
        Assert.Equal(2, scene.Buttons["A"].transform.childCount); // the button keeps the children it was built with
    }

    [Fact]
    public void Keys_wait_while_the_loading_screen_is_up()
    {
        using var scene = new KeyScene(_ => AppFrame.Build().dataPlayer!.IsBuild = false);
        var loading = Rickety.App.AllManage.Instance!.uILoading!;
        loading.gameObject.SetActive(true);
        scene.Tap(Key.Escape);
        scene.Tap(Key.Enter);
        Assert.Empty(scene.Heard);

        loading.gameObject.SetActive(false);
        // Heard ends with A alone, so the keys tapped during loading are dropped and not replayed
        // afterwards.
        scene.Tap(Key.Enter);
        Assert.Equal(["A"], scene.Heard);
    }
}
