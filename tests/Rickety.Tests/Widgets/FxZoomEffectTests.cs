/*
 * Tests the zoom effect on a lone item under a canvas: the signed scale change for each direction,
 * a full zoom in and back out, and a zoom ratio that leaves no change to make on X. ItemScene
 * builds the item inside a game fixture, and the tests then step frames and count finish events.
 * With the default ratio the item rests at scale 1 and zooms to 1.5.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Tests.Support;
using Rickety.Widgets.Effects;

namespace Rickety.Tests.Widgets;

public sealed class FxZoomEffectTests
{
    private static GameFixture ItemScene(out FxZoomEffect zoom, Vector3? zoomRatio = null)
    {
        // A lambda cannot assign an out parameter, so the effect goes through this local and is
        // copied out once the fixture has run the build.
        FxZoomEffect made = null!;
        var fx = new GameFixture(() =>
        {
            var item = UiObjects.Create("Item", new GameObject("Canvas").AddComponent<Canvas>().transform);
            made = item.gameObject.AddComponent<FxZoomEffect>();
            made.zoomRatio = zoomRatio ?? made.zoomRatio;
        });
        zoom = made;
        return fx;
    }

    [Theory]
    [InlineData(true, 0.5f)] // going in: zoomed minus resting
    [InlineData(false, -0.5f)] // going out: resting minus zoomed
    public void The_change_of_a_zoom_is_the_difference_between_its_ends(bool isIn, float expected)
    {
        using var fx = ItemScene(out var zoom);
        Assert.Equal(new Vector3(expected), zoom.GetRatioNext(isIn));
        Assert.Same(zoom.transform, zoom.rect);
    }

    [Fact]
    public void A_zoomed_in_item_stays_zoomed_reporting_every_frame_and_shrinks_back_when_deselected()
    {
        using var fx = ItemScene(out var zoom);
        var zoomedIn = 0;
        var zoomedOut = 0;
        zoom.onFinishZoomIn.AddListener(() => zoomedIn++);
        zoom.onFinishZoomOut.AddListener(() => zoomedOut++);
        fx.Frame();
        zoom.zoomIn = true;
        Assert.True(fx.RunUntil(() => zoomedIn > 0, 30));
        Assert.Equal(new Vector3(1.5f), zoom.transform.localScale);
        fx.Frames(10);
        // One finish ended the wait above and ten more frames each raised another, so 1 + 10 = 11.
        Assert.Equal(11, zoomedIn);
        Assert.Equal(new Vector3(1.5f), zoom.transform.localScale);

        zoom.zoomIn = false;
        var frames = 0;
        var before = zoomedOut;
        while (zoomedOut == before && frames < 100)
        {
            fx.Frame();
            frames++;
        }
        Assert.InRange(frames, 14, 16); // 0.25 s at 60 frames a second
        Assert.Equal(Vector3.One, zoom.transform.localScale);
    }

    [Fact]
    public void An_item_whose_zoom_equals_its_rest_neither_moves_nor_finishes()
    {
        // X matches the resting scale of 1 while Y and Z differ, so a difference on those two
        // alone must not start or finish a zoom.
        using var fx = ItemScene(out var zoom, zoomRatio: new Vector3(1, 2, 2));
        var finished = 0;
        zoom.onFinishZoomIn.AddListener(() => finished++);
        zoom.onFinishZoomOut.AddListener(() => finished++);
        zoom.zoomIn = true;
        fx.Frames(60);
        Assert.Equal(0, finished);
        Assert.Equal(1, zoom.transform.localScale.X);
    }
}
