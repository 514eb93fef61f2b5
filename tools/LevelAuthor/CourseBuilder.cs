using System.Globalization;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Rickety.Data;
using Rickety.Engine.Splines;
using Rickety.Engine.Storage;
using Rickety.Level;

namespace Rickety.LevelAuthor;

/// <summary>Collects the entries of one level map and writes them as the level map JSON the game reads.</summary>
public sealed class CourseBuilder(int level, int time)
{
    private readonly List<MapObjectStruct> _entries = new();

    public int Level => level;

    /// <summary>A road through the profile's points: smooth (Catmull-Rom tangents), open at both ends.</summary>
    public CourseBuilder Road(MapObjectType type, RoadProfile profile)
    {
        var points = profile.Points;
        var spline = new Spline { isOpenEnded = true };
        for (var i = 0; i < points.Count; i++)
        {
            var before = points[Math.Max(0, i - 1)];
            var after = points[Math.Min(points.Count - 1, i + 1)];
            var span = i == 0 || i == points.Count - 1 ? 3f : 6f;
            var tangent = Round((after - before) / span);
            var p = Round(points[i]);
            spline.AddPoint(new Vector3(p, 0), new Vector3(Round(-tangent), 0), new Vector3(tangent, 0), ShapeTangentMode.Continuous);
        }
        _entries.Add(new MapObjectStruct { type = type.ToString(), component = JsonUtility.ToJson(spline), mapTransform = new MapObjectTrans() });
        return this;
    }

    /// <summary>An object at a point under the map root, its own size, upright.</summary>
    public CourseBuilder Place(MapObjectType type, float x, float y, bool useGravity = false)
    {
        _entries.Add(new MapObjectStruct
        {
            type = type.ToString(),
            mapTransform = new MapObjectTrans { position = new Vector3(Round(new Vector2(x, y)), 0) },
            useGravity = useGravity,
        });
        return this;
    }

    /// <summary>An object placed with a component text (the level data of its kind), turned by degrees about z.</summary>
    public CourseBuilder Place(MapObjectType type, float x, float y, string component, float degrees = 0)
    {
        _entries.Add(new MapObjectStruct
        {
            type = type.ToString(),
            component = component,
            mapTransform = At(x, y, degrees),
        });
        return this;
    }

    /// <summary>A saw blade placed at the first point of its path that travels round every point in turn.</summary>
    public CourseBuilder SawBlade(params Vector2[] path)
        => Place(MapObjectType.SawBlade, path[0].X, path[0].Y, JsonHelper.arrayToJson(path.Select(Round).ToArray()));

    /// <summary>
    /// A platform group at (x, y): platforms hanging at offsets from it (each its hooks' point; the deck hangs
    /// below) and the switch at its offset, which lets every platform drop.
    /// </summary>
    public CourseBuilder HangingPlatforms(float x, float y, Vector2 switchAt, params Vector2[] platforms)
    {
        var placements = platforms.Select(p => At(p.X, p.Y)).Append(At(switchAt.X, switchAt.Y)).ToArray();
        return Place(MapObjectType.BridgeAction, x, y, JsonHelper.arrayToJson(placements));
    }

    /// <summary>
    /// A fan row at (x, y): fans at offsets from it, each blowing along its own up axis turned by degrees,
    /// pushing with its strength and hidden (switched off) until the switch at its offset is pressed, if so asked.
    /// </summary>
    public CourseBuilder Fans(float x, float y, Vector2 switchAt, params (Vector2 At, float Degrees, float Strength, bool Hidden)[] fans)
    {
        var entries = fans.Select(f => new FanStruct(At(f.At.X, f.At.Y, f.Degrees), f.Strength, f.Hidden)).ToArray();
        var component = JsonHelper.arrayToJson(entries) + "|" + JsonUtility.ToJson(At(switchAt.X, switchAt.Y));
        return Place(MapObjectType.Fan, x, y, component);
    }

    /// <summary>A spring pad that throws the vehicle straight up with the given strength.</summary>
    public CourseBuilder Spring(float x, float y, float strength)
        => Place(MapObjectType.Spring, x, y, Number(strength));

    /// <summary>A booster (one chevron or a long run) pushing along its right axis, turned by degrees to follow the road.</summary>
    public CourseBuilder Booster(MapObjectType type, float x, float y, float strength, float degrees = 0)
        => Place(type, x, y, Number(strength), degrees);

    /// <summary>A bird perched at (x, y) that flies off to the left or the right when disturbed.</summary>
    public CourseBuilder Bird(float x, float y, bool flyLeft) => Place(MapObjectType.Bird, x, y, flyLeft ? "true" : "false");

    /// <summary>A row of scenery every <paramref name="spacing"/> units from one x to another, at one height.</summary>
    public CourseBuilder Scenery(MapObjectType type, float fromX, float toX, float y, float spacing = 34f)
    {
        for (var x = fromX; x <= toX; x += spacing)
            Place(type, x, y);
        return this;
    }

    /// <summary>Clouds high up and three rows of scenery from far to near, the near rows staggered.</summary>
    public CourseBuilder Sky(float fromX, float toX, float groundY, MapObjectType far, MapObjectType middle, MapObjectType near)
    {
        Scenery(MapObjectType.Background3, fromX, toX, groundY + 2, 36);
        Scenery(far, fromX, toX, groundY);
        Scenery(middle, fromX + 12, toX, groundY + 0.8f);
        return Scenery(near, fromX + 20, toX, groundY + 1.6f);
    }

    /// <summary>The start gate at x = 0 on the ground and the finish gate where given.</summary>
    public CourseBuilder Gates(float endX, float endY)
    {
        Place(MapObjectType.Start, 0, 0);
        return Place(MapObjectType.End, endX, endY);
    }

    /// <summary>The last road, of the given kind: the finish gate where the profile ends so far, then the run-out past it.</summary>
    public CourseBuilder Finish(RoadProfile road, MapObjectType type = MapObjectType.RoadDefault)
    {
        var finish = road.End;
        Road(type, road.RunOut());
        return Gates(finish.X, finish.Y);
    }

    /// <summary>The map as indented level map JSON (the component texts stay one-line JSON strings).</summary>
    public string ToJson()
    {
        var map = new MapStruct(new MapObjectTrans(), [.. _entries], level, time);
        var options = new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        return JsonNode.Parse(JsonUtility.ToJson(map))!.ToJsonString(options).ReplaceLineEndings("\n") + "\n";
    }

    private static MapObjectTrans At(float x, float y, float degrees = 0) => new()
    {
        position = new Vector3(Round(new Vector2(x, y)), 0),
        rotation = degrees == 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180),
    };

    private static string Number(float value) => Round(value).ToString(CultureInfo.InvariantCulture);

    private static Vector2 Round(Vector2 v) => new(Round(v.X), Round(v.Y));

    // Three decimals keep the files short; no "-0" either.
    private static float Round(float v) => MathF.Round(v, 3) is var r && r == 0 ? 0 : r;
}
