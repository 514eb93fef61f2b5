using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Tests.Support;
using Rickety.Widgets;
using Rickety.Widgets.Toggle;

namespace Rickety.Tests.Widgets;

public sealed class ButtonToggleTests
{
    /// <summary>A default toggle in the middle of a 1920 × 1080 canvas (headless, so canvas units are pixels), clicked at its centre by the script.</summary>
    private static GameFixture ToggleScene(out ButtonToggle toggle, params string[] script)
    {
        ButtonToggle made = null!;
        var fx = new GameFixture(() =>
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            made = ButtonToggle.AddButtonToggle(new GameObject("Canvas").AddComponent<Canvas>().transform);
        }, input: InputScript.Parse(string.Join('\n', script)));
        toggle = made;
        return fx;
    }

    private static string[] ClickAt(int frame) => [$"{frame} PointerDown 960,540", $"{frame + 1} PointerUp 960,540"];

    private static float KnobX(ButtonToggle toggle) => toggle.handleObj!.transform.position.X - toggle.transform.position.X;

    [Fact]
    public void A_click_flips_at_once_and_the_knob_follows_from_the_next_step_ignoring_clicks_on_the_way()
    {
        using var fx = ToggleScene(out var toggle, [.. ClickAt(2), .. ClickAt(6), .. ClickAt(40)]);
        var changes = new List<bool>();
        toggle.onChange.AddListener(() => changes.Add(toggle.isOn));

        fx.Frames(3);
        Assert.Equal([true], changes);
        Assert.Equal((0f, true), (toggle.slider!.value, toggle.finishAnimation)); // the event comes before any motion

        fx.Frame();
        Assert.False(toggle.finishAnimation);
        Assert.InRange(toggle.slider.value, 0.01f, 0.3f);

        fx.Frames(4); // the second click lands while the knob travels
        Assert.Equal([true], changes);
        Assert.True(toggle.isOn);

        fx.Frames(34); // the knob arrived long ago: the third click is taken
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void SetIsOn_shows_the_state_at_once_without_an_event_or_an_animation()
    {
        using var fx = ToggleScene(out var toggle);
        var changes = 0;
        toggle.onChange.AddListener(() => changes++);
        fx.Frame();

        toggle.SetIsOn(true);
        AssertShows(toggle, true);
        fx.Frames(5);
        Assert.InRange(KnobX(toggle), 37.9f, 38.1f); // the knob is placed by the next frame's layout
        Assert.True(toggle.finishAnimation);
        Assert.Equal(0, changes);
        AssertShows(toggle, true);
    }

    [Theory]
    [InlineData(60.0)] // the usual display
    [InlineData(30.0)] // a slow one: bigger steps, the same crossing time
    [InlineData(144.0)] // a fast one: smaller steps
    public void Writing_isOn_from_code_animates_in_fadeTime_at_any_frame_rate_without_an_event(double rate)
    {
        using var fx = ToggleScene(out var toggle);
        fx.Host.FrameLength = 1 / rate;
        var changes = 0;
        toggle.onChange.AddListener(() => changes++);
        fx.Frame();
        Assert.InRange(KnobX(toggle), -38.1f, -37.9f);

        toggle.isOn = true;
        Assert.True(fx.RunUntil(() => !toggle.finishAnimation, 5)); // the first physics step after the write
        var frames = 1;
        while (!toggle.finishAnimation && frames < 1000)
        {
            Assert.InRange(toggle.txtOn!.color.a + toggle.txtOff!.color.a, 0.999f, 1.001f); // the labels cross-fade in step
            fx.Frame();
            frames++;
        }
        // The frame it starts in takes two steps: one in its physics step, one at its end.
        Assert.InRange(frames / rate, 0.3 - 2 / rate, 0.3 + 1 / rate);
        Assert.Equal(0, changes);
        AssertShows(toggle, true);
        fx.Frame();
        Assert.InRange(KnobX(toggle), 37.9f, 38.1f);
    }

    [Fact]
    public void A_new_change_during_an_animation_turns_back_from_where_the_knob_and_colours_are()
    {
        using var fx = ToggleScene(out var toggle);
        fx.Frame();
        toggle.isOn = true;
        fx.Frames(8);
        var halfWay = toggle.slider!.value;
        var background = toggle.image!.color;
        Assert.InRange(halfWay, 0.3f, 0.7f);

        toggle.isOn = false;
        fx.Frame();
        Assert.InRange(toggle.slider.value, halfWay - 0.15f, halfWay - 0.01f);
        Assert.InRange(toggle.image.color.r, background.r + 0.01f, background.r + 0.15f); // back toward white, from the grey it had reached
        Assert.True(fx.RunUntil(() => toggle.finishAnimation, 30));
        AssertShows(toggle, false);
    }

    [Fact]
    public void A_toggle_hidden_half_way_shows_its_state_when_shown_again_and_takes_clicks()
    {
        using var fx = ToggleScene(out var toggle, ClickAt(20));
        fx.Frame();
        toggle.isOn = true;
        fx.Frames(5);
        toggle.gameObject.SetActive(false);
        toggle.gameObject.SetActive(true);
        AssertShows(toggle, true);
        Assert.True(toggle.finishAnimation);

        fx.Frames(20);
        Assert.False(toggle.isOn);
    }

    [Theory]
    [InlineData(-0.2f, -1f, 0f)] // ran below 0 while falling: held at 0
    [InlineData(1.3f, 1f, 1f)] // ran above 1 while rising: held at 1
    [InlineData(-0.2f, 1f, -0.2f)] // below 0 but rising: left to come back
    [InlineData(0.4f, -1f, 0.4f)] // in range: unchanged
    public void A_colour_channel_stops_at_the_end_it_was_moving_toward(float channel, float offset, float expected)
    {
        using var fx = ToggleScene(out var toggle);
        Assert.Equal([expected, 0.5f, 0.5f, 0.5f], toggle.CheckColorOffset([channel, 0.5f, 0.5f, 0.5f], [offset, 0, 0, 0]));
    }

    [Fact]
    public void The_default_toggle_has_its_parts_and_takes_clicks_on_its_pill()
    {
        using var fx = ToggleScene(out var toggle);
        var root = (RectTransform)toggle.transform;
        Assert.Equal(("Button Toggle", 120f, 40f), (root.name, root.Size.X, root.Size.Y));
        Assert.Equal(0.3f, toggle.fadeTime);
        Assert.Equal("Handle", toggle.handleObj!.name);
        Assert.False(toggle.handleObj.raycastTarget);
        Assert.Equal(("ON", "OFF"), (toggle.txtOn!.text, toggle.txtOff!.text));
        Assert.Equal(Color.black, toggle.txtOff.color with { a = 1 });
        Assert.True(toggle.txtOn.transform.GetSiblingIndex() > toggle.slider!.transform.GetSiblingIndex()); // the labels draw over the knob
        AssertShows(toggle, false);
    }

    [Fact]
    public void The_kits_toggle_is_twice_the_size_in_the_screens_colours_and_takes_clicks_all_over_its_pill()
    {
        ButtonToggle toggle = null!;
        using var fx = new GameFixture(() =>
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            toggle = WidgetKit.Toggle(new GameObject("Canvas").AddComponent<Canvas>().transform, "Music", isOn: true);
        }, input: InputScript.Parse("2 PointerDown 1070,560\n3 PointerUp 1070,560")); // near the right end of the 240 × 80 pill
        Assert.Equal(WidgetPalette.Teal, toggle.image!.color);
        fx.Frames(3);
        Assert.False(toggle.isOn);
        Assert.True(fx.RunUntil(() => toggle.finishAnimation, 30));
        AssertShows(toggle, false);
        Assert.Equal(WidgetPalette.Cream, toggle.image.color);
    }

    private static void AssertShows(ButtonToggle toggle, bool on)
    {
        Assert.Equal(on ? 1 : 0, toggle.slider!.value);
        Assert.Equal(on ? toggle.onHandleColor : toggle.offHandleColor, toggle.handleObj!.color);
        Assert.Equal(on ? toggle.onBgColor : toggle.offBgColor, toggle.image!.color);
        Assert.Equal((on ? 1 : 0, on ? 0 : 1), (toggle.txtOn!.color.a, toggle.txtOff!.color.a));
    }
}
