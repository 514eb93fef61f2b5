using System.Numerics;
using Rickety.Content.MapObjects.Relay;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Engine.Tweening;
using Rickety.Hazards;
using Rickety.Hazards.Forces;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Forces;

/// <summary>
/// A coiled spring pad: a solid base to drive onto, a wide arming zone around it and a thin plate relay on
/// its top; arming squashes the coil and lets it snap back.
/// </summary>
public static class SpringTemplate
{
    /// <summary>One push in the continuous mode lasts one step: this much throws a vehicle of about 12 kg a couple of metres up.</summary>
    public const float Strength = 4500f;

    public static readonly Vector2 PadSize = new(2.2f, 0.35f);

    /// <summary>How far the pad's ramps reach beyond its top on each side, so small wheels roll up.</summary>
    public const float Ramp = 0.7f;

    public static GameObject Build()
    {
        var root = MapObjectTemplate.Create(MapObjectType.Spring, tag: "MapObject");
        var h = PadSize.X / 2;
        Vector2[] outline = [new(-h - Ramp, 0), new(h + Ramp, 0), new(h, PadSize.Y), new(-h, PadSize.Y)];
        root.AddComponent<PolygonCollider2D>().points = outline;
        MapObjectTemplate.Draw(root, new SpriteBuilder("SpringBase").InkedPolygon(ForcesArt.SteelDark, outline).Build());
        var coil = new GameObject("Coil", root.transform) { layer = GameLayers.MapObject };
        MapObjectTemplate.Draw(coil, Coil(), 1);
        var top = new GameObject("Top", root.transform) { layer = GameLayers.MapObject };
        top.transform.localPosition = new Vector3(0, PadSize.Y, 0);
        MapObjectTemplate.Draw(top, new SpriteBuilder("SpringTop")
            .InkedBox(Vector2.Zero, new Vector2(PadSize.X, 0.14f), 0.05f, MapArt.Yellow).Build(), 2);

        var spring = root.AddComponent<Spring>();
        spring.strong = Strength;
        spring.onOnSpring = RelayZone.Box(root, "Plate", new Vector2(PadSize.X, 0.3f), new Vector2(0, PadSize.Y + 0.1f));
        spring.onCar = RelayZone.Box(root, "Zone", new Vector2(6f, 3f), new Vector2(0, 1.5f));
        root.AddComponent<Animator>().controller = Controller();
        return root;
    }

    private static Sprite Coil()
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 8; i++)
            points.Add(new Vector2(i % 2 == 0 ? -0.8f : 0.8f, 0.05f + i * (PadSize.Y - 0.05f) / 8));
        var b = new SpriteBuilder("SpringCoil");
        b.Polyline(points.ToArray(), 0.16f, MapArt.Ink);
        return b.Polyline(points.ToArray(), 0.08f, MapArt.Metal).Build();
    }

    private static AnimatorController Controller()
    {
        var bounce = new AnimationClip("SpringBounce", 0.45f);
        bounce.Track("Top", AnimatedProperty.LocalPosition)
            .Key(0, new Vector3(0, PadSize.Y, 0)).Key(0.3f, new Vector3(0, 0.15f, 0), Ease.OutBack).Key(1, new Vector3(0, PadSize.Y, 0));
        bounce.Track("Coil", AnimatedProperty.LocalScale)
            .Key(0, Vector3.One).Key(0.3f, new Vector3(1, 0.4f, 1), Ease.OutBack).Key(1, Vector3.One);
        var controller = new AnimatorController("Spring") { defaultState = "Idle" };
        controller.AddState("Idle", null);
        controller.AddState("Enable", bounce, next: "Idle");
        controller.AddAnyStateTransition("Enable", "Enable");
        return controller;
    }
}
