/*
 * Runs each listed vehicle through 600 frames in one of three situations and writes what happened
 * to the test output. It asserts nothing, so a case fails only if something throws, and its result
 * is there to be read. Each run builds a scene with VehicleScene.Drive, places the vehicle, then
 * samples joint forces after every frame and prints the state now and then. The peak forces come
 * last, on one line.
 */
using Rickety.Engine.Physics;
using Xunit.Abstractions;

namespace Rickety.Tests.Vehicle;

public sealed class Probe(ITestOutputHelper o)
{
    /// <summary>
    /// Each index has three cases: driving from the road (0, 0), falling level from 3 (3, 0) and
    /// falling upside down from 2 (2, 180).
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(0, 3f, 0f)]
    [InlineData(0, 2f, 180f)]
    [InlineData(1, 0f, 0f)]
    [InlineData(1, 3f, 0f)]
    [InlineData(1, 2f, 180f)]
    [InlineData(2, 0f, 0f)]
    [InlineData(2, 3f, 0f)]
    [InlineData(2, 2f, 180f)]
    [InlineData(3, 0f, 0f)]
    [InlineData(3, 3f, 0f)]
    [InlineData(3, 2f, 180f)]
    [InlineData(4, 0f, 0f)]
    [InlineData(4, 3f, 0f)]
    [InlineData(4, 2f, 180f)]
    [InlineData(5, 0f, 0f)]
    [InlineData(5, 3f, 0f)]
    [InlineData(5, 2f, 180f)]
    [InlineData(6, 0f, 0f)]
    [InlineData(6, 3f, 0f)]
    [InlineData(6, 2f, 180f)]
    [InlineData(7, 0f, 0f)]
    [InlineData(7, 3f, 0f)]
    [InlineData(7, 2f, 180f)]
    [InlineData(8, 0f, 0f)]
    [InlineData(8, 3f, 0f)]
    [InlineData(8, 2f, 180f)]
    [InlineData(9, 0f, 0f)]
    [InlineData(9, 3f, 0f)]
    [InlineData(9, 2f, 180f)]
    [InlineData(10, 0f, 0f)]
    [InlineData(10, 3f, 0f)]
    [InlineData(10, 2f, 180f)]
    [InlineData(11, 0f, 0f)]
    [InlineData(11, 3f, 0f)]
    [InlineData(11, 2f, 180f)]
    [InlineData(12, 0f, 0f)]
    [InlineData(12, 3f, 0f)]
    [InlineData(12, 2f, 180f)]
    [InlineData(13, 0f, 0f)]
    [InlineData(13, 3f, 0f)]
    [InlineData(13, 2f, 180f)]
    [InlineData(14, 0f, 0f)]
    [InlineData(14, 3f, 0f)]
    [InlineData(14, 2f, 180f)]
    [InlineData(15, 0f, 0f)]
    [InlineData(15, 3f, 0f)]
    [InlineData(15, 2f, 180f)]
    [InlineData(16, 0f, 0f)]
    [InlineData(16, 3f, 0f)]
    [InlineData(16, 2f, 180f)]
    [InlineData(17, 0f, 0f)]
    [InlineData(17, 3f, 0f)]
    [InlineData(17, 2f, 180f)]
    [InlineData(18, 0f, 0f)]
    [InlineData(18, 3f, 0f)]
    [InlineData(18, 2f, 180f)]
    [InlineData(19, 0f, 0f)]
    [InlineData(19, 3f, 0f)]
    [InlineData(19, 2f, 180f)]
    [InlineData(20, 0f, 0f)]
    [InlineData(20, 3f, 0f)]
    [InlineData(20, 2f, 180f)]
    [InlineData(21, 0f, 0f)]
    [InlineData(21, 3f, 0f)]
    [InlineData(21, 2f, 180f)]
    public void Drive(int index, float drop, float angle)
    {
        // Only a case without a drop gets throttle; a falling vehicle gets a horizontal axis of 0,
        // so its motion comes from the fall alone.
        using var fx = VehicleScene.Drive(out var car, index, drop > 0 ? "1 Horizontal 0" : "1 Vertical 1");
        // The flipped case starts at 2 + 2.2 = 4.2, the level drop at 3.
        car().transform.position = new System.Numerics.Vector3(0, drop + (angle > 90 ? 2.2f : 0), 0);
        car().transform.angle = angle;
        car().IsRun = true;
        var max = new Dictionary<string, float>();
        for (var i = 0; i < 600; i++)
        {
            fx.Frame();
            foreach (var j in car()._joints)
            {
                // Entries can be null, so this test must come before the joint's gameObject is
                // read.
                if (j == null) continue;
                var k = j.gameObject.name + "/" + j.GetType().Name + (j is HingeJoint2D h && h.connectedBody != null ? ">" + h.connectedBody.name : "");
                // An unseen key counts as 0, so the first sample always becomes the peak; joints
                // with the same key share one peak.
                max[k] = MathF.Max(max.GetValueOrDefault(k), j.reactionForce.Length());
            }
            // Prints at frames 0, 120, 240, 360, 480 and 599, the last added because 599 is no
            // multiple of 120.
            if (i % 120 == 0 || i == 599)
                o.WriteLine($"f{i} x={car().transform.position.X:0.00} y={car().transform.position.Y:0.00} a={car().transform.angle:0} v={car()._rigidbody!.velocity.X:0.0} dead={car().Dead} L={car()._leftDetect!.IsLand} R={car()._rightDetect!.IsLand}");
        }
        // The label keeps only the object name before the slash, so two joints on one object print
        // as two entries with the same name.
        o.WriteLine(string.Join(" ", max.Select(kv => kv.Key.Split('/')[0] + "=" + kv.Value.ToString("0"))));
    }
}
