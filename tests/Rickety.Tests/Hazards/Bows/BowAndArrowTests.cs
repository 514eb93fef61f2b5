/*
 * Runs bows and arrows frame by frame and checks how they aim, shoot, stick and expire. The bow
 * tests place a template while CreatureScene.Build sets up the scene, advance the fixture, then
 * search the whole scene for live arrows. The arrow tests skip the bow and place "ArrowMove"
 * directly, so that the moment of creation is known and lifetimes can be counted. Timed checks
 * take 60 frames as one second.
 */
using System.Numerics;
using Rickety.Content.MapObjects.Bows;
using Rickety.Content.MapObjects.Creatures;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Hazards.Bows;
using Rickety.Hazards.Creatures;
using Rickety.Tests.Hazards.Creatures;
using Rickety.Tests.Support;
using Rickety.Vehicle;

namespace Rickety.Tests.Hazards.Bows;

public sealed class BowAndArrowTests
{
    /// <summary>
    /// Looks through the placed root and its descendants, so rotations are read from the object
    /// that holds the Bow component, which need not be the root.
    /// </summary>
    private static Bow BowOf(GameObject placed) => placed.GetComponentInChildren<Bow>()!;

    /// <summary>
    /// A shot arrow has no parent, so it can't be reached through the bow; a search by type finds
    /// it wherever it is.
    /// </summary>
    private static List<Arrow> Shot() => EngineObject.FindObjectsOfType<Arrow>();

    [Fact]
    public void With_nothing_in_range_the_bow_neither_turns_nor_shoots()
    {
        GameObject placed = null!;
        using var fx = CreatureScene.Build(out _, withCar: false, also: () => placed = MapObjectCopies.Place("Bow", new Vector2(0, 0)));
        fx.Frames(200);
        Assert.Empty(Shot());
        Assert.Equal(Quaternion.Identity, BowOf(placed).transform.rotation);
        Assert.Equal(0, CreatureScene.Playing("crossbow"));
    }

    [Fact]
    public void Anything_in_range_is_shot_at_but_only_the_chassis_turns_the_bow()
    {
        GameObject placed = null!;
        using var fx = CreatureScene.Build(out _, withCar: false, also: () =>
        {
            placed = MapObjectCopies.Place("Bow", new Vector2(0, 0));
            // The ball is off to the upper left, so a bow that aimed at it would have to rotate;
            // an identity rotation after the shot shows that it didn't.
            CreatureScene.Ball(new Vector2(-4, 3));
        });
        Assert.True(fx.RunUntil(() => Shot().Count > 0, 10));
        Assert.Equal(1, CreatureScene.Playing("crossbow"));
        Assert.Equal(Quaternion.Identity, BowOf(placed).transform.rotation);
        var arrow = Shot()[0];
        Assert.Null(arrow.transform.parent);
        // Made inside the bow's own range, it flies on without sticking to the bow.
        fx.Frames(10);
        Assert.False(arrow.isPause);
    }

    [Fact]
    public void The_chassis_in_range_turns_the_bow_toward_it_and_the_arrow_flies_at_it()
    {
        GameObject placed = null!;
        using var fx = CreatureScene.Build(out var car, carX: -6, also: () => placed = MapObjectCopies.Place("Bow", new Vector2(0, 0)));
        Assert.True(fx.RunUntil(() => Shot().Count > 0, 60));
        var bow = BowOf(placed);
        // Turns the bow's resting direction by its current rotation to get the direction it points
        // in now. The dot product of two unit vectors is the cosine of the angle between them, so
        // a value above 0.95 allows about 18 degrees of error.
        var facing = Vector3.Transform(new Vector3(bow.defaultRotation, 0), bow.transform.rotation);
        var toCar = Vector3.Normalize(car()!.transform.position - bow.transform.position);
        Assert.True(Vector3.Dot(facing, toCar) > 0.95f);
        var arrow = Shot()[0];
        var start = arrow.transform.position;
        Assert.True(fx.RunUntil(() => arrow.isPause, 120));
        // The vehicle was placed at x = -6, so an arrow that flew at it must have stopped well to
        // the left of where it was first seen.
        Assert.True(arrow.transform.position.X < start.X - 2);
    }

