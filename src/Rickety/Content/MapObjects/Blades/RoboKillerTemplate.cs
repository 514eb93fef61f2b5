/*
 * Assembles the killer robot: a root with the body drawing and five children added in the order
 * that their indices rely on. The same RoboKiller component is used twice, and isDetect tells the
 * watcher with its wide zone from the killer with its contact box. The wreck and the explosion are
 * built inactive and wait to be shown. The Draw methods supply the sprites, and their fixed
 * heights have to agree with the positions set in Build.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Hazards.Blades;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Blades;

/// <summary>
/// A boxy killer robot on treads, standing at its origin. Children: 0 its face with the watching eye
/// (fades when it explodes), 1 the scorched wreck, 2 the explosion, 3 the watcher (its striking arm turns
/// after the vehicle inside a wide zone), 4 the killer (its contact zone round the body).
/// </summary>
public static class RoboKillerTemplate
{
    public const float WatchRadius = 9f;
    public static readonly Vector2 BodySize = new(1.6f, 1.5f);
    /// <summary>
    /// The point the arm turns about: the watcher stands here, and the arm's sprite has its own
    /// origin at the joint.
    /// </summary>
    private static readonly Vector2 Shoulder = new(0.1f, 0.95f);

    public static GameObject Build()
    {
        var robot = MapObjectTemplate.Create(MapObjectType.RoboKiller);
        robot.AddComponent<RoboKillerDetect>();
        MapObjectTemplate.Draw(robot, DrawBody());

        // The visor is 0.5 high and so covers heights 1.3 to 1.8, inside the body box, which runs
        // from 0.45 to 1.95.
        SpriteRenderer.Create("Face", new Vector3(0, 1.55f, 0), DrawFace(), "MapObject", robot.transform).sortingOrder = 1;
        var wreck = SpriteRenderer.Create("Wreck", Vector3.Zero, DrawWreck(), "MapObject", robot.transform);
        // Sorted above the face (1) and below the arm (3), so the wreck covers the face once it is
        // shown.
        wreck.sortingOrder = 2;
        wreck.gameObject.SetActive(false);
        BlastEffects.Blast(robot.transform, "Explosion", 1.3f).transform.localPosition = new Vector3(0, 1, 0);

        var watcher = SpriteRenderer.Create("Watcher", new Vector3(Shoulder, 0), DrawArm(), "MapObject", robot.transform);
        watcher.sortingOrder = 3;
        // The zone is centred on the shoulder, not on the robot's origin, so turning the arm does
        // not shift it. It spans x from -8.9 to 9.1.
        MapObjectTemplate.TriggerCircle(watcher.gameObject, WatchRadius);
        watcher.gameObject.AddComponent<RoboKiller>().isDetect = true;

        var killer = new GameObject("Killer", robot.transform);
        // The box is 1.9 by 1.8 and centred at height 0.85. It reaches 0.95 to either side, just
        // past the treads at 0.9, and from -0.05 up to 1.75.
        MapObjectTemplate.TriggerBox(killer, BodySize + new Vector2(0.3f, 0.3f), new Vector2(0, BodySize.Y / 2 + 0.1f));
        killer.AddComponent<RoboKiller>().isDetect = false;
        killer.AddComponent<RoboKillerDetect>();
        return robot;
    }

    private static Sprite DrawBody()
    {
        // Later shapes cover earlier ones, so the order here runs from the ground shadow up to the
        // details.
        var b = new SpriteBuilder(nameof(MapObjectType.RoboKiller));
        b.RoundedRect(new Vector2(0, 0.03f), new Vector2(BodySize.X + 0.4f, 0.18f), 0.09f, MapArt.Shade);
        // Treads, then the box of a body with its rivets and warning stripe.
        b.InkedBox(new Vector2(0, 0.22f), new Vector2(BodySize.X + 0.2f, 0.36f), 0.17f, MapArt.Tyre);
        foreach (var x in (ReadOnlySpan<float>)[-0.6f, -0.2f, 0.2f, 0.6f])
            b.Circle(new Vector2(x, 0.22f), 0.1f, MapArt.Metal, 12);
        // The body starts at height 0.45, just above the treads, which end at 0.4. With a height
        // of 1.5 its centre is at 1.2.
        var centre = new Vector2(0, 0.45f + BodySize.Y / 2);
        b.InkedBox(centre, BodySize, 0.12f, MapArt.Orange);
        b.Rect(centre + new Vector2(0, -BodySize.Y / 2 + 0.2f), new Vector2(BodySize.X, 0.16f), MapArt.Ink);
        // The slashes lie on the ink stripe, which is centred at 0.65 and 0.16 high, hence the
        // fixed heights 0.57 and 0.73. Both follow from the 0.45 base and not from the body's
        // height. The first slash starts at x = -0.7, the next at -0.4.
        for (var x = -BodySize.X / 2 + 0.1f; x < BodySize.X / 2; x += 0.3f)
            b.Polygon(MapArt.Yellow, new Vector2(x, 0.57f), new Vector2(x + 0.12f, 0.57f), new Vector2(x + 0.2f, 0.73f), new Vector2(x + 0.08f, 0.73f));
        // Offsets from the body's centre, written for the present BodySize; a smaller body would
        // leave these rivets outside it.
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-0.65f, 0.6f), new(0.65f, 0.6f), new(-0.65f, -0.3f), new(0.65f, -0.3f)])
            b.Circle(centre + corner, 0.05f, MapArt.Ink, 8);
        b.InkedLine(new Vector2(-0.3f, 0.45f + BodySize.Y), new Vector2(-0.45f, 0.45f + BodySize.Y + 0.4f), 0.06f, MapArt.Metal)
            .InkedCircle(new Vector2(-0.45f, 0.45f + BodySize.Y + 0.45f), 0.09f, MapArt.Red, 12);
        return b.Build();
    }

    /// <summary>A dark visor with one big red eye looking out.</summary>
    private static Sprite DrawFace()
    {
        var b = new SpriteBuilder("Face");
        b.InkedBox(Vector2.Zero, new Vector2(1.1f, 0.5f), 0.2f, MapArt.Ink);
        b.Circle(new Vector2(0.12f, 0), 0.19f, Color.Hex("#FF4D4D"), 20).Circle(new Vector2(0.16f, 0), 0.08f, MapArt.Yellow, 12)
            .Circle(new Vector2(0.08f, 0.07f), 0.04f, MapArt.White, 8);
        b.Rect(new Vector2(-0.35f, 0), new Vector2(0.18f, 0.08f), MapArt.Teal);
        return b.Build();
    }

    /// <summary>The striking arm, pointing along +x from the shoulder: a piston ending in a spiked claw.</summary>
    private static Sprite DrawArm()
    {
        // The parts join end to end: the rod stops at 1.1, the red block fills 1.1 to 1.4, and the
        // two claws run on to 1.8.
        var b = new SpriteBuilder("Arm");
        b.InkedLine(Vector2.Zero, new Vector2(1.1f, 0), 0.2f, MapArt.Metal);
        b.InkedBox(new Vector2(1.25f, 0), new Vector2(0.3f, 0.42f), 0.06f, MapArt.Red);
        b.InkedPolygon(MapArt.Metal, new Vector2(1.4f, 0.2f), new Vector2(1.8f, 0.12f), new Vector2(1.4f, 0.04f));
        b.InkedPolygon(MapArt.Metal, new Vector2(1.4f, -0.04f), new Vector2(1.8f, -0.12f), new Vector2(1.4f, -0.2f));
        // Drawn last, so the joint hides the rod's inner end at the point of rotation.
        b.InkedCircle(Vector2.Zero, 0.22f, MapArt.Yellow, 16).Circle(Vector2.Zero, 0.07f, MapArt.Ink, 10);
        return b.Build();
    }

    private static Sprite DrawWreck()
    {
        // Flat along the bottom at 0.05 and jagged on top, so it stands on the same origin as the
        // robot.
        var b = new SpriteBuilder("Wreck");
        b.InkedPolygon(Color.Hex("#3A3A46"), new Vector2(-0.9f, 0.05f), new Vector2(0.95f, 0.05f), new Vector2(0.7f, 0.5f),
            new Vector2(0.3f, 0.35f), new Vector2(0, 0.75f), new Vector2(-0.35f, 0.4f), new Vector2(-0.7f, 0.6f));
        b.Circle(new Vector2(0.15f, 0.3f), 0.12f, MapArt.Orange, 12).Circle(new Vector2(-0.4f, 0.2f), 0.08f, MapArt.Yellow, 10);
        return b.Build();
    }
}
