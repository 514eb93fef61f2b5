using System.Numerics;
using Rickety.Content.MapObjects;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Splines;
using Rickety.Engine.Storage;
using Rickety.Level;

namespace Rickety.Content.Menus.Map;

/// <summary>
/// A level's course drawn small from its map: the roads as lines (traps red, iron roads in their colour), the
/// start and finish flags, and each contraption as a simple shape in its family's colour. Heights are stretched
/// a little so a flat-looking course still shows its hills. Built once per map text and kept.
/// </summary>
public static class CoursePreviewArt
{
    /// <summary>The picture's width over its height.</summary>
    public const float Aspect = 2.8f;

    private const float Margin = 0.07f;
    private const float MostStretch = 5;

    private static readonly Color Sky = Color.Hex("#CDEBF7");
    private static readonly Color Road = Color.Hex("#8A6A4A");
    private static readonly Color Soil = Color.Hex("#9BD37A");
    private static readonly Dictionary<string, Sprite?> Built = [];
    private static readonly Lock Guard = new();

    /// <summary>The preview of the map <paramref name="levelData"/>, or null for a text that holds no road.</summary>
    public static Sprite? For(string levelData)
    {
        lock (Guard)
        {
            if (!Built.TryGetValue(levelData, out var sprite))
                Built[levelData] = sprite = Build(levelData);
            return sprite;
        }
    }

    private static Sprite? Build(string levelData)
    {
        var map = Read<MapStruct>(levelData);
        var entries = map?.mapObjectStructs ?? [];
        var roads = entries.Where(e => IsRoad(e.type)).Select(e => (e.type, Points: RoadPoints(e, map!.mapTransform))).Where(r => r.Points.Length > 1).ToList();
        if (roads.Count == 0)
            return null;
        var things = entries.Where(e => !IsRoad(e.type) && !e.type.StartsWith("Background", StringComparison.Ordinal))
            .Select(e => (e.type, At: Place(map!.mapTransform, e.mapTransform.position))).ToList();
        var all = roads.SelectMany(r => r.Points).Concat(things.Select(t => t.At)).ToList();
        var min = new Vector2(all.Min(p => p.X), all.Min(p => p.Y));
        var max = new Vector2(all.Max(p => p.X), all.Max(p => p.Y));
        var scaleX = (Aspect - 2 * Margin) / MathF.Max(1, max.X - min.X);
        var scaleY = MathF.Min(scaleX * MostStretch, (1 - 4 * Margin) / MathF.Max(0.01f, max.Y - min.Y));
        var middle = (min + max) / 2;
        Vector2 Fit(Vector2 p) => new((p.X - middle.X) * scaleX, (p.Y - middle.Y) * scaleY - Margin / 2);

        var b = new SpriteBuilder("CoursePreview").RoundedRect(Vector2.Zero, new Vector2(Aspect, 1), 0.08f, Sky);
        var fittedRoads = roads.Select(r => (r.type, Points: r.Points.Select(Fit).ToArray())).ToList();
        foreach (var (_, points) in fittedRoads)
            Ground(b, points);
        foreach (var (type, fitted) in fittedRoads)
        {
            b.Polyline(fitted, 0.075f, MapArt.Ink).Polyline(fitted, 0.045f, RoadColour(type));
        }
        foreach (var (type, at) in things)
            Shape(b, type, Fit(at));
        return b.Build();
    }

    /// <summary>The soil under a road down to the picture's foot, one strip a segment, so pits between roads stay open.</summary>
    private static void Ground(SpriteBuilder b, Vector2[] road)
    {
        const float foot = -0.5f + Margin / 2;
        for (var i = 1; i < road.Length; i++)
        {
            var (from, to) = (road[i - 1], road[i]);
            if (MathF.Abs(to.X - from.X) > 1e-4f)
                b.Polygon(Soil, new Vector2(from.X, foot), new Vector2(to.X, foot), to, from);
        }
    }

    private static bool IsRoad(string type) => type.StartsWith("Road", StringComparison.Ordinal);

