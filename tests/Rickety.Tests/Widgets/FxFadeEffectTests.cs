using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Tests.Support;
using Rickety.Widgets;
using Rickety.Widgets.Effects;

namespace Rickety.Tests.Widgets;

public sealed class FxFadeEffectTests
{
    /// <summary>A hidden popup at a resting scale, with its fade; show it by switching it on.</summary>
    private static GameFixture PopupScene(out FxFadeEffect fade, float restingScale = 1, bool workFadeIn = false, string[]? script = null)
    {
        FxFadeEffect made = null!;
        var fx = new GameFixture(() =>
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            var popup = UiObjects.Create("Popup", new GameObject("Canvas").AddComponent<Canvas>().transform);
            popup.sizeDelta = new Vector2(600, 400);
            popup.localScale = new Vector3(restingScale, restingScale, 1);
            popup.gameObject.SetActive(false);
            made = popup.gameObject.AddComponent<FxFadeEffect>();
            made.workFadeIn = workFadeIn;
            var close = WidgetKit.Button(popup, "Close", "Close", WidgetPalette.Red, 200, 80);
            close.onClick.AddListener(made.FadeOut);
            made.onFadeOutFinish.AddListener(() => popup.gameObject.SetActive(false));
        }, input: script is null ? null : InputScript.Parse(string.Join('\n', script)));
        fade = made;
        return fx;
    }

    /// <summary>Shows the popup, starts its shrink and runs <paramref name="frames"/> frames; returns how many times it has reported.</summary>
    private static Func<int> ShowThenShrinkFor(GameFixture fx, FxFadeEffect fade, int frames)
    {
        var finished = 0;
        fade.onFadeOutFinish.AddListener(() => finished++);
        fade.gameObject.SetActive(true);
        fx.Frame();
        fade.FadeOut();
        fx.Frames(frames);
        return () => finished;
    }

    [Theory]
    [InlineData(60.0, 12)] // 13 passes: at the call, then at the end of each of the next 12 frames
    [InlineData(30.0, 6)] // the same 0.2 s or so: each pass steps twice as far
    [InlineData(90.0, 18)] // 19 shorter passes
    public void A_shrink_lasts_the_same_at_any_frame_rate_then_restores_the_scale_and_reports_once(double rate, int frames)
    {
        using var fx = PopupScene(out var fade);
        fx.Host.FrameLength = 1 / rate;
        var finished = 0;
        fade.onFadeOutFinish.AddListener(() => finished++);
        fade.gameObject.SetActive(true);
        fx.Frame();
        Assert.Equal(Vector3.One, fade.transform.localScale); // no grow asked for: it shows at once

        fade.FadeOut();
        Assert.Equal(1 - 0.08f * 60 / (float)rate, fade.transform.localScale.X, 4);
        var counted = 0;
        while (finished == 0 && counted < 100)
        {
            fx.Frame();
            counted++;
        }
        Assert.Equal(frames, counted);
        Assert.Equal(Vector3.One, fade.transform.localScale);
        Assert.Contains(fx.Log, l => l.Text == "fade out finish");
        fx.Frames(5);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_second_FadeOut_is_ignored_until_the_popup_is_shown_again()
    {
        using var fx = PopupScene(out var fade);
        var finished = ShowThenShrinkFor(fx, fade, 3);
        var shrinking = fade.transform.localScale.X;
        fade.FadeOut(); // does not start again from full size
        Assert.Equal(shrinking, fade.transform.localScale.X);
        fx.Frames(20);
        Assert.Equal(1, finished());
        Assert.False(fade.gameObject.activeSelf);

        fade.gameObject.SetActive(true);
        Assert.False(fade.isFadeout);
        fade.FadeOut();
        fx.Frames(20);
        Assert.Equal(2, finished());
    }

    [Theory]
    [InlineData(1f, 1f)] // the usual popup, at the usual speed
    [InlineData(0.8f, 1f)] // a popup made smaller grows to its own size, not to 1
    [InlineData(1f, 0f)] // the game paused: popups still open at full speed
    public void A_grow_starts_from_nothing_and_ends_on_the_resting_scale(float resting, float timeScale)
    {
        using var fx = PopupScene(out var fade, resting, workFadeIn: true);
        Time.timeScale = timeScale;
        fx.Frame();
        fade.gameObject.SetActive(true);
        Assert.InRange(fade.transform.localScale.X, 0.01f, 0.1f * resting);
        var last = 0f;
        for (var i = 0; i < 13; i++)
        {
            Assert.True(fade.transform.localScale.X > last, "it grows every frame");
            last = fade.transform.localScale.X;
            fx.Frame();
        }
        fx.Frames(2); // 0.25 s have passed
        Assert.Equal(new Vector3(resting, resting, 1), fade.transform.localScale);
        Assert.Equal(resting, fade.curScale.X);
    }

    [Fact]
    public void FadeOut_during_the_grow_stops_it_and_shrinks_from_the_resting_scale()
    {
        using var fx = PopupScene(out var fade, workFadeIn: true);
        fx.Frame();
        fade.gameObject.SetActive(true);
        fx.Frames(4);
        Assert.InRange(fade.transform.localScale.X, 0.2f, 0.5f);

        fade.FadeOut();
        Assert.Equal(0.92f, fade.transform.localScale.X, 4);
        var last = fade.transform.localScale.X;
        for (var i = 0; i < 11; i++)
        {
            fx.Frame();
            Assert.True(fade.transform.localScale.X < last, "the grow does not come back");
            last = fade.transform.localScale.X;
        }
    }

    [Fact]
    public void A_popup_hidden_while_it_shrinks_does_not_report_and_shows_whole_next_time()
    {
        using var fx = PopupScene(out var fade);
        var finished = ShowThenShrinkFor(fx, fade, 3);
        fade.gameObject.SetActive(false);
        fx.Frames(20);
        Assert.Equal(0, finished());

        fade.gameObject.SetActive(true);
        Assert.Equal((Vector3.One, false), (fade.transform.localScale, fade.isFadeout));
        fade.FadeOut(); // not ignored: the earlier shrink never finished but the popup was shown again
        fx.Frames(20);
        Assert.Equal(1, finished());
    }

    [Fact]
    public void The_close_button_shrinks_the_popup_and_the_popup_hides_when_it_reports()
    {
        // The close button sits at the popup's centre, the middle of the canvas.
        using var fx = PopupScene(out var fade, script: ["20 PointerDown 960,540", "21 PointerUp 960,540"]);
        fade.gameObject.SetActive(true);
        fx.Frames(21);
        Assert.True(fade.isFadeout);
        Assert.True(fade.transform.localScale.X < 1);
        Assert.True(fx.RunUntil(() => !fade.gameObject.activeSelf, 20));
        Assert.Equal(Vector3.One, fade.transform.localScale);
    }
}
