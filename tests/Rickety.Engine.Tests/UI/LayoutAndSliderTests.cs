/*
 * Checks that layout groups place and size their children, and that a slider and a button answer
 * the pointer. Each test builds its scene in the fixture's lambda, which hands the components out
 * through captured variables, then runs frames before reading results. Layout is checked after one
 * frame, while the pointer tests press at canvas positions and compare values, tints and reported
 * events.
 */
using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tests.Support;
using Rickety.Engine.UI;
using static Rickety.Engine.Tests.UI.UiTestKit;

namespace Rickety.Engine.Tests.UI;

public sealed class LayoutAndSliderTests
{
    /// <summary>
    /// The items are 50, 60 and 70 wide, so with padding and spacing the row must grow from 100 to
    /// 240.
    /// </summary>
    [Fact]
    public void A_row_places_children_left_to_right_and_fits_its_width()
    {
        RectTransform? row = null;
        using var fx = new EngineFixture(() =>
        {
            row = Box(Canvas().transform, "Row", 0, 0, 100, 200);
            var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
            group.padding = new RectOffset(10, 10, 5, 5);
            group.spacing = 20;
            group.fitContent = true;
            for (var i = 0; i < 3; i++)
                UiObjects.Create($"Item{i}", row).sizeDelta = new Vector2(50 + i * 10, 100);
        });
        fx.Frame();
        Assert.Equal(10 + 50 + 20 + 60 + 20 + 70 + 10, row!.Size.X);
        // A child's local position is that of its pivot, so adding its rect.x gives its left edge,
        // and subtracting the row's rect.x measures that from the row's left edge. The second item
        // then starts at 10 + 50 + 20 = 80.
        var lefts = row.Children.Select(c => c.localPosition.X + ((RectTransform)c).rect.x - row.rect.x).ToArray();
        Assert.Equal([10f, 80f, 160f], lefts);
    }

    [Fact]
    public void A_column_stacks_children_from_the_top_and_can_stretch_them()
    {
        RectTransform? column = null;
        using var fx = new EngineFixture(() =>
        {
            column = Box(Canvas().transform, "Column", 0, 0, 300, 500);
            var group = column.gameObject.AddComponent<VerticalLayoutGroup>();
            group.spacing = 10;
            group.stretchAcross = true;
            UiObjects.Create("A", column).sizeDelta = new Vector2(50, 100);
            UiObjects.Create("B", column).sizeDelta = new Vector2(50, 40);
        });
        fx.Frame();
        var a = (RectTransform)column!.GetChild(0);
        var b = (RectTransform)column.GetChild(1);
        // A was created 50 wide, so 300 shows that the stretch overrode its own width.
        Assert.Equal(300, a.Size.X);
        // The column's pivot is its lower-left corner: its top edge is at y = 500.
        Assert.Equal(500 - 50, a.localPosition.Y);
        // B's centre lies below A's height (100), the spacing (10) and half of B's own height
        // (20), which gives 370.
        Assert.Equal(500 - 100 - 10 - 20, b.localPosition.Y);
    }

    [Fact]
    public void Pressing_a_slider_sets_its_value_and_moves_its_fill_and_handle()
    {
        Slider? slider = null;
        var reported = new List<float>();
        using var fx = new EngineFixture(() =>
        {
            var area = ImageBox(Canvas().transform, "Slider", 100, 100, 400, 40);
            var fill = UiObjects.Create("Fill", area.transform);
            var handle = UiObjects.Create("Handle", area.transform);
            slider = area.gameObject.AddComponent<Slider>();
            slider.fillRect = fill;
            slider.handleRect = handle;
            slider.onValueChanged.AddListener(reported.Add);
        });
        fx.Frame();
        // The track runs from x = 100 to x = 500, so a press at 200 gives (200 - 100) / 400 = 0.25
        // and the release at 400 gives 0.75.
        fx.Press(200, 120);
        Assert.Equal(0.25f, slider!.value, 3);
        fx.MoveTo(260, 120);
        fx.MoveTo(400, 120);
        fx.Release(400, 120);
        Assert.Equal(0.75f, slider.value, 3);
        Assert.Equal(0.75f, slider.fillRect!.anchorMax.X, 3);
        Assert.Equal(0.75f, slider.handleRect!.anchorMin.X, 3);
        Assert.Equal(0.75f, reported[^1], 3);
        slider.SetValueWithoutNotify(0.1f);
        // The last reported value is still 0.75, since the silent set to 0.1 must not reach the
        // listener.
        Assert.Equal(0.75f, reported[^1], 3);
    }

    [Fact]
    public void A_button_tints_its_graphic_by_state_on_real_time()
    {
        Button? button = null;
        Image? image = null;
        using var fx = new EngineFixture(() =>
        {
            image = ImageBox(Canvas().transform, "Button", 0, 0, 200, 100);
            button = image.gameObject.AddComponent<Button>();
            button.colors = button.colors with { pressedColor = new Color(0.5f, 0.5f, 0.5f), colorMultiplier = 1, fadeDuration = 0.1f };
        });
        // Game time is stopped, so the 0.1 second fade can only finish within the ten frames if it
        // runs on unscaled time.
        Time.timeScale = 0;
        fx.Frame();
        fx.Press(50, 50);
        fx.Frames(10);
        Assert.Equal(0.5f, image!.tint.r, 3);
        button!.interactable = false;
        fx.Frames(10);
        Assert.Equal(button.colors.disabledColor, image.tint);
        // State colours go into the tint, and the image's own colour stays as it was set.
        Assert.Equal(Color.white, image.color);
    }
}
