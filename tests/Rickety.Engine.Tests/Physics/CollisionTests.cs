/*
 * Checks how contacts between 2D colliders are reported and filtered, by building small scenes,
 * stepping them and reading back notices and positions. A typical test hands PhysicsScene a set-up
 * callback, advances the world with Steps, then compares the entries NoticeLog gathered under keys
 * such as "Ball:Collision:Ground", receiver first. NoticeLog and the layer settings are reached
 * through static members, so they are not tied to one object in the scene. WorldChanger is the
 * exception to passive listening: it edits the world from inside its own collision notice.
 */
using System.Numerics;
using Rickety.Engine.Physics;

namespace Rickety.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void A_falling_ball_hears_one_collision_enter_with_its_impact_speed()
    {
        Rigidbody2D ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            var ground = PhysicsScene.Ground();
            ground.AddComponent<NoticeLog>();
            // The centre is one radius above 5 m, so the underside falls exactly 5 m to ground
            // level at y = 0. That takes about 1 s, or 50 steps, and the other 150 let the ball
            // lie in contact, where a repeated enter would push the counts past 1.
            ball = PhysicsScene.Ball("Ball", new Vector2(0, 5.25f), 0.25f);
            ball.gameObject.AddComponent<NoticeLog>();
        });
        scene.Steps(200);
        Assert.Equal(1, NoticeLog.Count("Ball:Collision:Ground"));
        Assert.Equal(1, NoticeLog.Count("Ground:Collision:Ball"));
        var seen = NoticeLog.Collisions.Single(c => c.Receiver == "Ball");
        // Dropped 5 m: about sqrt(2 g h) = 9.9 m/s, less a little for the discrete steps.
        Assert.InRange(seen.RelativeSpeed, 9.3f, 10.1f);
        // The normal points towards the receiver: up for the ball that lands, down for the ground
        // in the mirrored notice below.
        Assert.True(seen.Normal.Y > 0.99f, $"normal {seen.Normal}");
        Assert.True(seen.Points >= 1);
        var ground = NoticeLog.Collisions.Single(c => c.Receiver == "Ground");
        Assert.True(ground.Normal.Y < -0.99f);
    }

    [Fact]
    public void Collisions_reach_the_bodys_object_too_and_triggers_do_not()
    {
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            var rb = PhysicsScene.Ball("Car", new Vector2(0, 2), 0.3f);
            rb.gameObject.AddComponent<NoticeLog>();
            var wheel = new GameObject("Wheel", rb.transform);
            // The wheel has a collider but no body of its own, so it belongs to the car's body.
            // Its lowest point is 0.5 + 0.2 = 0.7 below the car's centre while the car's own
            // circle reaches only 0.3, so the wheel is what touches the ground, and the car's
            // entry must have come by way of its body.
            wheel.transform.localPosition = new Vector3(0, -0.5f, 0);
            wheel.AddComponent<CircleCollider2D>().radius = 0.2f;
            wheel.AddComponent<NoticeLog>();
        });
        scene.Steps(100);
        Assert.Equal(1, NoticeLog.Count("Wheel:Collision:Ground"));
        Assert.Equal(1, NoticeLog.Count("Car:Collision:Ground"));
    }

    [Fact]
    public void A_chain_of_many_segments_gives_one_enter_and_a_ball_rolls_along_it_smoothly()
    {
        Rigidbody2D ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            var road = new GameObject("Road");
            road.AddComponent<NoticeLog>();
            var points = new Vector2[401];
            // 401 points make 400 segments from x = -10 to x = 30, dropping 0.01 for every 0.1
            // along, a slope of 1 in 10. Every joint between segments is a place where a ball
            // could snag or a second enter could be raised.
            for (var i = 0; i < points.Length; i++)
                points[i] = new Vector2(-10 + i * 0.1f, -i * 0.01f);
            road.AddComponent<EdgeCollider2D>().points = points;
            ball = PhysicsScene.Ball("Ball", new Vector2(-9, 0.3f), 0.3f);
        });
        var lowestSpeed = float.MaxValue;
        for (var i = 0; i < 200; i++)
        {
            scene.Steps(1);
            // The ball starts from rest, so the first 51 steps are left out; counting them would
            // make the minimum about zero however smooth the road is.
            if (i > 50)
                lowestSpeed = MathF.Min(lowestSpeed, ball.velocity.X);
        }
        Assert.Equal(1, NoticeLog.Count("Road:Collision:Ball"));
        Assert.True(lowestSpeed > 0.3f, $"the ball caught on the chain (x speed {lowestSpeed})");
    }

    [Fact]
    public void A_notice_may_change_the_world_it_came_from()
    {
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            var ball = PhysicsScene.Ball("Ball", new Vector2(0, 2), 0.25f);
            ball.gameObject.AddComponent<WorldChanger>();
        });
        scene.Steps(120);
        // The notice destroys the ground, so the ball cannot land a second time. The ground has no
        // body of its own, which leaves two bodies: the ball and the one spawned in the notice.
        Assert.Equal(1, WorldChanger.Hits);
        Assert.Empty(scene.Fixture.Errors);
        Assert.Equal(2, scene.World.BodyCount);
    }

    [Fact]
    public void A_box_on_a_box_layer_falls_through_once_the_pair_is_ignored_and_is_held_again_when_restored()
    {
        const int boxLayer = 12;
        Rigidbody2D box = null!;
        using var scene = new PhysicsScene(() =>
        {
            // The crate's top is at y = 0, so the 1 m box rests with its centre at 0.5. The
            // floor's top is at -10, far enough down for the box to pass -5 once the crate stops
            // holding it.
            PhysicsScene.StaticBox("Crate", new Vector2(0, -0.5f), new Vector2(4, 1), layer: boxLayer);
            PhysicsScene.StaticBox("Floor", new Vector2(0, -10.5f), new Vector2(20, 1));
            box = PhysicsScene.DynamicBox("Box", new Vector2(0, 0.5f), Vector2.One);
        });
        scene.Steps(60);
        Assert.InRange(box.position.Y, 0.45f, 0.55f);
        Physics2D.IgnoreLayerCollision(0, boxLayer, true);
        // The layers are asked for in the opposite order from the call that set them, which shows
        // that the pair has no direction.
        Assert.True(Physics2D.GetIgnoreLayerCollision(boxLayer, 0));
        scene.Steps(80);
        Assert.True(box.position.Y < -5, $"the box is at {box.position.Y}");
        Physics2D.IgnoreLayerCollision(0, boxLayer, false);
        // The move leaves the fall speed in place, so the velocity is cleared as well; the box
        // then drops only 0.5 m back onto the crate.
        box.transform.position = new Vector3(0, 1, 0);
        box.velocity = Vector2.Zero;
        scene.Steps(80);
        Assert.InRange(box.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Ignoring_a_layer_pair_ends_a_trigger_overlap_at_the_next_step()
    {
        Rigidbody2D ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.TriggerBox("Zone", Vector2.Zero, new Vector2(4, 4));
            ball = PhysicsScene.Ball("Ball", Vector2.Zero, 0.25f);
            ball.gameObject.layer = 9;
            // Without gravity the ball stays in the zone, so an exit can come only from the layer
            // change.
            ball.gravityScale = 0;
        });
        scene.Steps(3);
        Physics2D.IgnoreLayerCollision(0, 9);
        scene.Steps(3);
        // One enter and two stays come from the first three steps. The last three add a single
        // exit and no further stay, although the ball has not moved.
        Assert.Equal(["Zone:Enter:Ball", "Zone:Stay:Ball", "Zone:Stay:Ball", "Zone:Exit:Ball"], NoticeLog.Of("Zone"));
    }

    [Fact]
    public void Changing_an_objects_layer_refilters_its_colliders()
    {
        Rigidbody2D box = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            box = PhysicsScene.DynamicBox("Box", new Vector2(0, 0.5f), Vector2.One);
        });
        // The pair is ignored while the box is still on layer 0, so the box must stay held at
        // first. Only its move to layer 13 may let it fall.
        Physics2D.IgnoreLayerCollision(0, 13);
        scene.Steps(30);
        Assert.InRange(box.position.Y, 0.45f, 0.55f);
        box.gameObject.layer = 13;
        scene.Steps(30);
        Assert.True(box.position.Y < -0.5f);
    }

    [Fact]
    public void Overlap_point_finds_the_collider_under_a_point_on_the_masked_layers()
    {
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.StaticBox("Crate", new Vector2(2, 0), Vector2.One, layer: 12);
            PhysicsScene.Ball("Ball", new Vector2(-2, 0), 0.5f).gravityScale = 0;
        });
        Assert.Equal("Crate", Physics2D.OverlapPoint(new Vector2(2.3f, 0.2f))?.name);
        Assert.Equal("Ball", Physics2D.OverlapPoint(new Vector2(-2.2f, 0))?.name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 0)));
        // The mask has one bit per layer, so 1 selects layer 0 alone and the crate on layer 12 is
        // passed over even though the point is at its centre.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2, 0), layerMask: 1));
    }

    private sealed class WorldChanger : Component
    {
        public static int Hits;

        /// <summary>
        /// Hits is static and outlives a scene, so creating the component sets the count back to
        /// zero before the world is stepped.
        /// </summary>
        public WorldChanger() => Hits = 0;

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            Hits++;
            // Everything a notice may do: change mass, make a body, destroy, switch a collider.
            var rb = GetComponent<Rigidbody2D>()!;
            rb.mass = 10;
            rb.GetComponent<CircleCollider2D>()!.radius = 0.4f;
            PhysicsScene.Ball("Spawned", new Vector2(5, 5), 0.2f);
            // The collision's collider is the other party, here the ground, not the ball that
            // receives the notice.
            EngineObject.Destroy(collision.collider.gameObject);
        }
    }
}
