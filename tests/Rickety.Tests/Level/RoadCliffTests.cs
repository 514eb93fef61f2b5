using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;
using Rickety.Engine.Storage;
using static Rickety.Tests.Level.MapJson;

namespace Rickety.Tests.Level;

/// <summary>A wheel driven at a road's cliff face meets the face; it never slips under the road's surface.</summary>
public class RoadCliffTests
{
    private static string Road(params Vector2[] points)
    {
        var spline = new Spline { isOpenEnded = true };
        foreach (var p in points)
            spline.AddPoint(new Vector3(p, 0));
        return JsonUtility.ToJson(spline).Replace("\"", "\\\"", StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(5f, 8f)] // rolled at the face
    [InlineData(12f, 5f)] // flung at it hard, low
    [InlineData(8f, 14f)] // thrown at it from the gap, rising
    public void A_wheel_driven_at_a_cliff_face_stays_out_from_under_the_road(float speed, float rise)
    {
        // A road ending at x = 0, a gap, and a road standing 2.5 higher from x = 20 on.
        var (fx, root) = Build(Map(0, 20,
            Entry("RoadDefault", Road(new(-20, 0), new(0, 0))),
            Entry("RoadDefault", Road(new(20, 2.5f), new(40, 2.5f)))));
        using (fx)
        {
            var go = new GameObject("Wheel") { layer = Rickety.Content.GameLayers.Car };
            go.transform.position = new Vector3(17, 0.8f, 0);
            go.AddComponent<CircleCollider2D>().radius = 0.28f;
            var wheel = go.AddComponent<Rigidbody2D>();
            wheel.mass = 2;
            wheel.velocity = new Vector2(speed, rise * 0.1f);
            for (var frame = 0; frame < 120; frame++)
            {
                fx.Frame();
                var p = wheel.position;
                Assert.False(p.X > 20.05f && p.Y < 2.5f - 0.05f, $"frame {frame}: the wheel is under the road at {p}");
            }
            Assert.NotNull(root);
        }
    }

    [Fact]
    public void Ends_beside_another_road_stay_open_and_only_cliffs_get_a_face()
    {
        var (fx, root) = Build(Map(0, 20,
            Entry("RoadDefault", Road(new(-20, 0), new(0, 0))),
            Entry("RoadDefault", Road(new(2.4f, -0.4f), new(10, -0.4f))),
            Entry("RoadIronRed", Road(new(30, 0), new(36, 0)))));
        using (fx)
        {
            string[] Faces(int road) => [.. root!.transform.GetChild(road).Children.Where(c => c.name.EndsWith(" face", StringComparison.Ordinal)).Select(c => c.name)];
            Assert.Equal(["Start face"], Faces(0)); // its end has a pit beside it
            Assert.Equal(["End face"], Faces(1));
            Assert.Empty(Faces(2)); // a girder is a plank to pass beneath
        }
    }
}
