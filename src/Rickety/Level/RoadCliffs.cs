using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;

namespace Rickety.Level;

/// <summary>
/// Closes the faces of a built map's cliffs: a ground road's end with no other road near it, where a wheel
/// driven at the face (landing short of a jump) could otherwise slip under the surface and stay there. An
/// end beside another road (a seam, a narrow pit between two roads) stays open, so a wheel climbs out of
/// the pit over the corner as it always has.
/// </summary>
public static class RoadCliffs
{
    /// <summary>How near (metres, along x) another road must come to an end for the end to be no cliff.</summary>
    public const float Neighbourhood = 4f;

    /// <summary>Gives every cliff end of the map's solid ground roads its face.</summary>
    public static void Close(GameObject root)
    {
        var roads = new List<(SpriteShapeController Shape, Vector2 Start, Vector2 End)>();
        foreach (var shape in root.GetComponentsInChildren<SpriteShapeController>(true))
        {
            var edge = shape.GetComponent<EdgeCollider2D>();
            if (edge is null || edge.isTrigger || !shape.closesCliffs || !shape.spline.isOpenEnded || shape.SampledPoints.Count < 2)
                continue;
            var points = shape.SampledPoints;
            roads.Add((shape, World(shape, points[0]), World(shape, points[^1])));
        }
        foreach (var (shape, start, end) in roads)
            shape.BakeEndFaces(IsCliff(shape, start, roads), IsCliff(shape, end, roads));
    }

    private static bool IsCliff(SpriteShapeController self, Vector2 end, List<(SpriteShapeController Shape, Vector2 Start, Vector2 End)> roads)
    {
        foreach (var (shape, start, last) in roads)
        {
            if (ReferenceEquals(shape, self))
                continue;
            var (min, max) = start.X < last.X ? (start.X, last.X) : (last.X, start.X);
            if (end.X >= min - Neighbourhood && end.X <= max + Neighbourhood)
                return false;
        }
        return true;
    }

    private static Vector2 World(SpriteShapeController shape, Vector2 local)
    {
        var p = shape.transform.TransformPoint(new Vector3(local, 0));
        return new Vector2(p.X, p.Y);
    }
}
