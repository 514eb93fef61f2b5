/*
 * Runs one scripted scene twice from nothing and requires bit-identical results, so that any
 * dependence on leftover state or unstable ordering shows up as a different hash. The scene mixes
 * an edge road, a motorised vehicle, loose boxes, a hinged chain and a trigger that applies
 * forces. Run builds and steps it, ScriptedDriver and ZonePusher act on it during the steps, and
 * Hash condenses the final body states into one number.
 */
using System.Numerics;
using Rickety.Engine.Physics;

namespace Rickety.Engine.Tests.Physics;

public class DeterminismTests
{
    private const int Steps = 10_000;

    [Fact]
    public void Ten_thousand_scripted_steps_hash_the_same_twice()
    {
        var (first, firstX) = Run();
        var (second, secondX) = Run();
        // Both comparisons are exact, with no tolerance, because a difference in the last bit
        // already means that the runs diverged.
        Assert.Equal(first, second);
        Assert.Equal(firstX, secondX);
        // Two scenes in which nothing moves would also match, so the vehicle must end more than 1
        // m from its start at x = 0.
        Assert.True(MathF.Abs(firstX) > 1, "the vehicle should have gone somewhere");
    }

    private static (ulong Hash, float ChassisX) Run()
    {
        Rigidbody2D chassis = null!;
        using var scene = new PhysicsScene(() =>
        {
            var road = new GameObject("Road");
            var points = new Vector2[500];
            // The road runs from x = -50 to 49.8. The walls' inner faces are at -49.5 and 49.5, so
            // they stand inside both ends and keep the vehicle from driving off.
            for (var i = 0; i < points.Length; i++)
            {
                var x = -50 + i * 0.2f;
                points[i] = new Vector2(x, MathF.Sin(x * 0.4f) * 0.8f + MathF.Sin(x * 1.7f) * 0.15f);
            }
            road.AddComponent<EdgeCollider2D>().points = points;
            PhysicsScene.StaticBox("LeftWall", new Vector2(-50, 5), new Vector2(1, 20));
            PhysicsScene.StaticBox("RightWall", new Vector2(50, 5), new Vector2(1, 20));
            var (c, back, front) = JointTests.Vehicle(new Vector2(0, 2));
            chassis = c;
            var driver = c.gameObject.AddComponent<ScriptedDriver>();
            driver.back = back;
            driver.front = front;
            var zone = PhysicsScene.TriggerBox("Zone", new Vector2(5, 1), new Vector2(3, 3));
            zone.gameObject.AddComponent<ZonePusher>();
            for (var i = 0; i < 8; i++)
            {
                // The remainders vary the boxes without random numbers: box 5 starts at x = 2.5, y
                // = 5 with mass 3 and half gravity.
                var box = PhysicsScene.DynamicBox($"Box{i}", new Vector2(-20 + i * 4.5f, 3 + i % 3), new Vector2(0.6f, 0.6f), mass: 1 + i % 3);
                box.gravityScale = i % 2 == 0 ? 1 : 0.5f;
            }
            Rigidbody2D? previous = null;
            for (var i = 0; i < 5; i++)
            {
                var link = PhysicsScene.DynamicBox($"Link{i}", new Vector2(15, 8 - i * 0.5f), new Vector2(0.1f, 0.5f));
                var hinge = link.gameObject.AddComponent<HingeJoint2D>();
                hinge.anchor = new Vector2(0, 0.25f);
                // The first link has no previous body, so its hinge holds it to the world at y =
                // 8.25. Each later link's top anchor meets the bottom of the one above, as both
                // the spacing and the length are 0.5.
                hinge.connectedBody = previous;
                previous = link;
            }
        });
        scene.Steps(Steps);
        Assert.Equal(Steps, scene.World.StepCount);
        return (Hash(scene.World), chassis.position.X);
    }

    private static ulong Hash(PhysicsWorld world)
    {
        // This follows the 64-bit FNV-1a scheme, but takes in 32 bits at a time instead of single
        // bytes. It works on the raw bits of the floats, so 0 and -0 count as different, and the
        // order of the bodies affects the result too.
        var hash = 14695981039346656037UL;
        void Mix(float v)
        {
            hash ^= (uint)BitConverter.SingleToInt32Bits(v);
            hash *= 1099511628211UL;
        }
        foreach (var rb in world.bodies)
        {
            Mix(rb.position.X);
            Mix(rb.position.Y);
            Mix(rb.rotation);
            Mix(rb.velocity.X);
            Mix(rb.velocity.Y);
            Mix(rb.angularVelocity);
        }
        return hash;
    }

    /// <summary>Drives back and forth on a fixed script, and pushes with a tilt now and then.</summary>
    private sealed class ScriptedDriver : Component
    {
        public WheelJoint2D back = null!;
        public WheelJoint2D front = null!;
        private int _step;

        protected internal override void FixedUpdate()
        {
            _step++;
            // Division comes first, so a phase lasts 400 steps and the script repeats after 1600.
            // Steps 1 to 399 are phase 0, and step 400 starts the coasting phase with the motors
            // off.
            var phase = _step / 400 % 4;
            var speed = phase switch { 0 => -900f, 1 => 0f, 2 => 900f, _ => -300f };
            back.useMotor = phase != 1;
            front.useMotor = phase != 1;
            back.motor = new JointMotor2D(speed, 150);
            front.motor = new JointMotor2D(speed, 150);
            // The sign alternates because 97 is odd: step 97 gives -40, step 194 gives 40.
            if (_step % 97 == 0)
                GetComponent<Rigidbody2D>()!.AddTorque(_step % 2 == 0 ? 40 : -40);
        }
    }

    /// <summary>Pushes whatever stays in the zone upward, as fans and boosters do.</summary>
    private sealed class ZonePusher : Component
    {
        protected internal override void OnTriggerStay2D(Collider2D other) => other.attachedRigidbody?.AddForce(new Vector2(0, 30));
    }
}
