/*
 * Checks every vehicle in the catalogue twice, once as a built template and once in motion. The
 * first test builds the template without a scene and compares the controller's references with
 * what a search of the object tree finds. The second puts a copy on a flat road and drives it by
 * an input script. Both take their indexes from Characters.
 */
using Rickety.Content.Vehicles;
using Rickety.Engine.Physics;
using Rickety.Vehicle;
using Rickety.Vehicle.Rider;

namespace Rickety.Tests.Vehicle;

public sealed class TemplateTests
{
    /// <summary>
    /// Cases run from 0 to Count - 1, so a vehicle added to the catalogue is tested without an edit
    /// here.
    /// </summary>
    public static TheoryData<int> Characters()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < VehicleCatalogue.Count; i++)
            data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void Every_template_is_a_whole_vehicle_with_its_lists_gathered(int index)
    {
        var root = VehicleCatalogue.Build(index);
        var car = root.GetComponent<CarController>()!;
        Assert.Equal("Car", root.tag);
        Assert.NotNull(root.GetComponent<PolygonCollider2D>());
        Assert.Same(root.GetComponent<Rigidbody2D>(), car._rigidbody);
        Assert.NotNull(car._leftDetect);
        Assert.NotNull(car._rightDetect);
        Assert.NotSame(car._leftDetect, car._rightDetect);
        Assert.Equal(2, root.GetComponentsInChildren<LandDetect>(true).Length);
        // Sequence equality covers order as well as content, and the search includes inactive
        // children.
        Assert.Equal(root.GetComponentsInChildren<Joint2D>(true), car._joints);
        Assert.Equal(root.GetComponentsInChildren<Rigidbody2D>(true), car._rigidbodies);
        Assert.Equal(10, car._joints.Length);
        Assert.Equal(7, car._humanObjects.Length);
        Assert.Contains(car._handObject!, car._humanObjects);
        Assert.Single(root.GetComponentsInChildren<Human>(true));
        Assert.All(car._humanObjects, h => Assert.NotEmpty(h._hingeJoints));
        Assert.NotNull(car.frontwheel!.connectedBody);
        // The wheel joints must hold two different bodies.
        Assert.NotSame(car.frontwheel.connectedBody, car.backwheel!.connectedBody);
        Assert.InRange(car.frontwheel.suspension.frequency, 3, 5);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void Every_vehicle_drives_forward_on_flat_ground_and_its_rider_survives(int index)
    {
        // Throttle is held from frame 1, released at 300 and pressed again at 360 until the run
        // ends at 480.
        using var fx = VehicleScene.Drive(out var car, index, "1 Vertical 1\n300 Vertical 0\n360 Vertical 1");
        fx.Frames(480);
        var c = car();
        Assert.False(c.Dead);
        Assert.DoesNotContain(c._humanObjects, h => h.Hit);
        // The vehicle starts at x = 0 and the road spans -20 to 380, so 40 is well short of its
        // end.
        Assert.True(c.transform.position.X > 40, $"got to {c.transform.position.X}");
        Assert.InRange(c.transform.angle, -30, 30);
    }
}
