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
        PointerProbe.Journal.Clear();
        var screen = CanvasScaling.ReferenceToScreen(new Vector2(1860, 60), new Vector2(width, height));
        fx.Click(screen.X, screen.Y);
        Assert.Contains("Corner.Click.Left", PointerProbe.Journal);
    }

    [Fact]
    public void Match_width_or_height_blends_between_the_two_scales()
    {
        Assert.Equal(0.5f, CanvasScaling.ScaleFactor(new Vector2(960, 1080), CanvasScaling.Reference, CanvasScaleMode.MatchWidthOrHeight, 0), 4);
        Assert.Equal(1f, CanvasScaling.ScaleFactor(new Vector2(960, 1080), CanvasScaling.Reference, CanvasScaleMode.MatchWidthOrHeight, 1), 4);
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
        fx.Frame();
        Assert.True(inner!.isNested);
        Assert.Equal(2, fx.Host.Renderer.TrianglesThisFrame);
        PointerProbe.Journal.Clear();
        fx.Click(200, 200);
        Assert.Contains("Button.Click.Left", PointerProbe.Journal);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint((RectTransform)inner.transform.GetChild(0), new Vector2(200, 200)));
    }
}