    private static Color RoadColour(string type) => type switch
    {
        nameof(MapObjectType.RoadKiller) => MapArt.Red,
        nameof(MapObjectType.RoadIronRed) => Color.Hex("#C0504D"),
        nameof(MapObjectType.RoadIronBlue) => MapArt.Blue,
        _ => Road,
    };

    /// <summary>The road's control points placed as the generator places the road (its own pose under the map's).</summary>
    private static Vector2[] RoadPoints(MapObjectStruct entry, MapObjectTrans root)
    {
        if (Read<Spline>(JsonHelper.FixJson(entry.component)) is not { } spline)
            return [];
        var pose = entry.mapTransform;
        return [.. Enumerable.Range(0, spline.GetPointCount())
            .Select(i => Place(root, pose.position + Vector3.Transform(spline.GetPosition(i) * pose.scale, pose.rotation)))];
    }

    /// <summary>The record in <paramref name="json"/>, or null for text that is not one: the map screen draws what it can.</summary>
    private static T? Read<T>(string json) where T : class
    {
        try
        {
            return JsonUtility.FromJson<T>(json);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static Vector2 Place(MapObjectTrans root, Vector3 local)
    {
        var p = root.position + Vector3.Transform(local * root.scale, root.rotation);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>One contraption as a small shape: round for what spins or lives, square for what stands, a flag for the gates.</summary>
    private static void Shape(SpriteBuilder b, string type, Vector2 at)
    {
        const float r = 0.055f;
        switch (Family(type))
        {
            case "Start" or "End":
                b.Rect(at + new Vector2(0, 0.13f), new Vector2(0.022f, 0.26f), MapArt.Ink);
                b.Rect(at + new Vector2(0.05f, 0.22f), new Vector2(0.09f, 0.07f), type == "End" ? MapArt.White : MapArt.Green);
                if (type == "End")
                    b.Rect(at + new Vector2(0.028f, 0.238f), new Vector2(0.034f, 0.034f), MapArt.Ink).Rect(at + new Vector2(0.072f, 0.202f), new Vector2(0.034f, 0.034f), MapArt.Ink);
                break;
            case "SawBlade":
                b.Circle(at, r * 1.3f, MapArt.Ink, 16).Circle(at, r, MapArt.Metal, 16);
                break;
            case "Boom":
                b.Circle(at, r * 1.2f, MapArt.Tyre, 16).Circle(at + new Vector2(0.02f, 0.05f), r * 0.4f, MapArt.Red, 10);
                break;
            case "Fire":
                b.Polygon(MapArt.Orange, at + new Vector2(-r, -r), at + new Vector2(r, -r), at + new Vector2(0, r * 1.8f));
                break;
            case "Next":
                b.Polygon(MapArt.Green, at + new Vector2(-r, -r), at + new Vector2(r * 1.4f, 0), at + new Vector2(-r, r));
                break;
            case "Cat" or "Chicken" or "Bird":
                b.Circle(at, r * 1.15f, MapArt.Ink, 14).Circle(at, r * 0.85f, MapArt.Yellow, 14);
                break;
            case "Bridge" or "BridgeAction":
                b.Rect(at, new Vector2(0.26f, 0.04f), MapIcons.Wood);
                break;
            default:
                b.Rect(at, new Vector2(r * 2.3f, r * 2.3f), MapArt.Ink).Rect(at, new Vector2(r * 1.7f, r * 1.7f), Colour(Family(type)));
                break;
        }
    }

    /// <summary>A kind's family: its name without the number of its variant (Box3, Car1, Cat2…), the boosters as one.</summary>
    private static string Family(string type) => type.EndsWith("Next", StringComparison.Ordinal) ? "Next" : type.TrimEnd("0123456789".ToCharArray());

    private static Color Colour(string family) => family switch
    {
        "Box" => MapIcons.WoodLight,
        "Car" => MapArt.Red,
        "Water" => MapArt.Blue,
        "Fan" => MapArt.Teal,
        "Spring" => MapArt.Green,
        "RoboKiller" => MapArt.Purple,
        _ => MapArt.Orange,
    };
}
