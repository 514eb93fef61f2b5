/*
 * Generates random map texts with CsCheck and checks that the generator either builds a level
 * within MapLimits or refuses it with a single error. Small generators for numbers, points and
 * placements feed the component texts, which are paired with a kind in Kinds, wrapped into entries
 * by AnEntry and turned into a whole map by AMapText. The test builds each text in a fixture of
 * its own and counts what is left in the scene.
 */
using System.Globalization;
using System.Numerics;
using CsCheck;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;
using Rickety.Engine.Storage;
using Rickety.Level;
using static Rickety.Tests.Level.MapJson;

namespace Rickety.Tests.Level;

/// <summary>
/// Whatever a map text holds, the generator builds a level or refuses it with one clear line, and what it
/// builds is bounded by the map limits: the objects placed and the points its roads are cut into.
/// </summary>
public class MapGeneratorPropertyTests
{
    /// <summary>Mostly numbers a level would use, now and then one far past any limit or no number at all.</summary>
    private static readonly Gen<float> Number = Gen.Frequency(
        (8, Gen.Float[-40f, 40f]),
        (1, Gen.Float[-3e4f, 3e4f]),
        (1, Gen.OneOf(Gen.Const(float.PositiveInfinity), Gen.Const(float.NaN), Gen.Const(1e5f), Gen.Const(-1e6f), Gen.Const(float.MaxValue))));

    /// <summary>
    /// Static fields are set in the order they are written, so a generator must stand below the
    /// ones it is made from. Placed above Number, this one would read it before it is set.
    /// </summary>
    private static readonly Gen<Vector2> Point = Gen.Select(Number, Number, (x, y) => new Vector2(x, y));

    /// <summary>
    /// The scale is 1 six times in seven. Otherwise it comes from Number and may be zero, negative,
    /// huge or not a number.
    /// </summary>
    private static readonly Gen<MapObjectTrans> Placing = Gen.Select(Point, Gen.Frequency((6, Gen.Const(1f)), (1, Number)), Gen.Float[-180f, 180f],
        (p, scale, degrees) => Placement(p.X, p.Y, scale, degrees));

    /// <summary>A count, now and then well past the limit of its kind.</summary>
    private static Gen<int> Count(int limit) => Gen.Frequency((6, Gen.Int[0, 8]), (1, Gen.Int[0, limit * 2]));

    private static string Escaped(string json) => json.Replace("\"", "\\\"", StringComparison.Ordinal);

    /// <summary>
    /// The length is drawn first and then an array of just that length. Most roads have 0 to 8
    /// points, and one draw in seven goes up to twice the limit of 2000, so both sides of it are
    /// met.
    /// </summary>
    private static readonly Gen<string> RoadText = Count(MapLimits.MaxRoadPoints).SelectMany(n => Point.Array[n]).Select(points =>
    {
        var spline = new Spline { isOpenEnded = true };
        foreach (var p in points)
            spline.AddPoint(new Vector3(p, 0), new Vector3(-2, 1, 0), new Vector3(2, -1, 0), ShapeTangentMode.Continuous);
        return Escaped(JsonUtility.ToJson(spline));
    });

    private static readonly Gen<string> BridgeText = Count(MapLimits.MaxGroupParts).SelectMany(n => Placing.Array[n]).Select(p => Escaped(JsonHelper.arrayToJson(p)));

    /// <summary>
    /// The lever's placement is drawn apart from the fans and follows the "|", so it is present
    /// even when the array is empty.
    /// </summary>
    private static readonly Gen<string> FanText = Gen.Select(Count(MapLimits.MaxGroupParts).SelectMany(n => Gen.Select(Placing, Number, (p, s) => new FanStruct(p, s, false)).Array[n]), Placing,
        (fans, lever) => Escaped(JsonHelper.arrayToJson(fans) + "|" + JsonUtility.ToJson(lever)));

    private static readonly Gen<string> PathText = Count(MapLimits.MaxPathPoints).SelectMany(n => Point.Array[n]).Select(p => Escaped(JsonHelper.arrayToJson(p)));

    /// <summary>
    /// Most kinds get text of the form they expect, though its numbers may be wild. "maybe" is
    /// unreadable for a bird, and Wheelbarrow has no template, so skipped entries are covered too.
    /// The invariant culture keeps a decimal comma out of the spring's number.
    /// </summary>
    private static readonly (string Type, Gen<string> Component)[] Kinds =
    [
        ("Start", Gen.Const("")), ("End", Gen.Const("")), ("RoadDefault", RoadText), ("RoadKiller", RoadText), ("BridgeAction", BridgeText),
        ("Fan", FanText), ("SawBlade", PathText), ("Spring", Number.Select(n => n.ToString(CultureInfo.InvariantCulture))),
        ("Bird", Gen.OneOf("true", "maybe")), ("Wheelbarrow", Gen.String),
    ];

    /// <summary>
    /// One number drives both gravity settings. NaN is not greater than 0, so it turns useGravity
    /// off while still reaching gravityScale.
    /// </summary>
    private static readonly Gen<MapObjectStruct> AnEntry = Gen.Int[0, Kinds.Length - 1].Select(i => Kinds[i]).SelectMany(kind => Gen.Select(kind.Component, Placing, Number, (component, placing, gravity) => new MapObjectStruct
        {
            type = kind.Type,
            component = component,
            mapTransform = placing,
            useGravity = gravity > 0,
            gravityScale = gravity,
        }));

    /// <summary>
    /// Nine texts in ten are well-formed maps with up to ten entries, and the tenth is any string,
    /// which tries the reading of the text itself.
    /// </summary>
    private static readonly Gen<string> AMapText = Gen.Frequency(
        (9, Gen.Select(Placing, AnEntry.Array[0, 10], (root, entries) => JsonUtility.ToJson(new MapStruct(root, entries, 0, 20)))),
        (1, Gen.String));

    [Fact]
    public void Any_map_text_builds_a_bounded_level_or_is_refused_in_one_line()
    {
        // The samples run on one thread because FindObjectsOfType is a static search that takes no
        // fixture, so levels built side by side could be counted together.
        AMapText.Sample(text =>
        {
            var (fx, root) = Build(text);
            using (fx)
            {
                // Only errors are gathered. A skipped entry may leave a warning in a level that is
                // built, but an error there fails the test.
                var complaints = fx.Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToArray();
                if (root is null)
                {
                    // Without a root there must be exactly one error, in one of the two known
                    // forms, and no map object left behind.
                    var complaint = Assert.Single(complaints);
                    Assert.Matches("^Level map (refused|could not be read) \\(", complaint);
                    Assert.Empty(EngineObject.FindObjectsOfType<MapObject>());
                    return;
                }
                Assert.Empty(complaints);
                var placed = EngineObject.FindObjectsOfType<MapObject>().Count;
                Assert.InRange(placed, 0, MapLimits.MaxEntries);
                // The points of all edge colliders are added up, since the limit of 60000 holds
                // for the roads of a map together and not for each road.
                var roadPoints = EngineObject.FindObjectsOfType<EdgeCollider2D>().Sum(e => e.pointCount);
                Assert.InRange(roadPoints, 0, MapLimits.MaxRoadVertices);
                // Every game object has a Transform, so this counts all objects, children
                // included. With limits of 1000 entries and 64 parts the bound is 64,000 + 40,960
                // = 104,960.
                var parts = EngineObject.FindObjectsOfType<Transform>().Count;
                Assert.InRange(parts, 0, MapLimits.MaxEntries * 64 + MapLimits.MaxGroupParts * 64 * 10);
            }
        }, iter: 150, threads: 1);
    }
}
