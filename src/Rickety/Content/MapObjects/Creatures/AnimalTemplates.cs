/*
 * Builds the template objects for the animals on the road: hierarchy, colliders, relay zones,
 * drawing and animation. The cats and the chicken go through Walker, which calls Root and adds a
 * rigidbody; the bird calls Root directly and gets neither a rigidbody nor a solid box. Each
 * builder then hangs its zones on the body and has Pieces fill the holder that Root left empty.
 * Root has to run first, because it makes the Animal component the zones are wired to and fixes
 * the child order that Pieces reads by index.
 */
using System.Numerics;
using Rickety.Content.MapObjects.Relay;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Engine.Tweening;
using Rickety.Hazards;
using Rickety.Hazards.Creatures;
using Rickety.Level;

namespace Rickety.Content.MapObjects.Creatures;

/// <summary>
/// Two cats, a chicken and a bird. Each root carries the animal; child 0 "Body" is the intact animal with its
/// view and hit zones (so they go when it bursts), child 1 "Pieces" holds the inactive pieces. Animals are
/// drawn facing −x.
/// </summary>
public static class AnimalTemplates
{
    /// <summary>
    /// BodyName and ArtName also form the path the animation clips follow, so a changed value here
    /// reaches the clips by itself.
    /// </summary>
    public const string BodyName = "Body";
    public const string PiecesName = "Pieces";
    public const string ArtName = "Art";
    public const string ViewName = "View";
    public const string HitName = "Hit";
    public const string TakeOffName = "TakeOff";

    /// <summary>Speeds are per step length (the animal's velocity is speed × dt): 150 is 3 m/s.</summary>
    public const float CatSpeed = 200f;
    /// <summary>
    /// At the 0.02 s step implied above, 130 gives 2.6 m/s, against 4 m/s for the cats' 200.
    /// </summary>
    public const float ChickenSpeed = 130f;
    public const float BirdSpeed = 5f;

    public static GameObject Cat1() => Cat(MapObjectType.Cat1, Color.Hex("#FF9F45"), Color.Hex("#D9731F"));

    public static GameObject Cat2() => Cat(MapObjectType.Cat2, Color.Hex("#6C6F7D"), Color.Hex("#44475A"));

