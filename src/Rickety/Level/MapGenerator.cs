using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;
using Rickety.Engine.Storage;
using Rickety.Hazards;
using Rickety.Hazards.Blades;
using Rickety.Hazards.Bridges;
using Rickety.Hazards.Creatures;
using Rickety.Hazards.Forces;

namespace Rickety.Level;

/// <summary>
/// Sits on the root of a built map and builds maps from level map JSON: one copy of the kind's template
/// per entry, configured from the entry's parameters and placed under the root. A bad entry is skipped
/// (or keeps its template's values) with one log line naming it, so a broken level never stops a play.
/// </summary>
public class MapGenerator : Component
{
    /// <summary>Templates live under this resource folder, one per kind name.</summary>
    public const string TemplateFolder = "MapObject/";

    public AllManage? allManage;
    public Vector2 spawnPos;
    public int level;
    public int time;

    /// <summary>Builds the map of a level map JSON text and returns its root, or null when the text is no map at all or is past <see cref="MapLimits"/>.</summary>
    public static GameObject? Generator(string levelData)
    {
        MapStruct map;
        try
        {
            map = JsonUtility.FromJson<MapStruct>(levelData ?? "");
        }
        catch (Exception e) when (IsBadText(e))
        {
            Debug.LogError($"Level map could not be read ({e.Message}); no map is built.");
            return null;
        }

        if (MapBounds.Refusal(map) is { } refusal)
        {
            Debug.LogError($"Level map refused ({refusal}); no map is built.");
            return null;
        }

        var root = new GameObject("Map");
        var generator = root.AddComponent<MapGenerator>();
        var placement = map.mapTransform ?? new MapObjectTrans();
        root.transform.SetPositionAndRotation(placement.position, placement.rotation);
        root.transform.localScale = placement.scale;
        generator.spawnPos = SpawnPointOf(map.level);

        var entries = map.mapObjectStructs ?? [];
        var placed = 0;
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i] is { } entry && Place(entry, i, root.transform))
                placed++;
        }
        // One line a map: the entries themselves are in the level's JSON, and logging each filled the log.
        Debug.Log(string.Create(CultureInfo.InvariantCulture, $"Map of level {map.level} built: {placed} of {entries.Length} entries placed."));

        RoadCliffs.Close(root);
        generator.level = map.level;
        generator.time = map.time;
        root.name = "Map" + map.level.ToString(CultureInfo.InvariantCulture);
        return root;
    }

    /// <summary>Destroys the placed map objects, leaving the root.</summary>
    public void ResetMap()
    {
        foreach (var child in transform.Children.ToArray())
            Destroy(child.gameObject);
    }

    /// <summary>Destroys the whole map.</summary>
    public void LoadMap() => Destroy(gameObject);

    public void FindAllManage() => allManage = FindObjectOfType<AllManage>();

    private static Vector2 SpawnPointOf(int level)
    {
        var catalogue = Resources.Load<LevelManifest>(LevelManifest.ResourcePath);
        var gameLevel = catalogue?.GetGameLevel(level);
        if (gameLevel is not null)
            return gameLevel.GetSpawnPos();
        Debug.LogError($"Level map names level {level}, which is no level of the catalogue; its spawn point stays at (0, 0).");
        return Vector2.Zero;
    }

    /// <summary>Places one map entry under the root; false when it is skipped.</summary>
    private static bool Place(MapObjectStruct entry, int index, Transform root)
    {
        var type = entry.type ?? "";
        var template = Resources.Load<GameObject>(TemplateFolder + type);
        if (template == null)
        {
            Debug.LogWarning($"Map entry {index} ({type}): there is no template \"{TemplateFolder}{type}\"; the entry is skipped.");
            return false;
        }
        var copy = Instantiate(template);
        var mapObject = copy.GetComponent<MapObject>();
        if (mapObject != null)
        {
            mapObject.gravityScale = entry.gravityScale;
            mapObject.useGravity = entry.useGravity;
        }
        try
        {
            Configure(copy, type, entry.component ?? "", index);
        }
        catch (Exception e) when (IsBadText(e))
        {
            Debug.LogWarning($"Map entry {index} ({type}): its component text could not be read ({e.Message}); the entry is skipped.");
            copy.SetActive(false);
            Destroy(copy);
            return false;
        }
        copy.transform.SetParent(root, false);
        MapObjectTrans.Apply(copy.transform, entry.mapTransform ?? new MapObjectTrans());
        if (entry.useGravity)
        {
            var body = copy.GetComponent<Rigidbody2D>() ?? copy.AddComponent<Rigidbody2D>();
            body.gravityScale = entry.gravityScale;
        }
        return true;
    }

    private static void Configure(GameObject copy, string type, string component, int index)
    {
        switch (type)
        {
            case nameof(MapObjectType.SawBlade):
                if (copy.GetComponent<SawBlade>() is { } blade)
                    blade.listMove = JsonHelper.jsonToArray<Vector2>(JsonHelper.FixJson(component));
                break;
            case nameof(MapObjectType.RoadDefault) or nameof(MapObjectType.RoadIronRed) or nameof(MapObjectType.RoadIronBlue) or nameof(MapObjectType.RoadKiller):
                if (copy.GetComponent<SpriteShapeController>() is { } shape)
                    SetRoad(shape, JsonUtility.FromJson<Spline>(JsonHelper.FixJson(component)));
                break;
            case nameof(MapObjectType.BridgeAction):
                if (copy.GetComponent<BridgeActionGroup>() is { } bridge)
                    PlaceBridge(bridge, JsonHelper.jsonToArray<MapObjectTrans>(JsonHelper.FixJson(component)), index);
                break;
            case nameof(MapObjectType.Bird):
                if (copy.GetComponent<Bird>() is { } bird && ReadText(component, type, index) is { } direction)
                    bird.isFlyLeft = bool.TryParse(direction, out var left) ? left : throw new FormatException($"\"{direction}\" is not true or false");
                break;
            case nameof(MapObjectType.Spring):
                if (copy.GetComponent<Spring>() is { } spring && ReadText(component, type, index) is { } strength)
                    spring.strong = ReadNumber(strength);
                break;
            case nameof(MapObjectType.SingleNext) or nameof(MapObjectType.MultiNext):
                if (component.Length > 0 && copy.GetComponent<Next>() is { } next)
                    next.strong = ReadNumber(component);
                break;
            case nameof(MapObjectType.Fan):
                if (copy.GetComponent<FanGroup>() is { } fans)
                    PlaceFans(fans, JsonHelper.FixJson(component));
                break;
        }
    }

    /// <summary>The level editor always saves a number or a flag here; an empty text keeps the template's value.</summary>
    private static string? ReadText(string component, string type, int index)
    {
        if (component.Trim().Length > 0)
            return component;
        Debug.LogWarning($"Map entry {index} ({type}): its component text is empty; the template's value is kept.");
        return null;
    }

    private static float ReadNumber(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static void SetRoad(SpriteShapeController shape, Spline spline)
    {
        // Edge heights only thicken the drawn strip; every road is drawn at the same height.
        for (var i = 0; i < spline.GetPointCount(); i++)
            spline.SetHeight(i, 1);
        shape.spline = spline;
        if (!(shape.autoUpdateCollider && shape.isActiveAndEnabled))
            shape.BakeCollider();
    }

    private static void PlaceBridge(BridgeActionGroup bridge, MapObjectTrans[] placements, int index)
    {
        if (placements.Length == 0)
        {
            Debug.LogWarning($"Map entry {index} (BridgeAction): no placements; the platform and the switch keep the template's places.");
            return;
        }
        var content = bridge.content;
        if (content != null && content.childCount > 0)
        {
            for (var i = 0; i < placements.Length - 1; i++)
            {
                if (i >= 1)
                    Instantiate(content.GetChild(0).gameObject, content);
                MapObjectTrans.Apply(content.GetChild(i), placements[i] ?? new MapObjectTrans());
            }
        }
        if (bridge.buttonAction != null)
            MapObjectTrans.Apply(bridge.buttonAction.transform, placements[^1] ?? new MapObjectTrans());
    }

    private static void PlaceFans(FanGroup group, string component)
    {
        var pieces = component.Split('|');
        if (pieces.Length < 2)
            throw new FormatException("a fan row needs the fans, a \"|\" and the switch's placement");
        var switchPlacement = JsonUtility.FromJson<MapObjectTrans>(pieces[1]);
        var entries = JsonHelper.jsonToArray<FanStruct>(pieces[0]);
        if (group.buttonAction != null)
            MapObjectTrans.Apply(group.buttonAction.transform, switchPlacement);
        var content = group.content;
        if (content == null || content.childCount == 0)
            return;
        for (var i = 0; i < entries.Length; i++)
        {
            if (i >= 1)
                Instantiate(content.GetChild(0).gameObject, content);
            var child = content.GetChild(i);
            var entry = entries[i] ?? new FanStruct();
            if (child.GetComponent<Fan>() is { } fan)
            {
                fan.isHide = entry.isHide;
                fan.strong = entry.strong;
            }
            MapObjectTrans.Apply(child, entry.mapObjectTrans ?? new MapObjectTrans());
        }
    }

    /// <summary>Whether an exception is a text that could not be read, rather than a fault of the game.</summary>
    internal static bool IsBadText(Exception e)
        => e is JsonException or FormatException or OverflowException or InvalidOperationException or NotSupportedException or ArgumentException;
}
