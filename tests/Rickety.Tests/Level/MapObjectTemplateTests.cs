/*
 * Checks the map object templates as the resources hold them, before any map places them. The
 * tests open a GameFixture, load templates by paths made of "MapObject/" and a kind's name, and
 * read the components directly. That path and the template's own mapObjectType have to agree.
 */
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;
using Rickety.Level;
using Rickety.Tests.Support;

namespace Rickety.Tests.Level;

public class MapObjectTemplateTests
{
    /// <summary>
    /// A list kept by hand: a kind missing here gets no check that it has a renderer, only the name
    /// check over the registered paths.
    /// </summary>
    public static TheoryData<string> ThisIssuesKinds() =>
    [
        "Start", "End", "RoadDefault", "RoadIronRed", "RoadIronBlue",
        "Background1", "Background2", "Background3", "Background4", "Background5", "Background6", "Background7", "Background8",
        "Car1", "Car2", "Car3", "Car4", "Car5", "Car6",
    ];

    [Theory]
    [MemberData(nameof(ThisIssuesKinds))]
    public void Each_kind_has_a_drawn_template_carrying_its_map_object(string type)
    {
        using var fx = new GameFixture();
        var template = Resources.Load("MapObject/" + type)!;

        Assert.Equal(type, template.GetComponent<MapObject>()!.mapObjectType.ToString());
        Assert.True(template.GetComponentsInChildren<Renderer>().Length > 0);
    }

    [Fact]
    public void Every_registered_template_names_its_own_kind()
    {
        using var fx = new GameFixture();
        var paths = fx.Runtime.Resources.PathsUnder("MapObject").ToList();

        // Assert.All passes on an empty list, so this line keeps the test from succeeding when
        // nothing is registered.
        Assert.NotEmpty(paths);
        // The slice drops the folder, so "MapObject/Car1" must hold a template whose kind prints
        // as "Car1".
        Assert.All(paths, path => Assert.Equal(path["MapObject/".Length..], Resources.Load(path)!.GetComponent<MapObject>()!.mapObjectType.ToString()));
    }

    [Theory]
    [InlineData("RoadDefault")]
    [InlineData("RoadIronRed")]
    [InlineData("RoadIronBlue")]
    public void Roads_are_spline_terrain_tagged_for_the_ground_sensors(string type)
    {
        using var fx = new GameFixture();
        var road = Resources.Load("MapObject/" + type)!;

        Assert.Equal("Road", road.tag);
        Assert.Equal(SpriteShapeColliderType.Edge, road.GetComponent<SpriteShapeController>()!.colliderType);
    }

    [Theory]
    [InlineData("Car1")]
    [InlineData("Car6")]
    public void Parked_cars_are_heavy_bodies_tagged_as_ground(string type)
    {
        using var fx = new GameFixture();
        var car = Resources.Load("MapObject/" + type)!;

        Assert.Equal("MapObject", car.tag);
        Assert.NotNull(car.GetComponent<Rigidbody2D>());
        Assert.NotNull(car.GetComponent<PolygonCollider2D>());
        Assert.True(car.GetComponent<MapObject>()!.gravityMass >= 30);
    }
}
