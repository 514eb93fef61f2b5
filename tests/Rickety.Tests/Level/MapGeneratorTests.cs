/*
 * Checks what a level map's JSON becomes once the generator has turned it into game objects:
 * layers, bodies, splines, switches, strengths and paths. The tests write their entries with the
 * MapJson helpers and hand the text to Build, which generates the map in a fresh engine and runs
 * one frame, so objects are read after they have started. Build returns the fixture with the root;
 * the test disposes the fixture, so reads from the map stay inside its using block. Placed objects
 * are found by their index under the root, which follows the order of the entries. The last test
 * goes through GameLevelStruct.BuildLevel instead of Build.
 */
using System.Numerics;
using Rickety.Content;
using Rickety.Content.Data;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;
using Rickety.Engine.Storage;
using Rickety.Hazards;
using Rickety.Hazards.Blades;
using Rickety.Hazards.Bridges;
using Rickety.Hazards.Creatures;
using Rickety.Hazards.Forces;
using Rickety.Level;
using Rickety.Tests.Support;
using static Rickety.Tests.Level.MapJson;

namespace Rickety.Tests.Level;

public class MapGeneratorTests
{
    /// <summary>
    /// The index is the entry's position in the Map call, because placed objects hang under the
    /// root in entry order.
    /// </summary>
    private static GameObject Child(GameObject root, int index) => root.transform.GetChild(index).gameObject;

    /// <summary>
    /// Returns the spline as plain JSON with unescaped quotes; a test that imitates the editor's
    /// text has to add the backslashes itself.
    /// </summary>
    private static string RoadSpline(params (float X, float Y, float Height)[] points)
    {
        var spline = new Spline { isOpenEnded = true };
        foreach (var (x, y, height) in points)
            spline.AddPoint(new Vector3(x, y, 0), height: height);
        return JsonUtility.ToJson(spline);
    }

    /// <summary>
    /// The map text carries the level and the time but no spawn point, so the expected spawn point
    /// is looked up in the catalogue by the level number.
    /// </summary>
    [Fact]
    public void The_root_is_named_after_the_level_and_carries_its_spawn_point_and_time()
    {
        var (fx, root) = Build(Map(level: 0, time: 17, Entry("Start")));
        using (fx)
        {
            Assert.Equal("Map0", root!.name);
            var generator = root.GetComponent<MapGenerator>()!;
            Assert.Equal(0, generator.level);
            Assert.Equal(17, generator.time);
            var catalogue = Resources.Load<LevelManifest>(LevelManifest.ResourcePath)!;
            Assert.Equal(catalogue.GetGameLevel(0)!.GetSpawnPos(), generator.spawnPos);
        }
    }

