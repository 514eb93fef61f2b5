using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Splines;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Roads;

/// <summary>
/// The road kinds: spline terrain with a baked edge chain on the root, tagged "Road" for the vehicle's
/// ground sensors. A level's entry replaces the template's short flat spline with its own.
/// </summary>
public static class RoadTemplates
{
    public static GameObject Default() => Road(MapObjectType.RoadDefault, RoadTrimKind.Meadow, 12f, new SpriteShapeStyle
    {
        fillTop = Color.Hex("#B07A45"),
        fillBottom = Color.Hex("#5E3B22"),
        band = Color.Hex("#7A5332"),
        bandDepth = 0.45f,
        edges = [new SpriteShapeEdge(Color.Hex("#9BE36A"), Color.Hex("#5BB450"), Color.Hex("#3E8A3A"))],
    });

    /// <summary>A red steel girder: a deck over an open truss, so what lies under a bridge shows through.</summary>
    public static GameObject IronRed() => Road(MapObjectType.RoadIronRed, RoadTrimKind.Girder, 1.5f, new SpriteShapeStyle
    {
        fillTop = Color.clear,
        fillBottom = Color.clear,
        bandDepth = 0,
        edges = [new SpriteShapeEdge(Color.Hex("#FF8A8A"), Color.Hex("#D62839"), Color.Hex("#7A0C16"))],
    });

    public static GameObject IronBlue() => Road(MapObjectType.RoadIronBlue, RoadTrimKind.Plate, 12f, new SpriteShapeStyle
    {
        fillTop = Color.Hex("#457B9D"),
        fillBottom = Color.Hex("#1D3557"),
        band = Color.Hex("#2B4F70"),
        bandDepth = 0.3f,
        edges = [new SpriteShapeEdge(Color.Hex("#CDEFFF"), Color.Hex("#8FB8DE"), Color.Hex("#335C81"))],
    });

    private static GameObject Road(MapObjectType type, RoadTrimKind trim, float fillDepth, SpriteShapeStyle style)
    {
        var road = MapObjectTemplate.Create(type, GameLayers.Road, "Road");
        var spline = new Spline { isOpenEnded = true };
        spline.AddPoint(new Vector3(-5, 0, 0));
        spline.AddPoint(new Vector3(5, 0, 0));
        var shape = road.AddComponent<SpriteShapeController>();
        shape.style = style;
        shape.fillDepth = fillDepth;
        // A ground road's cliff must stop a wheel driven into it; a girder is a plank the vehicle may pass beneath.
        shape.closesCliffs = trim != RoadTrimKind.Girder;
        shape.colliderType = SpriteShapeColliderType.Edge;
        shape.spline = spline;
        shape.sortingLayerName = "Road";
        var details = road.AddComponent<RoadTrim>();
        details.kind = trim;
        // Same order as the shape: a road placed later covers an earlier one's details too (a kicker on a road).
        details.sortingLayerName = "Road";
        return road;
    }
}
