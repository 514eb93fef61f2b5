using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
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

    /// <summary>A row of scenery every <paramref name="spacing"/> units from one x to another, at one height.</summary>
    public CourseBuilder Scenery(MapObjectType type, float fromX, float toX, float y, float spacing = 34f)
    {
        for (var x = fromX; x <= toX; x += spacing)
            Place(type, x, y);
        return this;
    }

    /// <summary>The map as indented level map JSON (the component texts stay one-line JSON strings).</summary>
    public string ToJson()
    {
        var map = new MapStruct(new MapObjectTrans(), [.. _entries], level, time);
        var options = new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        return JsonNode.Parse(JsonUtility.ToJson(map))!.ToJsonString(options).ReplaceLineEndings("\n") + "\n";
    }

    private static Vector2 Round(Vector2 v) => new(Round(v.X), Round(v.Y));

    // Three decimals keep the files short; no "-0" either.
    private static float Round(float v) => MathF.Round(v, 3) is var r && r == 0 ? 0 : r;
}
