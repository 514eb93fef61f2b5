/*
 * Loads each listed template by name and checks that its map object type matches and that it has
 * something to draw.
 */
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Level;

namespace Rickety.Tests.Hazards.Creatures;

public sealed class CreatureTemplateTests
{
    [Theory]
    [InlineData("Bow")]
    [InlineData("ArrowMove")]
    [InlineData("Cat1")]
    [InlineData("Cat2")]
    [InlineData("Chicken")]
    [InlineData("Bird")]
    [InlineData("Water")]
    [InlineData("Fire")]
    public void Each_kind_has_a_drawn_template_carrying_its_map_object(string type)
    {
        using var fx = CreatureScene.Build(out _, withCar: false);
        var template = Resources.Load("MapObject/" + type)!;
        // The enum member's name must equal the resource name, so renaming one without the other
        // fails here.
        Assert.Equal(type, template.GetComponent<MapObject>()!.mapObjectType.ToString());
        Assert.True(template.GetComponentsInChildren<Renderer>(includeInactive: true).Length > 0);
    }
}
