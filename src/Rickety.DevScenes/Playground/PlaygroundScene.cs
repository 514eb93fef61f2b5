/*
 * Builds a drivable physics test scene entirely in code, with Build as the entry point. The
 * vehicle is made before the camera, because the follow component takes its transform, and the
 * camera before the backdrop, which is parented to it. The other helpers take a point on or near
 * the ground and work out their own heights from it, counting on the road's level stretches lying
 * at y 0. Sprite and Label attach the visuals, and sorting layers with orders decide what covers
 * what.
 */
using System.Numerics;
using Rickety.Content;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Fracture;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;

namespace Rickety.DevScenes.Playground;

/// <summary>
/// The physics playground (<c>--scene Playground</c>): a two-wheeled test vehicle on wheel joints, driven
/// with the arrows over spline terrain with a hill and a jump; a trigger zone that shows its enter, stay
/// and exit notices; a chain of hinges under a gantry that snaps when a weight drops on its platform; and
/// a crate that shatters when clicked (a new one appears after a moment).
/// </summary>
public static class PlaygroundScene
{
    public const string Name = "Playground";

    public const float WheelRadius = 0.42f;

    /// <summary>
    /// A point on the road's surface, not the chassis centre: Vehicle adds the ride height. Its y
    /// of 0 matches the level stretch from x -38 to 8.
    /// </summary>
    public static readonly Vector2 VehicleStart = new(-7f, 0);

