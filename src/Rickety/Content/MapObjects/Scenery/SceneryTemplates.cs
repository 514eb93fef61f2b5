using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Scenery;

/// <summary>
/// The scenery kinds Background1 to Background8: hills, trees, clouds, a city, mountains, a farm, a fence with
/// bushes and desert mesas. Drawn behind the road; each kind has its own depth, so the order they are placed
/// in does not matter.
/// </summary>
public static class SceneryTemplates
{
    private static readonly (Func<Sprite> Draw, int Depth)[] Kinds =
    [
        (SceneryArt.Hills, -20),
        (SceneryArt.Trees, -10),
        (SceneryArt.Clouds, -50),
        (SceneryArt.City, -30),
        (SceneryArt.Mountains, -40),
        (SceneryArt.Farm, -12),
        (SceneryArt.Bushes, -5),
        (SceneryArt.Mesas, -25),
    ];

    public const int Count = 8;

    /// <summary>The scenery with number 1 to 8.</summary>
    public static GameObject Background(int number)
    {
        var type = MapObjectType.Background1 + (number - 1);
        var (draw, depth) = Kinds[number - 1];
        var scenery = MapObjectTemplate.Create(type);
        MapObjectTemplate.Draw(scenery, draw(), depth, "Background");
        return scenery;
    }
}
