/*
 * Tests the spring's cycle: StayCar arms it, StaySpring on the plate fires an armed spring, and a
 * cooldown passes before it can be armed again. Scene sets up a ToyCar and a spring and returns
 * the running fixture, which the caller disposes. One test lets the physics make the contacts, and
 * the others call the two methods directly to control their order. A weightless chassis keeps the
 * speed it is given, so its velocity divided by Throw tells how many throws took place.
 */
using System.Numerics;
using Rickety.Content.MapObjects.Forces;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Hazards;
using Rickety.Hazards.Forces;
using Rickety.Tests.Support;

namespace Rickety.Tests.Hazards.Forces;

public sealed class SpringTests
{
    /// <summary>The speed one throw gives the toy chassis: one step of the continuous force.</summary>
    private static float Throw(float strength) => strength * 0.02f / ToyCar.Mass;

    /// <summary>
    /// Lambdas cannot capture out parameters, so the callback fills two locals that are copied out
    /// once the fixture is built and a frame has run.
    /// </summary>
    private static GameFixture Scene(out ToyCar car, out Spring spring, float degrees = 0)
    {
        ToyCar? made = null;
        Spring? placed = null;
        var fx = new GameFixture(() =>
        {
            made = new ToyCar();
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
            placed = EngineObject.Instantiate(Resources.Load<GameObject>("MapObject/Spring")!, Vector3.Zero, rotation).GetComponent<Spring>()!;
        });
        fx.Frame();
        car = made!;
        spring = placed!;
        return fx;
    }

    private static Collider2D ColliderOf(Rigidbody2D part) => part.GetComponent<Collider2D>()!;

    [Fact]
    public void A_chassis_resting_on_the_plate_is_thrown_once_however_long_it_stays()
    {
        using var fx = Scene(out var car, out var spring);
        // Just above the pad, inside both the plate relay and the arming zone.
        ToyCar.Put(car.Chassis, new Vector2(0, SpringTemplate.PadSize.Y + 0.07f));
        fx.Frames(3 * 60);

        Assert.Equal(0, car.Chassis.velocity.X, 5);
        // The speed must equal a single throw, so a second one during the three seconds would
        // double it and fail.
        Assert.Equal(Throw(SpringTemplate.Strength), car.Chassis.velocity.Y, 4);
        Assert.False(spring.enableForce);
    }

    [Theory]
    [InlineData("wheel", 0)]
    [InlineData("rider", 90)] // a spring on its side still throws straight up
    [InlineData("chassis", 180)]
    [InlineData("wheel", -30)]
    public void Any_part_arms_and_fires_and_the_throw_is_straight_up_on_the_vehicle_root(string part, float degrees)
    {
        using var fx = Scene(out var car, out var spring, degrees);
        // The order matters: the zone arms the spring first, and then the plate fires it.
        spring.StayCar(ColliderOf(car[part]));
        spring.StaySpring(ColliderOf(car[part]));
        fx.Frames(2);

        Assert.Equal(0, car.Chassis.velocity.X);
        // The throw lands on the chassis whichever part touched the spring, and its size does not
        // depend on the spring's angle.
        Assert.Equal(Throw(spring.strong), car.Chassis.velocity.Y, 5);
        if (part != "chassis")
            Assert.Equal(Vector2.Zero, car[part].velocity);
    }

    [Fact]
    public void The_plate_before_the_zone_does_nothing_and_an_armed_spring_waits_for_the_plate()
    {
        using var fx = Scene(out var car, out var spring);
        var wheel = ColliderOf(car.Wheel);
        // The spring is not armed yet, so touching the plate has no effect, and the touch is not
        // remembered for later either.
        spring.StaySpring(wheel);
        fx.Frames(2);
        Assert.Equal(Vector2.Zero, car.Chassis.velocity);

        spring.StayCar(wheel);
        // Twenty seconds pass without a plate contact, and the spring must neither fire by itself
        // nor lose its arming.
        fx.Frames(20 * 60);
        Assert.True(spring.enableForce);
        Assert.Equal(Vector2.Zero, car.Chassis.velocity);

        // Firing uses up the arming, so the second call adds nothing and one throw is measured.
        spring.StaySpring(wheel);
        spring.StaySpring(wheel);
        fx.Frames(2);
        Assert.Equal(Throw(spring.strong), car.Chassis.velocity.Y, 5);
    }

    /// <summary>
    /// At 60 frames a second, 3.5 seconds are 210 frames: 200 frames give one throw, 220 give two,
    /// and 480 give three, at about frames 0, 210 and 420.
    /// </summary>
    [Theory]
    [InlineData(60, 1)] // armed at once, then cooling down
    [InlineData(3 * 60 + 20, 1)] // 3.33 s: still cooling
    [InlineData(3 * 60 + 40, 2)] // 3.67 s: armed a second time
    [InlineData(8 * 60, 3)] // at 0, 3.5 and 7 s
    public void Staying_in_zone_and_plate_throws_once_per_three_and_a_half_seconds(int frames, int throws)
    {
        using var fx = Scene(out var car, out var spring);
        var wheel = ColliderOf(car.Wheel);
        for (var f = 0; f < frames; f++)
        {
            spring.StayCar(wheel);
            spring.StaySpring(wheel);
            fx.Frame();
        }
        // Each throw adds the same speed to the chassis, so three throws must give three times
        // Throw.
        Assert.Equal(throws * Throw(spring.strong), car.Chassis.velocity.Y, 4);
    }
}
