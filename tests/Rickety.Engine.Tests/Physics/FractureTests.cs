/*
 * Exercises breaking a sprite object into physics pieces, in the two stages the component offers:
 * PrepareFragments cuts inactive children ahead of time, and Shatter later moves them into a new
 * container and removes the intact object. The tests share one crate builder and check geometry,
 * ownership and timing around those calls. Removal is deferred, so several tests look at the crate
 * both before and after a step.
 */
using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Fracture;
using Rickety.Engine.Physics;

namespace Rickety.Engine.Tests.Physics;

public class FractureTests
{
    /// <summary>
    /// The drawing and the collider have the same size and centre, so areas and positions can be
    /// worked out from size alone. A caller may still change fragmentCount, as long as it does so
    /// before PrepareFragments.
    /// </summary>
    private static SpriteFracture Crate(Vector2 at, float size = 1.2f)
    {
        var go = new GameObject("Crate") { layer = 12 };
        go.transform.position = new Vector3(at, 0);
        var sprite = new SpriteBuilder("Crate")
            .Rect(Vector2.Zero, new Vector2(size, size), Color.Hex("#C68642"))
            .Line(new Vector2(-size / 2, -size / 2), new Vector2(size / 2, size / 2), 0.15f, Color.Hex("#8A5A3B"))
            .Build();
        go.AddComponent<SpriteRenderer>().sprite = sprite;
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        go.AddComponent<Rigidbody2D>().mass = 4;
        var fracture = go.AddComponent<SpriteFracture>();
        fracture.fragmentCount = 8;
        return fracture;
    }

    [Fact]
    public void Prepared_fragments_are_inactive_children_with_a_body_a_solid_collider_and_a_piece_of_the_drawing()
    {
        SpriteFracture crate = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            crate = Crate(new Vector2(0, 0.6f));
        });
        crate.PrepareFragments();
        Assert.Equal(8, crate.fragments.Count);
        var area = 0f;
        foreach (var f in crate.fragments)
        {
            Assert.Same(crate.transform, f.transform.parent);
            Assert.False(f.activeSelf);
            Assert.Equal(12, f.layer);
            Assert.NotNull(f.GetComponent<Rigidbody2D>());
            var collider = f.GetComponent<PolygonCollider2D>()!;
            Assert.False(collider.isTrigger);
            // A polygon needs at least 3 corners, and 8 is the usual Box2D limit for one convex
            // shape.
            Assert.InRange(collider.pointCount, 3, 8);
            Assert.True(f.GetComponent<SpriteRenderer>()!.sprite!.TriangleCount > 0);
            // The sign of the area depends on the winding, so the absolute value is summed. The
            // total must come back to 1.2 x 1.2 = 1.44; a lost piece would leave it short.
            area += MathF.Abs(Triangulator.SignedArea(collider.points));
        }
        Assert.Equal(1.44f, area, 3);
        // Inactive pieces are not in the world: only the ground and the crate are.
        Assert.Equal(1, scene.World.BodyCount);
        // The ground adds a collider but no body, which is why the two counts differ.
        Assert.Equal(2, scene.World.ColliderCount);
    }

    [Fact]
    public void Shatter_moves_the_pieces_into_a_container_named_like_the_object_and_removes_the_intact_object()
    {
        SpriteFracture crate = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Ground();
            crate = Crate(new Vector2(3, 0.6f));
            crate.fragmentCount = 6;
        });
        crate.PrepareFragments();
        // The crate moves without spinning, so each piece should take over the same 2 m/s whatever
        // its place in the crate.
        crate.GetComponent<Rigidbody2D>()!.velocity = new Vector2(2, 0);
        // The list is copied so that the pieces can still be checked after the crate is gone.
        var pieces = crate.fragments.ToList();
        var container = crate.Shatter();
        Assert.Equal("Crate", container.name);
        Assert.Null(container.transform.parent);
        Assert.Equal(pieces.Count, container.transform.childCount);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = container.transform.GetChild(i).gameObject;
            Assert.Same(pieces[i], piece);
            Assert.True(piece.activeInHierarchy);
            Assert.Equal(2, piece.GetComponent<Rigidbody2D>()!.velocity.X, 3);
        }
        // The pieces keep their places in the world.
        var first = pieces[0].transform.position;
        // The crate is centred at x = 3 and is 1.2 wide, so its pieces lie between 2.4 and 3.6;
        // the range adds 0.1 on both sides.
        Assert.InRange(first.X, 2.3f, 3.7f);
        // Shatter only marks the crate for removal. It survives until the step below has run.
        Assert.False(crate.gameObject.IsDestroyed);
        scene.Steps(1);
        Assert.True(crate.gameObject.IsDestroyed);
        Assert.Equal(pieces.Count, scene.World.BodyCount);
        scene.Steps(100);
        foreach (var piece in pieces)
            Assert.True(piece.transform.position.Y > -0.1f, "pieces rest on the ground");
    }

    [Fact]
    public void Shattering_twice_in_a_frame_moves_the_pieces_to_the_second_container()
    {
        SpriteFracture crate = null!;
        using var scene = new PhysicsScene(() => crate = Crate(Vector2.Zero));
        crate.PrepareFragments();
        var first = crate.Shatter();
        // The crate still exists within the frame, so a second call is possible. It takes the same
        // pieces out of the first container instead of making new ones.
        var second = crate.Shatter();
        Assert.Equal(0, first.transform.childCount);
        Assert.Equal(crate.fragments.Count, second.transform.childCount);
    }

    [Fact]
    public void An_object_without_prepared_fragments_is_not_destroyed_by_a_shatter()
    {
        SpriteFracture crate = null!;
        using var scene = new PhysicsScene(() => crate = Crate(Vector2.Zero));
        var container = crate.Shatter();
        // Removal would show only after a step, so checking straight after Shatter would prove
        // nothing.
        scene.Steps(1);
        Assert.Equal(0, container.transform.childCount);
        Assert.False(crate.gameObject.IsDestroyed);
    }

    [Fact]
    public void The_same_seed_cuts_the_same_pieces()
    {
        using var scene = new PhysicsScene();
        var a = Crate(Vector2.Zero);
        // The second crate stands 5 m away, yet the points must be equal, because they are held in
        // each piece's local space and the cut may not depend on world position.
        var b = Crate(new Vector2(5, 0));
        a.PrepareFragments();
        b.PrepareFragments();
        Assert.Equal(a.fragments.Count, b.fragments.Count);
        for (var i = 0; i < a.fragments.Count; i++)
            Assert.Equal(a.fragments[i].GetComponent<PolygonCollider2D>()!.points, b.fragments[i].GetComponent<PolygonCollider2D>()!.points);
    }
}
