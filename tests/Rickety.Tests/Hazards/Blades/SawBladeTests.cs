/*
 * Runs copies of the saw blade template with and without a path to follow. The first test records
 * each change of tarPos while the blade moves and compares the list with the expected order. The
 * second gives the blade no path or a single point, sets it against the front tyre, and checks
 * that it stays in place, plays its loop and throws the vehicle the way it faces. Points turns the
 * text in the theory's rows into vectors.
 */
using System.Globalization;
using System.Numerics;
using Rickety.Content.MapObjects.Blades;
using Rickety.Engine;
using Rickety.Hazards;
using Rickety.Hazards.Blades;
using Rickety.Tests.App;
using Rickety.Tests.Support;
using Rickety.Tests.Vehicle;

namespace Rickety.Tests.Hazards.Blades;

public sealed class SawBladeTests
{
    [Theory]
    [InlineData("1,1 4,1 4,4", 20f, "4,1 4,4 1,1 4,1 4,4 1,1", false)] // round the path and back to the placed point, for ever
    [InlineData("1,1 4,1 4,4", 20f, "4,1 4,4 1,1 4,1 4,4 1,1", true)] // the same under a shifted, turned and scaled map root
    [InlineData("2,2 6,2 6,6 0,0", 20f, "6,2 6,6 0,0 6,2 6,6 0,0", false)] // (0, 0) is no target: the second point replaces it at once
    [InlineData("1,1 5,1 5,5 5,1 1,5", 20f, "5,1 5,5 5,1 5,5 5,1 5,5", false)] // a repeated point goes on after its first occurrence
    [InlineData("1,1 4,1", 0f, "4,1", false)] // no speed: it heads for the second point and never gets there
    public void A_blade_visits_its_path_in_order(string path, float speed, string expectedTargets, bool underPlacedRoot)
    {
        SawBlade blade = null!;
        var points = Points(path);
        var expected = Points(expectedTargets);
        using var fx = new GameFixture(() =>
        {
            blade = MapObjectCopies.Place("SawBlade", points[0]).GetComponent<SawBlade>()!;
            if (underPlacedRoot)
            {
                var root = new GameObject("Map");
                root.transform.SetPositionAndRotation(new Vector3(0.37f, -1.13f, 0), Rotations.FromZDegrees(17.3f));
                root.transform.localScale = new Vector3(1.37f, 1.37f, 1);
                // True keeps the blade's world position, so it still starts on the first point
                // although its new parent is shifted, turned and scaled.
                blade.transform.SetParent(root.transform, true);
            }
            blade.listMove = points;
            blade.speedMove = speed;
        });
        var targets = new List<Vector2>();
        // Starting from zero keeps a tarPos that is not yet set out of the list.
        var last = Vector2.Zero;
        var lowest = float.MaxValue;
        fx.RunUntil(() =>
        {
            // A target is recorded when it changes, not once per frame.
            if (blade.tarPos != last)
                targets.Add(last = blade.tarPos);
            lowest = MathF.Min(lowest, blade.transform.position.Y);
            // One target beyond the expected list ends the run. With speed 0 there is just one
            // target, so all 600 frames pass and show that the blade stays.
            return targets.Count > expected.Length;
        }, 600);

        // In the row with a repeated point, the second 5,1 is looked up at its first place in the
        // path, so 5,5 comes next again and 1,5 is never reached.
        Assert.Equal(expected, targets.Take(expected.Length));
        // Points at (0, 0) are left out of the minimum. For "2,2 6,2 6,6 0,0" the limit is 2 less
        // a small tolerance, and a blade moving from 6,6 towards the origin would sink below it.
        Assert.True(lowest >= points.Min(p => p == Vector2.Zero ? float.MaxValue : p.Y) - 1e-4f, "the blade never heads for (0, 0)");
        if (speed == 0)
            Assert.Equal(new Vector3(points[0], 0), blade.transform.position);
    }

    [Theory]
    [InlineData(0, 0f, 100f, 0f)]  // no path, facing right: thrown forward
    [InlineData(1, 90f, 0f, 100f)] // one point, facing up: thrown straight up
    public void A_blade_without_a_path_stays_but_plays_its_loop_and_flings_the_vehicle(int pathPoints, float facing, float vx, float vy)
    {
        SawBlade blade = null!;
        Rickety.Vehicle.CarController car = null!;
        using var frame = new FrameFixture(() =>
        {
            VehicleScene.FlatRoad();
            car = VehicleScene.Car();
            // Just touching the front tyre.
            var tyre = BladeScene.FrontTyre(car).transform.position;
            var at = new Vector2(tyre.X + 1.2f, tyre.Y);
            blade = MapObjectCopies.Place("SawBlade", at).GetComponent<SawBlade>()!;
            // The single point is the blade's own position, so there is nowhere to go.
            blade.listMove = pathPoints == 0 ? [] : [at];
            // The template's spin is stopped, or the facing, and with it the throw, would depend
            // on the frame of contact.
            blade.GetComponent<Spinner>()!.degreesPerSecond = 0;
            blade.transform.localRotation = Rotations.FromZDegrees(facing);
        });
        var placed = blade.transform.position;

        // The log line marks the hit, which must come within 120 frames.
        Assert.True(frame.RunUntil(() => frame.Log.Any(l => l.Text == "kill Car"), 120));

        var bodies = car.GetComponentsInChildren<Rickety.Engine.Physics.Rigidbody2D>();
        // The throw has speed 100 along the facing: 0 degrees gives (100, 0) and 90 degrees gives
        // (0, 100). One body of the vehicle with that velocity is enough, as the others may move
        // differently.
        Assert.Contains(bodies, b => Vector2.Distance(b.velocity, new Vector2(vx, vy)) < 0.01f);
        frame.Frames(30);
        // Exact equality: after the hit and 30 more frames the blade has not drifted at all.
        Assert.Equal(placed, blade.transform.position);
        Assert.Contains(frame.Sound.musics, s => s.clip?.name == "circular_cut_loop" && s.loop);
    }

    /// <summary>
    /// Reads points parted by single spaces, each as x,y: "1,1 4,1" becomes (1, 1) and (4, 1). The
    /// invariant culture keeps the reading the same on a machine with other number formats.
    /// </summary>
    private static Vector2[] Points(string text) => text.Split(' ').Select(p =>
    {
        var xy = p.Split(',');
        return new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
    }).ToArray();
}
