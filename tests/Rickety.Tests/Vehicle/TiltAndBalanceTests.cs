using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Tests.Support;
using Rickety.Vehicle;

namespace Rickety.Tests.Vehicle;

public sealed class TiltAndBalanceTests
{
    [Theory]
    [InlineData(true, true, true, 1f, 0.5f)]     // left on the ground: half the base torque
    [InlineData(false, true, true, 1f, -1f)]     // right on the ground: the whole base torque
    [InlineData(true, true, false, 1f, 3f)]      // one wheel up counts as in the air
    [InlineData(true, false, false, 0.5f, 1.5f)] // in the air: three times the base, times the ratio
    [InlineData(false, false, true, 2f, -6f)]
    public void A_tilt_adds_one_torque_whose_size_depends_on_the_sensors(bool left, bool leftLand, bool rightLand, float ratio, float factor)
    {
        CarController car = null!;
        using var fx = new GameFixture(() => car = FloatingChassis());
        fx.Host.FrameLength = 0.02;
        fx.Frames(2);
        var body = car._rigidbody!;
        body.angularVelocity = 0;
        car.ratioRotate = ratio;
        car._leftDetect!.IsLand = leftLand;
        car._rightDetect!.IsLand = rightLand;
        if (left)
            car.RotateLeft();
        else
            car.RotateRight();
        fx.Frame();
        // The torque is counted per 60 Hz frame; the 0.02 s frame before the call is 1.2 of those.
        var expected = factor * car.carRotationSpeed * 1.2f * 0.02f / body.inertia * Rotations.Rad2Deg;
        Assert.Equal(expected, body.angularVelocity, MathF.Abs(expected) * 0.01f);
        Assert.True(car.IsRun);
    }

    [Theory]
    [InlineData(60)]  // the rate the tilt is tuned at
    [InlineData(144)] // two and a half times the frames: the same spin, not more
    [InlineData(30)]  // half the frames: the same spin, not less
    public void A_held_tilt_spins_the_chassis_as_fast_at_any_display_rate(int hertz)
    {
        CarController car = null!;
        using var fx = new GameFixture(() => car = FloatingChassis(), input: InputScript.Parse("1 Horizontal 1"));
        fx.Host.FrameLength = 1.0 / hertz;
        car.IsRun = true;
        fx.Frames(hertz / 2);
        var body = car._rigidbody!;
        // In the air a tilt is three times the base torque; half a second is 30 frames at 60 Hz, 0.02 s a step.
        var expected = -3 * car.carRotationSpeed * 30 * 0.02f / body.inertia * Rotations.Rad2Deg;
        Assert.Equal(expected, body.angularVelocity, MathF.Abs(expected) * 0.08f);
    }

    [Theory]
    [InlineData(false, false, 2f, 2f)]  // in the air: both wheels weigh double
    [InlineData(true, true, 2f, 2f)]    // on both wheels: the same
    [InlineData(true, false, 15f, 1f)]  // only the left (back) sensor down: the front wheel is pulled down
    [InlineData(false, true, 1f, 15f)]  // only the right (front) sensor down: the back wheel is pulled down
    public void The_balance_assist_weighs_down_the_raised_wheel(bool leftLand, bool rightLand, float front, float back)
    {
        using var fx = VehicleScene.Drive(out var car, road: false);
        fx.Frame();
        var c = car();
        c.IsRun = true;
        c._leftDetect!.IsLand = leftLand;
        c._rightDetect!.IsLand = rightLand;
        fx.Frame();
        Assert.Equal(front, c.frontwheel!.connectedBody!.gravityScale);
        Assert.Equal(back, c.backwheel!.connectedBody!.gravityScale);
    }

    [Fact]
    public void A_frame_with_a_tilt_leaves_the_wheels_alone()
    {
        using var fx = VehicleScene.Drive(out var car, input: "2 Horizontal 1", road: false);
        fx.Frame();
        car()._leftDetect!.IsLand = true;
        car()._rightDetect!.IsLand = false;
        fx.Frame();
        Assert.Equal(1f, car().frontwheel!.connectedBody!.gravityScale);
        Assert.Equal(1f, car().backwheel!.connectedBody!.gravityScale);
    }

    /// <summary>A chassis with sensors and no wheels, floating without gravity: only the tilt turns it.</summary>
    private static CarController FloatingChassis()
    {
        var go = new GameObject("Chassis");
        go.transform.position = new Vector3(0, 20, 0);
        var body = go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
        body.mass = 5;
        body.gravityScale = 0;
        body.angularDrag = 0;
        var car = go.AddComponent<CarController>();
        car._rigidbody = body;
        car.carRotationSpeed = 10;
        car._leftDetect = new GameObject("LeftDetect", go.transform).AddComponent<LandDetect>();
        car._rightDetect = new GameObject("RightDetect", go.transform).AddComponent<LandDetect>();
        return car;
    }
}
