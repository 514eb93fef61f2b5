using System.Numerics;
using Rickety.Content.MapObjects;
using Rickety.Content.MapObjects.Roads;
using Rickety.Engine;
using Rickety.Engine.Splines;
using Rickety.Tests.Support;

namespace Rickety.Tests.Level;

/// <summary>A road shows a cliff face where it stops at a gap, not where the next piece carries on.</summary>
public sealed class RoadSeamTests
{
    private static RoadTrim Road(float fromX, float fromY, float toX, float toY)
    {
        var road = EngineObject.Instantiate(Resources.Load("MapObject/RoadDefault")!);
        var spline = new Spline { isOpenEnded = true };
        spline.AddPoint(new Vector3(fromX, fromY, 0));
        spline.AddPoint(new Vector3(toX, toY, 0));
        road.GetComponent<SpriteShapeController>()!.spline = spline;
        return road.GetComponent<RoadTrim>()!;
    }

    private static int CliffVertices(RoadTrim road) => road.Details!.Colors.Count(c => c.Equals(RoadTrimArt.CliffShade));

    [Fact]
    public void Only_the_ends_that_are_lips_show_a_cliff_face()
    {
        RoadTrim lone = null!, first = null!, next = null!, high = null!, low = null!;
        using var fx = new GameFixture(() =>
        {
            Camera();
            lone = Road(-60, 0, -40, 0);
            // Two pieces at one height, the second starting inside the first: one seam, two lips.
            first = Road(0, 0, 10, 0);
            next = Road(8, 0, 20, 0);
            // A lip above a lower road that runs on under it: still a lip.
            high = Road(30, 2, 40, 2);
            low = Road(35, 0, 50, 0);
        });
        fx.Frame();
        var bothEnds = CliffVertices(lone);
        Assert.True(bothEnds > 0);
        Assert.Equal(bothEnds / 2, CliffVertices(first));
        Assert.Equal(bothEnds / 2, CliffVertices(next));
        Assert.Equal(bothEnds, CliffVertices(high));
        Assert.Equal(bothEnds / 2, CliffVertices(low));
    }

    private static void Camera()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Rickety.Engine.Drawing.Camera>().orthographicSize = 60;
    }
}
