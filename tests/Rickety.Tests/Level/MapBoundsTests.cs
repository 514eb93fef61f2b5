/*
 * Checks that a map breaking one of the MapLimits is refused as a whole before anything is placed,
 * with a log line that names the entry and the number. The helpers write component texts of a
 * chosen size or reach, PastTheLimits pairs each bad entry with its expected reason, and one test
 * builds them all between two good entries. The other tests call MapBounds.Refusal directly, where
 * null means that the map is accepted.
 */
using System.Numerics;
using Rickety.Content.Levels;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Splines;
using Rickety.Engine.Storage;
using Rickety.Level;
using static Rickety.Tests.Level.MapJson;

namespace Rickety.Tests.Level;

/// <summary>A map past the limits is refused whole with one line saying why; the shipped maps keep well inside them.</summary>
public class MapBoundsTests
{
    /// <summary>
    /// Component text is JSON held inside a JSON string, so its quotes need a backslash. Only
    /// quotes are handled, which is enough for text without backslashes of its own.
    /// </summary>
    private static string Escaped(string json) => json.Replace("\"", "\\\"", StringComparison.Ordinal);

    private static string Road(params Vector2[] points)
    {
        var spline = new Spline { isOpenEnded = true };
        foreach (var p in points)
            spline.AddPoint(new Vector3(p, 0), new Vector3(-1, 0, 0), new Vector3(1, 0, 0), ShapeTangentMode.Continuous);
        return Escaped(JsonUtility.ToJson(spline));
    }

    /// <summary>
    /// The points are one unit apart and their heights stay between -1 and 1, so 2001 of them break
    /// the count limit and no other.
    /// </summary>
    private static string LongRoad(int points) => Road(Enumerable.Range(0, points).Select(i => new Vector2(i, MathF.Sin(i))).ToArray());

    /// <summary>
    /// One placement more than the pieces is written, because the count of parts leaves one out:
    /// Bridge(5_000) writes 5001 placements and is reported as 5000 parts.
    /// </summary>
    private static string Bridge(int pieces) => Escaped(JsonHelper.arrayToJson(Enumerable.Range(0, pieces + 1).Select(i => Placement(i, 0)).ToArray()));

    /// <summary>
    /// The switch's placement follows the "|" and is not counted, so the message names just the
    /// number of fans.
    /// </summary>
    private static string Fans(int fans)
        => Escaped(JsonHelper.arrayToJson(Enumerable.Range(0, fans).Select(i => new FanStruct(Placement(i, 1), 10, false)).ToArray()) + "|" + JsonUtility.ToJson(Placement(-3, 0)));

    private static string SawPath(int points) => Escaped(JsonHelper.arrayToJson(Enumerable.Range(0, points).Select(i => new Vector2(i, 0)).ToArray()));

    /// <summary>
    /// Each row holds a label, the bad entry and the start of the reason. Distances are measured
    /// after scaling: a road point at 1,500 with scale 15 lies 1,500 * 15 = 22,500 out. The road
    /// cut too fine stays within reach but runs to and fro over four stretches of 19,000, some
    /// 76,000 units in all, so its length and not its reach breaks the limit.
    /// </summary>
    public static TheoryData<string, MapObjectStruct, string> PastTheLimits => new()
    {
        { "a scale read from 1e39", Entry("Start", scale: float.PositiveInfinity), "map entry 1 (Start): its scale or rotation is not a finite number" },
        { "a huge scale", Entry("Start", scale: 500), "map entry 1 (Start): scale 500 is more than 20" },
        { "a scale of nothing", Entry("Spring", "100", scale: 0), "map entry 1 (Spring): scale 0 is less than 0.01" }, // flattened colliders threw while the level was built
        { "an entry far out", Entry("Start", x: 1e5f), "map entry 1 (Start): it lies 100000 units out" },
        { "a road ending far out", Entry("RoadDefault", Road(new(0, 0), new(1e5f, 0))), "map entry 1 (RoadDefault): road point 1: it lies 100000 units out" },
        { "a road scaled far out", Entry("RoadDefault", Road(new(0, 0), new(1_500, 0)), scale: 15), "map entry 1 (RoadDefault): road point 1: it lies 22500 units out" },
        { "a road of too many points", Entry("RoadDefault", LongRoad(MapLimits.MaxRoadPoints + 1)), "map entry 1 (RoadDefault): 2001 road points, more than 2000" },
        { "a road cut too fine", Entry("RoadDefault", Road(new(0, 0), new(19_000, 0), new(0, 1), new(19_000, 2), new(0, 3))), "map entry 1 (RoadDefault): the roads are cut into more than 60000 points" },
        { "5,000 bridge pieces", Entry("BridgeAction", Bridge(5_000)), "map entry 1 (BridgeAction): 5000 parts, more than 64" },
        { "a bridge piece far out", Entry("BridgeAction", Escaped(JsonHelper.arrayToJson([Placement(3e4f, 0), Placement(0, 0)]))), "map entry 1 (BridgeAction): part 0: it lies 30000 units out" },
        { "a hundred fans", Entry("Fan", Fans(100)), "map entry 1 (Fan): 100 fans, more than 64" },
        { "a long saw path", Entry("SawBlade", SawPath(300)), "map entry 1 (SawBlade): 300 path points, more than 256" },
        { "a spring of 1e39", Entry("Spring", "1e39"), "map entry 1 (Spring): strength Infinity is not a finite number" },
        { "an endless gravity scale", Entry("Start", gravityScale: float.NegativeInfinity), "map entry 1 (Start): gravity scale -Infinity is not a finite number" },
    };

    [Theory]
    [MemberData(nameof(PastTheLimits))]
    public void A_map_past_a_limit_builds_nothing_and_says_why_in_one_line(string why, MapObjectStruct entry, string reason)
    {
        var (fx, root) = Build(Map(0, 20, Entry("Start"), entry, Entry("End", x: 30)));
        using (fx)
        {
            // The row's label is the failure message, so a failing run names the case.
            Assert.True(root is null, why);
            Assert.Empty(EngineObject.FindObjectsOfType<MapObject>());
            // Assert.Single fails on two lines as well as on none, and returns the one it found.
            var complaint = Assert.Single(fx.Log, l => l.Level is LogLevel.Warning or LogLevel.Error);
            Assert.StartsWith("Level map refused (" + reason, complaint.Text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_map_too_many_entries_long_is_refused()
    {
        // Entries 0 to 1000 make 1001, one past the limit. Refusal returns the bare reason,
        // without the "Level map refused (" that the log line puts before it.
        var entries = Enumerable.Range(0, MapLimits.MaxEntries + 1).Select(i => Entry("Start", x: i)).ToArray();
        Assert.Equal("1001 entries, more than 1000", MapBounds.Refusal(JsonUtility.FromJson<MapStruct>(Map(0, 20, entries))));
    }

    [Fact]
    public void Every_shipped_map_keeps_to_the_limits()
    {
        // A map without entries is built just to have a fixture running while the shipped maps are
        // read.
        var (fx, _) = Build(Map(0, 20));
        using (fx)
        {
            // Levels are read from 0 upward until Read returns null, so the loop needs no count of
            // the levels.
            for (var level = 0; LevelMaps.Read(level) is { } text; level++)
                Assert.Null(MapBounds.Refusal(LevelMaps.Parse(text)));
        }
    }
}
