/*
 * Checks the shipped hazard templates as loaded, before a copy is placed. Number and order of
 * children matter because tests, here and in the other blade tests, reach them by index.
 */
using Rickety.Engine;
using Rickety.Level;
using Rickety.Tests.Support;

namespace Rickety.Tests.Hazards.Blades;

public sealed class BladeTemplateTests
{
    [Theory]
    [InlineData("SawBlade", 1)]   // the "Danger" ring
    [InlineData("Boom", 3)]       // fuse, blast, detection zone
    [InlineData("RoboKiller", 5)] // face, wreck, explosion, watcher, killer
    [InlineData("RoadKiller", 0)]
    public void Each_template_is_a_map_object_of_its_kind(string type, int children)
    {
        using var fx = new GameFixture();
        var template = Resources.Load<GameObject>("MapObject/" + type)!;
        // The component's kind must spell the same name as the resource path that loaded it.
        Assert.Equal(type, template.GetComponent<MapObject>()!.mapObjectType.ToString());
        Assert.Equal(children, template.transform.childCount);
    }

    [Theory]
    [InlineData("Boom", new[] { 0, 1 })]
    [InlineData("RoboKiller", new[] { 1, 2 })]
    public void The_shown_on_explosion_children_start_hidden(string type, int[] hidden)
    {
        using var fx = new GameFixture();
        var template = Resources.Load<GameObject>("MapObject/" + type)!;
        // activeSelf reads the child's own flag, whatever the state of its parent. For "Boom"
        // these are the fuse (0) and the blast (1).
        foreach (var i in hidden)
            Assert.False(template.transform.GetChild(i).gameObject.activeSelf);
    }
}
