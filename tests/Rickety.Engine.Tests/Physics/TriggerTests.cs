/*
 * Checks when trigger enter, stay and exit notices are sent, for static, dynamic and kinematic
 * bodies and for objects that are disabled, destroyed or moved. A test builds a PhysicsScene, runs
 * a number of steps and compares the entries that NoticeLog wrote for one receiver, usually
 * shortened by Compact. Where exact stay counts are expected, the step in which the overlap is
 * first found gives the enter, and each later step with the overlap gives one stay.
 */
using System.Numerics;
using Rickety.Engine.Physics;

namespace Rickety.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Enter, Stay, Stay, Stay, Exit becomes Enter, "Stay*3", Exit. A lone stay keeps its plain
    /// text without a count.
    /// </summary>
    private static List<string> Compact(IEnumerable<string> entries)
    {
        // Runs of stays collapse to one "Stay*n" so sequences read as enter, stays, exit.
        var result = new List<string>();
        string? last = null;
        var run = 0;
        foreach (var e in entries)
        {
            // Only stays are folded. A repeated enter or exit remains as an entry of its own, so a
            // notice sent twice fails the comparison.
            if (e == last && e.Contains(":Stay:", StringComparison.Ordinal))
            {
                run++;
                // Rewrites the run's entry from the plain text in e, so the count is replaced and
                // not appended a second time.
                result[^1] = $"{e}*{run}";
                continue;
            }
            last = e;
            run = 1;
            result.Add(e);
        }
        return result;
    }

    [Fact]
    public void A_static_trigger_sees_a_dynamic_body_fall_through_it()
    {
        Rigidbody2D ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.TriggerBox("Zone", new Vector2(0, 0), new Vector2(4, 1));
            ball = PhysicsScene.Ball("Ball", new Vector2(0, 3), 0.25f);
            // Ball adds no log, and this test also compares what the ball hears.
            ball.gameObject.AddComponent<NoticeLog>();
        });
        // Two seconds, in which the ball falls from y = 3 to below the zone's lower edge at -0.5.
        scene.Steps(100);
        var zone = Compact(NoticeLog.Of("Zone"));
        Assert.Equal(3, zone.Count);
        Assert.Equal("Zone:Enter:Ball", zone[0]);
        Assert.StartsWith("Zone:Stay:Ball*", zone[1]);
        Assert.Equal("Zone:Exit:Ball", zone[2]);
        var seenByBall = Compact(NoticeLog.Of("Ball"));
        // Swapping the names in the zone's entry keeps its count, so both sides must have heard
        // the same number of stays.
        Assert.Equal(["Ball:Enter:Zone", zone[1].Replace("Zone:Stay:Ball", "Ball:Stay:Zone", StringComparison.Ordinal), "Ball:Exit:Zone"], seenByBall);
    }

    [Fact]
    public void A_dynamic_bodys_trigger_sees_static_ground()
    {
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            var rb = PhysicsScene.DynamicBox("Car", new Vector2(0, 2), new Vector2(1, 0.5f));
            var sensor = new GameObject("Sensor", rb.transform);
            // The car's box reaches 0.25 below its centre. The sensor spans 0.15 to 0.45 below it,
            // so it sticks out by 0.2 and overlaps the ground while the car rests on it.
            sensor.transform.localPosition = new Vector3(0, -0.3f, 0);
            var box = sensor.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.8f, 0.3f);
            box.isTrigger = true;
            sensor.AddComponent<NoticeLog>();
        });
        scene.Steps(100);
        var seen = Compact(NoticeLog.Of("Sensor"));
        Assert.Equal("Sensor:Enter:Ground", seen[0]);
        Assert.StartsWith("Sensor:Stay:Ground*", seen[1]);
        // No exit follows, because the car has come to rest with the sensor still in the ground.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void The_sensor_on_a_child_without_a_body_belongs_to_the_parents_body()
    {
        Rigidbody2D rb = null!;
        BoxCollider2D child = null!;
        using var scene = new PhysicsScene(() =>
        {
            rb = PhysicsScene.DynamicBox("Car", new Vector2(0, 2), new Vector2(1, 0.5f));
            var sensor = new GameObject("Sensor", rb.transform);
            child = sensor.AddComponent<BoxCollider2D>();
        });
        Assert.Same(rb, child.attachedRigidbody);
        // The car's own box and the sensor's box make two.
        Assert.Equal(2, rb.attachedColliderCount);
    }

    [Fact]
    public void Disabling_an_object_inside_a_trigger_sends_its_exit_and_enabling_it_sends_a_new_enter()
    {
        Rigidbody2D ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.TriggerBox("Zone", Vector2.Zero, new Vector2(4, 4));
            ball = PhysicsScene.Ball("Ball", Vector2.Zero, 0.25f);
            // Without gravity the ball stays in the zone, so any exit comes from disabling it and
            // not from falling out.
            ball.gravityScale = 0;
        });
        scene.Steps(5);
        ball.gameObject.SetActive(false);
        scene.Steps(5);
        // Five steps give one enter and four stays. The five steps with the ball disabled add a
        // single exit and nothing after it.
        Assert.Equal(["Zone:Enter:Ball", "Zone:Stay:Ball*4", "Zone:Exit:Ball"], Compact(NoticeLog.Of("Zone")));
        ball.gameObject.SetActive(true);
        scene.Steps(3);
        // Enabling starts a new overlap: three steps give an enter and two stays, and not a
        // continued run of stays.
        Assert.Equal(["Zone:Enter:Ball", "Zone:Stay:Ball*4", "Zone:Exit:Ball", "Zone:Enter:Ball", "Zone:Stay:Ball*2"], Compact(NoticeLog.Of("Zone")));
    }

    [Fact]
    public void Destroying_an_object_inside_a_trigger_sends_its_exit()
    {
        Rigidbody2D ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.TriggerBox("Zone", Vector2.Zero, new Vector2(4, 4));
            ball = PhysicsScene.Ball("Ball", Vector2.Zero, 0.25f);
            ball.gravityScale = 0;
        });
        scene.Steps(3);
        EngineObject.Destroy(ball.gameObject);
        // The destroy happens at the end of the next frame, after that frame's stay; the exit follows a step later.
        scene.Steps(3);
        // The first three steps give the enter and two stays; the third stay comes from the frame
        // at whose end the ball is destroyed.
        Assert.Equal(["Zone:Enter:Ball", "Zone:Stay:Ball*3", "Zone:Exit:Ball"], Compact(NoticeLog.Of("Zone")));
    }

    [Fact]
    public void Two_colliders_of_one_body_each_enter_and_exit()
    {
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.TriggerBox("Zone", new Vector2(0, 0), new Vector2(6, 1));
            var rb = PhysicsScene.DynamicBox("Left", new Vector2(-1, 3), new Vector2(0.5f, 0.5f));
            var right = new GameObject("Right", rb.transform);
            // The parent is at x = -1, so the right box is at x = 1. Both are within the zone's -3
            // to 3 and fall through it as one body.
            right.transform.localPosition = new Vector3(2, 0, 0);
            right.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        });
        scene.Steps(120);
        // Notices are sent per collider and not per body, and each is named after the object that
        // holds the collider. One enter for the whole body would leave one of these counts at
        // zero.
        Assert.Equal(1, NoticeLog.Count("Zone:Enter:Left"));
        Assert.Equal(1, NoticeLog.Count("Zone:Enter:Right"));
        Assert.Equal(1, NoticeLog.Count("Zone:Exit:Left"));
        Assert.Equal(1, NoticeLog.Count("Zone:Exit:Right"));
        Assert.True(NoticeLog.Count("Zone:Stay:Left") > 3);
    }

    [Fact]
    public void A_kinematic_trigger_sees_static_colliders_it_sweeps_over()
    {
        Rigidbody2D mover = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.StaticBox("Post", new Vector2(3, 0), new Vector2(0.5f, 2));
            var go = new GameObject("Blade");
            go.transform.position = new Vector3(0, 0, 0);
            mover = go.AddComponent<Rigidbody2D>();
            mover.bodyType = RigidbodyType2D.Kinematic;
            var c = go.AddComponent<CircleCollider2D>();
            c.radius = 0.5f;
            c.isTrigger = true;
            go.AddComponent<NoticeLog>();
            // At 5 units a second the blade moves 0.1 a step. It touches the post, which spans
            // 2.75 to 3.25, while its centre is between 2.25 and 3.75, roughly steps 23 to 37.
            // After 100 steps it is far beyond.
            mover.velocity = new Vector2(5, 0);
        });
        scene.Steps(100);
        var seen = Compact(NoticeLog.Of("Blade"));
        Assert.Equal(3, seen.Count);
        Assert.Equal("Blade:Enter:Post", seen[0]);
        Assert.StartsWith("Blade:Stay:Post*", seen[1]);
        Assert.Equal("Blade:Exit:Post", seen[2]);
    }

    [Fact]
    public void A_static_trigger_placed_over_a_static_collider_sees_it_and_moving_it_away_ends_the_overlap()
    {
        BoxCollider2D zone = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.StaticBox("Post", Vector2.Zero, Vector2.One);
            zone = PhysicsScene.TriggerBox("Zone", Vector2.Zero, new Vector2(2, 2));
        });
        scene.Steps(3);
        // Neither object has a body, so the zone is moved through its transform, and the next step
        // must notice the change.
        zone.transform.position = new Vector3(10, 0, 0);
        scene.Steps(2);
        // Three steps in place give an enter and two stays; the two steps after the move give one
        // exit.
        Assert.Equal(["Zone:Enter:Post", "Zone:Stay:Post*2", "Zone:Exit:Post"], Compact(NoticeLog.Of("Zone")));
    }
}
