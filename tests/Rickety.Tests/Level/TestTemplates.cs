/*
 * Builds small map-object templates in code and registers them as factories under "MapObject/"
 * paths. Register is the entry point, and it hands over delegates, so a template is built when the
 * registry calls its factory. The factories all go through Plain, which makes the template and its
 * MapObject, sets the kind and the shared mass, and then runs the kind's own step. The bridge and
 * the fan go on to add a group component with the child objects it points to.
 */
using Rickety.Content;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Hazards;
using Rickety.Hazards.Blades;
using Rickety.Hazards.Bridges;
using Rickety.Hazards.Creatures;
using Rickety.Hazards.Forces;
using Rickety.Level;

namespace Rickety.Tests.Level;

/// <summary>
/// Stand-ins for the templates of the trap kinds, which arrive with the hazards: just the parts the map
/// generator writes to. Registered under "MapObject/" + kind name in a test's engine.
/// </summary>
public static class TestTemplates
{
    /// <summary>
    /// The two strengths differ, so a value read back from an object tells a spring from a booster.
    /// </summary>
    public const float SpringStrength = 40;
    public const float BoosterStrength = 70;
    public const float TrapMass = 3;

    public static void Register(ResourceRegistry resources)
    {
        resources.Register("MapObject/BridgeAction", BridgeAction);
        resources.Register("MapObject/Fan", Fan);
        resources.Register("MapObject/Spring", () => Plain(MapObjectType.Spring, go => go.AddComponent<Spring>().strong = SpringStrength));
        resources.Register("MapObject/SingleNext", () => Plain(MapObjectType.SingleNext, go => go.AddComponent<Next>().strong = BoosterStrength));
        resources.Register("MapObject/Bird", () => Plain(MapObjectType.Bird, go => go.AddComponent<Bird>()));
        resources.Register("MapObject/SawBlade", () => Plain(MapObjectType.SawBlade, go => go.AddComponent<SawBlade>()));
        resources.Register("MapObject/Bow", () => Plain(MapObjectType.Bow, _ => { }));
        resources.Register("MapObject/Box3", () => Plain(MapObjectType.Box3, go =>
        {
            go.layer = GameLayers.Box;
            go.AddComponent<BoxCollider2D>();
        }));
    }

    private static GameObject Plain(MapObjectType type, Action<GameObject> configure)
    {
        // Named after the enum member: MapObjectType.Fan gives "Fan", the same word that ends its
        // resource path.
        var go = GameObject.CreateTemplate(type.ToString());
        var mapObject = go.AddComponent<MapObject>();
        mapObject.mapObjectType = type;
        mapObject.gravityMass = TrapMass;
        // Runs last, so a kind's step finds the MapObject in place and could still overwrite its
        // mass.
        configure(go);
        return go;
    }

    private static GameObject BridgeAction()
    {
        var go = Plain(MapObjectType.BridgeAction, _ => { });
        var group = go.AddComponent<BridgeActionGroup>();
        group.content = new GameObject("Content", go.transform).transform;
        var platform = new GameObject("Platform", group.content);
        // Starts away from the parent's origin, so a platform later put at zero can be told from
        // one left alone.
        platform.transform.localPosition = new System.Numerics.Vector3(9, 9, 0);
        group.buttonAction = new GameObject("Switch", go.transform);
        return go;
    }

    private static GameObject Fan()
    {
        var go = Plain(MapObjectType.Fan, _ => { });
        var group = go.AddComponent<FanGroup>();
        group.content = new GameObject("Content", go.transform).transform;
        new GameObject("Fan", group.content).AddComponent<Fan>();
        group.buttonAction = new GameObject("Switch", go.transform);
        return go;
    }
}
