using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Hazards;
using Rickety.Hazards.Forces;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Forces;

/// <summary>Boosters: a strip on the road with chevrons pointing along its right axis and a trigger above it; one chevron or a long run of them.</summary>
public static class BoosterTemplate
{
    public static GameObject Single() => Build(MapObjectType.SingleNext, 1);

    public static GameObject Multi() => Build(MapObjectType.MultiNext, 4);

    private static GameObject Build(MapObjectType type, int chevrons)
    {
        var length = 1.4f + 1.2f * chevrons;
        var root = MapObjectTemplate.Create(type);
        MapObjectTemplate.TriggerBox(root, new Vector2(length, 1.8f), new Vector2(0, 0.9f));
        var b = new SpriteBuilder(type.ToString());
        b.InkedBox(new Vector2(0, 0.1f), new Vector2(length, 0.2f), 0.08f, MapArt.Ink);
        for (var i = 0; i < chevrons; i++)
            b.Chevron(new Vector2((i - (chevrons - 1) / 2f) * 1.2f, 0.55f), 0.7f, i % 2 == 0 ? MapArt.Orange : MapArt.Yellow);
        MapObjectTemplate.Draw(root, b.Build());
        root.AddComponent<Next>();
        return root;
    }
}
