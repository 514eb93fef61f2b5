/*
 * Checks how cats, chickens and birds flee, animate, make sounds and burst. Some tests let the
 * physics trigger the reaction with a vehicle nearby; others park the vehicle at x = -30 and call
 * BreakAll directly with a chosen collider, which isolates the bursting from the detection.
 * Several checks rely on the child order of the templates: child 0 is the intact body and child 1
 * holds the pieces, and bursting switches from one to the other.
 */
using System.Numerics;
using Rickety.Content.MapObjects.Creatures;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Hazards;
using Rickety.Hazards.Creatures;
using Rickety.Tests.Support;

namespace Rickety.Tests.Hazards.Creatures;

public sealed class AnimalTests
{
    /// <summary>
    /// The vehicle stands at x = 0, so the sign of the animal's x is also the direction that leads
    /// away from it.
    /// </summary>
    [Theory]
    [InlineData("Cat1", 6f)]     // vehicle on its left: runs right
    [InlineData("Cat2", -6f)]    // vehicle on its right: runs left
    [InlineData("Chicken", 6f)]
    public void An_animal_runs_away_from_the_vehicle_it_sees_and_faces_the_way_it_runs(string type, float x)
    {
        Animal animal = null!;
        using var fx = CreatureScene.Build(out _, also: () => animal = MapObjectCopies.Place(type, new Vector2(x, 0)).GetComponent<Animal>()!);
        fx.Frames(5);
        var sign = MathF.Sign(x);
        // Speed is multiplied by the fixed step to give the velocity, so it isn't in units per
        // second: a speed of 100 with a step of 0.02 would run at 2.
        Assert.Equal(sign * animal.speed * Time.fixedDeltaTime, animal.rb!.velocity.X, 3);
        // The flipX flag tells which way the art faces. At x = 6 the animal runs right, with an x
        // scale of 1 if flipX is set and -1 if not.
        Assert.Equal(animal.flipX ? sign : -sign, animal.transform.localScale.X);
        Assert.True(fx.RunUntil(() => animal.isMove, 60));
        // The animator follows isMove with a slight delay, so the state is waited for instead of
        // being read at once.
        Assert.True(fx.RunUntil(() => animal.anim!.currentStateName == "Move", 2));
        Assert.DoesNotContain(fx.Log, e => e.Text.Contains("no object at", StringComparison.Ordinal));
    }

    [Fact]
    public void An_animal_pushed_half_a_unit_within_a_check_walks_and_stands_again_when_left_alone()
    {
        Animal animal = null!;
        using var fx = CreatureScene.Build(out _, withCar: false, also: () => animal = MapObjectCopies.Place("Cat1", new Vector2(0, 0)).GetComponent<Animal>()!);
        fx.Frames(2);
        // With no vehicle to flee from, this jump of two units is the only movement. It exceeds
        // the half unit that counts as walking, and at a later check the animal has stayed put, so
        // isMove drops again.
        animal.transform.position += new Vector3(2, 0, 0);
        Assert.True(fx.RunUntil(() => animal.isMove, 30));
        Assert.True(fx.RunUntil(() => !animal.isMove, 60));
        Assert.True(fx.RunUntil(() => animal.anim!.currentStateName == "Idle", 2));
    }

    [Fact]
    public void A_fleeing_chicken_clucks_again_only_when_its_last_cluck_has_ended()
    {
        Animal chicken = null!;
        using var fx = CreatureScene.Build(out _, also: () => chicken = MapObjectCopies.Place("Chicken", new Vector2(6, 0)).GetComponent<Animal>()!);
        // Each cluck is a new audio object, so the number of distinct instance ids is the number
        // of clucks. At most one may be alive in any frame, and at least two ids must turn up in
        // 150 frames.
        var clucks = new HashSet<int>();
        for (var i = 0; i < 150; i++)
        {
            fx.Frame();
            Assert.InRange(CreatureScene.Playing("chicken_talk"), 0, 1);
            if (chicken.audio != null)
                clucks.Add(chicken.audio.InstanceId);
        }
        Assert.True(clucks.Count >= 2);
    }

    [Theory]
    [InlineData("Chicken", "chiken_death")]
    [InlineData("Cat1", "cat_death_4")]
    [InlineData("Bird", "big_rock_fall")]
    public void A_vehicle_part_in_the_hit_zone_bursts_the_animal_into_pieces_flung_away_from_it(string type, string sound)
    {
        Animal animal = null!;
        using var fx = CreatureScene.Build(out var car, withCar: true, carX: -30, also: () => animal = MapObjectCopies.Place(type, new Vector2(0, 0)).GetComponent<Animal>()!);
        fx.Frames(2);
        // The wheel isn't looked up by name: it is the body at the other end of the vehicle's
        // front wheel joint.
        var wheel = car()!.frontwheel!.connectedBody!.GetComponent<CircleCollider2D>()!;
        animal.BreakAll(wheel);
        Assert.False(animal.transform.GetChild(0).gameObject.activeSelf);
        Assert.True(animal.transform.GetChild(1).gameObject.activeSelf);
        Assert.Equal(1, CreatureScene.Playing(sound));
        foreach (var piece in animal.transform.GetChild(1).Children)
        {
            var velocity = piece.GetComponent<Rigidbody2D>()!.velocity;
            Assert.Equal(Animal.BurstSpeed, velocity.Length(), 2);
            // The vehicle is on the left at x = -30, so pieces flung away from it must move toward
            // larger x.
            Assert.True(velocity.X > 0);
        }
        // Only the chicken must have a box collider that bursting has switched off. For the others
        // the collider must still be enabled, and having none counts as enabled.
        Assert.Equal(type != "Chicken", animal.GetComponent<BoxCollider2D>()?.enabled ?? true);
    }

