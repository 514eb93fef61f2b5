/*
 * Checks how much of its rectangle an Image draws when it is partly filled or keeps its sprite's
 * aspect. The image's own mesh code is run into a CaptureRenderer, and the area of the resulting
 * triangles is compared with the expected share.
 */
using System.Numerics;
using Rickety.Engine.Tests.Support;
using Rickety.Engine.UI;
using static Rickety.Engine.Tests.UI.UiTestKit;

namespace Rickety.Engine.Tests.UI;

public sealed class ImageFillTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0.25f)] // a quarter of the bar from the left
    [InlineData(FillMethod.Horizontal, 1, 0.6f, 0.6f)] // from the right
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0.5f)] // half, from the bottom
    [InlineData(FillMethod.Radial360, 2, 0.5f, 0.5f)] // half a turn from the top
    [InlineData(FillMethod.Radial360, 0, 0.125f, 0.125f)] // an eighth: a wedge reaching a corner
    [InlineData(FillMethod.Radial360, 1, 0.75f, 0.75f)] // three quarters: several wedges
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f)] // empty draws nothing
    [InlineData(FillMethod.Radial360, 3, 1f, 1f)] // full is the whole block
    public void A_filled_image_covers_its_fill_amount_of_its_rectangle(FillMethod method, int origin, float amount, float covered)
    {
        Image? image = null;
        using var fx = new EngineFixture(() => image = ImageBox(Canvas().transform, "Bar", 100, 100, 400, 400));
        fx.Frame();
        image!.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        // The full box is 160,000 square pixels, so an eighth of a turn must cover 20,000,
        // compared after rounding to whole pixels.
        Assert.Equal(covered * 400 * 400, DrawnArea(image), 0);
    }

    [Fact]
    public void Fill_amount_is_kept_between_zero_and_one()
    {
        using var fx = new EngineFixture(() => { });
        var image = UiObjects.Create<Image>("I", new GameObject("Root").AddComponent<RectTransform>());
        image.fillAmount = 1.5f;
        // Read back with no frame in between, so the limit must already hold on the property
        // itself.
        Assert.Equal(1, image.fillAmount);
        image.fillAmount = -2;
        Assert.Equal(0, image.fillAmount);
    }

    [Fact]
    public void A_sprite_with_kept_aspect_is_fitted_and_centred()
    {
        Image? image = null;
        using var fx = new EngineFixture(() => image = ImageBox(Canvas().transform, "Icon", 0, 0, 400, 200));
        image!.sprite = new Drawing.SpriteBuilder("Square").Rect(Vector2.Zero, new Vector2(2, 2), Drawing.Color.white).Build();
        image.preserveAspect = true;
        // A square sprite in a 400 by 200 box is limited by the height, giving 200 by 200;
        // stretched, it would cover 80,000.
        Assert.Equal(200 * 200, DrawnArea(image), 0);
    }

    private static float DrawnArea(Image image)
    {
        var capture = new CaptureRenderer();
        var mesh = new UiMesh();
        // The identity matrix keeps positions unscaled, so the area comes out in the image's own
        // units.
        mesh.Begin(capture, System.Numerics.Matrix3x2.Identity, Drawing.Color.white);
        image.OnPopulateMesh(mesh);
        // The mesh must be flushed before the area is read, so that its triangles have reached the
        // capture.
        mesh.Flush();
        return capture.Area;
    }
}
