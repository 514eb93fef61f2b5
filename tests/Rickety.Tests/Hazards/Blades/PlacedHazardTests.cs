/*
 * Builds a two-object map from JSON through MapGenerator and checks what each hazard makes of its
 * path data. The saw blade takes a list of points as its route, and the road killer takes a spline
 * as the shape of its trigger edge.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;
using Rickety.Engine.Storage;
using Rickety.Hazards;
using Rickety.Hazards.Blades;
using Rickety.Level;
using Rickety.Tests.Support;
using static Rickety.Tests.Level.MapJson;

namespace Rickety.Tests.Hazards.Blades;

/// <summary>The hazards as a level map places them, from the shipped templates.</summary>
public sealed class PlacedHazardTests
{
    [Fact]
    public void A_placed_blade_runs_its_path_and_a_placed_road_killer_keeps_its_trigger_edge()
    {
        var spline = new Spline { isOpenEnded = true };
        spline.AddPoint(new Vector3(0, 0, 0));
        spline.AddPoint(new Vector3(8, 1, 0));
        // The spline's JSON travels as a string inside the map's JSON, so its quotes must be
        // escaped. The blade's path below is written already escaped.
        var road = JsonUtility.ToJson(spline).Replace("\"", "\\\"", StringComparison.Ordinal);
        var path = "[{\\\"x\\\":1,\\\"y\\\":3},{\\\"x\\\":5,\\\"y\\\":3}]";
        GameObject? root = null;
        using var fx = new GameFixture(() => root = MapGenerator.Generator(Map(0, 20, Entry("SawBlade", path, x: 1, y: 3), Entry("RoadKiller", road, x: 20))));
        // The map's children stand in the order of its entries: blade first, road killer second.
        var blade = root!.transform.GetChild(0).GetComponent<SawBlade>()!;
        var killer = root.transform.GetChild(1);

        Assert.True(fx.RunUntil(() => blade.tarPos == new Vector2(1, 3), 60 * 5)); // reached the second point and turned back
        var edge = killer.GetComponent<EdgeCollider2D>()!;
        Assert.True(edge.isTrigger);
        // Edge points are local to the killer: it is placed at x 20, yet the edge starts at (0,
        // 0), not (20, 0).
        Assert.Equal([new Vector2(0, 0), new Vector2(8, 1)], edge.points);
        // The edge must be the killer's sole collider.
        Assert.Single(killer.GetComponents<Collider2D>());
        Assert.Equal("Road", Layers.LayerToName(killer.gameObject.layer));
        Assert.NotNull(killer.GetComponent<RoadKiller>());
    }
}
