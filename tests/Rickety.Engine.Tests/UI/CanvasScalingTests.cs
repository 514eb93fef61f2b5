/*
 * Checks how a canvas maps its 1920 by 1080 reference area to windows of other shapes, and where
 * elements, clicks and cameras end up as a result. Most tests build a scene in the fixture's
 * lambda, set the renderer's size, run a frame so the layout takes up that size, then compare
 * rectangles in screen pixels. Screen y runs upwards from the bottom edge. Elements placed by the
 * tests are captured in nullable locals, which the lambda has filled by the time the fixture is
 * constructed.
 */
using System.Numerics;
using Rickety.Engine.Tests.Support;
using Rickety.Engine.UI;
using static Rickety.Engine.Tests.UI.UiTestKit;

namespace Rickety.Engine.Tests.UI;

public sealed class CanvasScalingTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)] // 16:9 at the reference size
    [InlineData(1280, 720, 0.6667f, 1920, 1080)] // 16:9 smaller: same layout, scaled
    [InlineData(1024, 768, 0.5333f, 1920, 1440)] // 4:3: the width fits, the canvas grows taller
    [InlineData(2560, 1080, 1f, 2560, 1080)] // 21:9: the height fits, the canvas grows wider
    public void The_reference_area_always_fits_and_the_canvas_grows_along_the_longer_side(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        Canvas? canvas = null;
        using var fx = new EngineFixture(() => canvas = Canvas());
        fx.Host.Renderer.Width = width;
        fx.Host.Renderer.Height = height;
        fx.Frame();
        // The smaller of the two ratios wins. For 1024 by 768 they are 1024/1920 = 0.5333 and
        // 768/1080 = 0.7111, so the scale is 0.5333 and the canvas is 768/0.5333 = 1440 units
        // high.
        Assert.Equal(scale, canvas!.scaleFactor, 3);
        Assert.Equal(canvasWidth, canvas.size.X, 0);
        Assert.Equal(canvasHeight, canvas.size.Y, 0);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Scripted_canvas_points_land_where_a_centred_reference_area_puts_them(int width, int height)
    {
        RectTransform? area = null;
        using var fx = new EngineFixture(() =>
        {
            area = UiObjects.Create("Reference", Canvas().transform);
            area.sizeDelta = CanvasScaling.Reference;
            ImageBox(area, "Corner", 1800, 0, 120, 120).gameObject.AddComponent<PointerProbe>();
        });
        fx.Host.Renderer.Width = width;
        fx.Host.Renderer.Height = height;
        fx.Frame();
        // The journal is static, so entries left by earlier tests or frames are removed before the
        // click that is checked.
        PointerProbe.Journal.Clear();
        // (1860, 60) is the middle of the 120-unit box at (1800, 0). In a 1024 by 768 window the
        // area is 576 pixels high with a band of 96 below it, so the click lands near (992, 128).
        var screen = CanvasScaling.ReferenceToScreen(new Vector2(1860, 60), new Vector2(width, height));
        fx.Click(screen.X, screen.Y);
        Assert.Contains("Corner.Click.Left", PointerProbe.Journal);
    }

    [Theory]
    [InlineData(1920, 1080)] // 16:9: the reference area is the window
    [InlineData(2560, 1080)] // 21:9: bands left and right
    [InlineData(1440, 1080)] // 4:3: bands above and below
    public void Edge_anchored_elements_stay_in_the_centred_reference_area_and_backgrounds_fill_the_window(int width, int height)
    {
        RectTransform? background = null, corner = null, topRight = null, inPanel = null;
        using var fx = new EngineFixture(() =>
        {
            var canvas = Canvas().transform;
            background = UiObjects.Create("Background", canvas);
            background.Stretch();
            corner = Box(canvas, "Corner", 0, 0, 100, 100);
            topRight = UiObjects.Create("TopRight", canvas);
            // With both anchors and the pivot at (1, 1), the element's top right corner sits on
            // its parent's, and sizeDelta is its plain size.
            topRight.anchorMin = topRight.anchorMax = topRight.pivot = Vector2.One;
            topRight.sizeDelta = new Vector2(100, 100);
            // A panel inset from a window-filling layer: what is anchored to its corner keeps the inset inside the area.
            var layer = UiObjects.Create("Layer", background);
            layer.Stretch();
            var panel = UiObjects.Create("Panel", layer);
            panel.Stretch(20);
            inPanel = Box(panel, "InPanel", 0, 0, 100, 100);
        });
        fx.Host.Renderer.Width = width;
        fx.Host.Renderer.Height = height;
        fx.Frame();

        var screen = new Vector2(width, height);
        var scale = CanvasScaling.ScaleFactor(screen, CanvasScaling.Reference, CanvasScaleMode.Expand, 0);
        // The stretched background is the exception: it must cover the window, bands included.
        AssertNear(new Rect(0, 0, width, height), background!.WorldRect());
        // At 2560 by 1080 the corner is expected at (320, 0). At 1440 by 1080 the scale is 0.75
        // and the area 810 pixels high, so it is at (0, 135) with sides of 75.
        AssertNear(Square(CanvasScaling.ReferenceToScreen(Vector2.Zero, screen), scale), corner!.WorldRect());
        // The helper wants a lower left corner, hence the reference size less the box's own 100
        // units: (1820, 980).
        AssertNear(Square(CanvasScaling.ReferenceToScreen(CanvasScaling.Reference - new Vector2(100), screen), scale), topRight!.WorldRect());
        // The panel's inset of 20 counts from the reference area, not from the window: at 2560 by
        // 1080 the box starts at (340, 20).
        AssertNear(Square(CanvasScaling.ReferenceToScreen(new Vector2(20), screen), scale), inPanel!.WorldRect());
    }

    [Fact]
    public void A_column_on_a_window_filling_panel_starts_at_the_reference_areas_top_left()
    {
        RectTransform? first = null;
        using var fx = new EngineFixture(() =>
        {
            var panel = UiObjects.Create("Panel", Canvas().transform);
            panel.Stretch();
            panel.gameObject.AddComponent<VerticalLayoutGroup>().padding = new RectOffset(10, 10, 10, 10);
            first = UiObjects.Create("First", panel);
            first.sizeDelta = new Vector2(200, 50);
            UiObjects.Create("Second", panel).sizeDelta = new Vector2(200, 50);
        });
        // The height fits exactly, so the scale is 1 and canvas units equal pixels in the expected
        // rectangle. Its bottom edge is 1080 less the padding of 10 and the height of 50.
        fx.Host.Renderer.Width = 2560;
        fx.Host.Renderer.Height = 1080;
        fx.Frame();

        // The 1920-unit area sits 320 pixels in from the left edge of the 2560-pixel window.
        AssertNear(new Rect(330, 1080 - 10 - 50, 200, 50), first!.WorldRect());
    }

    [Fact]
    public void A_panel_popping_in_from_zero_scale_keeps_its_children_in_place()
    {
        RectTransform? panel = null, corner = null;
        using var fx = new EngineFixture(() =>
        {
            panel = UiObjects.Create("Panel", Canvas().transform);
            panel.Stretch();
            panel.localScale = Vector3.Zero;
            corner = Box(panel, "Corner", 0, 0, 100, 100);
        });
        fx.Host.Renderer.Width = 2560;
        fx.Host.Renderer.Height = 1080;
        // This frame lays the panel out while its scale is zero, the state that could spoil the
        // children's positions; the next one shows whether they come out right.
        fx.Frame();
        panel!.localScale = Vector3.One;
        fx.Frame();

        // The corner belongs at (2560 - 1920) / 2 = 320 pixels from the left.
        AssertNear(new Rect(320, 0, 100, 100), corner!.WorldRect());
    }

    /// <summary>
    /// The corner is already in screen pixels, so the scale applies to the 100-unit side alone.
    /// </summary>
    private static Rect Square(Vector2 lowerLeft, float scale) => new(lowerLeft.X, lowerLeft.Y, 100 * scale, 100 * scale);

    /// <summary>
    /// Compares to two decimals, since scales such as 1024/1920 have no exact float value.
    /// </summary>
    private static void AssertNear(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }

    [Fact]
    public void Match_width_or_height_blends_between_the_two_scales()
    {
        Assert.Equal(0.5f, CanvasScaling.ScaleFactor(new Vector2(960, 1080), CanvasScaling.Reference, CanvasScaleMode.MatchWidthOrHeight, 0), 4);
        Assert.Equal(1f, CanvasScaling.ScaleFactor(new Vector2(960, 1080), CanvasScaling.Reference, CanvasScaleMode.MatchWidthOrHeight, 1), 4);
        // The ratios are 960/1920 = 0.5 and 1080/1080 = 1. Halfway between them is the geometric
        // mean, about 0.707, not the average 0.75.
        Assert.Equal(MathF.Sqrt(0.5f), CanvasScaling.ScaleFactor(new Vector2(960, 1080), CanvasScaling.Reference, CanvasScaleMode.MatchWidthOrHeight, 0.5f), 4);
    }

    [Fact]
    public void A_camera_canvas_reports_its_bottom_edge_in_world_units()
    {
        Canvas? canvas = null;
        using var fx = new EngineFixture(() =>
        {
            var cameraObject = new GameObject("Camera");
            cameraObject.transform.position = new Vector3(3, 2, -10);
            var camera = cameraObject.AddComponent<Drawing.Camera>();
            camera.orthographicSize = 5;
            canvas = new GameObject("Canvas").AddComponent<Canvas>();
            canvas.renderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.worldCamera = camera;
        });
        fx.Frame();
        // The orthographic size is half the view's height, so the bottom edge is 5 below the
        // camera's y of 2.
        Assert.Equal(2 - 5, canvas!.GetBottomWorldY(), 3);
    }

    [Fact]
    public void A_canvas_inside_another_is_drawn_and_hit_once_as_part_of_it()
    {
        Canvas? inner = null;
        using var fx = new EngineFixture(() =>
        {
            var outer = Canvas();
            var popup = Box(outer.transform, "Popup", 100, 100, 400, 400);
            inner = popup.gameObject.AddComponent<Canvas>();
            ImageBox(popup, "Button", 50, 50, 100, 100).gameObject.AddComponent<PointerProbe>();
        });
        fx.Host.Renderer.DrawsFrames = true;
        fx.Frame();
        Assert.True(inner!.isNested);
        // The button's rectangle is two triangles; drawing the inner canvas again by itself would
        // give four.
        Assert.Equal(2, fx.Host.Renderer.TrianglesThisFrame);
        PointerProbe.Journal.Clear();
        // The button starts at 100 + 50 = 150 and is 100 wide and high, so this is its centre.
        fx.Click(200, 200);
        Assert.Contains("Button.Click.Left", PointerProbe.Journal);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint((RectTransform)inner.transform.GetChild(0), new Vector2(200, 200)));
    }
}
