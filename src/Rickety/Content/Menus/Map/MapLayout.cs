using System.Numerics;
using Rickety.Data;
using Rickety.Menus.Map;

namespace Rickety.Content.Menus.Map;

/// <summary>
/// Where things stand on the map, in canvas units from its lower-left corner: each pack a stretch of road
/// 1800 wide, its eight levels zigzagging between two rows, its star box at the end, the road coming in and
/// going out at the same height so the stretches join.
/// </summary>
public static class MapLayout
{
    public const float SectionWidth = 1800;
    public const float Height = 884;
    public const float LowRow = 290;
    public const float HighRow = 540;
    public const float RoadY = 415;
    private const float FirstX = 330;
    private const float Step = 170;
    private const float BoxX = 1690;

    public static int Packs => MapThemes.All.Length;

    public static float Width => Packs * SectionWidth;

    /// <summary>The centre of the button of flat level <paramref name="flat"/>.</summary>
    public static Vector2 Level(int flat)
    {
        var pack = flat / GroupGameLevelStruct.LevelsPerPack;
        var k = flat % GroupGameLevelStruct.LevelsPerPack;
        return new Vector2(pack * SectionWidth + FirstX + k * Step, k % 2 == 0 ? LowRow : HighRow);
    }

    public static Vector2 Box(int pack) => new(pack * SectionWidth + BoxX, RoadY);

    /// <summary>The stops of one stretch's road, in the stretch's own units: in, the eight levels, the box, out.</summary>
    public static Vector2[] RoadStops(int pack)
    {
        var origin = new Vector2(pack * SectionWidth, 0);
        var stops = new List<Vector2> { new(0, RoadY) };
        for (var k = 0; k < GroupGameLevelStruct.LevelsPerPack; k++)
            stops.Add(Level(pack * GroupGameLevelStruct.LevelsPerPack + k) - origin);
        stops.Add(Box(pack) - origin);
        stops.Add(new Vector2(SectionWidth, RoadY));
        return stops.ToArray();
    }

    public static LevelSpawnManifest Manifest() => new()
    {
        listPos = Enumerable.Range(0, LevelSpawn.LevelCount).Select(Level).ToList(),
    };
}
