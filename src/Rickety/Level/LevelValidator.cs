using System.Globalization;
using System.Numerics;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Splines;

namespace Rickety.Level;

/// <summary>
/// Builds every level of a catalogue and checks it: entries that did not build, a start and a finish, the
/// spawn point just above a road, the map's own level number, and how many objects of each kind it places.
/// </summary>
public static class LevelValidator
{
    public static List<LevelReport> ValidateAll(LevelManifest catalogue)
    {
        var reports = new List<LevelReport>();
        for (var index = 0; catalogue.GetGameLevel(index) is { } level; index++)
        {
            if (level.GetLevelData().Length > 0)
                reports.Add(Validate(level, index));
        }
        return reports;
    }

    public static LevelReport Validate(GameLevelStruct level, int flatIndex)
    {
        GameObject? root;
        List<string> problems;
        using (var log = new LogRecorder())
        {
            root = MapGenerator.Generator(level.GetLevelData());
            problems = log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Text).ToList();
        }
        if (root == null)
            return new LevelReport(flatIndex, -1, problems, false, false, null, new Dictionary<string, int>());
        var placed = root.GetComponentsInChildren<MapObject>(includeInactive: true).Where(m => m.transform.parent == root.transform).ToList();
        var counts = placed.GroupBy(m => m.mapObjectType.ToString()).ToDictionary(g => g.Key, g => g.Count());
        var spawn = level.GetSpawnPos();
        var road = RoadHeightAt(root, spawn.X);
        var report = new LevelReport(flatIndex, root.GetComponent<MapGenerator>()!.level, problems,
            counts.ContainsKey(nameof(MapObjectType.Start)), counts.ContainsKey(nameof(MapObjectType.End)),
            road is null ? null : spawn.Y - road.Value, counts);
        EngineObject.Destroy(root);
        return report;
    }

    /// <summary>A line of the validator's table.</summary>
    public static string Describe(LevelReport r)
    {
        var kinds = string.Join(", ", r.Counts.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => $"{c.Key} {c.Value}"));
        var spawn = r.SpawnAboveRoad is { } h ? h.ToString("0.00", CultureInfo.InvariantCulture) : "no road";
        var problems = r.Problems.Count == 0 ? "" : " | " + string.Join(" | ", r.Problems);
        return string.Create(CultureInfo.InvariantCulture,
            $"level {r.FlatIndex + 1} (flat {r.FlatIndex}): {(r.Clean ? "clean" : "PROBLEMS")}; map level {r.MapLevel}, start {r.HasStart}, end {r.HasEnd}, spawn {spawn} above the road; {kinds}{problems}");
    }

    /// <summary>The highest road surface under x, or null over a gap.</summary>
    public static float? RoadHeightAt(GameObject root, float x)
    {
        float? best = null;
        foreach (var road in root.GetComponentsInChildren<SpriteShapeController>())
        {
            if (road.SurfaceHeightAt(x) is { } y)
                best = best is null ? y : MathF.Max(best.Value, y);
        }
        return best;
    }
}
