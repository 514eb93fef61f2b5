/*
 * Checks how a child's pose combines with its parent's and what reparenting does to it. Poses are
 * set through one space, world or local, and read back through the other. Positions are compared
 * by distance, so rounding in the rotation does not fail a test.
 */
using System.Numerics;
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Core;

public sealed class TransformTests
{
    [Fact]
    public void World_pose_follows_the_parents_position_rotation_and_scale()
    {
        using var fx = new EngineFixture();
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.angle = 90;
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);

        // The offset (1, 0) is scaled to (2, 0), turned by 90° to (0, 2), then moved by the
        // parent's (10, 0).
        AssertClose(new Vector3(10, 2, 0), child.transform.position);
        Assert.Equal(90, child.transform.angle, 3);

        child.transform.position = new Vector3(10, 4, 0);
        // The inverse path: (10, 4) less (10, 0) is (0, 4), turned back it is (4, 0), and halved
        // (2, 0).
        AssertClose(new Vector3(2, 0, 0), child.transform.localPosition);

        parent.transform.position = Vector3.Zero;
        AssertClose(new Vector3(0, 4, 0), child.transform.position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_sibling_order_is_kept()
    {
        using var fx = new EngineFixture();
        var a = new GameObject("a");
        a.transform.position = new Vector3(5, 5, 0);
        var b = new GameObject("b");
        b.transform.position = new Vector3(7, 5, 0);
        b.transform.SetParent(a.transform);
        AssertClose(new Vector3(2, 0, 0), b.transform.localPosition);

        var c = new GameObject("c", a.transform);
        c.transform.SetAsFirstSibling();
        Assert.Equal(["c", "b"], a.transform.Children.Select(t => t.gameObject.name));
        Assert.Same(b.transform, a.transform.Find("b"));
        // b is already a child of a, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
