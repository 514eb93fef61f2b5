/*
 * Feeds damaged level text through Build and checks both what is still placed and what is logged.
 * Build returns a fixture and the map's root, and each test disposes the fixture with a using
 * block once its checks are done. Damage inside an entry costs only that entry or setting, while
 * text that cannot be read as a map gives a null root. Complaints picks the warnings and errors
 * out of the fixture's log, so the tests can demand exactly one line, or none.
 */
using Rickety.Engine;
using Rickety.Hazards;
using Rickety.Hazards.Bridges;
using Rickety.Hazards.Creatures;
using Rickety.Hazards.Forces;
using Rickety.Level;
using Rickety.Tests.Support;
using static Rickety.Tests.Level.MapJson;

namespace Rickety.Tests.Level;

/// <summary>A broken entry costs that entry (or its setting) and one log line naming it; the rest of the map is built.</summary>
public class MalformedMapTests
{
    /// <summary>
    /// Lines of other levels are left out, so ordinary log output does not upset the tests that
    /// expect a single complaint.
    /// </summary>
    private static string[] Complaints(GameFixture fx)
        => fx.Log.Where(l => l.Level is LogLevel.Warning or LogLevel.Error).Select(l => l.Text).ToArray();

    /// <summary>
    /// The component goes into the map text as it stands, inside a JSON string, so its quotes are
    /// written already escaped. Without that the whole map would be unreadable, not just the entry.
    /// </summary>
    [Theory]
    [InlineData("Wheelbarrow", "", "Map entry 1 (Wheelbarrow): there is no template \"MapObject/Wheelbarrow\"; the entry is skipped.")] // no such kind
    [InlineData("RoadDefault", "{\\\"m_IsOpenEnded\\\":tru", "Map entry 1 (RoadDefault): its component text could not be read")] // a cut spline
    [InlineData("RoadIronRed", "", "Map entry 1 (RoadIronRed): its component text could not be read")] // a road without a spline
    [InlineData("SawBlade", "{\\\"x\\\":1}", "Map entry 1 (SawBlade): its component text could not be read")] // an object, not an array
    [InlineData("Bird", "maybe", "Map entry 1 (Bird): its component text could not be read")]
    [InlineData("Spring", "strong", "Map entry 1 (Spring): its component text could not be read")]
    [InlineData("SingleNext", "1,5", "Map entry 1 (SingleNext): its component text could not be read")] // a decimal comma
    [InlineData("Fan", "[]", "Map entry 1 (Fan): its component text could not be read")] // no "|" and no switch
    [InlineData("BridgeAction", "[{]", "Map entry 1 (BridgeAction): its component text could not be read")]
    public void A_broken_entry_is_skipped_with_one_line_and_the_rest_is_built(string type, string component, string complaint)
    {
        // The broken entry stands between two good ones, which gives it index 1 in the messages
        // and shows that building goes on after it.
        var (fx, root) = Build(Map(0, 20, Entry("Start"), Entry(type, component), Entry("End", x: 30)));
        using (fx)
        {
            Assert.Equal(["Start", "End"], root!.transform.Children.Select(c => c.GetComponent<MapObject>()!.mapObjectType.ToString()));
            var complaints = Complaints(fx);
            Assert.Single(complaints);
            // Only the start of the line is compared, which leaves room for details of the read
            // error after it.
            Assert.StartsWith(complaint, complaints[0], StringComparison.Ordinal);
            // Nothing of the skipped entry is left in the scene.
            Assert.DoesNotContain(EngineObject.FindObjectsOfType<MapObject>(), m => m.mapObjectType.ToString() == type);
        }
    }

    [Theory]
    [InlineData("Spring", TestTemplates.SpringStrength)]
    [InlineData("Bird", 0f)]
    public void An_empty_spring_or_bird_text_keeps_the_templates_value_with_one_line(string type, float expected)
    {
        // The text is a single space, so blank text must be treated as empty and not as a number
        // or flag that cannot be read.
        var (fx, root) = Build(Map(0, 20, Entry(type, " ")));
        using (fx)
        {
            var placed = root!.transform.GetChild(0).gameObject;
            if (type == "Spring")
                Assert.Equal(expected, placed.GetComponent<Spring>()!.strong);
            else
                Assert.False(placed.GetComponent<Bird>()!.isFlyLeft);
            Assert.Equal([$"Map entry 0 ({type}): its component text is empty; the template's value is kept."], Complaints(fx));
        }
    }

    [Fact]
    public void An_empty_bridge_array_keeps_the_templates_platform_and_switch_with_one_line()
    {
        // An empty array is valid text with no placements, so the entry is kept, unlike the
        // unreadable "[{]" above, which is skipped.
        var (fx, root) = Build(Map(0, 20, Entry("BridgeAction", "[]")));
        using (fx)
        {
            var group = root!.transform.GetChild(0).GetComponent<BridgeActionGroup>()!;
            Assert.Equal(1, group.content!.childCount);
            // The template's platform lies at (9, 9, 0). Finding it there shows that it was left
            // in place and not reset to the origin.
            Assert.Equal(new System.Numerics.Vector3(9, 9, 0), group.content.GetChild(0).localPosition);
            Assert.Equal(["Map entry 0 (BridgeAction): no placements; the platform and the switch keep the template's places."], Complaints(fx));
        }
    }

    [Theory]
    [InlineData(64)] // one past the last level
    [InlineData(-1)]
    public void A_level_that_is_not_in_the_catalogue_builds_with_the_spawn_point_at_the_origin(int level)
    {
        // A level number outside the catalogue only loses its spawn point: the root still takes
        // its name from the number, such as "Map64", and the entry is built.
        var (fx, root) = Build(Map(level, 20, Entry("Start")));
        using (fx)
        {
            Assert.Equal("Map" + level, root!.name);
            Assert.Equal(System.Numerics.Vector2.Zero, root.GetComponent<MapGenerator>()!.spawnPos);
            Assert.Equal(1, root.transform.childCount);
            Assert.Equal([$"Level map names level {level}, which is no level of the catalogue; its spawn point stays at (0, 0)."], Complaints(fx));
        }
    }

    [Theory]
    [InlineData("")] // nothing at all
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("{\"mapObjectStructs\": 5}")] // the wrong shape
    public void A_text_that_is_no_map_builds_nothing_with_one_line(string levelData)
    {
        var (fx, root) = Build(levelData);
        using (fx)
        {
            // Here no single entry can be blamed, so there is no root at all, not even an empty
            // one.
            Assert.Null(root);
            var complaints = Complaints(fx);
            Assert.Single(complaints);
            Assert.StartsWith("Level map could not be read", complaints[0], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Missing_placements_and_keys_take_their_defaults()
    {
        // The first entry has a null placement and the second has none, and both lack a component.
        // These gaps are allowed, so two objects are placed without a complaint.
        const string levelData = "{\"mapObjectStructs\":[{\"type\":\"Start\",\"mapTransform\":null},{\"type\":\"End\"}],\"level\":0,\"time\":5}";

        var (fx, root) = Build(levelData);
        using (fx)
        {
            Assert.Equal(2, root!.transform.childCount);
            Assert.Empty(Complaints(fx));
        }
    }
}
