/*
 * Runs LevelValidator over the shipped catalogue, which must come out clean, and over one
 * deliberately bad map, whose faults must show in the report. A fixture is opened first in both
 * tests. The bad map goes straight to Validate, so no level has to be built from it.
 */
using Rickety.Data;
using Rickety.Engine;
using Rickety.Level;
using Rickety.Tests.Support;

namespace Rickety.Tests.Level;

public sealed class LevelValidatorTests
{
    [Fact]
    public void Every_shipped_level_is_clean()
    {
        using var fx = new GameFixture();
        var catalogue = Resources.Load<LevelManifest>(LevelManifest.ResourcePath)!;
        var reports = LevelValidator.ValidateAll(catalogue);
        // Assert.All passes on an empty list, so this check keeps the two below from passing with
        // no reports at all.
        Assert.NotEmpty(reports);
        Assert.All(reports, r => Assert.True(r.Clean, LevelValidator.Describe(r)));
        Assert.All(reports, r => Assert.Equal(1, r.Counts[nameof(MapObjectType.End)]));
    }

    [Fact]
    public void A_map_with_an_unknown_kind_a_wrong_level_and_no_finish_is_reported()
    {
        using var fx = new GameFixture();
        const string map = """
            {"mapTransform":{"position":{"x":0,"y":0,"z":0},"scale":{"x":1,"y":1,"z":1},"rotation":{"x":0,"y":0,"z":0,"w":1}},
             "mapObjectStructs":[{"component":"","mapTransform":{"position":{"x":0,"y":0,"z":0},"scale":{"x":1,"y":1,"z":1},"rotation":{"x":0,"y":0,"z":0,"w":1}},
               "type":"Wheelbarrow","useGravity":false,"gravityScale":1,"gravityMass":1}],
             "level":5,"time":20}
            """;
        // The map is validated as level 0 while its own text says 5. MapLevel must report the
        // number found in the text, not the one passed in.
        var report = LevelValidator.Validate(new GameLevelStruct(20, map, new System.Numerics.Vector2(0, 2)), 0);
        Assert.False(report.Clean);
        Assert.Contains(report.Problems, p => p.Contains("Wheelbarrow", StringComparison.Ordinal));
        Assert.False(report.HasEnd);
        Assert.Equal(5, report.MapLevel);
        // The map has no road entry to measure the spawn point against, so the height is null and
        // not zero.
        Assert.Null(report.SpawnAboveRoad);
    }
}
