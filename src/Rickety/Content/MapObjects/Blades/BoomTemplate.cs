/*
 * Assembles the bomb's template: the root carries the drawing, the kill type and the Boom
 * behaviour, and three children carry the spark, the blast and the detection zone. Build adds the
 * children in a fixed order, because their index is part of the layout. The origin is at the
 * bomb's foot, so round parts are centred one Radius above it.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Hazards;
using Rickety.Hazards.Blades;
using Rickety.Hazards.Relay;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Blades;

/// <summary>
/// A round bomb standing on the road at its origin: child 0 the flashing spark on its fuse, child 1 the
/// blast, child 2 the detection zone (a trigger with its relay, wider than the bomb).
/// </summary>
public static class BoomTemplate
{
    public const float Radius = 0.6f;
    public const float DetectRadius = 2.5f;

    public static GameObject Build()
    {
        var bomb = MapObjectTemplate.Create(MapObjectType.Boom);
        bomb.AddComponent<ObjectKill>().objectKillType = ObjectKillType.Boom;
        MapObjectTemplate.Draw(bomb, DrawBomb());
        // Must meet the end of the fuse in DrawBomb. There the cap is at (0.25, 1.15) and the last
        // fuse point adds (0.3, 0.5), which gives the same (0.55, 1.65) as here.
        var fuseTip = new Vector2(0.55f, 2 * Radius + 0.45f);
        var spark = SpriteRenderer.Create("Fuse", new Vector3(fuseTip, 0), DrawSpark(), "MapObject", bomb.transform);
        spark.sortingOrder = 1;
        spark.gameObject.AddComponent<Blinker>();
        spark.gameObject.SetActive(false);
        // Created after the spark and before the zone, which makes it child 1.
        BlastEffects.Blast(bomb.transform, "Blast", 1f).transform.localPosition = new Vector3(0, Radius, 0);
        var detect = new GameObject("Detect", bomb.transform);
        detect.transform.localPosition = new Vector3(0, Radius, 0);
        MapObjectTemplate.TriggerCircle(detect, DetectRadius);
        // The relay sits on the zone's own object, next to the trigger, and Boom on the root gets
        // a reference to it. The zone reaches 1.9 beyond the shell.
        bomb.AddComponent<Boom>().onDetectCar = detect.AddComponent<DetectColliderEvent>();
        return bomb;
    }

    private static Sprite DrawBomb()
    {
        var b = new SpriteBuilder(nameof(MapObjectType.Boom));
        var centre = new Vector2(0, Radius);
        b.RoundedRect(new Vector2(0, 0.03f), new Vector2(2 * Radius + 0.2f, 0.16f), 0.08f, MapArt.Shade);
        b.InkedCircle(centre, Radius, MapArt.Ink, 32).Circle(centre, Radius - 0.02f, Color.Hex("#3D405B"), 32);
        b.Circle(centre + new Vector2(-0.22f, 0.22f), 0.14f, Color.Hex("#8D91B5"), 14);
        b.Circle(centre + new Vector2(-0.3f, 0.05f), 0.05f, Color.Hex("#8D91B5"), 8);
        var cap = centre + new Vector2(0.25f, Radius - 0.05f);
        b.InkedBox(cap, new Vector2(0.3f, 0.22f), 0.04f, MapArt.Metal);
        // The same path is drawn twice, first wide in ink and then at half the width in rope
        // colour, which leaves a dark edge of 0.025 on either side.
        b.Polyline([cap + new Vector2(0, 0.1f), cap + new Vector2(0.05f, 0.35f), cap + new Vector2(0.3f, 0.5f)], 0.1f, MapArt.Ink)
            .Polyline([cap + new Vector2(0, 0.1f), cap + new Vector2(0.05f, 0.35f), cap + new Vector2(0.3f, 0.5f)], 0.05f, Color.Hex("#C8A165"));
        return b.Build();
    }

    private static Sprite DrawSpark()
    {
        var b = new SpriteBuilder("Spark");
        var star = new Vector2[12];
        for (var i = 0; i < star.Length; i++)
        {
            var a = i * MathF.PI * 2 / star.Length;
            // Even points lie on the outer radius and odd ones on the inner, so 12 points 30
            // degrees apart give a star with six rays.
            var r = i % 2 == 0 ? 0.28f : 0.11f;
            star[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        b.Polygon(MapArt.Orange, star).Circle(Vector2.Zero, 0.1f, MapArt.Yellow, 12).Circle(Vector2.Zero, 0.05f, MapArt.White, 8);
        return b.Build();
    }
}
