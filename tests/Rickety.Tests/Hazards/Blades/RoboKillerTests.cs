/*
 * Tests the two RoboKiller components inside one robot, told apart by isDetect: the watcher turns
 * towards the vehicle and sounds the warning, and the killer ends the play on contact. The first
 * two tests place the robot 6 units from the vehicle, where the watcher notices it but nothing
 * strikes. The last places it 30 units away, switches the watcher off and moves the killer onto a
 * tyre. hasActive tells whether a component has struck.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Audio;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Hazards.Blades;
using Rickety.Tests.App;
using Rickety.Tests.Support;
using Rickety.Tests.Vehicle;

namespace Rickety.Tests.Hazards.Blades;

public sealed class RoboKillerTests
{
    [Fact]
    public void The_watcher_aims_by_the_chassis_alone_and_does_not_strike()
    {
        using var fx = BladeScene.Drive("RoboKiller", new Vector2(6, 0), out var game, out var car, out var robot);
        var watcher = robot.GetComponentsInChildren<RoboKiller>().Single(r => r.isDetect);
        // The first turn away from identity shows that the watcher has noticed the vehicle.
        Assert.True(fx.RunUntil(() => watcher.transform.localRotation != Quaternion.Identity, 30));
        fx.Frames(20);

        // Every stay of a wheel or rider part would aim elsewhere; the last aim of a step is the chassis'.
        var p = car.transform.localPosition;
        // Despite its name, defaultRotation is used as a point: the aim runs from it to the
        // chassis position.
        var aim = new Vector2(p.X, p.Y) - watcher.defaultRotation;
        // Atan2 gives radians, turned into degrees here. An aim of (-1, 1), up and to the left,
        // gives 135.
        var expected = MathF.Atan2(aim.Y, aim.X) * 180f / MathF.PI;
        Assert.Equal(expected, Rotations.ZDegrees(watcher.transform.localRotation), 2);
        Assert.False(watcher.hasActive);
        Assert.False(game.Ended);
    }

    [Fact]
    public void The_warning_sounds_only_after_more_than_three_seconds_and_then_every_three()
    {
        GameObject robot = null!;
        using var frame = new FrameFixture(() =>
        {
            VehicleScene.FlatRoad();
            VehicleScene.Car();
            robot = MapObjectCopies.Place("RoboKiller", new Vector2(6, 0));
        });
        var watcher = robot.GetComponentsInChildren<RoboKiller>().Single(r => r.isDetect);
        var heard = new List<float>();
        // A source stays in the list over many frames, so it is counted by reference, at its first
        // sighting only.
        var known = new HashSet<AudioSource>(ReferenceEqualityComparer.Instance);
        frame.RunUntil(() =>
        {
            foreach (var source in frame.Sound.musics)
            {
                if (source.clip?.name == "fly_bomb_activate" && known.Add(source))
                    heard.Add(Time.time);
            }
            // True ends the run once ten seconds of game time have passed; the 660 frames are an
            // upper limit.
            return Time.time > 10;
        }, 60 * 11);

        // The warnings fall just after 3, 6 and 9 seconds; a fourth would need more than 12.
        Assert.Equal(3, heard.Count);
        Assert.True(heard[0] > 3);
        // Zipping the list with itself shifted by one pairs neighbours: first with second, second
        // with third.
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 3.0001f, 3.1f));
        Assert.False(watcher.hasActive);
    }

    [Fact]
    public void A_wheel_in_the_killer_zone_ends_the_play_and_blows_the_robot_up()
    {
        using var fx = BladeScene.Drive("RoboKiller", new Vector2(30, 0), out var game, out var car, out var robot);
        // The vehicle gets a few frames on the road before the tyre's position is read.
        fx.Frames(10);
        var killer = robot.GetComponentsInChildren<RoboKiller>().Single(r => !r.isDetect);
        var watcher = robot.GetComponentsInChildren<RoboKiller>().Single(r => r.isDetect);
        watcher.gameObject.SetActive(false);
        // A small contact zone right on the front tyre: nothing else of the vehicle is inside it.
        var zone = killer.GetComponent<BoxCollider2D>()!;
        zone.size = new Vector2(0.1f, 0.1f);
        zone.offset = Vector2.Zero;
        var tyre = BladeScene.FrontTyre(car).transform.position;
        // The killer sits at an offset from the robot's root, so the root goes to the tyre's
        // position less that offset. With the tyre at (1, 0.5) and an offset of (0, 2), the root
        // goes to (1, -1.5) and the killer lands on the tyre.
        robot.transform.position = new Vector3(tyre.X, tyre.Y, 0) - killer.transform.localPosition;

        Assert.True(fx.RunUntil(() => killer.hasActive, 10));
        Assert.True(game.Ended);
        // The robot and its face are made transparent rather than switched off, while the wreck
        // and the explosion, children 1 and 2, are shown.
        Assert.Equal(Color.clear, robot.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(Color.clear, robot.transform.GetChild(0).GetComponent<SpriteRenderer>()!.color);
        Assert.True(robot.transform.GetChild(1).gameObject.activeSelf);
        Assert.True(robot.transform.GetChild(2).gameObject.activeSelf);
    }
}
