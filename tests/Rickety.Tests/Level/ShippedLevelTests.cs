/*
 * Builds shipped levels in the engine and measures the result as geometry and as physics. Build
 * loads the catalogue, builds one level by index, runs a frame and hands the fixture to the test,
 * which disposes it. Placed finds objects by kind and RoadHeightAt gives the ground under an x,
 * and most limits below are stated against these two. The theories run once for each course in
 * AuthoredCourses.All, while two longer simulations use fixed levels. The last two tests compare
 * catalogue, files and courses without an engine.
 */
using System.Numerics;
using Rickety.Content;
using Rickety.Content.Data;
using Rickety.Content.Levels;
using Rickety.Content.MapObjects;
using Rickety.Content.MapObjects.Gates;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;
using Rickety.Level;
using Rickety.LevelAuthor;
using Rickety.Tests.Support;

namespace Rickety.Tests.Level;

/// <summary>The authored levels as they ship: built from the catalogue, drivable from the spawn point to the finish.</summary>
public class ShippedLevelTests
{
    /// <summary>
    /// These are zero-based catalogue indexes, so the level a test name calls level 4 is index 3.
    /// </summary>
    public static TheoryData<int> AuthoredLevels() => [.. AuthoredCourses.All.Select(c => c.Level)];

    private static (GameFixture Fixture, GameObject Root, GameLevelStruct Level) Build(int index)
    {
        GameObject? root = null;
        GameLevelStruct? level = null;
        var fx = new GameFixture(() =>
        {
            level = Resources.Load<LevelManifest>(LevelManifest.ResourcePath)!.GetGameLevel(index)!;
            root = level.BuildLevel();
        });
        fx.Frame();
        return (fx, root!, level!);
    }

    /// <summary>
    /// Looks at direct children of the root only and expects a MapObject on each; a child without
    /// one would throw here.
    /// </summary>
    private static IEnumerable<GameObject> Placed(GameObject root, MapObjectType type)
        => root.transform.Children.Select(c => c.gameObject).Where(g => g.GetComponent<MapObject>()!.mapObjectType == type);

    /// <summary>
    /// Takes the sampled curve rather than the control points, moves it into world space and drops
    /// z, so it can be compared with positions of bodies and gates.
    /// </summary>
    private static List<Vector2> Surface(SpriteShapeController road)
        => road.SampledPoints.Select(p => new Vector2(road.transform.TransformPoint(new Vector3(p, 0)).X, road.transform.TransformPoint(new Vector3(p, 0)).Y)).ToList();

    private static bool IsGround(SpriteShapeController road) => road.GetComponent<MapObject>()!.mapObjectType != MapObjectType.RoadKiller;

    /// <summary>The highest ground at x (killer roads are no ground), or null over a gap.</summary>
    private static float? RoadHeightAt(GameObject root, float x)
    {
        float? best = null;
        foreach (var road in root.GetComponentsInChildren<SpriteShapeController>().Where(IsGround))
        {
            // A road that does not reach x gives null and is skipped; where roads at 1 and 2.5
            // overlap, the result is 2.5.
            if (road.SurfaceHeightAt(x) is { } y)
                best = best is null ? y : MathF.Max(best.Value, y);
        }
        return best;
    }

    [Theory]
    [MemberData(nameof(AuthoredLevels))]
    public void A_level_builds_cleanly_with_one_start_and_one_finish(int index)
    {
        var (fx, root, level) = Build(index);
        using (fx)
        {
            Assert.Equal("Map" + index, root.name);
            Assert.Single(Placed(root, MapObjectType.Start));
            var end = Assert.Single(Placed(root, MapObjectType.End));
            Assert.DoesNotContain(fx.Log, l => l.Level is LogLevel.Warning or LogLevel.Error);
            // The level holds a list of times, and its first one must be the time written in the
            // map.
            Assert.Equal(level.GetTime()[0], root.GetComponent<MapGenerator>()!.time);
            // The finish trigger is a child of the gate, found by name, so the layer is checked on
            // both objects.
            var finish = end.transform.Find(GateTemplates.FinishLineName)!;
            var trigger = finish.GetComponent<BoxCollider2D>()!;
            Assert.True(trigger.isTrigger);
            Assert.Equal(GameLayers.End, finish.gameObject.layer);
            Assert.Equal(GameLayers.End, end.layer);
            // The finish stands on a road, after the start.
            Assert.NotNull(RoadHeightAt(root, end.transform.position.X));
            // The finish must lie more than 100 units to the right of the start.
            Assert.True(end.transform.position.X > Placed(root, MapObjectType.Start).Single().transform.position.X + 100);
        }
    }

