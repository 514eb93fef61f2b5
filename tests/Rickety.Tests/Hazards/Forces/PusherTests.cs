/*
 * Places fans and boosters beside a ToyCar and checks which part they push, in which direction,
 * and when they sound. The car and the pusher are made in the fixture's callback, a frame is run,
 * and then a part is put into the trigger and its velocity read. The toy bodies are weightless and
 * start at rest, so a velocity other than zero comes from the pusher. The sound tests use a
 * FrameFixture and a SoundCount, which has to be sampled after each frame to catch the sources as
 * they start.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Hazards;
using Rickety.Hazards.Forces;
using Rickety.Tests.App;
using Rickety.Tests.Support;

namespace Rickety.Tests.Hazards.Forces;

public sealed class PusherTests
{
    /// <summary>
    /// The toy car's parts wait at x = -100, -110 and -120, far from this point, so a pusher here
    /// meets just the part a test puts in.
    /// </summary>
    private static readonly Vector2 Spot = new(0, 0);

    /// <summary>Where to put a pusher so that <see cref="Spot"/> lies inside its trigger.</summary>
    private static Vector2 Under(string type) => type == "Fan" ? Spot - new Vector2(0, 3) : Spot - new Vector2(0, 0.8f);

    /// <summary>
    /// The last two numbers are the expected unit direction of the push, and 0, 0 means that the
    /// part must stay at rest.
    /// </summary>
    [Theory]
    [InlineData("Fan", "chassis", 0, 0f, 1f)]
    [InlineData("Fan", "wheel", 0, 0f, 0f)] // a wheel in the air stream alone is not pushed
    [InlineData("Fan", "rider", 0, 0f, 0f)]
    [InlineData("Fan", "chassis", 90, -1f, 0f)] // turned left, it blows toward −x
    [InlineData("SingleNext", "chassis", 0, 1f, 0f)]
    [InlineData("SingleNext", "wheel", 0, 0f, 0f)]
    [InlineData("MultiNext", "rider", 0, 0f, 0f)]
    [InlineData("MultiNext", "chassis", 90, 0f, 1f)] // turned left, it drives upward
    public void Fans_and_boosters_push_only_the_chassis_along_their_own_axis(string type, string part, float degrees, float x, float y)
    {
        ToyCar car = null!;
        GameObject pusher = null!;
        using var fx = new GameFixture(() =>
        {
            car = new ToyCar();
            // The offset from Spot to the pusher is turned by the pusher's own angle, which keeps
            // Spot inside the trigger. For a fan at 90 degrees, (0, -3) becomes (3, 0): it stands
            // to the right and blows toward -x.
            var turned = Vector2.Transform(Under(type) - Spot, Matrix3x2.CreateRotation(degrees * MathF.PI / 180));
            pusher = MapObjectCopies.Place(type, Spot + turned, degrees);
        });
        fx.Frame();
        // A fan has to be started before it blows. A booster has no Fan component, so the call is
        // skipped for it.
        pusher.GetComponentInChildren<Fan>()?.Enable();
        ToyCar.Put(car[part], Spot);
        fx.Frames(30);

        foreach (var body in new[] { car.Chassis, car.Wheel, car.Rider })
        {
            // A push is expected on the part that was put in, and only when the row names a
            // direction. The other bodies must keep a velocity of exactly zero, so a push passed
            // on to the chassis from a wheel or rider would fail here.
            var pushed = body == car[part] && (x != 0 || y != 0);
            if (!pushed)
            {
                Assert.Equal(Vector2.Zero, body.velocity);
                continue;
            }
            // Only the direction is compared, since fans and boosters differ in strength.
            // Normalizing needs a velocity other than zero, so a missing push fails the comparison
            // below as well.
            var direction = Vector2.Normalize(body.velocity);
            Assert.Equal(x, direction.X, 3);
            Assert.Equal(y, direction.Y, 3);
        }
    }

    [Fact]
    public void A_fan_blows_nothing_until_it_is_started_and_a_hidden_fan_blows_unseen()
    {
        ToyCar car = null!;
        Fan fan = null!;
        using var fx = new GameFixture(() =>
        {
            car = new ToyCar();
            fan = MapObjectCopies.Place("Fan", Under("Fan")).GetComponentInChildren<Fan>()!;
            fan.isHide = true;
        });
        fx.Frame();
        ToyCar.Put(car.Chassis, Spot);
        fx.Frames(30);
        // Thirty frames in the stream of a fan that was not started leave the chassis at rest, so
        // the speed checked at the end comes from Enable.
        Assert.Equal(Vector2.Zero, car.Chassis.velocity);
        Assert.False(fan.groupFanObj!.activeSelf);

        fan.Enable();
        fx.Frames(30);
        Assert.True(fan.isEnable && fan.ps!.gameObject.activeSelf);
        Assert.True(fan.anim!.IsInState("On"));
        Assert.True(car.Chassis.velocity.Y > 0);
    }

    [Fact]
    public void A_stopped_fan_stops_blowing_and_its_running_sound_goes()
    {
        ToyCar car = null!;
        Fan fan = null!;
        using var frame = new FrameFixture(() =>
        {
            car = new ToyCar();
            fan = MapObjectCopies.Place("Fan", Under("Fan")).GetComponentInChildren<Fan>()!;
        });
        frame.Frames(1);
        fan.Enable();
        // The source is kept in a local so that the same object can still be looked for after
        // Disable.
        var running = fan.audio!;
        Assert.Contains(running, frame.Sound.sounds);

        fan.Disable();
        frame.Frames(1);
        // The chassis enters only after the stop, so a velocity left from the running fan cannot
        // blur the result.
        ToyCar.Put(car.Chassis, Spot);
        frame.Frames(30);

        // The local was never reassigned, so being equal to null here is the engine's own equality
        // reporting a destroyed object.
        Assert.True(running == null);
        // Comparing by reference goes round that equality and would still find the destroyed
        // source if it had stayed in the list.
        Assert.DoesNotContain(frame.Sound.sounds, s => ReferenceEquals(s, running));
        Assert.Equal(Vector2.Zero, car.Chassis.velocity);
        Assert.True(fan.anim!.IsInState("Off"));
        Assert.False(fan.ps!.gameObject.activeSelf);
    }

    [Fact]
    public void A_row_switch_pressed_twice_starts_each_fan_once()
    {
        ToyCar car = null!;
        FanGroup row = null!;
        using var frame = new FrameFixture(() =>
        {
            car = new ToyCar();
            row = MapObjectCopies.Place("Fan", new Vector2(0, 0)).GetComponent<FanGroup>()!;
            // The template holds one fan, and two copies of it make the row of three that the
            // counts below rely on.
            for (var i = 1; i < 3; i++)
                EngineObject.Instantiate(row.content!.GetChild(0).gameObject, row.content);
        });
        var fanSound = new SoundCount(frame.Sound, "popcorn_pop_1");
        frame.Frames(2);
        // The switch's position is read once the row has run two frames, and the wheel is then put
        // half a unit above it.
        var press = row.buttonAction!.transform.position;
        for (var touch = 0; touch < 2; touch++)
        {
            ToyCar.Put(car.Wheel, new Vector2(press.X, press.Y + 0.5f));
            for (var f = 0; f < 10; f++)
            {
                frame.Frames(1);
                fanSound.Sample();
            }
            // The wheel goes back to its waiting place for five frames, so the next round is a new
            // touch and not one long press.
            ToyCar.Put(car.Wheel, new Vector2(-110, 0));
            frame.Frames(5);
        }

        Assert.All(row.content!.Children, c => Assert.True(c.GetComponent<Fan>()!.isEnable));
        // Only looping sources are counted, which leaves out the switch's click that plays under
        // the same name.
        Assert.Equal(3, frame.Sound.sounds.Count(s => s != null && s.loop && s.gameObject.name == "popcorn_pop_1"));
        Assert.Equal(1 + 3, fanSound.Count); // the switch's click once, and one running sound per fan
    }

    [Fact]
    public void A_booster_sounds_at_once_after_a_quiet_spell_then_at_most_every_two_seconds()
    {
        ToyCar car = null!;
        using var frame = new FrameFixture(() =>
        {
            car = new ToyCar();
            MapObjectCopies.Place("SingleNext", Under("SingleNext"));
        });
        var whoosh = new SoundCount(frame.Sound, "booster");
        // At 60 frames a second this is three seconds of quiet, longer than the two-second gap
        // between sounds, so the first push may sound at once.
        frame.Frames(3 * 60);
        ToyCar.Put(car.Chassis, Spot);
        for (var f = 0; f < 5; f++)
        {
            frame.Frames(1);
            whoosh.Sample();
        }
        Assert.Equal(1, whoosh.Count); // within the first steps inside

        // With the five frames above this makes 305 frames, about 5.1 seconds. Sounds at 0, 2 and
        // 4 seconds fall inside and one at 6 would not.
        for (var f = 0; f < 5 * 60; f++)
        {
            // The chassis is put back and stilled each frame, because the booster's push would
            // otherwise carry it out of the trigger.
            ToyCar.Put(car.Chassis, Spot);
            frame.Frames(1);
            whoosh.Sample();
        }
        Assert.Equal(3, whoosh.Count); // at 0, 2 and 4 s of pushing
    }
}
