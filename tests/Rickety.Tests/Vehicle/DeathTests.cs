/*
 * Checks what kills the rider and what death does to the vehicle. A fall below the world, a hit on
 * a body part, a snapped joint or a direct `Dispose` leads to `Dead`, with blood, released joints
 * and a drive that no longer answers. The tests drive a vehicle from `VehicleScene` with scripted
 * input and count blood effects in the scene. `PlaySession.Active` and `WorldLimits.MinY` are
 * static and outlive a test, so tests that replace them put them back in a `finally`.
 */
using System.Numerics;
using Rickety.Content;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Vehicle;
using Rickety.Vehicle.Cameras;

namespace Rickety.Tests.Vehicle;

public sealed class DeathTests
{
    /// <summary>
    /// Each effect shows up as two particle systems under this name, so the count is halved. If the
    /// effect's make-up changes, the divisor must change with it.
    /// </summary>
    private static int Blood() => EngineObject.FindObjectsOfType<Engine.Particles.ParticleSystem>().Count(p => p.gameObject.name == "BloodEffect(Clone)") / 2;

    [Fact]
    public void Falling_below_the_world_in_a_play_kills_the_rider_once_and_lets_the_camera_go()
    {
        var active = PlaySession.Active;
        var minY = WorldLimits.MinY;
        try
        {
            PlaySession.Active = static () => true;
            // A lower limit of 5 lies above the vehicle where it starts, so the first frame
            // already counts as a fall.
            WorldLimits.MinY = static () => 5;
            using var fx = VehicleScene.Drive(out var car);
            var camera = new GameObject("Camera").AddComponent<CameraFollow>();
            camera.SetTarget(car().transform);
            fx.Frame();
            Assert.True(car().Dead);
            Assert.Null(camera._target);
            Assert.Equal(1, Blood());
            // Death let go of the camera, so the target is set again. If the fall were handled a
            // second time, the next five frames would clear it and add more blood.
            camera.SetTarget(car().transform);
            fx.Frames(5);
            Assert.Same(car().transform, camera._target);
            Assert.Equal(1, Blood());
        }
        finally
        {
            PlaySession.Active = active;
            WorldLimits.MinY = minY;
        }
    }

    [Fact]
    public void Without_a_play_the_fall_check_does_not_run()
    {
        var minY = WorldLimits.MinY;
        try
        {
            // Only the limit is replaced here. The vehicle is as far below it as in the test
            // above, so the missing play is all that keeps the rider alive.
            WorldLimits.MinY = static () => 5;
            using var fx = VehicleScene.Drive(out var car);
            fx.Frames(3);
            Assert.False(car().Dead);
        }
        finally
        {
            WorldLimits.MinY = minY;
        }
    }

    [Fact]
    public void Setting_fire_twice_raises_one_event_and_switches_the_box_layer_each_time()
    {
        using var fx = VehicleScene.Drive(out var car);
        fx.Frame();
        var raised = 0;
        car().OnStartFired += () => raised++;
        car().isFire = true;
        // Setting the same value again is not skipped as a whole: the layer switch runs and logs a
        // second time, while the event is raised only on the change from false to true.
        car().isFire = true;
        Assert.Equal(1, raised);
        Assert.Equal(2, fx.Log.Count(l => l.Text == "Ignore Car - Box True"));
        Assert.True(Physics2D.GetIgnoreLayerCollision(GameLayers.Car, GameLayers.Box));
        car().isFire = false;
        Assert.False(Physics2D.GetIgnoreLayerCollision(GameLayers.Car, GameLayers.Box));
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(true)]  // the head enters a "Danger" trigger
    [InlineData(false)] // the neck snaps
    public void A_hit_part_kills_the_rider_on_the_first_frame_after_the_first_input(bool danger)
    {
        using var fx = VehicleScene.Drive(out var car, input: "20 Vertical 1");
        var head = car()._humanObjects.Single(h => h.name == "Head");
        if (danger)
        {
            var blade = new GameObject("Blade") { tag = "Danger", layer = GameLayers.MapObject };
            // The blade sits just inside the top corner of the head's bounds, so it overlaps the
            // head from the start.
            blade.transform.position = head.GetComponent<CircleCollider2D>()!.GetWorldBounds().Max.ToVector3() - new Vector3(0.15f, 0.05f, 0);
            var trigger = blade.AddComponent<CircleCollider2D>();
            trigger.radius = 0.1f;
            trigger.isTrigger = true;
        }
        else
        {
            // A limit this low makes the joint snap under the rider's ordinary load, without a
            // crash.
            head._hingeJoints[0].breakForce = 0.01f;
        }
        // The script's first input comes on frame 20. After 19 frames the hit is recorded and the
        // joints are gone, but the death waits for that frame.
        fx.Frames(19);
        Assert.True(head.Hit);
        Assert.False(car().Dead, "not before the first input");
        Assert.All(head._hingeJoints, j => Assert.True(j == null));
        fx.Frame();
        Assert.True(car().Dead);
        // The throttle is pressed on this same frame, so the motor being off shows that death wins
        // over the drive.
        Assert.False(car().frontwheel!.useMotor);
        Assert.All(car()._handObject!._hingeJoints, j => Assert.True(j == null, "the hand let go of the bar"));
        // There are two effects here, where a death by falling makes one.
        Assert.Equal(2, Blood());
    }

    [Fact]
    public void Breaking_apart_a_vehicle_never_driven_bleeds_every_body_and_drops_every_joint_silently()
    {
        using var fx = VehicleScene.Drive(out var car);
        fx.Frame();
        var c = car();
        c.Dispose();
        // The frame lets the destroyed joints go before they are checked.
        fx.Frame();
        Assert.True(c.Dead);
        Assert.False(c.SoundOn);
        Assert.All(c._joints, j => Assert.True(j == null));
        Assert.All(c._rigidbodies, b => Assert.Contains(b.transform.Children, t => t.gameObject.name == "BloodEffect(Clone)"));
        Assert.Equal(c._rigidbodies.Length, Blood());
        // Steering a dead vehicle must change nothing, so the ramp stays at 0.
        c.TurnRight();
        Assert.Equal(0, c.speedRight);
    }
}
