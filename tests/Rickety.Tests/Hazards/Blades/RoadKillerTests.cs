/*
 * Lets the physics decide whether a strip of spikes ends the play, once with a vehicle on it and
 * once with a crate. The scene is built in the fixture's callback, then 30 frames run before the
 * killer's flag and the play's state are compared with the row.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;
using Rickety.Hazards.Blades;
using Rickety.Tests.Support;
using Rickety.Tests.Vehicle;

namespace Rickety.Tests.Hazards.Blades;

public sealed class RoadKillerTests
{
    [Theory]
    [InlineData(true, true)]   // the vehicle stands on the spikes: the play ends
    [InlineData(false, false)] // a crate resting on them does nothing
    public void The_first_vehicle_part_on_the_spikes_ends_the_play(bool vehicle, bool ends)
    {
        RoadKiller killer = null!;
        Rickety.Play.GameManager game = null!;
        using var fx = new GameFixture(() =>
        {
            game = BladeScene.Play();
            VehicleScene.FlatRoad();
            killer = MapObjectCopies.Place("RoadKiller", Vector2.Zero).GetComponent<RoadKiller>()!;
            var spline = new Spline { isOpenEnded = true };
            // The strip is 8 units long and lies barely above height zero, where it meets what
            // stands on the road.
            spline.AddPoint(new Vector3(-4, 0.02f, 0));
            spline.AddPoint(new Vector3(4, 0.02f, 0));
            killer.GetComponent<SpriteShapeController>()!.spline = spline;
            // Baking turns the spline into the collider's edge, so it has to follow the assignment
            // above.
            killer.GetComponent<SpriteShapeController>()!.BakeCollider();
            if (vehicle)
                VehicleScene.Car();
            else
            {
                var crate = new GameObject("Crate");
                crate.transform.position = new Vector3(0, 0.5f, 0);
                crate.AddComponent<BoxCollider2D>();
                // The crate gets a body like a real moving object, so it is ignored for not being
                // a vehicle and not for lack of physics.
                crate.AddComponent<Rigidbody2D>();
            }
        });
        fx.Frames(30);
        Assert.Equal(ends, killer.active);
        Assert.Equal(ends, game.Ended);
        // In both cases the edge stays a trigger: it notices contact but carries no weight.
        Assert.True(killer.GetComponent<EdgeCollider2D>()!.isTrigger);
    }
}
