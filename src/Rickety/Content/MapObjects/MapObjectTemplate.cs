using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Level;

namespace Rickety.Content.MapObjects;

/// <summary>
/// The pieces every map object template starts from. Each adds one component where it is called, so a
/// template still decides the order of its components (which sets the order they wake and their bodies are made).
/// </summary>
public static class MapObjectTemplate
{
    /// <summary>The template's root, named after its kind, with its <see cref="MapObject"/> as first component.</summary>
    public static GameObject Create(MapObjectType type, int layer = GameLayers.MapObject, string? tag = null)
    {
        var root = GameObject.CreateTemplate(type.ToString());
        root.layer = layer;
        if (tag is not null)
            root.tag = tag;
        root.AddComponent<MapObject>().mapObjectType = type;
        return root;
    }

    /// <summary>A sprite renderer on <paramref name="go"/> drawing <paramref name="sprite"/>, by default on the map objects' sorting layer.</summary>
    public static SpriteRenderer Draw(GameObject go, Sprite sprite, int order = 0, string sortingLayer = "MapObject")
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingLayerName = sortingLayer;
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>A box trigger on <paramref name="go"/> of the given size, centred on <paramref name="offset"/>.</summary>
    public static BoxCollider2D TriggerBox(GameObject go, Vector2 size, Vector2 offset)
    {
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = size;
        trigger.offset = offset;
        return trigger;
    }

    /// <summary>A circle trigger on <paramref name="go"/> round its origin.</summary>
    public static CircleCollider2D TriggerCircle(GameObject go, float radius)
    {
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.radius = radius;
        trigger.isTrigger = true;
        return trigger;
    }
}
