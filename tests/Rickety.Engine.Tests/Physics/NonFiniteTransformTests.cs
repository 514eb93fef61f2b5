using System.Numerics;
using Rickety.Engine.Physics;

namespace Rickety.Engine.Tests.Physics;

public class NonFiniteTransformTests
{
    [Theory]
    [InlineData(float.PositiveInfinity, false)] // a scale read from 1e39, on a body
    [InlineData(float.PositiveInfinity, true)] // the same, on a static collider
    [InlineData(float.NaN, false)] // a scale worked out from nonsense
    public void A_collider_scaled_past_finite_numbers_holds_no_shape_and_the_world_steps_on(float scale, bool isStatic)
    {
        Collider2D broken = null!;
        Rigidbody2D ball = null!;
        GameObject root = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            ball = PhysicsScene.Ball("Ball", new Vector2(5, 3), 0.3f);
            root = new GameObject("Root");
            var part = isStatic ? PhysicsScene.StaticBox("Part", new Vector2(-5, 2), Vector2.One) : PhysicsScene.DynamicBox("Part", new Vector2(-5, 2), Vector2.One).gameObject;
            part.transform.SetParent(root.transform);
            broken = part.GetComponent<BoxCollider2D>()!;
        });
        scene.Steps(2);
        root.transform.localScale = new Vector3(scale, 1, 1);
        scene.Steps(50);
        Assert.Empty(broken.fixtures);
        Assert.InRange(ball.position.Y, 0.25f, 0.35f);
        // Brought back to a real scale, it is solid again.
        root.transform.localScale = Vector3.One;
        scene.Steps(1);
        Assert.NotEmpty(broken.fixtures);
    }
}
