/*
 * Tests wheel, hinge and distance joints through what they do to bodies: driving, carrying,
 * limiting, breaking, and being switched off, copied or mirrored. Scenes are set up in a callback
 * and then stepped, and joint settings are often changed between two runs of steps to show that
 * live edits take effect. Vehicle supplies the two-wheeled car for several of these tests and is
 * also used by the determinism test. One step is 0.02 s, so 50 steps make a second, which is the
 * basis for the expected distances and angles.
 */
using System.Numerics;
using Rickety.Engine.Physics;

namespace Rickety.Engine.Tests.Physics;

public class JointTests
{
    /// <summary>A chassis box with two wheels on wheel joints, as a vehicle template has them.</summary>
    internal static (Rigidbody2D Chassis, WheelJoint2D Back, WheelJoint2D Front) Vehicle(Vector2 at)
    {
        // The chassis centre is 0.8 above the given point and the axles are 0.4 below that centre.
        // With wheels of radius 0.35, a vehicle placed at y = 0 starts 0.05 above the ground.
        var chassis = PhysicsScene.DynamicBox("Chassis", at + new Vector2(0, 0.8f), new Vector2(2, 0.4f), mass: 10);
        var back = Wheel(chassis, "BackWheel", new Vector2(-0.8f, -0.4f));
        var front = Wheel(chassis, "FrontWheel", new Vector2(0.8f, -0.4f));
        return (chassis, back, front);
    }

    private static WheelJoint2D Wheel(Rigidbody2D chassis, string name, Vector2 local)
    {
        var go = new GameObject(name, chassis.transform);
        go.transform.localPosition = new Vector3(local, 0);
        // The wheel is a child of the chassis but has its own body, so it moves separately and
        // only the joint ties the two together.
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = 2;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.35f;
        c.sharedMaterial = new PhysicsMaterial2D("Tyre", 1f);
        // The joint sits on the chassis and points to the wheel. Its anchor is in chassis space,
        // and using the wheel's local position puts it on the axle.
        var joint = chassis.gameObject.AddComponent<WheelJoint2D>();
        joint.connectedBody = rb;
        joint.anchor = local;
        // This sets the torque limit but does not start the motor; a test has to set useMotor as
        // well.
        joint.motor = new JointMotor2D(0, 200);
        return joint;
    }

