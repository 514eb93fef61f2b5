/*
 * Checks that a perched bird takes off when the vehicle comes near, flies level and is removed 15
 * seconds later. The bird's flight reads its speed from the Animal on the same object, so tests
 * set that, and the direction, while the scene is being built. Waiting for the enable flag marks
 * the take-off from which frames are counted.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Hazards;
using Rickety.Hazards.Creatures;
using Rickety.Tests.Support;

namespace Rickety.Tests.Hazards.Creatures;

public sealed class BirdTests
{
    [Theory]
    [InlineData(true)]  // level data: flies toward smaller x
    [InlineData(false)] // toward larger x
    public void A_bird_takes_off_when_the_vehicle_comes_near_flies_straight_and_is_gone_fifteen_seconds_later(bool left)
    {
        Bird bird = null!;
        using var fx = CreatureScene.Build(out _, also: () =>
        {
            bird = MapObjectCopies.Place("Bird", new Vector2(3, 0)).GetComponent<Bird>()!;
            bird.isFlyLeft = left;
        });
        Assert.True(fx.RunUntil(() => bird.enable, 10));
        var start = bird.transform.position;
        fx.Frames(60);
        var moved = bird.transform.position - start;
        var speed = bird.GetComponent<Animal>()!.speed;
        Assert.Equal(left ? -1 : 1, MathF.Sign(moved.X));
        // Sixty frames are one second, so the distance covered should equal the speed, give or
        // take a tenth.
        Assert.InRange(MathF.Abs(moved.X), speed * 0.9f, speed * 1.1f);
        Assert.Equal(0, moved.Y);
        Assert.Equal(new Vector3(left ? 1 : -1, 1, 1), bird.transform.localScale);
        // 60 + 830 = 890 frames after take-off, ten short of 15 seconds; the next 20 go past 900.
        fx.Frames(15 * 60 - 60 - 10);
        Assert.False(bird == null);
        fx.Frames(20);
        Assert.True(bird == null);
    }

    [Fact]
    public void A_bird_the_vehicle_never_comes_near_stays_perched()
    {
        Bird bird = null!;
        using var fx = CreatureScene.Build(out _, also: () => bird = MapObjectCopies.Place("Bird", new Vector2(60, 0)).GetComponent<Bird>()!);
        var start = bird.transform.position;
        // Twenty seconds is longer than a flying bird lasts, so surviving shows that the removal
        // countdown starts only at take-off.
        fx.Frames(20 * 60);
        Assert.False(bird == null);
        Assert.False(bird.enable);
        Assert.Equal(start, bird.transform.position);
    }

    [Fact]
    public void A_bird_without_speed_takes_off_in_place_and_is_still_removed()
    {
        Bird bird = null!;
        using var fx = CreatureScene.Build(out _, also: () =>
        {
            bird = MapObjectCopies.Place("Bird", new Vector2(3, 0)).GetComponent<Bird>()!;
            bird.GetComponent<Animal>()!.speed = 0;
        });
        Assert.True(fx.RunUntil(() => bird.enable, 10));
        var start = bird.transform.position;
        fx.Frames(14 * 60);
        Assert.Equal(start, bird.transform.position);
        // 840 + 70 = 910 frames, past the 15 seconds: removal depends on time, not on distance
        // flown.
        fx.Frames(70);
        Assert.True(bird == null);
    }
}
