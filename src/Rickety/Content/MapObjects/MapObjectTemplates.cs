/*
 * Connects each listed map object kind to the method that builds its template. Register goes
 * through the kinds, and Add turns each into a resource name and passes the builder on as a
 * delegate, so no template is built by the code here. Numbered families such as cars and boxes are
 * registered in loops that count up from their first enum member.
 */
using Rickety.Content.MapObjects.Blades;
using Rickety.Content.MapObjects.Bows;
using Rickety.Content.MapObjects.Bridges;
using Rickety.Content.MapObjects.Creatures;
using Rickety.Content.MapObjects.Elements;
using Rickety.Content.MapObjects.Forces;
using Rickety.Content.MapObjects.Gates;
using Rickety.Content.MapObjects.ParkedCars;
using Rickety.Content.MapObjects.Roads;
using Rickety.Content.MapObjects.Scenery;
using Rickety.Engine;
using Rickety.Level;

namespace Rickety.Content.MapObjects;

/// <summary>Registers the map object templates as resources "MapObject/" + kind name. Kinds without a template yet are skipped by the map generator.</summary>
public static class MapObjectTemplates
{
    public static void Register(ResourceRegistry resources)
    {
        Add(resources, MapObjectType.Start, GateTemplates.Start);
        Add(resources, MapObjectType.End, GateTemplates.End);
        Add(resources, MapObjectType.RoadDefault, RoadTemplates.Default);
        Add(resources, MapObjectType.RoadIronRed, RoadTemplates.IronRed);
        Add(resources, MapObjectType.RoadIronBlue, RoadTemplates.IronBlue);
        Add(resources, MapObjectType.SawBlade, SawBladeTemplate.Build);
        Add(resources, MapObjectType.Boom, BoomTemplate.Build);
        Add(resources, MapObjectType.RoboKiller, RoboKillerTemplate.Build);
        Add(resources, MapObjectType.RoadKiller, RoadKillerTemplate.Build);
        // Adding n - 1 to the first member relies on the enum listing the family's members in
        // unbroken order; a member put between them would pair later numbers with the wrong kind.
        for (var n = 1; n <= SceneryTemplates.Count; n++)
        {
            // The lambda needs its own copy: a for loop has one n for all its rounds, so a builder
            // run after the loop would see the final value instead of its own number.
            var number = n;
            Add(resources, MapObjectType.Background1 + (n - 1), () => SceneryTemplates.Background(number));
        }
        // The limit matches the six shapes in ParkedCarTemplates, where Car reads entry number -
        // 1; a seventh round would register a builder that fails with an index out of range. Car
        // works out its kind by the same sum, so number 3 gives Car1 + 2 in both places.
        for (var n = 1; n <= 6; n++)
        {
            var number = n;
            Add(resources, MapObjectType.Car1 + (n - 1), () => ParkedCarTemplates.Car(number));
        }
        for (var n = 1; n <= 6; n++)
        {
            var number = n;
            Add(resources, MapObjectType.Box1 + (n - 1), () => BoxTemplates.Box(number));
        }
        Add(resources, MapObjectType.Fan, FanTemplate.Build);
        Add(resources, MapObjectType.Spring, SpringTemplate.Build);
        Add(resources, MapObjectType.SingleNext, BoosterTemplate.Single);
        Add(resources, MapObjectType.MultiNext, BoosterTemplate.Multi);
        Add(resources, MapObjectType.Bridge, BridgeTemplates.Bridge);
        Add(resources, MapObjectType.BridgeAction, BridgeTemplates.ActionGroup);
        Add(resources, MapObjectType.Bow, BowTemplates.Bow);
        Add(resources, MapObjectType.ArrowMove, BowTemplates.ArrowMove);
        Add(resources, MapObjectType.Cat1, AnimalTemplates.Cat1);
        Add(resources, MapObjectType.Cat2, AnimalTemplates.Cat2);
        Add(resources, MapObjectType.Chicken, AnimalTemplates.Chicken);
        Add(resources, MapObjectType.Bird, AnimalTemplates.Bird);
        Add(resources, MapObjectType.Water, WaterTemplates.Water);
        Add(resources, MapObjectType.Fire, FireTemplates.Fire);
    }

    /// <summary>
    /// Joining the enum value to the folder puts the member's name into the key, so renaming a
    /// member also changes its resource name.
    /// </summary>
    private static void Add(ResourceRegistry resources, MapObjectType type, Func<GameObject> build)
        => resources.Register(MapGenerator.TemplateFolder + type, build);
}
