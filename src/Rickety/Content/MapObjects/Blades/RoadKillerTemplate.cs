using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;
using Rickety.Hazards.Blades;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Blades;

/// <summary>
/// A deadly road piece: a dark steel strip bristling with spikes along the level's spline. Its baked edge
/// is a trigger tagged "Danger", so the vehicle is not held up by it: touching it ends the play and a
/// rider part that meets it bleeds.
/// </summary>
public static class RoadKillerTemplate
{
    public static GameObject Build()
    {
        var road = MapObjectTemplate.Create(MapObjectType.RoadKiller, GameLayers.Road, "Danger");
        road.AddComponent<RoadKiller>();
        // Added before the shape so the shape's bake fills this trigger instead of adding a solid edge.
        road.AddComponent<EdgeCollider2D>().isTrigger = true;
        var spline = new Spline { isOpenEnded = true };
        spline.AddPoint(new Vector3(-3, 0, 0));
        spline.AddPoint(new Vector3(3, 0, 0));
        var shape = road.AddComponent<SpriteShapeController>();
        shape.style = new SpriteShapeStyle
        {
            fillTop = Color.Hex("#4A4E69"),
            fillBottom = Color.Hex("#22223B"),
            band = Color.Hex("#E63946"),
            bandDepth = 0.2f,
            edges = [new SpriteShapeEdge(Color.Hex("#C9CCD5"), Color.Hex("#8D99AE"), Color.Hex("#4A4E69"))],
        };
        shape.fillDepth = 1.2f;
        shape.colliderType = SpriteShapeColliderType.Edge;
        shape.spline = spline;
        shape.sortingLayerName = "Road";
        road.AddComponent<SpikeTrim>().sortingLayerName = "Road";
        return road;
    }
}