    public static void Build()
    {
        // The chain and its load hang behind the road: they meet the road and each other, not the vehicle.
        var rule = new GameObject("Layer rule").AddComponent<LayerRule>();
        // Vehicle's objects set no layer, while the chain, platform and weight are put on
        // MapObject. Moving either group to another layer takes it out of this pair.
        rule.layerA = 0;
        rule.layerB = GameLayers.MapObject;
        var vehicle = Vehicle(VehicleStart);

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(VehicleStart.X + 6.5f, 3.2f, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 6.5f;
        camera.backgroundColor = Color.Hex("#A9D6F5");
        var follow = cameraObject.AddComponent<PlaygroundCamera>();
        follow.target = vehicle.transform;
        follow.offset = new Vector2(6.5f, 3.2f);
        Backdrop(cameraObject.transform);

        Terrain();
        Scenery();
        // Lifted off the road, so only what drives through counts as inside.
        TriggerZone(new Vector2(-2.4f, 0.15f), new Vector2(2.6f, 3.4f));
        // Behind the vehicle's start, out of its way.
        CrateStand(new Vector2(-10.6f, 0));
        Chain(new Vector2(5f, 0));
    }

    /// <summary>The ground, one open spline: a run-up, a smooth hill, a kicker over a dip, a landing, a wall.</summary>
    public static Spline TerrainSpline()
    {
        var s = new Spline { isOpenEnded = true };
        s.AddPoint(new Vector3(-40, 6, 0));
        s.AddPoint(new Vector3(-38, 0, 0));
        // Tangents are relative to their point. Level ones at x 8, 16 and 24 make the slope zero
        // at the hill's foot, crest and far foot, so it joins the flat road without a kink.
        s.AddPoint(new Vector3(8, 0, 0), new Vector3(-2, 0, 0), new Vector3(3.5f, 0, 0), ShapeTangentMode.Continuous);
        s.AddPoint(new Vector3(16, 2.2f, 0), new Vector3(-3.5f, 0, 0), new Vector3(3.5f, 0, 0), ShapeTangentMode.Continuous);
        s.AddPoint(new Vector3(24, 0, 0), new Vector3(-3.5f, 0, 0), new Vector3(3, 0, 0), ShapeTangentMode.Continuous);
        s.AddPoint(new Vector3(30, 0, 0), new Vector3(-2, 0, 0), new Vector3(2.5f, 0, 0), ShapeTangentMode.Continuous);
        // The kicker: rises steeper and steeper, then breaks off over the dip.
        s.AddPoint(new Vector3(36, 1.9f, 0), new Vector3(-1.8f, -0.6f, 0), Vector3.Zero, ShapeTangentMode.Broken);
        // The lip has a zero outgoing tangent, so the edge falls almost straight, 3.3 down over
        // 0.4 in x. The kicker reaches it at a slope of 0.6 / 1.8, about 18 degrees.
        s.AddPoint(new Vector3(36.4f, -1.4f, 0));
        s.AddPoint(new Vector3(43, -1.4f, 0), Vector3.Zero, new Vector3(1.5f, 0, 0), ShapeTangentMode.Broken);
        s.AddPoint(new Vector3(50, 0, 0), new Vector3(-2.5f, -0.4f, 0), new Vector3(2, 0, 0), ShapeTangentMode.Continuous);
        s.AddPoint(new Vector3(75, 0, 0), new Vector3(-3, 0, 0), new Vector3(2.5f, 0, 0), ShapeTangentMode.Continuous);
        s.AddPoint(new Vector3(80, 6, 0), new Vector3(-0.5f, -3, 0), Vector3.Zero, ShapeTangentMode.Broken);
        // Points 6 and 7, counted from 0, are the kicker's lip and the foot of its drop; they take
        // the second edge style listed in Terrain. Adding or removing an earlier point shifts
        // these indices.
        for (var i = 0; i < s.GetPointCount(); i++)
            s.SetSpriteIndex(i, i is 6 or 7 ? 1 : 0);
        return s;
    }

    private static void Terrain()
    {
        var road = new GameObject("Road") { layer = GameLayers.Road, tag = "Road" };
        // The shape bakes its curve into this chain when it wakes.
        road.AddComponent<EdgeCollider2D>().sharedMaterial = new PhysicsMaterial2D("Road", 0.9f);
        var shape = road.AddComponent<SpriteShapeController>();
        shape.sortingLayerName = "Road";
        shape.fillDepth = 7;
        shape.style.edges =
        [
            new SpriteShapeEdge(Color.Hex("#B5E48C"), Color.Hex("#76C893"), Color.Hex("#2D6A4F")),
            new SpriteShapeEdge(Color.Hex("#FFD6A5"), Color.Hex("#E9C46A"), Color.Hex("#B5838D")),
        ];
        shape.spline = TerrainSpline();
    }

    /// <summary>The chassis on the root, two wheels on wheel joints, and a driver's head on a springy hinge.</summary>
    public static TestVehicle Vehicle(Vector2 at)
    {
        var root = new GameObject("Vehicle") { tag = "Car" };
        // The wheels hang 0.62 below the root, so their centres start at at.Y + 0.42, one radius
        // up, and the rims just touch the ground. The 0.62 must match the wheel positions passed
        // to Wheel below.
        root.transform.position = new Vector3(at.X, at.Y + WheelRadius + 0.62f, 0);
        var chassis = root.AddComponent<Rigidbody2D>();
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2.3f, 0.5f);
        var cabin = root.AddComponent<PolygonCollider2D>();
        cabin.points = [new(-0.68f, 0.22f), new(0.4f, 0.22f), new(0.76f, 0.72f), new(-0.54f, 0.72f)];
        chassis.mass = 10;
        Sprite(root, PlaygroundArt.Chassis(), "Car", 2);

        // The driver and wheels are children of the root because TestVehicle's reset moves only
        // the root, then stops the bodies and straightens the children found under it.
        var driver = new GameObject("Driver", root.transform);
        driver.transform.localPosition = new Vector3(-0.05f, 0.95f, 0);
        var head = driver.AddComponent<Rigidbody2D>();
        driver.AddComponent<CircleCollider2D>().radius = 0.26f;
        head.mass = 0.6f;
        Sprite(driver, PlaygroundArt.Driver(), "Car", 1);
        var neck = driver.AddComponent<HingeJoint2D>();
        neck.connectedBody = chassis;
        // In the driver's own space: 0.95 - 0.32 puts the pivot 0.63 above the chassis origin,
        // inside the cabin, whose top is at 0.72.
        neck.anchor = new Vector2(0, -0.32f);
        neck.useLimits = true;
        neck.limits = new JointAngleLimits2D(-25, 25);
        neck.useMotor = true;
        // A target speed of 0 with a torque of up to 6 resists the head's swing, so it nods within
        // the 25 degree limits instead of flopping freely.
        neck.motor = new JointMotor2D(0, 6);

        var vehicle = root.AddComponent<TestVehicle>();
        vehicle.body = chassis;
        vehicle.backWheel = Wheel(root, chassis, "Back wheel", new Vector2(-0.8f, -0.62f));
        vehicle.frontWheel = Wheel(root, chassis, "Front wheel", new Vector2(0.8f, -0.62f));
        return vehicle;
    }