    [Fact]
    public void The_root_takes_the_maps_placement_and_entries_are_placed_under_it_in_order_with_one_log_line_for_the_map()
    {
        // MapStruct is built directly because the Map helper gives the map a default placement,
        // and this test needs a root that is moved and scaled.
        var map = new MapStruct(Placement(5, -2, 2), [Entry("Start", x: 1, y: 2), Entry("End", x: 40, y: 3, scale: 1.5f, degrees: 30)], 12, 30);

        var (fx, root) = Build(JsonUtility.ToJson(map));
        using (fx)
        {
            Assert.Equal("Map12", root!.name);
            Assert.Equal(new Vector3(5, -2, 0), root.transform.position);
            Assert.Equal(new Vector3(2, 2, 1), root.transform.localScale);
            Assert.Equal(2, root.transform.childCount);
            Assert.Equal(MapObjectType.Start, Child(root, 0).GetComponent<MapObject>()!.mapObjectType);
            var end = Child(root, 1).transform;
            Assert.Equal(MapObjectType.End, end.GetComponent<MapObject>()!.mapObjectType);
            // Local values are compared because the root is itself moved by (5, -2) and doubled:
            // in world space this gate stands at x = 5 + 2 * 40 = 85.
            Assert.Equal(new Vector3(40, 3, 0), end.localPosition);
            Assert.Equal(new Vector3(1.5f, 1.5f, 1), end.localScale);
            // The angle goes from degrees to a quaternion and back, so it is compared to three
            // decimals only.
            Assert.Equal(30, end.localEulerAngles.Z, 3);
            var lines = fx.Log.Select(l => l.Text).ToList();
            Assert.Single(lines, "Map of level 12 built: 2 of 2 entries placed.");
            // Guards against a log line that repeats an entry's JSON; the summary line is the one
            // report wanted for the map.
            Assert.DoesNotContain(lines, l => l.Contains(JsonUtility.ToJson(map.mapObjectStructs[0]), StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The three points start with heights 0.5, 2 and 1, so the check passes only if the generator
    /// overwrites them. Their y values 0, 1 and 0 must survive, since height is a separate property
    /// of a spline point.
    /// </summary>
    [Fact]
    public void A_road_takes_its_spline_with_every_height_set_to_1_and_bakes_its_collider_from_it()
    {
        // The editor escapes the quotes of the spline text.
        var spline = RoadSpline((0, 0, 0.5f), (6, 1, 2f), (12, 0, 1f)).Replace("\"", "\\\"", StringComparison.Ordinal);

        var (fx, root) = Build(Map(0, 20, Entry("RoadDefault", spline, x: 3)));
        using (fx)
        {
            var road = Child(root!, 0);
            var shape = road.GetComponent<SpriteShapeController>()!;
            Assert.Equal(3, shape.spline.GetPointCount());
            Assert.All(shape.spline.controlPoints, p => Assert.Equal(1f, p.height));
            // The entry stands at x = 3, yet the collider's points start at 0: they are in the
            // road's own space and must not include its placement.
            Assert.Equal([new Vector2(0, 0), new Vector2(6, 1), new Vector2(12, 0)], road.GetComponent<EdgeCollider2D>()!.points);
        }
    }

    [Theory]
    [InlineData("RoadDefault", "Road")] // every road kind goes to "Road"
    [InlineData("RoadIronBlue", "Road")]
    [InlineData("End", "End")]
    [InlineData("Bow", "MapObject")] // any other kind goes to "MapObject"
    [InlineData("Car3", "MapObject")]
    [InlineData("Box3", "Box")] // a template on "Box" stays there
    public void Placed_objects_move_to_their_kinds_layer_on_their_first_frame(string type, string layer)
    {
        // A road kind gets a two-point spline to build from; the other kinds are given an empty
        // component text.
        var component = type.StartsWith("Road", StringComparison.Ordinal) ? RoadSpline((0, 0, 1), (4, 0, 1)) : "";

        var (fx, root) = Build(Map(0, 20, Entry(type, component)));
        using (fx)
            Assert.Equal(layer, Layers.LayerToName(Child(root!, 0).layer));
    }

    /// <summary>
    /// Entry sets a gravity scale but no mass, so the expected mass comes from the constant of the
    /// test templates that Build registers.
    /// </summary>
    [Fact]
    public void A_falling_entry_without_a_body_gets_one_with_its_gravity_scale_and_the_templates_mass()
    {
        var (fx, root) = Build(Map(0, 20, Entry("Bow", useGravity: true, gravityScale: 0.5f)));
        using (fx)
        {
            var body = Child(root!, 0).GetComponent<Rigidbody2D>()!;
            Assert.Equal(0.5f, body.gravityScale);
            Assert.Equal(TestTemplates.TrapMass, body.mass, 4);
            Assert.True(Child(root!, 0).GetComponent<MapObject>()!.useGravity);
        }
    }

    /// <summary>
    /// The two cars differ in useGravity, which shows that the scale reaches a body the template
    /// already has whether or not the entry asks to fall.
    /// </summary>
    [Fact]
    public void A_template_body_takes_the_entrys_gravity_scale_and_the_templates_mass()
    {
        var (fx, root) = Build(Map(0, 20, Entry("Car1", useGravity: true, gravityScale: 2), Entry("Car2", gravityScale: 0.25f)));
        using (fx)
        {
            var falling = Child(root!, 0).GetComponent<Rigidbody2D>()!;
            Assert.Equal(2f, falling.gravityScale);
            Assert.Equal(Content.MapObjects.ParkedCars.ParkedCarTemplates.Mass, falling.mass, 3);
            // Not falling by the entry, but its own body still follows the entry's scale.
            Assert.Equal(0.25f, Child(root!, 1).GetComponent<Rigidbody2D>()!.gravityScale);
        }
    }

    /// <summary>
    /// Both entries keep Entry's defaults, useGravity false and gravity scale 1, so a scale alone
    /// must not bring a body into being.
    /// </summary>
    [Fact]
    public void Objects_that_do_not_fall_get_no_body()
    {
        var (fx, root) = Build(Map(0, 20, Entry("Start"), Entry("Background2")));
        using (fx)
            Assert.All(root!.transform.Children, c => Assert.Null(c.GetComponent<Rigidbody2D>()));
    }

    [Fact]
    public void A_bridge_with_three_placements_has_two_platforms_and_its_switch_at_the_third()
    {
        // The last placement belongs to the switch and those before it to platforms, so three
        // placements give 3 - 1 = 2 platforms.
        var placements = JsonHelper.arrayToJson([Placement(1, 0), Placement(4, 0.5f), Placement(8, -1, degrees: 90)]);

        var (fx, root) = Build(Map(0, 20, Entry("BridgeAction", placements.Replace("\"", "\\\"", StringComparison.Ordinal))));
        using (fx)
        {
            var group = Child(root!, 0).GetComponent<BridgeActionGroup>()!;
            Assert.Equal(2, group.content!.childCount);
            Assert.Equal(new Vector3(1, 0, 0), group.content.GetChild(0).localPosition);
            Assert.Equal(new Vector3(4, 0.5f, 0), group.content.GetChild(1).localPosition);
            Assert.Equal(new Vector3(8, -1, 0), group.buttonAction!.transform.localPosition);
            Assert.Equal(90, group.buttonAction.transform.localEulerAngles.Z, 3);
        }
    }

    /// <summary>
    /// The smallest list: the only placement is also the last, so it goes to the switch. The text
    /// is passed with plain quotes here, while the three-placement test puts a backslash before
    /// them, so both spellings have to be readable.
    /// </summary>
    [Fact]
    public void A_bridge_with_one_placement_places_only_the_switch()
    {
        var (fx, root) = Build(Map(0, 20, Entry("BridgeAction", JsonHelper.arrayToJson([Placement(3, 3)]))));
        using (fx)
        {
            var group = Child(root!, 0).GetComponent<BridgeActionGroup>()!;
            Assert.Equal(1, group.content!.childCount);
            // (9, 9) appears nowhere in the entry: one child stays in the content, and the
            // placement at (3, 3) has not moved it.
            Assert.Equal(new Vector3(9, 9, 0), group.content.GetChild(0).localPosition);
            Assert.Equal(new Vector3(3, 3, 0), group.buttonAction!.transform.localPosition);
        }
    }

    [Fact]
    public void A_fan_row_of_four_has_four_fans_set_from_the_entries_in_order_and_its_switch_placed()
    {
        // Strengths rise and isHide alternates, so fans that were swapped or all set from one
        // struct would fail the checks below.
        FanStruct[] fans = [new(Placement(0, 1), 10, false), new(Placement(2, 1), 20, true), new(Placement(4, 1), 30, false), new(Placement(6, 1), 40, true)];
        // A fan entry's text has two parts split by a bar: the JSON array of fans, then the JSON
        // placement of the switch.
        var component = (JsonHelper.arrayToJson(fans) + "|" + JsonUtility.ToJson(Placement(-3, 0))).Replace("\"", "\\\"", StringComparison.Ordinal);

        var (fx, root) = Build(Map(0, 20, Entry("Fan", component)));
        using (fx)
        {
            var group = Child(root!, 0).GetComponent<FanGroup>()!;
            Assert.Equal(4, group.content!.childCount);
            for (var i = 0; i < 4; i++)
            {
                var fan = group.content.GetChild(i).GetComponent<Fan>()!;
                Assert.Equal(fans[i].strong, fan.strong);
                Assert.Equal(fans[i].isHide, fan.isHide);
                // The fans were written at x = 0, 2, 4 and 6, which is 2 * i; the last one, i = 3,
                // is expected at 6.
                Assert.Equal(new Vector3(2 * i, 1, 0), fan.transform.localPosition);
            }
            Assert.Equal(new Vector3(-3, 0, 0), group.buttonAction!.transform.localPosition);
            // The whole row is one entry of the map's one log line.
            Assert.Contains("Map of level 0 built: 1 of 1 entries placed.", fx.Log.Select(l => l.Text));
            // No fan may log its bare index while the row is being filled.
            Assert.DoesNotContain(fx.Log, l => l.Text is "0" or "1" or "2" or "3");
        }
    }

    [Theory]
    [InlineData("Spring", "25", 25f)] // the spring takes the number
    [InlineData("Spring", "12.75", 12.75f)] // with a decimal point, whatever the machine's culture
    [InlineData("SingleNext", "", TestTemplates.BoosterStrength)] // an empty booster text keeps the template's strength
    [InlineData("SingleNext", "80", 80f)]
    public void Springs_and_boosters_take_their_strength_from_the_text(string type, string component, float strength)
    {
        var (fx, root) = Build(Map(0, 20, Entry(type, component)));
        using (fx)
        {
            var placed = Child(root!, 0);
            // The kind decides which component holds the strength, Spring or Next. Exact
            // comparison is fine for the numbers written out in the cases, since 25, 12.75 and 80
            // have exact float values.
            Assert.Equal(strength, type == "Spring" ? placed.GetComponent<Spring>()!.strong : placed.GetComponent<Next>()!.strong);
        }
    }

    /// <summary>
    /// Both directions occur among the cases, so a direction that ignored the text would fail at
    /// least one of them.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("False", false)]
    [InlineData("TRUE", true)] // any letter case
    public void A_bird_reads_its_direction(string component, bool left)
    {
        var (fx, root) = Build(Map(0, 20, Entry("Bird", component)));
        using (fx)
            Assert.Equal(left, Child(root!, 0).GetComponent<Bird>()!.isFlyLeft);
    }

    [Theory]
    [InlineData("[{\\\"x\\\":1,\\\"y\\\":2},{\\\"x\\\":-3.5,\\\"y\\\":4}]", 2)] // escaped, as the editor writes it
    [InlineData("[]", 0)] // an empty path stays empty
    public void A_saw_blade_takes_its_path(string component, int count)
    {
        var (fx, root) = Build(Map(0, 20, Entry("SawBlade", component)));
        using (fx)
        {
            var path = Child(root!, 0).GetComponent<SawBlade>()!.listMove;
            Assert.Equal(count, path.Length);
            // The second point is checked for its negative, fractional x; the empty path has no
            // such element, so it stops at the length.
            if (count > 0)
                Assert.Equal(new Vector2(-3.5f, 4), path[1]);
        }
    }

    /// <summary>
    /// The order matters: the manager object must exist before FindAllManage looks for it, and
    /// ResetMap comes before LoadMap because LoadMap ends with the root destroyed, leaving no map
    /// to count children on. A frame runs after both calls before their effect is checked.
    /// </summary>
    [Fact]
    public void The_tool_actions_clear_the_map_remove_it_and_find_the_global_manager()
    {
        var (fx, root) = Build(Map(0, 20, Entry("Start"), Entry("End")));
        using (fx)
        {
            var generator = root!.GetComponent<MapGenerator>()!;
            var manage = new GameObject("AllManage").AddComponent<Rickety.App.AllManage>();
            generator.FindAllManage();
            Assert.Same(manage, generator.allManage);

            generator.ResetMap();
            fx.Frame();
            Assert.Equal(0, root.transform.childCount);
            Assert.False(root.IsDestroyed);

            generator.LoadMap();
            fx.Frame();
            Assert.True(root.IsDestroyed);
        }
    }

    [Fact]
    public void BuildLevel_builds_the_levels_map_or_says_that_it_has_none()
    {
        GameObject? built = null, none = null;
        // Both levels are built inside the fixture's setup callback, and the results leave it
        // through the captured variables.
        using var fx = new GameFixture(() =>
        {
            built = new GameLevelStruct(20, Map(3, 20, Entry("Start")), Vector2.Zero).BuildLevel();
            none = new GameLevelStruct(20, "", Vector2.Zero).BuildLevel();
        });

        // The name takes its number from the map text, here level 3. A level with empty map text
        // gives null and a logged error, not an exception.
        Assert.Equal("Map3", built!.name);
        Assert.Null(none);
        Assert.Contains((LogLevel.Error, "Map current level not set data !! Please create and save map !"), fx.Log);
    }
}
