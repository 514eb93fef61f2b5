/*
 * Follows a bomb from arming through fuse and blast until it is destroyed. The first test calls
 * DetectCar by hand, with the bomb 40 units from the vehicle, to control what enters and when. The
 * second starts the vehicle inside the zone and leaves detection to the physics.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Hazards.Blades;

namespace Rickety.Tests.Hazards.Blades;

public sealed class BoomTests
{
    [Fact]
    public void A_wheel_arms_the_bomb_and_only_an_entry_during_the_blast_ends_the_play_once()
    {
        using var fx = BladeScene.Drive("Boom", new Vector2(40, 0), out var game, out var car, out var placed);
        var bomb = placed.GetComponent<Boom>()!;
        fx.Frames(2);
        // A collider that belongs to no vehicle must neither arm the bomb nor, later, end the
        // play.
        var stranger = new GameObject("Crate").AddComponent<BoxCollider2D>();
        bomb.DetectCar(stranger);
        Assert.False(bomb.isActive);

        bomb.DetectCar(BladeScene.FrontTyre(car));
        Assert.True(bomb.isActive);
        Assert.True(bomb.transform.GetChild(0).gameObject.activeSelf);
        Assert.False(bomb.transform.GetChild(1).gameObject.activeSelf);

        bomb.DetectCar(car.GetComponent<Collider2D>()!); // the chassis during the fuse: nothing yet
        Assert.True(fx.RunUntil(() => bomb.takeDame, 60 * 4));
        // The chassis entry during the fuse must not be saved up for the blast.
        Assert.False(game.Ended);
        Assert.True(bomb.transform.GetChild(1).gameObject.activeSelf);
        Assert.False(bomb.transform.GetChild(0).gameObject.activeSelf);

        bomb.DetectCar(stranger);
        Assert.False(game.Ended);
        bomb.DetectCar(BladeScene.FrontTyre(car));
        Assert.True(game.Ended);
        // The hit closes the damage window, so one blast cannot end the play twice.
        Assert.False(bomb.takeDame);

        // The variable is never reassigned: a destroyed engine object compares equal to null.
        Assert.True(fx.RunUntil(() => bomb == null, 60 * 2));
    }

    [Fact]
    public void A_vehicle_resting_inside_the_zone_through_the_blast_is_not_killed()
    {
        using var fx = BladeScene.Drive("Boom", new Vector2(0.5f, 0), out var game, out _, out var placed);
        var bomb = placed.GetComponent<Boom>()!;
        Assert.True(fx.RunUntil(() => bomb.isActive, 10));
        Assert.True(fx.RunUntil(() => bomb.takeDame, 60 * 4));

        Assert.True(fx.RunUntil(() => bomb == null, 60 * 2));
        // The vehicle was inside before the blast, so it made no new entry while takeDame was set.
        Assert.False(game.Ended);
    }
}
