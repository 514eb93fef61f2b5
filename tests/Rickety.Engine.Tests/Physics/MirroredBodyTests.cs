using System.Numerics;
using Rickety.Engine.Physics;

namespace Rickety.Engine.Tests.Physics;

public class MirroredBodyTests
{
    [Theory]
    [InlineData(-1f, 1f, 0f)] // flipped left to right, like a creature facing the other way
    [InlineData(1f, -1f, 0f)] // flipped upside down
    [InlineData(-2f, 2f, 30f)] // flipped, enlarged and turned
    public void A_spinning_body_under_a_mirrored_parent_keeps_its_shapes_and_is_drawn_where_it_collides(float scaleX, float scaleY, float parentAngle)
    {
        BoxCollider2D box = null!;
        using var scene = new PhysicsScene(() =>
        {
            var parent = new GameObject("Mirrored");
            parent.transform.localScale = new Vector3(scaleX, scaleY, 1);
            parent.transform.angle = parentAngle;
            var piece = new GameObject("Piece", parent.transform);
            piece.transform.localPosition = new Vector3(1, 2, 0);
            box = piece.AddComponent<BoxCollider2D>();
            box.size = new Vector2(2, 0.5f);
            box.offset = new Vector2(1, 0);
            var rb = piece.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0;
            rb.angularVelocity = 90;
        });
        scene.Steps(1);
        var fixture = box.fixtures[0];
        scene.Steps(30);
        Assert.Same(fixture, box.fixtures[0]);
        // The far end of the drawn bar is inside the bar the physics has.
        var drawnEnd = box.transform.TransformPoint(new Vector3(1.9f, 0, 0));
        Assert.True(box.OverlapPoint(new Vector2(drawnEnd.X, drawnEnd.Y)), $"drawn end {drawnEnd} outside the shape");
    }
}
