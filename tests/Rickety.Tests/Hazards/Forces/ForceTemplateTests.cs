/*
 * Checks the fan, spring, booster, bridge and box templates that maps are built from, and how map
 * text sets them up. The template tests open a GameFixture, load a "MapObject/" resource and
 * inspect its components, layers and triggers without running a frame. The last two tests instead
 * run MapGenerator.Generator in the fixture's callback and read the placed objects back as
 * children of the returned root, in the order of the map's entries.
 */
using System.Numerics;
using Rickety.Content;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Fracture;
using Rickety.Engine.Physics;
using Rickety.Engine.Storage;
using Rickety.Hazards;
using Rickety.Hazards.Bridges;
using Rickety.Hazards.Forces;
using Rickety.Level;
using Rickety.Tests.Level;
using Rickety.Tests.Support;

namespace Rickety.Tests.Hazards.Forces;

public sealed class ForceTemplateTests
{
    [Theory]
    [InlineData("Fan", typeof(FanGroup))]
    [InlineData("Spring", typeof(Spring))]
    [InlineData("SingleNext", typeof(Next))]
    [InlineData("MultiNext", typeof(Next))]
    [InlineData("BridgeAction", typeof(BridgeActionGroup))]
    [InlineData("Bridge", typeof(BridgeController))]
    [InlineData("Box1", typeof(Box))]
    [InlineData("Box6", typeof(Box))]
    public void Each_kind_is_drawn_and_carries_its_map_object_and_behaviour(string type, Type behaviour)
    {
        using var fx = new GameFixture();
        var template = Resources.Load<GameObject>("MapObject/" + type)!;

        Assert.Equal(type, template.GetComponent<MapObject>()!.mapObjectType.ToString());
        Assert.NotEmpty(template.GetComponentsInChildren<Renderer>(true));
        // The type must match exactly, so a class derived from the expected behaviour would not
        // count. Inactive children are searched too.
        Assert.Contains(template.GetComponentsInChildren<Component>(true), c => c.GetType() == behaviour);
    }

    [Theory]
    [InlineData("Fan")]
    [InlineData("BridgeAction")]
    public void Groups_hold_exactly_one_first_child_and_a_switch_with_a_button(string type)
    {
        using var fx = new GameFixture();
        var template = Resources.Load<GameObject>("MapObject/" + type)!;
        // The two group classes are read by the same pair of members, so one set of assertions
        // below serves both.
        var (content, button) = type == "Fan"
            ? (template.GetComponent<FanGroup>()!.content, template.GetComponent<FanGroup>()!.buttonAction)
            : (template.GetComponent<BridgeActionGroup>()!.content, template.GetComponent<BridgeActionGroup>()!.buttonAction);

        Assert.Equal(1, content!.childCount);
        Assert.NotNull(button!.GetComponent<ButtonAction>());
        Assert.True(button.GetComponent<Collider2D>()!.isTrigger);
        Assert.True(button.transform.childCount > 0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_box_sits_on_the_box_layer_and_its_trigger_on_one_a_burning_vehicle_still_meets(int number)
    {
        using var fx = new GameFixture();
        var box = Resources.Load<GameObject>("MapObject/Box" + number)!;
        var trigger = box.GetComponentInChildren<Box>(true)!;

        Assert.Equal(GameLayers.Box, box.layer);
        Assert.NotNull(box.GetComponent<SpriteFracture>());
        // The crate body and its trigger need different layers: the body on the box layer can be a
        // wall while the trigger is still met.
        Assert.NotEqual(GameLayers.Box, trigger.gameObject.layer);
        Assert.True(trigger.GetComponent<Collider2D>()!.isTrigger);
    }

    [Fact]
    public void A_map_row_of_three_fans_and_a_switch_starts_all_three()
    {
        GameObject? root = null;
        ToyCar car = null!;
        FanStruct Fan(float x, float strong, bool hide) => new(MapJson.Placement(x, 0), strong, hide);
        // A fan row's component text is a JSON array of fans, then "|", then the placement of the
        // switch.
        var component = JsonHelper.arrayToJson([Fan(0, 120, false), Fan(3, 140, true), Fan(6, 160, false)]) + "|" + JsonUtility.ToJson(MapJson.Placement(-4, 0));
        using var fx = new GameFixture(() =>
        {
            car = new ToyCar();
            root = MapGenerator.Generator(MapJson.Map(0, 60, MapJson.Entry("Fan", component, x: 20)));
        });
        fx.Frames(2);
        var row = root!.transform.GetChild(0).GetComponent<FanGroup>()!;
        // Strengths are compared in child order, so this also shows that the fans keep the order
        // of the array.
        Assert.Equal([120f, 140f, 160f], row.content!.Children.Select(c => c.GetComponent<Fan>()!.strong));

        // The entry stands at x = 20 and its switch at -4 within it, so the switch is at 20 - 4 =
        // 16, where the wheel is put.
        ToyCar.Put(car.Wheel, new Vector2(16, 0.5f));
        fx.Frames(6);

        Assert.All(row.content.Children, c => Assert.True(c.GetComponent<Fan>()!.isEnable));
        // The second fan was given hide = true: it runs like the others, but its groupFanObj stays
        // inactive.
        Assert.False(row.content.GetChild(1).GetComponent<Fan>()!.groupFanObj!.activeSelf);
    }

    [Fact]
    public void A_booster_with_an_empty_component_keeps_the_default_strength()
    {
        GameObject? root = null;
        // The first entry has no component text and so shows the template's own strength, while
        // the second shows that a plain number replaces it.
        using var fx = new GameFixture(() => root = MapGenerator.Generator(MapJson.Map(0, 60, MapJson.Entry("MultiNext"), MapJson.Entry("SingleNext", "75"))));

        Assert.Equal(50f, root!.transform.GetChild(0).GetComponent<Next>()!.strong);
        Assert.Equal(75f, root.transform.GetChild(1).GetComponent<Next>()!.strong);
    }
}
