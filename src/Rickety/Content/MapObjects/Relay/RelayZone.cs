using System.Numerics;
using Rickety.Engine;
using Rickety.Hazards;
using Rickety.Hazards.Relay;

namespace Rickety.Content.MapObjects.Relay;

/// <summary>The trigger zones through which a map object hears what touches it.</summary>
public static class RelayZone
{
    /// <summary>A child object with a box trigger of the given size and centre, on a layer (map objects' unless given), and the relay that passes its contacts on.</summary>
    public static DetectColliderEvent Box(GameObject parent, string name, Vector2 size, Vector2 center, int layer = GameLayers.MapObject)
    {
        var zone = new GameObject(name, parent.transform) { layer = layer };
        MapObjectTemplate.TriggerBox(zone, size, center);
        return zone.AddComponent<DetectColliderEvent>();
    }
}
