using Rickety.Content.Data;
using Rickety.Engine.Drawing;

namespace Rickety.Tests.Data;

public sealed class CharacterPictureTests
{
    [Fact]
    public void Every_character_is_pictured_by_its_own_vehicle_and_rider()
    {
        var roster = ShippedCharacters.Create().characters;

        foreach (var character in roster)
        {
            var template = character.GetTemplate()!;
            var picture = character.GetImageSprite()!;
            Assert.Equal(picture.Positions, character.GetIcon()!.Positions);
            var drawings = template.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
            // Chassis, both wheels and all seven parts of the rider are in it, and nothing else.
            Assert.True(drawings.Length >= 10, character.GetName());
            Assert.Equal(drawings.Sum(r => r.sprite!.TriangleCount), picture.TriangleCount);
            // The vehicle's own units: the wheels stand on y = 0, the rider sits well above them.
            Assert.InRange(picture.BoundsMin.Y, -0.1f, 0);
            Assert.True(picture.BoundsMax.Y > 1, character.GetName());
        }
        Assert.Equal(roster.Length, roster.Select(c => (c.GetImageSprite()!.TriangleCount, c.GetImageSprite()!.Colors[^1])).Distinct().Count());
    }
}
