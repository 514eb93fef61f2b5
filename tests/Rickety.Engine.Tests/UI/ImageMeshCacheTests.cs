using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tests.Support;
using Rickety.Engine.UI;
using static Rickety.Engine.Tests.UI.UiTestKit;

namespace Rickety.Engine.Tests.UI;

/// <summary>An interface image is built again only when something it is made from changed.</summary>
public sealed class ImageMeshCacheTests
{
    public enum Change { Nothing, Fill, Colour, Place }

    [Theory]
    [InlineData(Change.Nothing, 1)] // a still image is built once and sent as kept
    [InlineData(Change.Fill, 4)] // a bar that fills is built every frame
    [InlineData(Change.Colour, 4)] // so is one that changes colour
    [InlineData(Change.Place, 4)] // and one that moves
    public void A_still_image_is_built_once(Change change, int builds)
    {
        Image bar = null!;
        using var fx = new EngineFixture(() =>
        {
            bar = ImageBox(Canvas().transform, "Bar", 100, 100, 400, 40);
            bar.type = ImageType.Filled;
            bar.cornerRadius = 12;
        });
        fx.Host.Renderer.DrawsFrames = true;
        fx.Frame();
        var triangles = fx.Host.Renderer.TrianglesThisFrame;
        for (var i = 1; i <= 3; i++)
        {
            switch (change)
            {
                case Change.Fill: bar.fillAmount = 1 - i * 0.001f; break;
                case Change.Colour: bar.color = new Color(1, 1, 1 - i * 0.1f); break;
                case Change.Place: bar.rectTransform.anchoredPosition += new Vector2(3, 0); break;
            }
            fx.Frame();
            // A kept image is still sent every frame, whole (a fill cuts its own triangles).
            if (change != Change.Fill)
                Assert.Equal(triangles, fx.Host.Renderer.TrianglesThisFrame);
            Assert.True(fx.Host.Renderer.TrianglesThisFrame > 0);
        }
        Assert.Equal(builds, bar.Drawn.Builds);
    }
}