    [Fact]
    public void A_positive_wheel_motor_speed_turns_the_wheels_counter_clockwise_and_drives_towards_minus_x()
    {
        Rigidbody2D chassis = null!;
        WheelJoint2D back = null!, front = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            (chassis, back, front) = Vehicle(Vector2.Zero);
        });
        // The vehicle first drops and settles on its springs, so that the wheels have grip when
        // the motors start.
        scene.Steps(30);
        back.useMotor = true;
        front.useMotor = true;
        back.motor = new JointMotor2D(720, 200);
        front.motor = new JointMotor2D(720, 200);
        scene.Steps(100);
        // 720 degrees per second is 12.6 rad/s, which at radius 0.35 gives about 4.4 m/s. Two
        // seconds of that leave ample room for the time spent speeding up.
        Assert.True(chassis.position.X < -2, $"chassis at {chassis.position.X}");
        Assert.True(front.connectedBody!.angularVelocity > 300, $"wheel turns {front.connectedBody.angularVelocity} deg/s");
        Assert.InRange(front.jointSpeed, 600, 740);
        back.motor = new JointMotor2D(-720, 200);
        front.motor = new JointMotor2D(-720, 200);
        var x = chassis.position.X;
        // The vehicle is still rolling towards -x when the motors reverse and must first brake,
        // hence the longer run and the modest 1 m gain.
        scene.Steps(150);
        Assert.True(chassis.position.X > x + 1, "a negative speed drives towards +x");
    }

    [Fact]
    public void The_suspension_carries_the_chassis_on_a_spring()
    {
        Rigidbody2D chassis = null!;
        WheelJoint2D back = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            (chassis, back, _) = Vehicle(Vector2.Zero);
        });
        scene.Steps(150);
        // Wheels on the ground (centres at 0.35), chassis centre 0.4 above the axles less the sag of the springs.
        var wheelY = back.connectedBody!.position.Y;
        Assert.InRange(wheelY, 0.33f, 0.37f);
        // The unloaded gap between chassis and axle is 0.4, so whatever is missing from it is sag.
        // It must be above zero, or the joint would be acting as a rigid link.
        var sag = 0.4f - (chassis.position.Y - wheelY);
        Assert.InRange(sag, 0.001f, 0.2f);
    }

    [Fact]
    public void A_hinge_that_breaks_under_load_fires_once_and_is_gone_after_the_step()
    {
        HingeJoint2D hinge = null!;
        Rigidbody2D weight = null!;
        using var scene = new PhysicsScene(() =>
        {
            weight = PhysicsScene.DynamicBox("Weight", new Vector2(0, 0), new Vector2(0.5f, 0.5f), mass: 50);
            weight.gameObject.AddComponent<NoticeLog>();
            hinge = weight.gameObject.AddComponent<HingeJoint2D>();
            hinge.anchor = new Vector2(0, 1);
            hinge.breakForce = 300; // the weight pulls with 490 N
        });
        scene.Steps(1);
        Assert.Equal(1, NoticeLog.Count("Weight:Break:HingeJoint2D"));
        Assert.True(hinge.IsDestroyed, "the broken joint is destroyed at the end of the frame");
        Assert.Equal(0, scene.World.JointCount);
        scene.Steps(20);
        // The whole journal is checked, so a second break notice during the 20 further steps would
        // fail here.
        Assert.Single(NoticeLog.Journal);
        // 21 steps are 0.42 s, in which a free body falls about 0.9 m; a weight still held would
        // stay near 0.
        Assert.True(weight.position.Y < -0.3f);
    }

    [Fact]
    public void A_hinge_holds_below_its_break_force_and_breaks_on_torque()
    {
        HingeJoint2D hinge = null!;
        Rigidbody2D arm = null!;
        using var scene = new PhysicsScene(() =>
        {
            arm = PhysicsScene.DynamicBox("Arm", new Vector2(1, 0), new Vector2(2, 0.2f), mass: 5);
            arm.gameObject.AddComponent<NoticeLog>();
            hinge = arm.gameObject.AddComponent<HingeJoint2D>();
            // The anchor is the arm's left end, at the world origin, with the centre of mass 1 m
            // to the right. The weight is 5 x 9.8 = 49 N, far below the break force, and it turns
            // the arm against its lower limit.
            hinge.anchor = new Vector2(-1, 0);
            hinge.useLimits = true;
            hinge.limits = new JointAngleLimits2D(-5, 5);
            hinge.breakForce = 1000;
        });
        scene.Steps(30);
        Assert.Empty(NoticeLog.Journal);
        // Box2D lets a loaded limit give by a degree or two.
        Assert.InRange(arm.rotation, -7.5f, 7.5f);
        hinge.breakTorque = 20; // the arm hangs on the limit with about 49 N·m
        scene.Steps(2);
        Assert.Equal(1, NoticeLog.Count("Arm:Break:HingeJoint2D"));
    }

    [Fact]
    public void A_hinge_motor_turns_the_connected_body_and_limits_stop_it()
    {
        HingeJoint2D hinge = null!;
        Rigidbody2D wheel = null!;
        using var scene = new PhysicsScene(() =>
        {
            // With gravity off, the motor alone decides how far the wheel turns.
            Physics2D.gravity = Vector2.Zero;
            var post = PhysicsScene.DynamicBox("Post", Vector2.Zero, Vector2.One, mass: 1000);
            post.bodyType = RigidbodyType2D.Static;
            wheel = PhysicsScene.Ball("Wheel", Vector2.Zero, 0.4f);
            hinge = post.gameObject.AddComponent<HingeJoint2D>();
            hinge.connectedBody = wheel;
            hinge.useMotor = true;
            hinge.motor = new JointMotor2D(90, 1000);
        });
        scene.Steps(50);
        Assert.InRange(hinge.jointSpeed, 89.5f, 90.5f);
        // 90 degrees per second over 50 steps of 0.02 s gives 90 degrees.
        Assert.InRange(wheel.rotation, 88f, 92f);
        // The limits are set before they are switched on, so no other range is ever in force. The
        // wheel is near 90 degrees, and another second of motor would take it to 180 if the limit
        // at 120 did not stop it.
        hinge.limits = new JointAngleLimits2D(0, 120);
        hinge.useLimits = true;
        scene.Steps(50);
        Assert.InRange(hinge.jointAngle, 118.5f, 121.5f);
    }

    [Fact]
    public void A_distance_joint_switched_off_lets_its_body_fall_and_destroying_a_joint_removes_it()
    {
        DistanceJoint2D rope = null!;
        Rigidbody2D lamp = null!;
        using var scene = new PhysicsScene(() =>
        {
            lamp = PhysicsScene.Ball("Lamp", new Vector2(0, -2), 0.3f);
            rope = lamp.gameObject.AddComponent<DistanceJoint2D>();
            // No body is connected, so the other end is a fixed point in the world. The lamp hangs
            // 2 m below it and should stay there.
            rope.connectedAnchor = new Vector2(0, 0);
        });
        scene.Steps(50);
        Assert.InRange(lamp.position.Y, -2.01f, -1.99f);
        Assert.Equal(1, scene.World.JointCount);
        rope.enabled = false;
        // The count is read without a step in between: switching the joint off removes it from the
        // world at once.
        Assert.Equal(0, scene.World.JointCount);
        scene.Steps(10);
        // Ten steps of 0.02 s drop the lamp about 0.216 m, since the speed is updated before the
        // position in each step. The continuous formula gives only 0.196, so the margin here is
        // small.
        Assert.True(lamp.position.Y < -2.2f);
        rope.enabled = true;
        scene.Steps(1);
        Assert.Equal(1, scene.World.JointCount);
        EngineObject.Destroy(rope);
        scene.Steps(1);
        Assert.Equal(0, scene.World.JointCount);
    }

    [Fact]
    public void A_joint_edit_wakes_a_sleeping_vehicle()
    {
        Rigidbody2D chassis = null!;
        WheelJoint2D back = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            (chassis, back, _) = Vehicle(Vector2.Zero);
        });
        // Sleep has to be reached first, or the checks below would pass on a vehicle that was
        // awake all along.
        Assert.True(scene.Fixture.RunUntil(() => chassis.IsSleeping(), 600), "the vehicle never slept");
        back.useMotor = true;
        back.motor = new JointMotor2D(360, 100);
        // No step runs after the edit, so the edit itself must have woken the bodies at both ends
        // of the joint.
        Assert.True(chassis.IsAwake());
        Assert.True(back.connectedBody!.IsAwake());
    }

    [Fact]
    public void A_vehicle_copied_from_a_template_has_its_own_joints_between_its_own_bodies()
    {
        using var scene = new PhysicsScene(() => PhysicsScene.Ground());
        var template = GameObject.CreateTemplate("Car");
        var wheelObject = new GameObject("Wheel", template.transform);
        wheelObject.transform.localPosition = new Vector3(1, -0.4f, 0);
        var wheelBody = wheelObject.AddComponent<Rigidbody2D>();
        wheelObject.AddComponent<CircleCollider2D>().radius = 0.3f;
        template.AddComponent<Rigidbody2D>().mass = 5;
        template.AddComponent<BoxCollider2D>().size = new Vector2(2, 0.4f);
        var joint = template.AddComponent<WheelJoint2D>();
        joint.connectedBody = wheelBody;
        joint.anchor = new Vector2(1, -0.4f);
        var first = EngineObject.Instantiate(template, new Vector3(-3, 1.5f, 0), Quaternion.Identity);
        var second = EngineObject.Instantiate(template, new Vector3(3, 1.5f, 0), Quaternion.Identity);
        scene.Steps(60);
        // Two copies give two joints; the template adds none to the world.
        Assert.Equal(2, scene.World.JointCount);
        var copy = first.GetComponent<WheelJoint2D>()!;
        // The connected body must be the copy's own wheel. A reference left pointing at the
        // template's wheel would tie the copy to the wrong body.
        Assert.Same(first.transform.GetChild(0).GetComponent<Rigidbody2D>(), copy.connectedBody);
        Assert.Equal(5, first.GetComponent<Rigidbody2D>()!.mass, 4);
        var wheel = second.transform.GetChild(0).GetComponent<Rigidbody2D>()!;
        Assert.InRange(wheel.position.X - second.GetComponent<Rigidbody2D>()!.position.X, 0.9f, 1.1f);
        Assert.InRange(wheel.position.Y, 0.25f, 0.35f);
    }

    [Fact]
    public void A_mirrored_vehicle_keeps_its_wheels_on_the_mirrored_side_and_still_drives_towards_minus_x_on_positive_speed()
    {
        Rigidbody2D chassis = null!;
        WheelJoint2D back = null!, front = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            (chassis, back, front) = Vehicle(Vector2.Zero);
        });
        scene.Steps(20);
        var frontBefore = front.connectedBody!.position.X - chassis.position.X;
        // Mirroring happens while the joints are live, so their anchors have to move from 0.8 to
        // -0.8 in front, and the wheels with them.
        chassis.transform.localScale = new Vector3(-1, 1, 1);
        scene.Steps(40);
        var frontAfter = front.connectedBody.position.X - chassis.position.X;
        Assert.InRange(frontBefore, 0.7f, 0.9f);
        Assert.InRange(frontAfter, -0.9f, -0.7f);
        // Still two joints: the change of scale may neither lose one nor leave an old one behind.
        Assert.Equal(2, scene.World.JointCount);
        back.useMotor = front.useMotor = true;
        back.motor = front.motor = new JointMotor2D(720, 200);
        var x = chassis.position.X;
        scene.Steps(100);
        // The motor's direction does not flip with the scale, so positive speed has the same
        // meaning as for the unmirrored vehicle.
        Assert.True(chassis.position.X < x - 2, $"moved from {x} to {chassis.position.X}");
        Assert.InRange(chassis.rotation, -20, 20);
    }
}
