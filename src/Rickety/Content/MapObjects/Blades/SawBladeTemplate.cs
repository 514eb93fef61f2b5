/*
 * Builds the spinning blade from two concentric circles on two objects. The root holds the solid
 * disc, the behaviours and the drawing, and the child "Danger" holds the trigger. Draw makes the
 * sprite out of fractions of Radius, so picture and colliders scale together.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Hazards;
using Rickety.Hazards.Blades;
using Rickety.Hazards.Relay;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Blades;

/// <summary>
/// A spinning toothed blade: a solid disc that flings the vehicle, and a slightly larger trigger tagged
/// "Danger" that kills the rider it touches.
/// </summary>
public static class SawBladeTemplate
{
    public const float Radius = 1.1f;
    public const float Speed = 3f;
    private const int Teeth = 14;

    public static GameObject Build()
    {
        var blade = MapObjectTemplate.Create(MapObjectType.SawBlade);
        blade.AddComponent<ObjectKill>().objectKillType = ObjectKillType.SawBlade;
        blade.AddComponent<SawBlade>().speedMove = Speed;
        // The solid disc has radius 0.99 and the danger trigger 1.1. That margin of 0.11 lets the
        // trigger be entered before the solid disc stops a body.
        blade.AddComponent<CircleCollider2D>().radius = Radius * 0.9f;
        blade.AddComponent<Spinner>();
        MapObjectTemplate.Draw(blade, Draw());
        var danger = new GameObject("Danger", blade.transform) { tag = "Danger" };
        MapObjectTemplate.TriggerCircle(danger, Radius);
        return blade;
    }

    private static Sprite Draw()
    {
        var b = new SpriteBuilder(nameof(MapObjectType.SawBlade));
        var outline = new Vector2[Teeth * 2];
        for (var i = 0; i < Teeth; i++)
        {
            // Each tooth leans the way the blade turns (clockwise), so it reads as cutting.
            var a = i * 2 * MathF.PI / Teeth;
            // A tooth spans 2π/14, about 0.449 radians. For i = 0 the notch is at angle 0 with
            // radius 0.88 and the tip at 0.329 with radius 1.1; the outline then drops to the next
            // notch at 0.449, a long slope and a short one.
            var next = (i + 1) * 2 * MathF.PI / Teeth;
            outline[2 * i] = Polar(Radius * 0.8f, a);
            outline[2 * i + 1] = Polar(Radius, next - 0.12f);
        }
        b.InkedPolygon(MapArt.Metal, outline);
        b.Circle(Vector2.Zero, Radius * 0.72f, Color.Hex("#A9AEBB"), 32)
            .Ring(Vector2.Zero, Radius * 0.55f, Radius * 0.6f, Color.Hex("#8A8FA0"), 32);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 + 0.4f;
            b.Circle(Polar(Radius * 0.38f, a), Radius * 0.1f, MapArt.Ink, 12);
        }
        // A single streak on one side makes the turning easy to see, since the teeth alone look
        // the same after every step.
        b.Line(Polar(Radius * 0.2f, 2.2f), Polar(Radius * 0.62f, 2.2f), 0.06f, MapArt.White);
        b.InkedCircle(Vector2.Zero, Radius * 0.2f, MapArt.Red, 16).Circle(Vector2.Zero, Radius * 0.07f, MapArt.Ink, 10);
        return b.Build();
    }

    /// <summary>
    /// The angle is in radians, counter-clockwise from +x.
    /// </summary>
    private static Vector2 Polar(float radius, float angle) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
}
