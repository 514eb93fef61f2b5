/*
 * Drives a vehicle from VehicleScene into a crate or over a spring pad with a held input and
 * judges the outcome by how far or how high it got. Each run lasts 300 frames and keeps the
 * extreme position reached, since the last position alone could miss it.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Tests.Support;
using Rickety.Tests.Vehicle;

namespace Rickety.Tests.Hazards.Forces;

/// <summary>A real vehicle of the catalogue driven at the templates on a flat road.</summary>
public sealed class RealVehicleTests
{
    private const float At = 7f;

    private static GameObject Place(string type) => MapObjectCopies.Place(type, new Vector2(At, 0));

    [Theory]
    [InlineData(false)] // the crate is a wall
    [InlineData(true)] // burning, the vehicle smashes through
    public void A_crate_stops_a_vehicle_unless_it_burns(bool burning)
    {
        using var fx = VehicleScene.Drive(out var car, input: "1 Vertical 1");
        var box = Place("Box1");
        fx.Frame();
        car().isFire = burning;
        var furthest = 0f;
        for (var f = 0; f < 300; f++)
        {
            fx.Frame();
            furthest = MathF.Max(furthest, car().transform.position.X);
        }
        // Both checks use the flag as the expected value: a burning vehicle destroys the crate and
        // gets past x = 7 + 5 = 12, and any other leaves it standing and stays short of that.
        Assert.Equal(burning, box == null);
        Assert.Equal(burning, furthest > At + 5);
    }

    [Fact]
    public void A_spring_pad_throws_a_driven_vehicle_into_the_air()
    {
        using var fx = VehicleScene.Drive(out var car, input: "1 Vertical 1");
        Place("Spring");
        var highest = 0f;
        for (var f = 0; f < 300; f++)
        {
            fx.Frame();
            // The vehicle falls back after the throw, so the peak is kept and not the final
            // height.
            highest = MathF.Max(highest, car().transform.position.Y);
        }
        Assert.True(highest > 1.5f, $"rose to {highest}");
    }
}
