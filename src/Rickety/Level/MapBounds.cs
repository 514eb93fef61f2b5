/*
 * Gives the map generator a yes or no on a whole map before it creates any object. Refusal walks
 * the map from the root placement down through each entry to the points, parts and strengths in
 * its component text, and the first problem found travels back up as the refusal message. Two
 * things are carried along: a Frame, which bounds how far out and how stretched the current parent
 * is, and a running total of road vertices shared by all the roads. The component texts are parsed
 * here just as the generator parses them, so a change to a kind's format must be made in both.
 */
using System.Globalization;
using System.Numerics;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Splines;
using Rickety.Engine.Storage;

namespace Rickety.Level;

/// <summary>
/// Checks a read level map against <see cref="MapLimits"/> before any of it is built: every number finite,
/// every placed point within reach, every count within its limit. A component text that cannot be read is
/// left to the generator, which skips that entry.
/// </summary>
public static class MapBounds
{
    /// <summary>Why the map is refused, or null when it keeps to every limit.</summary>
    public static string? Refusal(MapStruct map)
    {
        var root = map.mapTransform ?? new MapObjectTrans();
        var entries = map.mapObjectStructs ?? [];
        if (entries.Length > MapLimits.MaxEntries)
            return $"{entries.Length} entries, more than {MapLimits.MaxEntries}";
        // The world itself: no distance from the origin and no stretch. The next call turns it
        // into the root's frame, under which each entry is measured.
        var frame = new Frame(0, 1);
        if (Placement(root, "the map's placement", ref frame) is { } rootProblem)
            return rootProblem;
        var roadVertices = 0;
        for (var i = 0; i < entries.Length; i++)
        {
            // The generator passes over null entries too, though they still count towards the
            // entry limit above.
            if (entries[i] is not { } entry)
                continue;
            var name = $"map entry {i} ({entry.type})";
            // A copy, because Placement overwrites the frame it is given; without it each entry
            // would be measured as a child of the one before.
            var local = frame;
            // The order matters: Placement must run first, since it moves the local frame to the
            // entry's own, which Parts then measures from. The ?? chain stops at the first
            // problem.
            var problem = Placement(entry.mapTransform ?? new MapObjectTrans(), name, ref local)
                ?? Number(entry.gravityScale, name + ": gravity scale") ?? Number(entry.gravityMass, name + ": gravity mass")
                ?? Parts(entry, name, local, ref roadVertices);
            if (problem is not null)
                return problem;
        }
        return null;
    }

    private static string? Parts(MapObjectStruct entry, string name, Frame frame, ref int roadVertices)
    {
        var component = entry.component ?? "";
        try
        {
            switch (entry.type)
            {
                case nameof(MapObjectType.RoadDefault) or nameof(MapObjectType.RoadIronRed) or nameof(MapObjectType.RoadIronBlue) or nameof(MapObjectType.RoadKiller):
                    return Road(entry.type, JsonUtility.FromJson<Spline>(JsonHelper.FixJson(component)), name, frame, ref roadVertices);
                case nameof(MapObjectType.SawBlade):
                    return Path(JsonHelper.jsonToArray<Vector2>(JsonHelper.FixJson(component)), name, frame);
                case nameof(MapObjectType.BridgeAction):
                    return Group(JsonHelper.jsonToArray<MapObjectTrans>(JsonHelper.FixJson(component)), name, frame);
                case nameof(MapObjectType.Fan):
                    return Fans(JsonHelper.FixJson(component), name, frame);
                case nameof(MapObjectType.Spring) or nameof(MapObjectType.SingleNext) or nameof(MapObjectType.MultiNext):
                    // A blank strength has no number to check, and parsing it would throw.
                    return component.Trim().Length == 0 ? null : Number(float.Parse(component, NumberStyles.Float, CultureInfo.InvariantCulture), name + ": strength");
                default:
                    // The remaining kinds carry no numbers or points in their component text that
                    // the generator reads.
                    return null;
            }
        }
        catch (Exception e) when (MapGenerator.IsBadText(e))
        {
            // No refusal, because the generator catches the same exceptions when it parses this
            // text and drops only this entry.
            return null;
        }
    }

