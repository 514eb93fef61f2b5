/*
 * Builds a map from JSON through MapGenerator, then lets the vehicle at the origin scare the bird,
 * so the direction text is followed from level data to actual flight.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Hazards;
using Rickety.Hazards.Creatures;
using Rickety.Level;
using static Rickety.Tests.Level.MapJson;

namespace Rickety.Tests.Hazards.Creatures;

/// <summary>The kinds as a level map places them: built from map JSON by the generator.</summary>
public sealed class PlacedCreatureTests
{
    /// <summary>
    /// The two spellings show that letter case in the level's text doesn't matter.
    /// </summary>
    [Theory]
    [InlineData("true", -1)]  // the level says: fly left
    [InlineData("FALSE", 1)]
    public void A_bird_placed_by_a_level_flies_the_way_the_level_says(string component, int direction)
    {
        GameObject? map = null;
        using var fx = CreatureScene.Build(out _, also: () => map = MapGenerator.Generator(Map(0, 20, Entry("Bird", component, x: 3), Entry("Fire", x: 30), Entry("Water", x: 40), Entry("Bow", x: 60), Entry("Cat1", x: 80), Entry("Chicken", x: 90))));
        var bird = map!.GetComponentInChildren<Bird>()!;
        Assert.Equal(direction < 0, bird.isFlyLeft);
        // Six entries must give six direct children, so an entry that was skipped or added twice
        // would show up here.
        Assert.Equal(6, map.transform.childCount);
        Assert.True(fx.RunUntil(() => bird.enable, 10));
        var start = bird.transform.position.X;
        fx.Frames(30);
        Assert.Equal(direction, MathF.Sign(bird.transform.position.X - start));
    }
}
