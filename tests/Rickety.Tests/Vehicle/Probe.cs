using Rickety.Engine.Physics;
using Xunit.Abstractions;

namespace Rickety.Tests.Vehicle;

public sealed class Probe(ITestOutputHelper o)
{
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(0, 4f, 0f)]
    [InlineData(0, 1.5f, 180f)]
    [InlineData(0, 3f, 180f)]
    public void Drive(int index, float drop, float angle)
    {
        using var fx = VehicleScene.Drive(out var car, index, drop > 0 ? "1 Horizontal 0" : "1 Vertical 1");
        car().transform.position = new System.Numerics.Vector3(0, drop + (angle > 90 ? 2.2f : 0), 0);
        car().transform.angle = angle;
        car().IsRun = true;
        var max = new Dictionary<string, float>();
        for (var i = 0; i < 600; i++)
        {
            fx.Frame();
            foreach (var j in car()._joints)
            {
                if (j == null) continue;
                var k = j.gameObject.name + "/" + j.GetType().Name + (j is HingeJoint2D h && h.connectedBody != null ? ">" + h.connectedBody.name : "");
                max[k] = MathF.Max(max.GetValueOrDefault(k), j.reactionForce.Length());
            }
            if (i % 60 == 0)
                o.WriteLine($"f{i} x={car().transform.position.X:0.00} y={car().transform.position.Y:0.00} a={car().transform.angle:0} v={car()._rigidbody!.velocity.X:0.0} dead={car().Dead} L={car()._leftDetect!.IsLand} R={car()._rightDetect!.IsLand}");
        }
        foreach (var (k, v) in max) o.WriteLine($"{k}: {v:0}");
    }
}
