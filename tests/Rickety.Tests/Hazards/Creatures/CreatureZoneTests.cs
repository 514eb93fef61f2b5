/*
 * Listens to the detection zones of placed creatures and checks that neither the road nor a
 * falling ball sets them off.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Hazards.Relay;
using Rickety.Tests.Support;

namespace Rickety.Tests.Hazards.Creatures;

public class CreatureZoneTests
{
    [Theory]
    [InlineData("Chicken")] // view and hit zones
    [InlineData("Cat1")]
    [InlineData("Bird")] // take-off and hit zones
    public void A_creatures_zones_hear_neither_the_road_it_stands_on_nor_a_ball_falling_through_them(string type)
    {
        var heard = new List<string>();
        using var fx = CreatureScene.Build(out _, withCar: false, also: () =>
        {
            var creature = MapObjectCopies.Place(type, new Vector2(0, 0));
            // Inactive children are included, so a zone that is switched off at first is also
            // listened to.
            foreach (var zone in creature.GetComponentsInChildren<DetectColliderEvent>(true))
            {
                zone.onEnter += c => heard.Add($"{zone.name} entered by {c.name}");
                zone.onStay += c => heard.Add($"{zone.name} touched by {c.name}");
            }
            // Falling from a height of 6, the ball has time in 90 frames to cross the zones and
            // reach the road.
            CreatureScene.Ball(new Vector2(2, 6), gravityScale: 1);
        });
        fx.Frames(90);
        Assert.Empty(heard);
    }
}
