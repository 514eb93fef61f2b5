/*
 * Checks how held input becomes motor speed on the two wheel joints. Each drive call adds to a
 * ramp, `speedRight` below zero or `speedLeft` above it, which is capped at the top speed and
 * handed to the motors. Input scripts name the frame, counted from 1, on which a control changes,
 * so the expected speeds follow from counting the frames it is held. Other tests cover the wait
 * before the first input, missing joints, mirroring and a vehicle that runs by itself.
 */
using Rickety.Engine;

namespace Rickety.Tests.Vehicle;

public sealed class DrivingTests
{
    [Fact]
    public void Holding_the_drive_ramps_the_front_motor_by_gas_speed_per_frame_and_the_back_one_a_call_behind_up_to_the_top_speed()
    {
        using var fx = VehicleScene.Drive(out var car, input: "1 Vertical 1");
        var c = car();
        c.gasSpeed = 100;
        c.maxSpeed = 450;
        var front = new List<float>();
        var back = new List<float>();
        for (var i = 0; i < 7; i++)
        {
            fx.Frame();
            front.Add(c.frontwheel!.motor.motorSpeed);
            back.Add(c.backwheel!.motor.motorSpeed);
        }
        // A fifth step would reach -500, so it is cut to the top speed of 450. The back motor gets
        // the value from before the current step, so it starts at 0 and meets the limit one frame
        // later.
        Assert.Equal([-100, -200, -300, -400, -450, -450, -450], front);
        Assert.Equal([0, -100, -200, -300, -400, -450, -450], back);
        Assert.True(c.frontwheel!.useMotor && c.backwheel!.useMotor);
        Assert.Equal(c.torqueF, c.frontwheel.motor.maxMotorTorque);
        Assert.Equal(c.torqueB, c.backwheel.motor.maxMotorTorque);
    }

    [Theory]
    [InlineData("1 Vertical 1\n4 Vertical 0\n7 Vertical 1", 0, -4)]   // released and pressed again: the ramp goes on
    [InlineData("1 Vertical 1\n4 Vertical -1", 4, 0)]                   // the other way: the ramp starts again from 0
    [InlineData("1 Vertical -1\n3 Vertical 0\n5 Vertical -1", 5, 0)]    // driving left ramps up from 0 too
    public void The_ramp_survives_a_release_and_restarts_in_the_other_direction(string input, int leftSteps, int rightSteps)
    {
        // Count the held frames out of seven. The first case holds frames 1 to 3 and 7, four steps
        // to the right. The second turns left on frames 4 to 7, four steps from 0, and clears the
        // right ramp. The third holds 1, 2 and 5 to 7, five steps to the left.
        using var fx = VehicleScene.Drive(out var car, input: input);
        car().gasSpeed = 10;
        fx.Frames(7);
        Assert.Equal(leftSteps * 10, car().speedLeft);
        Assert.Equal(rightSteps * 10, car().speedRight);
    }

    [Theory]
    [InlineData(60)]  // the rate the ramp is tuned at: gas speed a frame
    [InlineData(144)] // more, shorter frames: a smaller step each
    [InlineData(30)]  // fewer, longer frames: a larger step each
    public void Half_a_second_of_drive_ramps_the_motor_as_far_at_any_display_rate(int hertz)
    {
        using var fx = VehicleScene.Drive(out var car, input: "1 Vertical 1");
        fx.Host.FrameLength = 1.0 / hertz;
        car().gasSpeed = 20;
        fx.Frames(hertz / 2);
        // Half a second is worth 30 steps of 20 at any rate. At 144 frames a second that is 72
        // steps of about 8.33, and at 30 it is 15 steps of 40; both make 600.
        Assert.Equal(-30 * 20f, car().speedRight, 0.01f);
        Assert.Equal(-30 * 20f, car().frontwheel!.motor.motorSpeed, 0.01f);
    }

    [Fact]
    public void A_frame_without_a_drive_switches_both_motors_off_and_keeps_the_motor_values()
    {
        using var fx = VehicleScene.Drive(out var car, input: "1 Vertical 1\n4 Vertical 0");
        fx.Frames(3);
        Assert.True(car().frontwheel!.useMotor);
        fx.Frame();
        Assert.False(car().frontwheel!.useMotor);
        Assert.False(car().backwheel!.useMotor);
        // Only the motor switch goes off. The speed of the three driven frames stays in the motor.
        Assert.Equal(-3 * car().gasSpeed, car().frontwheel!.motor.motorSpeed);
    }

    [Fact]
    public void Before_the_first_input_the_front_wheel_is_held_and_nothing_else_runs()
    {
        using var fx = VehicleScene.Drive(out var car);
        fx.Frames(30);
        var c = car();
        Assert.False(c.IsRun);
        // A motor that is on with a speed of 0 works as a brake, which keeps the vehicle in place
        // until the first input.
        Assert.True(c.frontwheel!.useMotor);
        Assert.Equal(0, c.frontwheel.motor.motorSpeed);
        Assert.False(c.backwheel!.useMotor);
    }

    [Fact]
    public void Stop_and_the_drive_tolerate_wheel_joints_that_are_gone()
    {
        // The joints go after frame 2, so the script then takes the drive through both a release
        // (frames 3 and 4) and a new press (from 5) without them.
        using var fx = VehicleScene.Drive(out var car, input: "1 Vertical 1\n3 Vertical 0\n5 Vertical 1");
        fx.Frames(2);
        EngineObject.Destroy(car().frontwheel);
        EngineObject.Destroy(car().backwheel);
        fx.Frames(6);
        car().Stop();
        Assert.False(car().Dead);
        // The ramp counts on without joints: frames 1 and 2 and frames 5 to 8 make six steps.
        Assert.Equal(-6 * car().gasSpeed, car().speedRight);
    }

    [Fact]
    public void A_vehicle_with_a_working_throttle_moves_the_way_the_motor_sign_says()
    {
        using var fx = VehicleScene.Drive(out var car, input: "1 Vertical -1");
        fx.Frames(120);
        // Left is negative X and comes from a positive motor speed, the opposite sign to driving
        // right.
        Assert.True(car().transform.position.X < -3, $"driving left took it to {car().transform.position.X}");
        Assert.True(car().frontwheel!.connectedBody!.angularVelocity > 0, "a positive speed turns the wheel counter-clockwise");
    }

    [Fact]
    public void Mirroring_flips_the_root_and_back()
    {
        using var fx = VehicleScene.Drive(out var car);
        car().Flip();
        // Mirroring changes the sign of the root's X scale, so a second call undoes the first.
        Assert.Equal(-1, car().transform.localScale.X);
        Assert.True(car().IsFlipped);
        car().Flip();
        Assert.Equal(1, car().transform.localScale.X);
    }

    [Fact]
    public void A_vehicle_that_runs_by_itself_drives_every_frame_without_input()
    {
        using var fx = VehicleScene.Drive(out var car);
        fx.Frame();
        // No input script is given, so the movement to the right can only come from `AutoRun`.
        car().AutoRun();
        fx.Frames(60);
        Assert.True(car().transform.position.X > 2);
        Assert.True(car().frontwheel!.useMotor);
    }
}
