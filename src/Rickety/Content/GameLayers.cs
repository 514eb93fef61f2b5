using Rickety.Engine;
using Rickety.Engine.Physics;

namespace Rickety.Content;

/// <summary>The object layers and sorting layers the game's templates use.</summary>
public static class GameLayers
{
    public const int Road = 8;
    public const int End = 9;
    public const int Preview = 10;
    public const int MapObject = 11;
    public const int Box = 12;
    public const int Car = 13;
    public const int Rider = 14;
    public const int Debris = 15;
    public const int Zone = 16;

    /// <summary>Sorting layers, back to front.</summary>
    public static readonly string[] SortingOrder = ["Sky", "Background", "Default", "Road", "MapObject", "Car", "Effect", "Foreground"];

    public static void Define()
    {
        Layers.Define(Road, "Road");
        Layers.Define(End, "End");
        Layers.Define(Preview, "Preview");
        Layers.Define(MapObject, "MapObject");
        Layers.Define(Box, "Box");
        Layers.Define(Car, "Car");
        Layers.Define(Rider, "Rider");
        Layers.Define(Debris, "Debris");
        Layers.Define(Zone, "Zone");
    }

    /// <summary>
    /// The rider sits inside its machine and its limbs overlap each other, so riders meet neither vehicles
    /// nor riders; vehicles do not meet each other either. The pieces of a burst pond or animal are debris:
    /// they settle on the ground but the vehicle and the rider drive through them instead of shoving a pile
    /// of them along. The parts of a previewed vehicle all lie on the preview layer, so they do not meet each other
    /// either (the preview's ground is a road). A creature's zones look out for the vehicle alone, so they
    /// meet only vehicles and riders: a sensor touching the road's segments or the debris would be tested by
    /// the physics library, at a cost in time and memory, on every step. Everything else meets everything.
    /// </summary>
    public static void SetCollisions(PhysicsWorld world)
    {
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            if (layer is not (Car or Rider))
                world.IgnoreLayerCollision(Zone, layer, true);
        }
        world.IgnoreLayerCollision(Rider, Car, true);
        world.IgnoreLayerCollision(Rider, Rider, true);
        world.IgnoreLayerCollision(Car, Car, true);
        world.IgnoreLayerCollision(Debris, Car, true);
        world.IgnoreLayerCollision(Debris, Rider, true);
        world.IgnoreLayerCollision(Preview, Preview, true);
    }
}
