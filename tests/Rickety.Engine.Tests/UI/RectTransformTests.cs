/*
 * Checks how anchors, pivot, size delta, scale and rotation turn into a rectangle and a position.
 * The tests mostly build a parent of 1000 by 600 whose pivot is its lower-left corner, so expected
 * local positions can be read as distances from that corner. They then change one side, such as
 * the parent's size or the child's local position, and check that the values tied to it follow.
 */
using System.Numerics;
using Rickety.Engine.Tests.Support;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;
using static Rickety.Engine.Tests.UI.UiTestKit;

namespace Rickety.Engine.Tests.UI;

public sealed class RectTransformTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100)] // centred, sized by the size delta
    [InlineData(0, 0, 1, 1, 0, 0, 1000, 600)] // stretched over the parent
    [InlineData(0, 1, 0, 1, 0, 1, 50, 80)] // pinned to the top-left corner
    public void Anchors_pivot_and_size_delta_make_the_rectangle(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float w, float h)
    {
        RectTransform? child = null;
        using var fx = new EngineFixture(() =>
        {
            var parent = Box(Canvas().transform, "Parent", 0, 0, 1000, 600);
            child = UiObjects.Create("Child", parent);
            child.anchorMin = new Vector2(minX, minY);
            child.anchorMax = new Vector2(maxX, maxY);
            child.pivot = new Vector2(pivotX, pivotY);
            // The size delta is added to the span between the anchors. Stretched anchors already
            // span 1000 by 600, so the delta is zero there; anchors that coincide span nothing, so
            // the delta is the whole size.
            child.sizeDelta = maxX > minX ? Vector2.Zero : new Vector2(w, h);
        });
        var r = child!.rect;
        Assert.Equal(new Vector2(w, h), r.size);
        // The rectangle is measured from the pivot: a centred 200 by 100 child starts at (-100,
        // -50), and one with its pivot at the top left, 50 by 80, starts at (0, -80).
        Assert.Equal(new Vector2(-pivotX * w, -pivotY * h), r.min);
    }

    [Fact]
    public void The_anchored_position_is_kept_when_the_parent_changes_size()
    {
        RectTransform? parent = null, child = null;
        using var fx = new EngineFixture(() =>
        {
            parent = Box(Canvas().transform, "Parent", 0, 0, 1000, 600);
            child = UiObjects.Create("Child", parent);
            child.anchorMin = child.anchorMax = new Vector2(1, 1);
            child.anchoredPosition = new Vector2(-20, -20);
        });
        fx.Frame();
        // The anchor is the parent's upper-right corner, so the local position is 1000 - 20 and
        // 600 - 20. Once the parent shrinks to 600 by 400 it becomes (580, 380), while the
        // anchored offset stays.
        Assert.Equal(new Vector3(980, 580, 0), child!.localPosition);
        parent!.sizeDelta = new Vector2(600, 400);
        fx.Frame();
        Assert.Equal(new Vector2(-20, -20), child.anchoredPosition);
        Assert.Equal(new Vector3(580, 380, 0), child.localPosition);
    }

    [Fact]
    public void Moving_the_local_position_moves_the_anchored_position_with_it()
    {
        RectTransform? child = null;
        using var fx = new EngineFixture(() =>
        {
            var parent = Box(Canvas().transform, "Parent", 0, 0, 1000, 600);
            child = UiObjects.Create("Child", parent);
        });
        // The parent's pivot is its lower-left corner; the child sits on its centre anchors.
        Assert.Equal(new Vector3(500, 300, 0), child!.localPosition);
        Tweens.MoveLocal(child, new Vector3(600, 350, 0), 0.1f);
        fx.Frames(20);
        // The anchors are at (500, 300), so a local position of (600, 350) is an offset of (100,
        // 50). The comparison is exact, so the tween has to end on its target.
        Assert.Equal(new Vector2(100, 50), child.anchoredPosition);
    }

    [Fact]
    public void World_corners_follow_scale_and_rotation()
    {
        RectTransform? child = null;
        using var fx = new EngineFixture(() =>
        {
            child = UiObjects.Create("Child", new GameObject("Root").AddComponent<RectTransform>());
            child.sizeDelta = new Vector2(100, 50);
        });
        child!.localScale = new Vector3(2, 2, 1);
        child.localAngle = 90;
        var world = child.WorldRect();
        // Scale doubles 100 by 50 to 200 by 100, and the quarter turn swaps the sides.
        Assert.Equal(100, world.width, 3);
        Assert.Equal(200, world.height, 3);
    }

    [Fact]
    public void Adding_a_rectangle_transform_keeps_the_children_and_the_place()
    {
        using var fx = new EngineFixture(() => { });
        var go = new GameObject("Panel");
        var child = new GameObject("Child", go.transform);
        go.transform.localPosition = new Vector3(5, 6, 0);
        // The new component takes the place of the object's plain transform, so the existing child
        // must be handed over to it and the local position carried across.
        var rt = go.AddComponent<RectTransform>();
        Assert.Same(rt, go.transform);
        Assert.Same(rt, child.transform.parent);
        Assert.Equal(new Vector3(5, 6, 0), rt.localPosition);
    }
}