    /// <summary>
    /// Makes the wheel's own body, but puts the joint on the root with the wheel as connected body.
    /// The anchor reuses the wheel's local position, so the axle sits at its centre.
    /// </summary>
    private static WheelJoint2D Wheel(GameObject root, Rigidbody2D chassis, string name, Vector2 local)
    {
        var go = new GameObject(name, root.transform);
        go.transform.localPosition = new Vector3(local, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = WheelRadius;
        circle.sharedMaterial = new PhysicsMaterial2D("Tyre", 1.2f);
        rb.mass = 1.2f;
        Sprite(go, PlaygroundArt.Wheel(WheelRadius), "Car", 3);
        var joint = root.AddComponent<WheelJoint2D>();
        joint.connectedBody = rb;
        joint.anchor = local;
        joint.suspension = new JointSuspension2D(4.5f, 0.7f);
        // Only a starting value: TestVehicle replaces the motor and switches it on or off in each
        // FixedUpdate.
        joint.motor = new JointMotor2D(0, 25);
        return joint;
    }

    /// <summary>
    /// Takes the bottom centre of the zone and raises the box by half its height: from 0.15 with a
    /// height of 3.4, the centre is at 1.85 and the top at 3.55.
    /// </summary>
    private static void TriggerZone(Vector2 groundPoint, Vector2 size)
    {
        var zone = new GameObject("Trigger zone");
        zone.transform.position = new Vector3(groundPoint.X, groundPoint.Y + size.Y / 2, 0);
        var trigger = zone.AddComponent<BoxCollider2D>();
        trigger.size = size;
        trigger.isTrigger = true;
        var renderer = Sprite(zone, PlaygroundArt.Zone(size), "Effect", 0);
        var display = zone.AddComponent<TriggerZoneDisplay>();
        display.zone = renderer;
        renderer.color = display.idle;
        var title = Label(zone.transform, "TRIGGER ZONE", new Vector2(0, size.Y / 2 + 0.75f), 0.42f, Color.Hex("#1D3557"));
        title.sortingOrder = 1;
        display.label = Label(zone.transform, "", new Vector2(0, size.Y / 2 + 0.3f), 0.3f, Color.Hex("#1D3557"));
    }

    /// <summary>A gantry with a chain of hinged links holding a platform; a heavy weight drops on it and snaps a link.</summary>
    private static void Chain(Vector2 groundPoint)
    {
        const float Height = 7.2f;
        const int Links = 6;
        const float LinkLength = 0.55f;
        var gantry = new GameObject("Gantry");
        gantry.transform.position = new Vector3(groundPoint, 0);
        Sprite(gantry, PlaygroundArt.Gantry(3.2f, Height), "Background", 5);
        var sign = Label(gantry.transform, "HINGE CHAIN", new Vector2(0, Height + 0.55f), 0.42f, Color.Hex("#1D3557"));

        var linkSprite = PlaygroundArt.ChainLink(0.16f, LinkLength + 0.08f);
        // Still null for the first link, which is therefore joined to no other body; the gantry is
        // only a sprite and carries no load.
        Rigidbody2D? above = null;
        var top = new Vector2(groundPoint.X, groundPoint.Y + Height - 0.2f);
        for (var i = 0; i < Links; i++)
        {
            var link = new GameObject($"Link {i + 1}") { layer = GameLayers.MapObject };
            link.transform.position = new Vector3(top.X, top.Y - (i + 0.5f) * LinkLength, 0);
            var rb = link.AddComponent<Rigidbody2D>();
            var c = link.AddComponent<BoxCollider2D>();
            c.size = new Vector2(0.12f, LinkLength);
            rb.mass = 0.3f;
            Sprite(link, linkSprite, "MapObject", 1);
            var hinge = link.AddComponent<HingeJoint2D>();
            // The upper end of this link, which coincides with the lower end of the one before:
            // link centres are exactly one LinkLength apart.
            hinge.anchor = new Vector2(0, LinkLength / 2);
            hinge.connectedBody = above;
            link.AddComponent<ChainLink>().sign = sign;
            above = rb;
        }

        var platform = new GameObject("Platform") { layer = GameLayers.MapObject };
        // Despite the name this is the height of the platform's centre: 7 - 6 * 0.55 - 0.9 = 2.8.
        // The hinge anchor 0.9 above it then lands at 3.7, the lower end of the last link.
        var platformTop = top.Y - Links * LinkLength - 0.9f;
        platform.transform.position = new Vector3(top.X, platformTop, 0);
        var body = platform.AddComponent<Rigidbody2D>();
        platform.AddComponent<BoxCollider2D>().size = new Vector2(2.2f, 0.24f);
        body.mass = 2;
        Sprite(platform, PlaygroundArt.Platform(2.2f), "MapObject", 2);
        var rope = platform.AddComponent<HingeJoint2D>();
        rope.anchor = new Vector2(0, 0.9f);
        rope.connectedBody = above;
        // The links hold whatever happens; the platform's hanger is the weak point, so the chain stays up when it snaps.
        rope.breakForce = 450;
        platform.AddComponent<ChainLink>().sign = sign;

        var weight = new GameObject("Weight") { layer = GameLayers.MapObject };
        // Beside the chain, over the platform's right half.
        weight.transform.position = new Vector3(top.X + 0.62f, platformTop + 6.5f, 0);
        var w = weight.AddComponent<Rigidbody2D>();
        var shape = weight.AddComponent<PolygonCollider2D>();
        // The half-width of 0.45 lets it fall past the chain: its left edge is 0.17 right of the
        // chain's centre line, and the links reach only 0.06.
        shape.points = [new(-0.45f, -0.35f), new(0.45f, -0.35f), new(0.32f, 0.35f), new(-0.32f, 0.35f)];
        w.mass = 30;
        Sprite(weight, PlaygroundArt.Weight(0.9f, 0.7f), "MapObject", 3);
    }

    private static void CrateStand(Vector2 groundPoint)
    {
        const float Size = 1.1f;
        var template = GameObject.CreateTemplate("Crate");
        template.layer = GameLayers.Box;
        Sprite(template, PlaygroundArt.Crate(Size), "MapObject", 4);
        template.AddComponent<BoxCollider2D>().size = new Vector2(Size, Size);
        template.AddComponent<Rigidbody2D>().mass = 3;
        template.AddComponent<SpriteFracture>().fragmentCount = 9;
        template.AddComponent<ShatterOnClick>();

        var stand = new GameObject("Crate stand");
        stand.transform.position = new Vector3(groundPoint, 0);
        var spawner = stand.AddComponent<CrateStand>();
        spawner.template = template;
        // Half the crate's size puts its underside at ground level; the extra 0.02 keeps it from
        // starting in contact.
        spawner.spawnAt = new Vector3(groundPoint.X, groundPoint.Y + Size / 2 + 0.02f, 0);
        var sign = new GameObject("Click sign", stand.transform);
        sign.transform.localPosition = new Vector3(0, 2.6f, 0);
        Sprite(sign, PlaygroundArt.Sign(2.3f, 0.75f), "Background", 6);
        var click = Label(sign.transform, "CLICK ME!", new Vector2(0, 0.02f), 0.36f, Color.Hex("#E63946"));
        // Label puts text on the Foreground layer. Moving it to the board's layer, one order above
        // the board's 6, keeps it on the board and lets whatever covers the board cover the text
        // too.
        click.sortingLayerName = "Background";
        click.sortingOrder = 7;
    }

    /// <summary>
    /// Parents the sky, sun and help text to the camera so they stay fixed in view. Their local z
    /// of 10 cancels the camera's -10, which places them in the world's z 0 plane.
    /// </summary>
    private static void Backdrop(Transform camera)
    {
        var sky = new GameObject("Sky", camera);
        sky.transform.localPosition = new Vector3(0, 0, 10);
        Sprite(sky, PlaygroundArt.Sky(60, 16), "Sky", 0);
        var sun = new GameObject("Sun", camera);
        sun.transform.localPosition = new Vector3(8.5f, 4.2f, 10);
        Sprite(sun, PlaygroundArt.Sun(), "Sky", 1);
        var help = new GameObject("Help", camera);
        help.transform.localPosition = new Vector3(0, 5.8f, 10);
        // Built by hand because Label fixes the local z at 0, which under this parent would be the
        // camera's own plane.
        var text = help.AddComponent<TextRenderer>();
        text.text = "PHYSICS PLAYGROUND  -  left/right drive, up/down tilt, click the crate";
        text.fontSize = 0.38f;
        text.color = Color.Hex("#1D3557");
        text.sortingLayerName = "Foreground";
    }

    private static void Scenery()
    {
        var hills = new GameObject("Hills");
        hills.transform.position = new Vector3(0, -1.5f, 0);
        Sprite(hills, PlaygroundArt.Hills(-45, 85, 0.7f), "Background", 0);
        var clouds = new (float X, float Y, float Scale)[] { (-12, 7.5f, 1), (-1, 9, 0.8f), (11, 8, 1.2f), (24, 9.5f, 0.9f), (38, 7.8f, 1.1f), (52, 9, 1), (66, 8.2f, 0.9f) };
        // Clouds of equal scale share one sprite, so the seven clouds need five. The float keys
        // match because equal scales come from equal literals.
        var cloudSprites = new Dictionary<float, Sprite>();
        foreach (var (x, y, scale) in clouds)
        {
            var cloud = new GameObject("Cloud");
            cloud.transform.position = new Vector3(x, y, 0);
            if (!cloudSprites.TryGetValue(scale, out var sprite))
                cloudSprites[scale] = sprite = PlaygroundArt.Cloud(scale);
            Sprite(cloud, sprite, "Sky", 2);
        }
        var tree = PlaygroundArt.Tree();
        // These x positions all lie on level road at y 0, clear of the hill, kicker and dip, and
        // the trees are set 0.2 lower. They do not follow the spline if it changes.
        foreach (var x in new[] { -16f, -13.5f, 25.5f, 28, 56, 62 })
        {
            var t = new GameObject("Tree");
            t.transform.position = new Vector3(x, -0.2f, 0);
            Sprite(t, tree, "Background", 3);
        }
    }

    private static SpriteRenderer Sprite(GameObject go, Sprite sprite, string sortingLayer, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = sortingLayer;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// Places the text relative to its parent and leaves the sorting order alone; callers that need
    /// another layer or order set it on the returned renderer.
    /// </summary>
    private static TextRenderer Label(Transform parent, string text, Vector2 local, float size, Color color)
    {
        var go = new GameObject("Label", parent);
        go.transform.localPosition = new Vector3(local, 0);
        var t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.sortingLayerName = "Foreground";
        return t;
    }
}