    [Theory]
    [MemberData(nameof(AuthoredLevels))]
    public void The_spawn_point_is_just_above_the_road_at_the_start_gate(int index)
    {
        var (fx, root, level) = Build(index);
        using (fx)
        {
            var spawn = level.GetSpawnPos();
            Assert.Equal(spawn, root.GetComponent<MapGenerator>()!.spawnPos);
            var start = Placed(root, MapObjectType.Start).Single().transform.position;
            Assert.InRange(MathF.Abs(spawn.X - start.X), 0, 2);
            var road = RoadHeightAt(root, spawn.X);
            Assert.NotNull(road);
            // With the road at height 1, the spawn point may lie between 1.6 and 3: clear of the
            // surface, but only a short drop.
            Assert.InRange(spawn.Y - road!.Value, 0.6f, 2f);
            // Level ground for a vehicle's length either side.
            Assert.InRange(RoadHeightAt(root, spawn.X - 3)!.Value - road.Value, -0.05f, 0.05f);
            // Reading Value also demands a road here: a gap three units from the spawn point
            // throws instead of passing.
            Assert.InRange(RoadHeightAt(root, spawn.X + 3)!.Value - road.Value, -0.05f, 0.05f);
        }
    }

    [Theory]
    [MemberData(nameof(AuthoredLevels))]
    public void Roads_are_ground_for_the_vehicle_and_have_no_facet_to_catch_a_wheel(int index)
    {
        var (fx, root, _) = Build(index);
        using (fx)
        {
            var roads = root.GetComponentsInChildren<SpriteShapeController>();
            Assert.NotEmpty(roads);
            Assert.Contains(roads, IsGround);
            foreach (var road in roads)
            {
                // A killer road is no ground: its edge is a deadly trigger the vehicle falls onto.
                Assert.Equal(IsGround(road) ? "Road" : "Danger", road.gameObject.tag);
                Assert.Equal(!IsGround(road), road.GetComponent<EdgeCollider2D>()!.isTrigger);
                Assert.Equal(GameLayers.Road, road.gameObject.layer);
                var surface = Surface(road);
                // The collider's points are local, and adding just the position makes them world
                // points, so this holds for roads that are neither scaled nor rotated.
                Assert.Equal(surface, road.GetComponent<EdgeCollider2D>()!.points.Select(p => p + new Vector2(road.transform.position.X, road.transform.position.Y)));
                // Only inner points have a segment on both sides, so a surface of two points has
                // no bend to check.
                for (var i = 1; i + 1 < surface.Count; i++)
                {
                    var a = Vector2.Normalize(surface[i] - surface[i - 1]);
                    var b = Vector2.Normalize(surface[i + 1] - surface[i]);
                    // The clamp is needed because rounding can push the dot product of two unit
                    // vectors just past 1, where Acos gives NaN. As an example, going from
                    // direction (1, 0) to (1, 0.1) turns 5.7 degrees and passes, while (1, 0.15)
                    // turns 8.5 and fails.
                    var turn = MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1, 1)) * 180 / MathF.PI;
                    Assert.True(turn < 8, $"a {turn:0.0}° bend at {surface[i]} in {road.name}");
                    Assert.True(b.X > 0, $"the road turns back at {surface[i]}");
                }
            }
            // A level without these cars passes, since Assert.All accepts an empty list.
            Assert.All(Placed(root, MapObjectType.Car1).Concat(Placed(root, MapObjectType.Car2)), car => Assert.Equal("MapObject", car.tag));
        }
    }

    [Fact]
    public void A_wheel_rolls_the_hills_of_level_1_without_a_jolt()
    {
        var (fx, root, level) = Build(0);
        using (fx)
        {
            var wheel = new GameObject("Wheel");
            // Resting on the road under the spawn point, so the first contact is no landing.
            var spawn = level.GetSpawnPos();
            // The centre sits one radius, 0.4, above the road plus a gap of 0.01, so the wheel
            // starts without overlapping the ground.
            wheel.transform.position = new Vector3(spawn.X, RoadHeightAt(root, spawn.X)!.Value + 0.41f, 0);
            wheel.AddComponent<CircleCollider2D>().radius = 0.4f;
            var body = wheel.AddComponent<Rigidbody2D>();
            fx.Frame();
            // Slow enough to keep to the ground over the crests (faster, it would fly off them and land).
            body.velocity = new Vector2(7, 0);
            // Taken after the push; otherwise the first difference would include the 7 m/s start
            // and break the 2.5 limit at once.
            var previous = body.velocity;
            var jolt = 0f;
            for (var i = 0; i < 300; i++)
            {
                fx.Frame();
                // Keeps the largest change of the velocity vector over one frame, so a turn counts
                // as well as a loss of speed: (7, 0) to (6, 1) is about 1.4.
                jolt = MathF.Max(jolt, (body.velocity - previous).Length());
                previous = body.velocity;
                // Compares the wheel's centre, not its rim, with the ground. Over a gap there is
                // no height, and Value throws.
                Assert.True(body.position.Y > RoadHeightAt(root, body.position.X)!.Value, $"the wheel sank through the road at {body.position}");
            }
            // Unpowered, it gets over the first hump before a taller one turns it back.
            Assert.True(body.position.X > 15, $"the wheel stopped at {body.position.X}");
            Assert.True(jolt < 2.5f, $"the wheel jolted by {jolt} m/s in one frame");
        }
    }

    [Fact]
    public void The_parked_cars_of_level_4_settle_where_they_stand()
    {
        var (fx, root, _) = Build(3);
        using (fx)
        {
            var cars = root.GetComponentsInChildren<Rigidbody2D>();
            // The search takes any body under the root, so the count of three also shows that
            // nothing but the cars has one.
            Assert.Equal(3, cars.Length);
            // Positions are stored before the 180 frames run, because the sideways drift is
            // measured against them.
            var placed = cars.Select(c => c.position).ToArray();
            fx.Frames(180);
            for (var i = 0; i < cars.Length; i++)
            {
                Assert.InRange(cars[i].position.X - placed[i].X, -0.2f, 0.2f);
                // Height is measured against the road under the car's present x, so a small slide
                // on a slope is not taken for sinking.
                Assert.InRange(cars[i].position.Y - RoadHeightAt(root, cars[i].position.X)!.Value, -0.1f, 0.1f);
                Assert.InRange(cars[i].rotation, -2f, 2f);
                Assert.True(cars[i].velocity.Length() < 0.05f, $"{cars[i].name} still moves at {cars[i].velocity}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AuthoredLevels))]
    public void The_shipped_file_is_what_the_level_author_writes(int index)
    {
        var course = AuthoredCourses.All.Single(c => c.Level == index);

        // The texts must match exactly, so a changed course needs its file written again by the
        // level author. The next line ties the catalogue to that same file.
        Assert.Equal(course.ToJson(), LevelMaps.Read(index));
        Assert.Equal(LevelMaps.Read(index), ShippedLevels.Create().GetGameLevel(index)!.GetLevelData());
    }

    [Fact]
    public void Every_level_has_its_authored_map_and_the_others_an_empty_one()
    {
        var catalogue = ShippedLevels.Create();
        var authored = AuthoredCourses.All.Select(c => c.Level).ToHashSet();

        // GetGameLevel returns null past the last level, which ends the loop without a fixed
        // count.
        for (var i = 0; catalogue.GetGameLevel(i) is { } level; i++)
        {
            Assert.Equal(authored.Contains(i), level.HasMap());
            if (!authored.Contains(i))
                Assert.Equal(ShippedLevels.DefaultSpawn, level.GetSpawnPos());
        }
    }
}
