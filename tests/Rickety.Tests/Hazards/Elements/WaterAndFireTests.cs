/*
 * Checks the pond, the splash it leaves behind and the fire pit against a vehicle and against
 * things that should have no effect. The chassis entering the water destroys the pond, which
 * leaves a splash and loose pieces; the splash then pushes a chassis upward until it expires. Some
 * tests create the splash directly, so that its lift and lifetime can be measured without a pond
 * bursting first. Lift is judged by vertical speed after 30 frames, compared with free fall.
 */
using System.Numerics;
using Rickety.Content;
using Rickety.Content.MapObjects.Creatures;
using Rickety.Content.MapObjects.Elements;
using Rickety.Engine;
using Rickety.Engine.Particles;
using Rickety.Hazards.Elements;
using Rickety.Tests.Hazards.Creatures;
using Rickety.Tests.Support;

namespace Rickety.Tests.Hazards.Elements;

public sealed class WaterAndFireTests
{
    [Fact]
    public void The_chassis_dropping_in_bursts_the_water_with_a_splash_left_in_its_place()
    {
        GameObject water = null!;
        using var fx = CreatureScene.Build(out _, also: () => water = MapObjectCopies.Place("Water", new Vector2(0, -0.6f)));
        Assert.True(fx.RunUntil(() => water == null, 10));
        var splash = EngineObject.FindObjectOfType<EffectWater>()!;
        // The splash has to take over the pond's position, since the pond itself is already gone.
        Assert.Equal(new Vector3(0, -0.6f, 0), splash.transform.position);
        // The splash sound is looked for among the music sources, not the sound sources, hence
        // isSound: false.
        Assert.Equal(1, CreatureScene.Playing("water_splash", isSound: false));
        // The pieces can't be reached through the destroyed pond, so they are found by the name
        // prefix they carry.
        var pieces = EngineObject.FindObjectsOfType<Rickety.Engine.Physics.PolygonCollider2D>().Where(c => c.gameObject.name.StartsWith("Water(Clone) piece", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(pieces);
        // The pieces are water: the vehicle and its rider pass through them, the road holds them.
        Assert.All(pieces, p => Assert.Equal(GameLayers.Debris, p.gameObject.layer));
        Assert.True(Rickety.Engine.Physics.Physics2D.GetIgnoreLayerCollision(GameLayers.Debris, GameLayers.Car));
        Assert.True(Rickety.Engine.Physics.Physics2D.GetIgnoreLayerCollision(GameLayers.Debris, GameLayers.Rider));
        Assert.False(Rickety.Engine.Physics.Physics2D.GetIgnoreLayerCollision(GameLayers.Debris, GameLayers.Road));
    }

    [Fact]
    public void Something_other_than_the_chassis_in_the_water_neither_splashes_nor_bursts_it()
    {
        GameObject water = null!;
        using var fx = CreatureScene.Build(out _, withCar: false, also: () =>
        {
            water = MapObjectCopies.Place("Water", new Vector2(0, 0));
            // The ball starts just above the pond's origin and falls through it, so it really does
            // enter the water during these 60 frames.
            CreatureScene.Ball(new Vector2(0, 0.5f), gravityScale: 1);
        });
        fx.Frames(60);
        Assert.False(water == null);
        Assert.Null(EngineObject.FindObjectOfType<EffectWater>());
    }

    [Fact]
    public void The_splash_lifts_a_chassis_inside_it_every_step_and_goes_after_four_seconds()
    {
        // Without a road nothing but the splash can slow the fall, so the speed measured below
        // shows its push alone.
        using var fx = CreatureScene.Build(out var car, road: false);
        var splash = EngineObject.Instantiate(WaterTemplates.Splash());
        splash.transform.position = new Vector3(0, -1, 0);
        fx.Frames(30);
        // Falling freely it would be at −4.9 m/s by now; the push holds it up.
        Assert.True(car()!._rigidbody!.velocity.Y > -3f);
        // 30 + 205 = 235 frames, five short of four seconds; the next ten reach 245, so the splash
        // must go in between.
        fx.Frames(4 * 60 - 30 - 5);
        Assert.False(splash == null);
        fx.Frames(10);
        Assert.True(splash == null);
    }

    [Fact]
    public void The_splash_does_not_lift_what_is_not_a_chassis()
    {
        Rickety.Engine.Physics.Rigidbody2D ball = null!;
        using var fx = CreatureScene.Build(out _, withCar: false, road: false, also: () => ball = CreatureScene.Ball(new Vector2(0, 3), gravityScale: 1));
        EngineObject.Instantiate(WaterTemplates.Splash()).transform.position = new Vector3(0, -1, 0);
        fx.Frames(30);
        // Half a second of free fall gives about -4.9. The limit of -4.5 allows for small losses
        // but not for a steady lift.
        Assert.True(ball.velocity.Y < -4.5f);
    }

    [Fact]
    public void Wheels_and_rider_dipping_in_neither_burst_the_water_nor_are_lifted_by_a_splash()
    {
        GameObject water = null!;
        using var fx = CreatureScene.Build(out var car, road: false, also: () =>
        {
            water = MapObjectCopies.Place("Water", new Vector2(0, -1.2f));
            EngineObject.Instantiate(WaterTemplates.Splash()).transform.position = new Vector3(0, -3, 0);
        });
        // Without its chassis colliders only the wheels and the rider meet the pond and the splash.
        foreach (var chassis in car()!.GetComponents<Rickety.Engine.Physics.Collider2D>())
            chassis.enabled = false;
        fx.Frames(30);
        Assert.False(water == null);
        // Falling freely it is at −4.9 m/s by now; a lift would have held it up.
        Assert.True(car()!._rigidbody!.velocity.Y < -4.5f, $"the vehicle fell at {car()!._rigidbody!.velocity.Y} m/s");
    }

    [Theory]
    [InlineData(1)] // one fire
    [InlineData(2)] // a second fire touched while burning adds nothing
    public void Fire_sets_the_vehicle_burning_once_with_one_flame_on_its_root(int fires)
    {
        using var fx = CreatureScene.Build(out var car, also: () =>
        {
            // Both fires lie on the same spot, so the vehicle reaches the second while it is
            // already burning from the first.
            for (var i = 0; i < fires; i++)
                MapObjectCopies.Place("Fire", new Vector2(0, 0));
        });
        Assert.True(fx.RunUntil(() => car()!.isFire, 10));
        // The extra frames give a second fire the chance to add another flame before they are
        // counted.
        fx.Frames(5);
        var flames = car()!.transform.Children.Where(c => c.gameObject.name == "VehicleFlames(Clone)").ToList();
        Assert.Single(flames);
        // The flame is a child of the vehicle's root with no offset, so it moves along with the
        // vehicle.
        Assert.Equal(Vector3.Zero, flames[0].localPosition);
        Assert.Equal(2, flames[0].GetComponent<ParticleSystem>()!.sortingOrder);
    }

    [Fact]
    public void The_fire_pit_is_a_trigger_tagged_fire_and_the_pond_can_break()
    {
        using var fx = CreatureScene.Build(out _, withCar: false);
        var fire = Resources.Load("MapObject/Fire")!;
        Assert.Equal("Fire", fire.tag);
        Assert.True(fire.GetComponent<Rickety.Engine.Physics.Collider2D>()!.isTrigger);
        // The flame prefab has to be set on the template itself, as placed fires are copies of it;
        // the same goes for the pond's splash below.
        Assert.NotNull(fire.GetComponent<Fire>()!.fxFireObj);
        var water = Resources.Load("MapObject/Water")!;
        Assert.NotNull(water.GetComponent<Rickety.Engine.Fracture.SpriteFracture>());
        Assert.NotNull(water.GetComponent<Water>()!.waterFxObj);
    }
}