    /// <summary>
    /// The solid box sits on the root beside the rigidbody, not on the body as the cat's does, so
    /// switching the body off does not remove it.
    /// </summary>
    public static GameObject Chicken()
    {
        var (root, animal, body) = Walker(MapObjectType.Chicken, "chicken", ChickenSpeed, ChickenSprite());
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.7f, 0.75f);
        box.offset = new Vector2(0, 0.4f);
        // The hit zone is 0.9 wide against 0.7 for the solid box, so it reaches 0.1 further on
        // each side and is entered before the box blocks anything.
        Zones(animal, body, new Vector2(0.9f, 0.95f));
        Pieces(root, MapArt.White, MapArt.Red, 0.45f);
        return root;
    }

    /// <summary>
    /// Wires two zones of its own instead of calling Zones: a wide one goes to the Bird component
    /// as its take-off signal, a small one to the Animal as its burst signal. The animal's
    /// detectColliderEvent is left unset here.
    /// </summary>
    public static GameObject Bird()
    {
        var root = Root(MapObjectType.Bird, "bird", BirdSpeed, BirdSprite(), out var animal, out var body);
        var bird = root.AddComponent<Bird>();
        // Centred 1.5 up and 6 high, the zone spans −1.5 to 4.5 in height and 4.5 to either side,
        // so it also takes in things somewhat below the bird's own level.
        bird.onEnable = RelayZone.Box(body, TakeOffName, new Vector2(9f, 6f), new Vector2(0, 1.5f), GameLayers.Zone);
        animal.onBreakAll = RelayZone.Box(body, HitName, new Vector2(0.8f, 0.6f), new Vector2(0, 0.3f), GameLayers.Zone);
        Pieces(root, MapArt.Blue, MapArt.Yellow, 0.35f);
        return root;
    }

    private static GameObject Cat(MapObjectType type, Color fur, Color stripe)
    {
        // The type's name becomes the sprite's name, which keeps the drawings of the two cats
        // apart although they share this code.
        var (root, animal, body) = Walker(type, "cat", CatSpeed, CatSprite(type.ToString(), fur, stripe));
        // On the intact cat, so nothing of it is left to bump into once it has burst.
        var box = body.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.1f, 0.7f);
        // With a height of 0.7 centred at 0.38, the box runs from 0.03 to 0.73, leaving the ears
        // and the raised tail out of the solid shape.
        box.offset = new Vector2(0, 0.38f);
        Zones(animal, body, new Vector2(1.3f, 0.95f));
        Pieces(root, fur, stripe, 0.5f);
        return root;
    }

    /// <summary>
    /// Adds to Root what a ground animal needs to be moved by physics. The solid collider is left
    /// to the caller, since the cat and the chicken put it on different objects.
    /// </summary>
    private static (GameObject Root, Animal Animal, GameObject Body) Walker(MapObjectType type, string kind, float speed, Sprite sprite)
    {
        var root = Root(type, kind, speed, sprite, out var animal, out var body);
        var rb = root.AddComponent<Rigidbody2D>();
        // Keeps the animal upright: without it, a knock against its box could tip the whole root
        // over, zones and drawing included.
        rb.freezeRotation = true;
        rb.mass = 1;
        return (root, animal, body);
    }

    /// <summary>
    /// Makes the parts common to all the animals. The body must be created before the pieces
    /// holder, because that order gives them child indices 0 and 1. The Animal and the body are
    /// handed out so that callers can attach zones to them.
    /// </summary>
    private static GameObject Root(MapObjectType type, string kind, float speed, Sprite sprite, out Animal animal, out GameObject body)
    {
        var root = MapObjectTemplate.Create(type);
        root.AddComponent<Animator>().controller = Controller(kind);
        body = new GameObject(BodyName, root.transform) { layer = GameLayers.MapObject };
        // The drawing moves on a child of its own, so the body's collider and zones hold still under the animation.
        var drawing = new GameObject(ArtName, body.transform) { layer = GameLayers.MapObject };
        MapObjectTemplate.Draw(drawing, sprite);
        var pieces = new GameObject(PiecesName, root.transform) { layer = GameLayers.MapObject };
        // The holder starts switched off, so its six pieces stay out of sight and out of the
        // physics while the animal is whole.
        pieces.SetActive(false);
        animal = root.AddComponent<Animal>();
        animal.type = kind;
        animal.speed = speed;
        return root;
    }

    /// <summary>
    /// Gives a walker its sight zone and its hit zone. Both hang on the body, so they vanish with
    /// it and a burst animal can neither notice nor be hit again.
    /// </summary>
    private static void Zones(Animal animal, GameObject body, Vector2 hitSize)
    {
        // Reaches 7 to each side and from −0.5 to 3.5 in height; it is centred on the animal, so
        // it covers what is behind as well as in front.
        animal.detectColliderEvent = RelayZone.Box(body, ViewName, new Vector2(14f, 4f), new Vector2(0, 1.5f), GameLayers.Zone);
        // Half the height as offset puts the zone's lower edge at the animal's feet: a cat's 0.95
        // covers 0 to 0.95.
        animal.onBreakAll = RelayZone.Box(body, HitName, hitSize, new Vector2(0, hitSize.Y / 2), GameLayers.Zone);
    }

    /// <summary>Six chunks in a ring, each its own body, to be flung by the burst; debris the vehicle drives through.</summary>
    private static void Pieces(GameObject root, Color main, Color accent, float spread)
    {
        // Relies on Root having added the holder second; another child put in before it would
        // receive the pieces instead.
        var pieces = root.transform.GetChild(1);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            var piece = new GameObject($"Piece {i}", pieces) { layer = GameLayers.Debris };
            // Places the pieces 60° apart on a slightly flattened ring above the ground. For a
            // cat, spread 0.5 puts the centre at height 0.3 with half-axes 0.25 and 0.2, so piece
            // 0 lands at (0.25, 0.3) and the lowest pieces at about 0.13.
            piece.transform.localPosition = new Vector3(MathF.Cos(a) * spread * 0.5f, spread * 0.6f + MathF.Sin(a) * spread * 0.4f, 0);
            var size = 0.14f + 0.06f * MapArt.Hash(i, 7);
            var b = new SpriteBuilder($"{root.name} piece {i}");
            // Pieces 0 and 3 take the accent colour and the other four the main one.
            b.InkedCircle(Vector2.Zero, size, i % 3 == 0 ? accent : main, 10);
            MapObjectTemplate.Draw(piece, b.Build());
            // Uses the drawn radius, so the collider matches the visible chunk.
            piece.AddComponent<CircleCollider2D>().radius = size;
            // A tenth of a walker's mass, so the same impulse flings a piece ten times as fast.
            piece.AddComponent<Rigidbody2D>().mass = 0.1f;
        }
    }

    /// <summary>Idle breathes; Move hops. Both play on the intact body's drawing.</summary>
    private static AnimatorController Controller(string kind)
    {
        // The path starts below the object holding the Animator, which is the root. Renaming the
        // objects without these constants would leave the clips with nothing to move.
        const string ArtPath = BodyName + "/" + ArtName;
        var idle = new AnimationClip(kind + " idle", 1.2f, loop: true);
        // Key times are fractions of the clip, so the squash peaks at 0.6 s. It widens by 3% as it
        // flattens by 3%, and scales about the feet, which therefore stay on the ground.
        idle.Track(ArtPath, AnimatedProperty.LocalScale).Key(0, Vector3.One).Key(0.5f, new Vector3(1.03f, 0.97f, 1), Ease.InOutSine).Key(1, Vector3.One, Ease.InOutSine);
        var move = new AnimationClip(kind + " move", 0.3f, loop: true);
        // First and last keys are equal here and in the rocking below, so the loop closes without
        // a jump.
        move.Track(ArtPath, AnimatedProperty.LocalPosition).Key(0, Vector3.Zero).Key(0.5f, new Vector3(0, 0.12f, 0), Ease.OutQuad).Key(1, Vector3.Zero);
        move.Track(ArtPath, AnimatedProperty.LocalAngle).Key(0, -4f).Key(0.5f, 4f).Key(1, -4f);
        var controller = new AnimatorController(kind);
        controller.AddState("Idle", idle);
        controller.AddState("Move", move);
        controller.defaultState = "Idle";
        // Each state can be entered from any other, under a name equal to its own.
        controller.AddAnyStateTransition("Move", "Move");
        controller.AddAnyStateTransition("Idle", "Idle");
        return controller;
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the order runs from back to front: shade, tail, legs,
    /// body, stripes, ears, head and face. The head lies at negative x, the tail at positive x.
    /// </summary>
    private static Sprite CatSprite(string name, Color fur, Color stripe)
    {
        var b = new SpriteBuilder(name);
        b.RoundedRect(new Vector2(0, 0.02f), new Vector2(1.2f, 0.14f), 0.07f, MapArt.Shade);
        b.InkedLine(new Vector2(0.45f, 0.45f), new Vector2(0.8f, 0.95f), 0.12f, fur);
        foreach (var x in (ReadOnlySpan<float>)[-0.35f, -0.15f, 0.2f, 0.4f])
            b.InkedLine(new Vector2(x, 0.35f), new Vector2(x, 0.06f), 0.1f, fur);
        b.InkedBox(new Vector2(0.05f, 0.42f), new Vector2(0.95f, 0.38f), 0.18f, fur);
        b.Rect(new Vector2(0.1f, 0.5f), new Vector2(0.08f, 0.3f), stripe).Rect(new Vector2(0.3f, 0.5f), new Vector2(0.08f, 0.3f), stripe);
        // The ears come before the head circle, which hides their lower edges and makes them seem
        // to grow out of it.
        b.InkedPolygon(fur, new Vector2(-0.62f, 0.82f), new Vector2(-0.55f, 1.05f), new Vector2(-0.45f, 0.86f));
        b.InkedPolygon(fur, new Vector2(-0.36f, 0.86f), new Vector2(-0.26f, 1.05f), new Vector2(-0.2f, 0.82f));
        b.InkedCircle(new Vector2(-0.42f, 0.68f), 0.25f, fur, 18);
        b.Circle(new Vector2(-0.5f, 0.72f), 0.05f, MapArt.Ink, 8).Circle(new Vector2(-0.32f, 0.72f), 0.05f, MapArt.Ink, 8);
        b.Circle(new Vector2(-0.58f, 0.6f), 0.04f, Color.Hex("#F28DA6"), 8);
        b.Line(new Vector2(-0.62f, 0.6f), new Vector2(-0.85f, 0.66f), 0.02f, MapArt.Ink).Line(new Vector2(-0.62f, 0.58f), new Vector2(-0.85f, 0.54f), 0.02f, MapArt.Ink);
        return b.Build();
    }

    /// <summary>
    /// Legs and tail feathers go in before the body so that it covers their joints; comb, beak and
    /// wing come after because they lie on top.
    /// </summary>
    private static Sprite ChickenSprite()
    {
        var b = new SpriteBuilder("Chicken");
        b.RoundedRect(new Vector2(0, 0.02f), new Vector2(0.8f, 0.12f), 0.06f, MapArt.Shade);
        b.InkedLine(new Vector2(-0.05f, 0.3f), new Vector2(-0.05f, 0.05f), 0.05f, MapArt.Orange).InkedLine(new Vector2(0.1f, 0.3f), new Vector2(0.1f, 0.05f), 0.05f, MapArt.Orange);
        b.InkedPolygon(MapArt.White, new Vector2(0.2f, 0.55f), new Vector2(0.45f, 0.8f), new Vector2(0.38f, 0.45f));
        b.InkedCircle(new Vector2(0.03f, 0.48f), 0.28f, MapArt.White, 20);
        b.InkedCircle(new Vector2(-0.2f, 0.78f), 0.17f, MapArt.White, 16);
        b.InkedPolygon(MapArt.Red, new Vector2(-0.28f, 0.92f), new Vector2(-0.22f, 1.04f), new Vector2(-0.15f, 0.94f), new Vector2(-0.08f, 1.02f), new Vector2(-0.08f, 0.9f));
        b.InkedPolygon(MapArt.Yellow, new Vector2(-0.36f, 0.8f), new Vector2(-0.5f, 0.75f), new Vector2(-0.36f, 0.7f));
        b.Circle(new Vector2(-0.26f, 0.8f), 0.035f, MapArt.Ink, 8);
        b.InkedPolygon(Color.Hex("#EFE4CC"), new Vector2(0.0f, 0.5f), new Vector2(0.2f, 0.48f), new Vector2(0.12f, 0.34f));
        return b.Build();
    }

    private static Sprite BirdSprite()
    {
        var b = new SpriteBuilder("Bird");
        b.InkedPolygon(MapArt.Blue, new Vector2(0.2f, 0.3f), new Vector2(0.5f, 0.45f), new Vector2(0.5f, 0.2f));
        b.InkedCircle(new Vector2(0.02f, 0.3f), 0.22f, MapArt.Blue, 18);
        b.InkedCircle(new Vector2(-0.18f, 0.48f), 0.14f, MapArt.Blue, 14);
        b.InkedPolygon(MapArt.Yellow, new Vector2(-0.3f, 0.5f), new Vector2(-0.44f, 0.46f), new Vector2(-0.3f, 0.42f));
        b.Circle(new Vector2(-0.22f, 0.52f), 0.03f, MapArt.Ink, 8);
        b.InkedPolygon(Color.Hex("#0B6E8E"), new Vector2(-0.05f, 0.35f), new Vector2(0.25f, 0.4f), new Vector2(0.12f, 0.22f));
        // The legs start at 0.1, just inside the body circle, whose lowest point is 0.08, so no
        // gap shows although they are drawn last.
        b.Line(new Vector2(-0.02f, 0.1f), new Vector2(-0.02f, 0.0f), 0.03f, MapArt.Orange).Line(new Vector2(0.06f, 0.1f), new Vector2(0.06f, 0.0f), 0.03f, MapArt.Orange);
        return b.Build();
    }
}
