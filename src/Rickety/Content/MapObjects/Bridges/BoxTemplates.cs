/*
 * Builds the six breakable crates from one recipe, with the number choosing size, type and
 * material. The root carries the solid box, the drawing and the fracture settings, while the Box
 * behaviour sits on a trigger child with a layer of its own. Root and child are sized from the
 * same entry in Sizes, so they stay in step.
 */
using System.Numerics;
using Rickety.Content.MapObjects.Forces;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Fracture;
using Rickety.Engine.Physics;
using Rickety.Hazards.Bridges;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Bridges;

/// <summary>
/// Breakable crates, wooden (1 to 3) and metal-bound (4 to 6), of several sizes. The crate sits on the "Box"
/// layer, which a burning vehicle passes through; its trigger child stays on "MapObject" so the burning
/// vehicle still touches it.
/// </summary>
public static class BoxTemplates
{
    public const string TriggerName = "BoxTrigger";

    /// <summary>
    /// Indexed by crate number minus one, so the order must match the numbering: the first row is
    /// wooden, the second metal-bound.
    /// </summary>
    private static readonly Vector2[] Sizes =
    [
        new(1.2f, 1.2f), new(1.6f, 1.6f), new(2.4f, 1.2f),
        new(1.2f, 1.2f), new(1.6f, 1.6f), new(1.6f, 2.4f),
    ];

    /// <summary>The crate with number 1 to 6, standing on its origin.</summary>
    public static GameObject Box(int number)
    {
        // A number outside 1 to 6 throws here, before any object is made.
        var size = Sizes[number - 1];
        // Relies on the six box types having consecutive values: number 4 gives Box1 + 3.
        var type = MapObjectType.Box1 + (number - 1);
        var root = MapObjectTemplate.Create(type, GameLayers.Box, "MapObject");
        var solid = root.AddComponent<BoxCollider2D>();
        solid.size = size;
        solid.offset = new Vector2(0, size.Y / 2);
        MapObjectTemplate.Draw(root, Crate(type.ToString(), size, metal: number > 3));
        var fracture = root.AddComponent<SpriteFracture>();
        fracture.fragmentCount = 6;
        fracture.seed = number;
        var trigger = new GameObject(TriggerName, root.transform) { layer = GameLayers.MapObject };
        // Larger than the solid box by 0.2 at either side and 0.1 at top and bottom, so a vehicle
        // held off by the crate still reaches the trigger. Crate 1 gets 1.6 by 1.4.
        MapObjectTemplate.TriggerBox(trigger, size + new Vector2(0.4f, 0.2f), new Vector2(0, size.Y / 2));
        trigger.AddComponent<Box>();
        return root;
    }

    private static Sprite Crate(string name, Vector2 size, bool metal)
    {
        var centre = new Vector2(0, size.Y / 2);
        var frame = metal ? ForcesArt.Steel : ForcesArt.WoodDark;
        var b = new SpriteBuilder(name);
        b.InkedBox(centre, size - new Vector2(MapArt.Outline * 2), 0.06f, frame);
        b.Rect(centre, size - new Vector2(0.42f), ForcesArt.Wood);
        // Half the inner panel, so the two braces run exactly from corner to corner of it: 0.39
        // each way for crate 1.
        var h = (size - new Vector2(0.42f)) / 2;
        b.Line(centre + new Vector2(-h.X, -h.Y), centre + new Vector2(h.X, h.Y), 0.16f, frame);
        b.Line(centre + new Vector2(-h.X, h.Y), centre + new Vector2(h.X, -h.Y), 0.16f, frame);
        // The signs pick a corner and are multiplied by half the size less 0.12, which keeps the
        // studs on the frame.
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
            b.Circle(centre + corner * (size / 2 - new Vector2(0.12f)), 0.05f, metal ? MapArt.Metal : MapArt.Ink, 6);
        return b.Build();
    }
}
