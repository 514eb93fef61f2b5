/*
 * Checks Rigidbody2D against a running physics world: forces, mass, gravity, sleep, teleports,
 * drawing between steps, and which body a collider belongs to. Each test builds its objects in the
 * callback given to PhysicsScene, then advances the scene and compares the body with values worked
 * out by hand. Steps runs frames, and a frame normally holds one physics step of 0.02 s. Tests
 * that change the frame length, the time scale or the fixed step get another number of steps from
 * the same call.
 */
using System.Numerics;
using Rickety.Engine.Physics;

namespace Rickety.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_continuous_force_changes_velocity_by_force_times_step_over_mass()
    {
        // The callback runs while the scene is being constructed, so the variable is set before
        // its first use below. The null! only satisfies the compiler.
        Rigidbody2D rb = null!;
        using var scene = new PhysicsScene(() =>
        {
            rb = PhysicsScene.DynamicBox("Box", Vector2.Zero, new Vector2(1, 2), mass: 4);
            rb.gravityScale = 0;
        });
        scene.Steps(1);
        rb.AddForce(new Vector2(10, -6));
        rb.AddTorque(0);
        scene.Steps(1);
        // 10 × 0.02 / 4 gives 0.05 along X, and -6 gives -0.03 along Y.
        Assert.Equal(10 * PhysicsScene.Step / 4, rb.velocity.X, 5);
        Assert.Equal(-6 * PhysicsScene.Step / 4, rb.velocity.Y, 5);
        Assert.Equal(0, rb.angularVelocity, 4);
        scene.Steps(1);
        // The force lasts for one step only. Had it stayed on, the velocity would now be 0.1.
        Assert.Equal(10 * PhysicsScene.Step / 4, rb.velocity.X, 5);
    }

    [Fact]
    public void A_force_on_a_body_whose_centre_is_off_its_origin_does_not_turn_it()
    {
        Rigidbody2D rb = null!;
        using var scene = new PhysicsScene(() =>
        {
            var go = new GameObject("Lopsided");
            rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0;
            var box = go.AddComponent<BoxCollider2D>();
            // The offset collider moves the centre of mass away from the object's origin. A force
            // applied at the origin would have a lever arm of 1 and spin the body, so it has to
            // act at the centre of mass.
            box.offset = new Vector2(2, 1);
        });
        scene.Steps(1);
        rb.AddForce(new Vector2(50, 0));
        scene.Steps(1);
        Assert.Equal(0, rb.angularVelocity, 4);
        Assert.True(rb.velocity.X > 0);
    }

    [Fact]
    public void Mass_set_after_the_colliders_holds_when_more_colliders_come()
    {
        Rigidbody2D rb = null!;
        using var scene = new PhysicsScene(() =>
        {
            rb = PhysicsScene.DynamicBox("Box", Vector2.Zero, new Vector2(3, 3));
            rb.gravityScale = 0;
        });
        // Once set, the mass must survive both a new collider on a child and a resized one, rather
        // than being worked out again from the shapes. The last assertion checks that the
        // simulation uses it too: 5 × 0.02 / 2.5 is 0.04.
        rb.mass = 2.5f;
        Assert.Equal(2.5f, rb.mass, 5);
        var extra = new GameObject("Extra", rb.transform);
        extra.AddComponent<CircleCollider2D>().radius = 2;
        Assert.Equal(2.5f, rb.mass, 5);
        rb.GetComponent<BoxCollider2D>()!.size = new Vector2(5, 5);
        Assert.Equal(2.5f, rb.mass, 5);
        rb.AddForce(new Vector2(5, 0));
        scene.Steps(1);
        Assert.Equal(5 * PhysicsScene.Step / 2.5f, rb.velocity.X, 5);
    }

    [Fact]
    public void Gravity_scale_one_half_falls_half_as_far()
    {
        Rigidbody2D full = null!, half = null!, none = null!;
        using var scene = new PhysicsScene(() =>
        {
            full = PhysicsScene.Ball("Full", new Vector2(-3, 0), 0.2f);
            half = PhysicsScene.Ball("Half", new Vector2(0, 0), 0.2f);
            half.gravityScale = 0.5f;
            none = PhysicsScene.Ball("None", new Vector2(3, 0), 0.2f, mass: 3);
            none.gravityScale = 0;
        });
        scene.Steps(50);
        var fullDrop = -full.position.Y;
        var halfDrop = -half.position.Y;
        // One second of free fall covers about 4.9 units, so 4 is a loose lower bound that guards
        // the ratio below against two drops near zero.
        Assert.True(fullDrop > 4, $"fell {fullDrop}");
        Assert.Equal(0.5, halfDrop / fullDrop, 3);
        Assert.Equal(0, none.position.Y, 5);
        // Velocity grows by the same amount each step: 9.81 × 0.5 × 50 × 0.02 is 4.905, downwards.
        Assert.Equal(-9.81f * 0.5f * 50 * PhysicsScene.Step, half.velocity.Y, 3);
    }

    [Fact]
    public void Gravity_scale_leaves_sleeping_bodies_asleep()
    {
        Rigidbody2D rb = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            rb = PhysicsScene.DynamicBox("Box", new Vector2(0, 0.5f), Vector2.One);
            rb.gravityScale = 2;
        });
        // A scaled gravity that woke the body whenever it was applied would keep the box from
        // falling asleep. The limit of 400 turns that into a failure with a message.
        Assert.True(scene.Fixture.RunUntil(() => rb.IsSleeping(), 400), "the box never fell asleep");
        scene.Steps(50);
        Assert.True(rb.IsSleeping());
        rb.WakeUp();
        Assert.True(rb.IsAwake());
    }

    [Fact]
    public void Sleep_stops_a_body_until_it_is_woken()
    {
        Rigidbody2D rb = null!;
        using var scene = new PhysicsScene(() => rb = PhysicsScene.Ball("Ball", new Vector2(0, 10), 0.3f));
        scene.Steps(2);
        rb.Sleep();
        var y = rb.position.Y;
        scene.Steps(10);
        // The comparison is exact, because a sleeping body is not moved at all, not even by
        // gravity.
        Assert.Equal(y, rb.position.Y);
        rb.WakeUp();
        scene.Steps(10);
        Assert.True(rb.position.Y < y);
    }

    [Fact]
    public void Setting_a_transform_teleports_its_body_keeping_its_velocity()
    {
        Rigidbody2D rb = null!;
        using var scene = new PhysicsScene(() =>
        {
            rb = PhysicsScene.Ball("Ball", new Vector2(0, 0), 0.3f);
            rb.gravityScale = 0;
            rb.velocity = new Vector2(1, 0);
        });
        scene.Steps(5);
        rb.transform.position = new Vector3(20, 5, 0);
        rb.transform.angle = 30;
        scene.Steps(1);
        // The new position is taken over before the step runs, and the kept velocity of 1 then
        // adds 0.02, giving 20.02.
        Assert.Equal(20 + PhysicsScene.Step, rb.position.X, 4);
        Assert.Equal(5, rb.position.Y, 4);
        Assert.Equal(30, rb.rotation, 3);
        Assert.Equal(1, rb.velocity.X, 4);
    }

    [Fact]
    public void Moving_a_parent_carries_a_child_body_with_it()
    {
        Rigidbody2D child = null!;
        GameObject root = null!;
        using var scene = new PhysicsScene(() =>
        {
            root = new GameObject("Root");
            var go = new GameObject("Child", root.transform);
            go.transform.localPosition = new Vector3(1, 0, 0);
            child = go.AddComponent<Rigidbody2D>();
            child.gravityScale = 0;
            go.AddComponent<CircleCollider2D>();
        });
        scene.Steps(2);
        // Only the root is moved, so the body has to notice a change in an ancestor's transform.
        // The child's local offset of 1 then puts it at 11.
        root.transform.position = new Vector3(10, 0, 0);
        scene.Steps(1);
        Assert.Equal(11, child.position.X, 4);
    }

    [Fact]
    public void Drawing_interpolates_between_the_last_two_steps_and_a_teleport_does_not_smear()
    {
        Rigidbody2D rb = null!;
        using var scene = new PhysicsScene(() =>
        {
            rb = PhysicsScene.Ball("Ball", Vector2.Zero, 0.3f);
            rb.gravityScale = 0;
            rb.velocity = new Vector2(10, 0);
        });
        scene.Fixture.Host.FrameLength = PhysicsScene.Step * 1.5;
        scene.Steps(1);
        // 0.03 s of game time: one step taken (x = 0.2), half a step left over: drawn half way between 0 and 0.2.
        var pose = scene.Runtime.PoseSource!.DrawPose(rb.transform)!.Value;
        Assert.Equal(0.5f, scene.Runtime.Clock.StepFraction, 4);
        Assert.Equal(0.1f, pose.M31, 4);
        rb.transform.position = new Vector3(50, 0, 0);
        // After a teleport there is no valid pair of steps to blend, so no interpolated pose is
        // given. Blending would draw the ball somewhere between 0.2 and 50.
        Assert.Null(scene.Runtime.PoseSource!.DrawPose(rb.transform));
        scene.Steps(1);
        pose = scene.Runtime.PoseSource!.DrawPose(rb.transform)!.Value;
        // The 0.01 s left over plus this frame's 0.03 s makes two steps, to 50.2 and 50.4, with
        // nothing remaining. A fraction of 0 draws the earlier of the two, 50.2.
        Assert.Equal(50 + 0.2f, pose.M31, 3);
    }

    [Fact]
    public void A_child_renderer_of_a_body_is_drawn_with_its_body()
    {
        Rigidbody2D rb = null!;
        Transform decal = null!;
        using var scene = new PhysicsScene(() =>
        {
            rb = PhysicsScene.Ball("Ball", Vector2.Zero, 0.3f);
            rb.gravityScale = 0;
            rb.velocity = new Vector2(10, 0);
            decal = new GameObject("Decal", rb.transform).transform;
            decal.localPosition = new Vector3(0, 1, 0);
        });
        scene.Fixture.Host.FrameLength = PhysicsScene.Step * 1.5;
        scene.Steps(1);
        // The decal has no body of its own. Its pose is the ball's interpolated one, 0.1 along X,
        // with the local offset of 1 along Y added.
        var pose = scene.Runtime.PoseSource!.DrawPose(decal)!.Value;
        Assert.Equal(0.1f, pose.M31, 4);
        Assert.Equal(1f, pose.M32, 4);
    }

    [Fact]
    public void Time_scale_zero_stops_physics_and_the_step_follows_fixed_delta_time()
    {
        Rigidbody2D rb = null!;
        using var scene = new PhysicsScene(() => rb = PhysicsScene.Ball("Ball", Vector2.Zero, 0.3f));
        scene.Steps(3);
        Time.timeScale = 0;
        var y = rb.position.Y;
        var steps = scene.World.StepCount;
        // Ten frames still run here, but scaled time stands still, so none of them takes a physics
        // step.
        scene.Steps(10);
        Assert.Equal(y, rb.position.Y);
        Assert.Equal(steps, scene.World.StepCount);
        Time.timeScale = 1;
        Time.fixedDeltaTime = 0.01f;
        scene.Steps(1);
        // The frame still lasts 0.02 s, so halving the step to 0.01 s fits two steps into it.
        Assert.Equal(steps + 2, scene.World.StepCount);
        Assert.Equal(0.01f, scene.World.LastStepDeltaTime);
    }

    [Fact]
    public void A_kinematic_body_moved_with_move_position_pushes_and_stops_there()
    {
        Rigidbody2D pusher = null!, box = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            var go = new GameObject("Pusher");
            go.transform.position = new Vector3(-2, 0.5f, 0);
            pusher = go.AddComponent<Rigidbody2D>();
            pusher.bodyType = RigidbodyType2D.Kinematic;
            go.AddComponent<BoxCollider2D>();
            box = PhysicsScene.DynamicBox("Box", new Vector2(0, 0.5f), Vector2.One);
        });
        for (var i = 1; i <= 50; i++)
        {
            // The target moves 0.05 a step, from -2 to -2 + 50 × 0.05 = 0.5, where the pusher must
            // end with no velocity left over.
            pusher.MovePosition(new Vector2(-2 + i * 0.05f, 0.5f));
            scene.Steps(1);
        }
        Assert.Equal(0.5f, pusher.position.X, 3);
        Assert.Equal(Vector2.Zero, pusher.velocity);
        Assert.True(box.position.X > 1.2f, $"box at {box.position.X}");
    }

    [Fact]
    public void Removing_and_adding_a_body_moves_its_colliders_between_bodies()
    {
        Rigidbody2D parent = null!;
        BoxCollider2D childCollider = null!;
        using var scene = new PhysicsScene(() =>
        {
            parent = PhysicsScene.DynamicBox("Parent", Vector2.Zero, Vector2.One);
            var child = new GameObject("Child", parent.transform);
            child.transform.localPosition = new Vector3(2, 0, 0);
            childCollider = child.AddComponent<BoxCollider2D>();
        });
        // A collider without a body on its own object belongs to the body of its parent.
        Assert.Same(parent, childCollider.attachedRigidbody);
        var own = childCollider.gameObject.AddComponent<Rigidbody2D>();
        Assert.Same(own, childCollider.attachedRigidbody);
        Assert.Equal(1, parent.attachedColliderCount);
        EngineObject.Destroy(own);
        // Destroy takes effect later, not at the call, so a step runs before the collider is
        // expected back on the parent's body.
        scene.Steps(1);
        Assert.Same(parent, childCollider.attachedRigidbody);
        EngineObject.Destroy(parent);
        scene.Steps(1);
        Assert.Null(childCollider.attachedRigidbody);
        // With no body left the collider still takes part in queries, at its place two units from
        // the parent.
        Assert.True(childCollider.OverlapPoint(new Vector2(2, 0)));
    }
}