    [Fact]
    public void A_shot_from_a_countdown_far_below_zero_restarts_it_from_the_full_interval()
    {
        GameObject placed = null!;
        using var fx = CreatureScene.Build(out _, withCar: false, also: () => placed = MapObjectCopies.Place("Bow", new Vector2(0, 0)));
        fx.Frames(100);
        var bow = BowOf(placed);
        // With no target the countdown runs on below zero instead of stopping there. This
        // precondition makes the next check meaningful.
        Assert.True(bow.waitTime < -1);
        CreatureScene.Ball(new Vector2(3, 3));
        Assert.True(fx.RunUntil(() => Shot().Count > 0, 10));
        // The margin of 0.05 covers about three frames of counting. Had the shot added the
        // interval to a leftover of, say, -1.2, the value would be 1.2 below the full interval and
        // fall outside the range.
        Assert.InRange(bow.waitTime, bow.timeRegenArrow - 0.05f, bow.timeRegenArrow);
    }

    [Fact]
    public void An_arrow_sticks_into_a_rider_part_kills_it_rides_along_and_goes_three_seconds_later()
    {
        using var fx = CreatureScene.Build(out var car);
        fx.Frames(2);
        var torso = car()!._humanObjects.Single(h => h.name == "Torso");
        var (min, max) = torso.GetComponent<PolygonCollider2D>()!.GetWorldBounds();
        // The arrow starts at the centre of the torso's world bounds, so it overlaps the torso
        // from the start and the sticking moment hardly depends on flight time.
        var arrow = MapObjectCopies.Place("ArrowMove", (min + max) / 2).GetComponent<Arrow>()!;
        Assert.True(fx.RunUntil(() => arrow.isPause, 5));
        Assert.True(torso.Hit);
        Assert.NotNull(arrow.transform.parent!.GetComponentInParent<CarController>());
        fx.Frames(12);
        Assert.Null(arrow.GetComponent<Rigidbody2D>());
        Assert.All(arrow.GetComponents<Collider2D>(), c => Assert.False(c.enabled));
        var carrier = arrow.transform.parent!;
        var offset = arrow.transform.position - carrier.position;
        fx.Frames(60);
        // The offset is measured in world space, so it shifts as the carrier rotates; the
        // tolerance leaves room for that while still failing if the arrow is left behind.
        Assert.True(Vector3.Distance(offset, arrow.transform.position - carrier.position) < 0.6f);
        // 12 + 60 = 72 frames have passed since the arrow stuck. These 103 bring it to 175, just
        // short of the 180 that make three seconds, and the 10 after that go past it.
        fx.Frames(3 * 60 - 72 - 5);
        Assert.False(arrow == null);
        fx.Frames(10);
        Assert.True(arrow == null);
    }

    [Fact]
    public void An_arrow_that_never_touches_anything_goes_eight_seconds_after_it_was_made()
    {
        using var fx = CreatureScene.Build(out _, withCar: false, road: false);
        var arrow = MapObjectCopies.Place("ArrowMove", new Vector2(0, 50)).GetComponent<Arrow>()!;
        // 475 frames stop just before eight seconds (480) and the next 10 reach 485, so removal
        // has to fall between the two checks. With no road and a height of 50, the arrow meets
        // nothing on the way.
        fx.Frames(8 * 60 - 5);
        Assert.False(arrow == null);
        Assert.False(arrow.isPause);
        Assert.True(arrow.transform.position.X < -100);
        fx.Frames(10);
        Assert.True(arrow == null);
    }

    [Fact]
    public void The_arrow_is_a_deadly_trigger()
    {
        using var fx = CreatureScene.Build(out _, withCar: false);
        var arrow = Resources.Load("MapObject/ArrowMove")!;
        Assert.Equal("Danger", arrow.tag);
        Assert.Contains(arrow.GetComponents<Collider2D>(), c => c.isTrigger);
        Assert.Equal(BowTemplates.ArrowMass, arrow.GetComponent<Rigidbody2D>()!.mass);
    }
}
