using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Hazards.Bridges;

namespace Rickety.Content.MapObjects.Bridges;

/// <summary>The switch of a fan row or a platform group: a plate on the road with a red button (its child 0) that hides once pressed.</summary>
public static class SwitchTemplate
{
    public const string Name = "Switch";

    public static ButtonAction Add(Transform parent)
    {
        var go = new GameObject(Name, parent) { layer = GameLayers.MapObject };
        MapObjectTemplate.TriggerBox(go, new Vector2(1.4f, 1.2f), new Vector2(0, 0.6f));
        MapObjectTemplate.Draw(go, new SpriteBuilder("SwitchPlate")
            .InkedBox(new Vector2(0, 0.08f), new Vector2(1.4f, 0.16f), 0.06f, MapArt.Metal).Build());
        var button = new GameObject("Button", go.transform) { layer = GameLayers.MapObject };
        MapObjectTemplate.Draw(button, new SpriteBuilder("SwitchButton")
            .InkedPolygon(MapArt.Red, MapArt.Arc(new Vector2(0, 0.16f), 0.45f, 0, 180, 12))
            .Line(new Vector2(-0.22f, 0.38f), new Vector2(-0.05f, 0.5f), 0.07f, MapArt.White).Build(), 1);
        return go.AddComponent<ButtonAction>();
    }
}