    private static string? Road(string type, Spline spline, string name, Frame frame, ref int roadVertices)
    {
        var points = spline.controlPoints;
        if (points.Count > MapLimits.MaxRoadPoints)
            return $"{name}: {points.Count} road points, more than {MapLimits.MaxRoadPoints}";
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var at = $"{name}: road point {i}";
            // Tangents are offsets from their point, so they are added to it before being
            // measured; a point within reach can still have a handle beyond it.
            var problem = Point(p.position, at, frame) ?? Point(p.position + p.leftTangent, at + "'s left tangent", frame)
                ?? Point(p.position + p.rightTangent, at + "'s right tangent", frame) ?? Number(p.height, at + "'s height");
            if (problem is not null)
                return problem;
        }
        // Without a template, or a shape on it, no road is built from this entry, so it adds
        // nothing to the vertex total.
        var shape = Resources.Load<GameObject>(MapGenerator.TemplateFolder + type)?.GetComponent<SpriteShapeController>();
        if (shape is null)
            return null;
        // What earlier roads left of the shared budget: after 59,000 vertices, 1,000 remain. It
        // can't be negative here, since going over the limit ends the whole check.
        var left = MapLimits.MaxRoadVertices - roadVertices;
        roadVertices += shape.SampledPointCount(spline, left);
        return roadVertices > MapLimits.MaxRoadVertices ? $"{name}: the roads are cut into more than {MapLimits.MaxRoadVertices} points" : null;
    }

    private static string? Path(Vector2[] points, string name, Frame frame)
    {
        if (points.Length > MapLimits.MaxPathPoints)
            return $"{name}: {points.Length} path points, more than {MapLimits.MaxPathPoints}";
        for (var i = 0; i < points.Length; i++)
        {
            if (Point(new Vector3(points[i], 0), $"{name}: path point {i}", frame) is { } problem)
                return problem;
        }
        return null;
    }

    /// <summary>
    /// With a limit of 64 parts, 65 placements pass and 66 are refused as 65 parts. An empty list
    /// passes, and the generator then keeps the template's places.
    /// </summary>
    private static string? Group(MapObjectTrans[] placements, string name, Frame frame)
    {
        // The last placement is the switch's.
        if (placements.Length > MapLimits.MaxGroupParts + 1)
            return $"{name}: {placements.Length - 1} parts, more than {MapLimits.MaxGroupParts}";
        for (var i = 0; i < placements.Length; i++)
        {
            var local = frame;
            if (Placement(placements[i] ?? new MapObjectTrans(), $"{name}: part {i}", ref local) is { } problem)
                return problem;
        }
        return null;
    }

    private static string? Fans(string component, string name, Frame frame)
    {
        var pieces = component.Split('|');
        // With no "|" there is no switch placement; the generator rejects such a text and skips
        // the entry.
        if (pieces.Length < 2)
            return null;
        var fans = JsonHelper.jsonToArray<FanStruct>(pieces[0]);
        if (fans.Length > MapLimits.MaxGroupParts)
            return $"{name}: {fans.Length} fans, more than {MapLimits.MaxGroupParts}";
        // The switch and the fans are siblings, so each starts from its own copy of the entry's
        // frame.
        var switchFrame = frame;
        if (Placement(JsonUtility.FromJson<MapObjectTrans>(pieces[1]), $"{name}: the switch", ref switchFrame) is { } switchProblem)
            return switchProblem;
        for (var i = 0; i < fans.Length; i++)
        {
            var fan = fans[i] ?? new FanStruct();
            var local = frame;
            var problem = Placement(fan.mapObjectTrans ?? new MapObjectTrans(), $"{name}: fan {i}", ref local) ?? Number(fan.strong, $"{name}: fan {i}'s strength");
            if (problem is not null)
                return problem;
        }
        return null;
    }

    /// <summary>Checks a placement inside <paramref name="frame"/> and makes the frame the placement's own.</summary>
    private static string? Placement(MapObjectTrans placement, string name, ref Frame frame)
    {
        var s = placement.scale;
        var r = placement.rotation;
        // Must precede the limit checks: a comparison with NaN is false, so NaN would slip through
        // them.
        if (!float.IsFinite(s.X) || !float.IsFinite(s.Y) || !float.IsFinite(s.Z) || !float.IsFinite(r.X) || !float.IsFinite(r.Y) || !float.IsFinite(r.Z) || !float.IsFinite(r.W))
            return $"{name}: its scale or rotation is not a finite number";
        var stretch = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        if (stretch > MapLimits.MaxScale)
            return $"{name}: scale {stretch.ToString(CultureInfo.InvariantCulture)} is more than {MapLimits.MaxScale.ToString(CultureInfo.InvariantCulture)}";
        var squeeze = MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y));
        if (squeeze < MapLimits.MinScale)
            return $"{name}: scale {squeeze.ToString(CultureInfo.InvariantCulture)} is less than {MapLimits.MinScale.ToString(CultureInfo.InvariantCulture)}";
        if (Point(placement.position, name, frame) is { } problem)
            return problem;
        // Uses the parent's scale for the distance, then multiplies in this placement's own. From
        // the world frame, a root at (3, 4) with scale 2 gives reach 5 and scale 2; an entry at
        // (6, 8) under it then reaches 5 + 2 × 10 = 25. On a refusal the frame is left as it was.
        frame = new Frame(frame.Reach + frame.Scale * Length(placement.position), frame.Scale * stretch);
        return null;
    }

    /// <summary>
    /// Adds distances as if every offset pointed the same way, so turning a parent in the plane
    /// can't carry a point beyond the result, and rotation needs no part in the sum.
    /// </summary>
    private static string? Point(Vector3 local, string name, Frame frame)
    {
        if (!float.IsFinite(local.X) || !float.IsFinite(local.Y) || !float.IsFinite(local.Z))
            return $"{name}: its position is not a finite number";
        var reach = frame.Reach + frame.Scale * Length(local);
        return reach > MapLimits.MaxReach
            ? $"{name}: it lies {reach.ToString("0", CultureInfo.InvariantCulture)} units out, past the map's reach of {MapLimits.MaxReach.ToString(CultureInfo.InvariantCulture)}"
            : null;
    }

    /// <summary>
    /// The limit itself passes, with either sign; NaN and the infinities fail on the first test.
    /// </summary>
    private static string? Number(float value, string name)
        => float.IsFinite(value) && MathF.Abs(value) <= MapLimits.MaxStrength
            ? null
            : $"{name} {value.ToString(CultureInfo.InvariantCulture)} is not a finite number within ±{MapLimits.MaxStrength.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>
    /// Distance in the XY plane; Z is only required to be finite.
    /// </summary>
    private static float Length(Vector3 v) => new Vector2(v.X, v.Y).Length();

    /// <summary>How far a placement's origin can be from the world origin, and how much it stretches what is under it.</summary>
    private readonly record struct Frame(float Reach, float Scale);
}