    [Fact]
    public void Breaking_has_no_once_only_guard_and_ignores_what_is_not_the_vehicle()
    {
        Animal animal = null!;
        Rigidbody2D ball = null!;
        using var fx = CreatureScene.Build(out var car, carX: -30, also: () =>
        {
            animal = MapObjectCopies.Place("Cat2", new Vector2(0, 0)).GetComponent<Animal>()!;
            ball = CreatureScene.Ball(new Vector2(0, 20));
        });
        fx.Frames(2);
        // The ball goes first, while the body is still intact; after a real burst this check could
        // not tell whether the ball had been ignored.
        animal.BreakAll(ball.GetComponent<Collider2D>()!);
        Assert.True(animal.transform.GetChild(0).gameObject.activeSelf);
        var chassis = car()!.GetComponent<PolygonCollider2D>()!;
        animal.BreakAll(chassis);
        animal.BreakAll(chassis);
        // The second call on an already burst animal plays the death sound again, so two sources
        // are alive.
        Assert.Equal(2, CreatureScene.Playing("cat_death_4"));
    }

    [Theory]
    [InlineData(true)]  // no view relay: it never runs
    [InlineData(false)] // no hit relay: it never bursts
    public void An_animal_missing_a_relay_skips_what_that_relay_would_do(bool withoutView)
    {
        Animal animal = null!;
        using var fx = CreatureScene.Build(out _, also: () =>
        {
            // Made under a switched-off holder so the relay can go before the animal wakes.
            var holder = new GameObject("Holder");
            holder.SetActive(false);
            animal = EngineObject.Instantiate(Resources.Load("MapObject/Chicken")!, holder.transform).GetComponent<Animal>()!;
            if (withoutView)
                animal.detectColliderEvent = null;
            else
                animal.onBreakAll = null;
            animal.transform.SetParent(null);
            // The position suits the relay that was removed: at 6 the animal would see the vehicle
            // and run, and at 0.3 it would be hit and burst. Staying still or whole is therefore
            // due to the missing relay.
            animal.transform.position = new Vector3(withoutView ? 6 : 0.3f, 0, 0);
        });
        fx.Frames(30);
        if (withoutView)
            Assert.Equal(0, animal.rb!.velocity.X, 3);
        else
            Assert.True(animal.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void The_vehicle_driving_into_a_chicken_bursts_it()
    {
        Animal chicken = null!;
        using var fx = CreatureScene.Build(out _, also: () => chicken = MapObjectCopies.Place("Chicken", new Vector2(0.3f, 0)).GetComponent<Animal>()!);
        // Here the burst comes through the hit zone in the running physics, so this covers the
        // wiring that the direct BreakAll calls bypass.
        Assert.True(fx.RunUntil(() => !chicken.transform.GetChild(0).gameObject.activeSelf, 30));
        Assert.False(chicken.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void Each_animal_is_drawn_with_its_intact_body_first_and_its_pieces_second()
    {
        using var fx = CreatureScene.Build(out _, withCar: false);
        foreach (var type in new[] { "Cat1", "Cat2", "Chicken", "Bird" })
        {
            var template = Resources.Load("MapObject/" + type)!;
            // Other code addresses these children by index, so swapping them in a template would
            // hide the pieces and show the body at the wrong time.
            Assert.Equal(AnimalTemplates.BodyName, template.transform.GetChild(0).name);
            Assert.Equal(AnimalTemplates.PiecesName, template.transform.GetChild(1).name);
            Assert.False(template.transform.GetChild(1).gameObject.activeSelf);
            Assert.All(template.transform.GetChild(1).Children, p => Assert.NotNull(p.GetComponent<Rigidbody2D>()));
            // Debris: the vehicle drives through the pieces rather than shoving a pile of them along.
            Assert.All(template.transform.GetChild(1).Children, p => Assert.Equal(Rickety.Content.GameLayers.Debris, p.gameObject.layer));
            Assert.NotNull(template.GetComponent<Animal>()!.onBreakAll);
        }
        Assert.NotNull(Resources.Load("MapObject/Bird")!.GetComponent<Bird>()!.onEnable);
    }
}
