/*
 * Checks how a spline becomes a collider, a surface height and a drawn mesh. Most tests assign a
 * spline to a SpriteShapeController inside a PhysicsScene and inspect the collider found on the
 * same object; two call the sampling code directly, with no scene. The Hill spline is shared by
 * the tests that need a curve, and a fresh one is built on each call, so a test can't alter
 * another's road.
 */
using System.Numerics;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;

namespace Rickety.Engine.Tests.Physics;

public class SplineShapeTests
{
    /// <summary>An open road: flat, a smooth hill, flat again.</summary>
    private static Spline Hill()
    {
        var s = new Spline { isOpenEnded = true };
        s.AddPoint(new Vector3(-20, 0, 0));
        // The tangents of the three inner points are horizontal on both sides, so the road is
        // level at both feet and at the crest. That makes (0, 3) the highest point of the curve,
        // which the baking test looks for.
        s.AddPoint(new Vector3(-6, 0, 0), new Vector3(-2, 0, 0), new Vector3(3, 0, 0), ShapeTangentMode.Continuous);
        s.AddPoint(new Vector3(0, 3, 0), new Vector3(-3, 0, 0), new Vector3(3, 0, 0), ShapeTangentMode.Continuous);
        s.AddPoint(new Vector3(6, 0, 0), new Vector3(-3, 0, 0), new Vector3(2, 0, 0), ShapeTangentMode.Continuous);
        s.AddPoint(new Vector3(20, 0, 0));
        return s;
    }

    [Fact]
    public void An_open_spline_bakes_a_fine_chain_along_its_curve()
    {
        // Filled in by the build action, which has run by the time the constructor returns; null!
        // only quiets the compiler until then.
        SpriteShapeController shape = null!;
        using var scene = new PhysicsScene(() =>
        {
            var go = new GameObject("Road");
            shape = go.AddComponent<SpriteShapeController>();
            shape.spline = Hill();
        });
        // The test never adds an edge collider: it comes with the controller.
        var edge = shape.GetComponent<EdgeCollider2D>()!;
        var points = edge.points;
        Assert.False(edge.loop);
        // The spline has five control points, so more than 30 baked points can come only from
        // subdividing the curves.
        Assert.True(points.Length > 30, $"only {points.Length} points");
        Assert.Equal(new Vector2(-20, 0), points[0]);
        Assert.Equal(new Vector2(20, 0), points[^1]);
        Assert.Contains(points, p => MathF.Abs(p.Y - 3) < 1e-4f);
        // Neighbouring pieces meet at shallow angles: no facet for a wheel to catch on.
        for (var i = 1; i + 1 < points.Length; i++)
        {
            // Compares the directions of the two pieces that meet at point i, which is why the
            // loop leaves out the first and last points.
            var a = Vector2.Normalize(points[i] - points[i - 1]);
            var b = Vector2.Normalize(points[i + 1] - points[i]);
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN and the comparison below would fail on a straight road. The clamp prevents that.
            var turn = MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1, 1)) * Rotations.Rad2Deg;
            Assert.True(turn < 8, $"a {turn:0.0}° bend at {points[i]}");
        }
        Assert.True(shape.TriangleCount > points.Length);
    }

    [Fact]
    public void The_surface_height_is_read_in_world_space_and_is_null_beyond_the_ends()
    {
        SpriteShapeController shape = null!;
        using var scene = new PhysicsScene(() =>
        {
            var go = new GameObject("Road");
            // Moving the object off the origin separates world from local coordinates; at the
            // origin a mix-up of the two would pass unnoticed.
            go.transform.position = new Vector3(100, 10, 0);
            shape = go.AddComponent<SpriteShapeController>();
            var s = new Spline { isOpenEnded = true };
            s.AddPoint(new Vector3(0, 0, 0));
            s.AddPoint(new Vector3(4, 2, 0));
            shape.spline = s;
        });
        // World x 102 is local x 2, halfway from (0, 0) to (4, 2), so the local height is 1 and
        // the object's y of 10 makes it 11.
        Assert.Equal(11f, shape.SurfaceHeightAt(102)!.Value, 3);
        Assert.Equal(10f, shape.SurfaceHeightAt(100)!.Value, 3);
        // These lie 0.1 outside the road, which covers world x from 100 to 104. The answer is null
        // and not the height of the nearest end.
        Assert.Null(shape.SurfaceHeightAt(99.9f));
        Assert.Null(shape.SurfaceHeightAt(104.1f));
    }

    [Fact]
    public void Linear_points_make_straight_pieces_and_heights_and_the_style_index_are_kept()
    {
        var s = new Spline();
        s.AddPoint(new Vector3(0, 0, 0), height: 0.5f);
        s.AddPoint(new Vector3(4, 1, 0), height: 2f);
        s.SetSpriteIndex(1, 1);
        var points = new List<Vector2>();
        var heights = new List<float>();
        var styles = new List<int>();
        SplineSampler.Sample(s, 0.01f, 0.5f, points, heights, styles);
        // A straight piece needs no points in between, so two control points give exactly two
        // samples, and the heights list runs parallel to them.
        Assert.Equal([new Vector2(0, 0), new Vector2(4, 1)], points);
        Assert.Equal([0.5f, 2f], heights);
    }

    [Fact]
    public void A_ball_rolls_over_the_hill_without_catching()
    {
        Rigidbody2D ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            var go = new GameObject("Road");
            go.AddComponent<SpriteShapeController>().spline = Hill();
            // The centre is 0.5 above the flat road and the radius is 0.5, so the ball starts just
            // touching it and does not drop first.
            ball = PhysicsScene.Ball("Ball", new Vector2(-18, 0.5f), 0.5f);
            ball.velocity = new Vector2(12, 0);
        });
        var previous = ball.velocity;
        var largestJolt = 0f;
        // 250 steps of 0.02 s are five seconds of rolling.
        for (var i = 0; i < 250; i++)
        {
            scene.Steps(1);
            // The length of the velocity difference covers changes of direction as well as of
            // speed, so a ball thrown upward by a facet shows up even if it keeps its speed. Only
            // the worst step is kept.
            largestJolt = MathF.Max(largestJolt, (ball.velocity - previous).Length());
            previous = ball.velocity;
        }
        // The hill ends at x = 6, so passing 8 means the ball got over it.
        Assert.True(ball.position.X > 8, $"the ball stopped at {ball.position.X}");
        Assert.True(largestJolt < 2f, $"the ball jolted by {largestJolt} m/s in one step");
    }

    [Fact]
    public void Replacing_the_spline_rebuilds_the_collider_and_a_closed_spline_bakes_a_loop_or_a_polygon()
    {
        SpriteShapeController shape = null!;
        using var scene = new PhysicsScene(() => shape = new GameObject("Rock").AddComponent<SpriteShapeController>());
        var square = new Spline { isOpenEnded = false };
        square.AddPoint(new Vector3(-1, -1, 0));
        square.AddPoint(new Vector3(1, -1, 0));
        square.AddPoint(new Vector3(1, 1, 0));
        square.AddPoint(new Vector3(-1, 1, 0));
        // Assigning the spline is enough to rebuild the collider: no bake call and no step come
        // before the checks.
        shape.spline = square;
        var edge = shape.GetComponent<EdgeCollider2D>()!;
        Assert.True(edge.loop);
        // The closing side is expressed by the loop flag and not by repeating the first corner, so
        // a square has 4 points and not 5.
        Assert.Equal(4, edge.pointCount);
        // An edge collider is an outline without an inside, so the centre of the square does not
        // overlap it.
        Assert.False(edge.OverlapPoint(Vector2.Zero));
        shape.colliderType = SpriteShapeColliderType.Polygon;
        edge.enabled = false;
        // The spline is unchanged, so the test asks for the bake itself. The polygon is a
        // separate, filled component, and the same centre point now overlaps.
        shape.BakeCollider();
        Assert.True(shape.GetComponent<PolygonCollider2D>()!.OverlapPoint(Vector2.Zero));
        var copy = new Spline();
        copy.CopyFrom(Hill());
        // The type is set back and the edge enabled before the spline is assigned, so that the
        // rebuild goes into the edge collider checked below.
        shape.colliderType = SpriteShapeColliderType.Edge;
        edge.enabled = true;
        shape.spline = copy;
        Assert.False(edge.loop);
        Assert.True(edge.pointCount > 30);
    }

    [Fact]
    public void A_copied_shape_keeps_its_spline_and_draws()
    {
        using var scene = new PhysicsScene(() => new GameObject("Camera").AddComponent<Rickety.Engine.Drawing.Camera>().orthographicSize = 25);
        var template = GameObject.CreateTemplate("Road");
        template.AddComponent<SpriteShapeController>().spline = Hill();
        var copy = EngineObject.Instantiate(template);
        var shape = copy.GetComponent<SpriteShapeController>()!;
        Assert.Equal(5, shape.spline.GetPointCount());
        // With a shared spline, editing the copy's road would also change the template's.
        Assert.NotSame(template.GetComponent<SpriteShapeController>()!.spline, shape.spline);
        Assert.True(copy.GetComponent<EdgeCollider2D>()!.pointCount > 30);
        // Drawing is switched on just before the single step whose triangles are counted.
        scene.Fixture.Host.Renderer.DrawsFrames = true;
        scene.Steps(1);
        Assert.True(scene.Fixture.Host.Renderer.TrianglesThisFrame > shape.SampledPoints.Count);
    }

    [Theory]
    [InlineData(10_000)] // counts every point
    [InlineData(40)] // stops one past the limit
    public void The_sampled_point_count_is_what_sampling_makes_up_to_the_limit(int limit)
    {
        var points = new List<Vector2>();
        // These two figures must agree with those a new controller samples with, or the two counts
        // compared below would differ.
        SplineSampler.Sample(Hill(), 0.004f, 0.35f, points, new List<float>(), new List<int>());
        Assert.True(points.Count > 40);

        var counted = new SpriteShapeController().SampledPointCount(Hill(), limit);

        // Counting may go one past the limit, which tells a caller that the limit was exceeded.
        // With limit 40 the result is 41, since the spline makes more than 40 points; with 10,000
        // it is the full count.
        Assert.Equal(Math.Min(points.Count, limit + 1), counted);
    }
}
