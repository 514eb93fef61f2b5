/*
 * Build lays out the whole lab in one call and ends with the driver, which spawns the vehicle. The
 * camera must exist first, because the sun and the label are its children and move with it, while
 * hills, roads and hazards have places of their own in the world. Spawn and the hazards are placed
 * by hand against the road points, so move them together.
 */
using System.Numerics;
using Rickety.Content;
using Rickety.Content.Effects;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Engine.Splines;
using Rickety.Vehicle.Cameras;

namespace Rickety.DevScenes.VehicleLab;

/// <summary>
/// A test track for the vehicles: flat run-up, rolling hills, a ramp over a gap, a steep climb, a fire pit
/// and a blade at head height. Arrows drive; Tab (or a number key) changes the vehicle; R starts again.
/// </summary>
public static class VehicleLabScene
{
    public const string Name = "VehicleLab";

    /// <summary>
    /// Lies 0.4 above the straight run-up, which is at y = 0 from x = -22 to 15, and short of the
    /// fire pit, whose trigger begins at x = 8.2.
    /// </summary>
    public static readonly Vector2 Spawn = new(2, 0.4f);

    private static readonly Color Sky = Color.Hex("#9ED8F5");

    public static void Build(int firstVehicle)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(Spawn, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 4.2f;
        camera.backgroundColor = Sky;
        cameraObject.AddComponent<CameraFollow>();
        EffectTemplates.AddEffectManager(new GameObject("Effects"));

        Scenery(cameraObject.transform);
        // Road A ends at (66, 3.6) and Road B starts at (76, 2.6), so the gap is 10 wide and the
        // landing 1 lower. The steep first segment here and the last of Road B wall off the
        // track's ends.
        AddRoad("Road A", [new(-24, 8), new(-22, 0), new(15, 0), new(22, 2), new(29, 0), new(36, 3.2f), new(43, 0.5f), new(56, 0.5f), new(66, 3.6f)], corners: [0, 1, 2, 7, 8]);
        AddRoad("Road B", [new(76, 2.6f), new(86, 0.5f), new(98, 0.5f), new(108, 5.5f), new(112, 6.2f), new(124, 6.2f), new(134, 2.2f), new(160, 2.2f), new(162, 10)], corners: [0, 2, 3, 5, 7, 8]);
        Hazard("Fire pit", new Vector2(9, 0), new Vector2(1.6f, 1.3f), "Fire", FirePit());
        Hazard("Blade", new Vector2(148, 4.1f), new Vector2(0.9f, 0.9f), "Danger", Blade());

        var label = new GameObject("Label", cameraObject.transform);
        // z = 10 cancels the camera's z of -10, so the text sits at world z = 0.
        label.transform.localPosition = new Vector3(0, 3.7f, 10);
        var text = label.AddComponent<TextRenderer>();
        text.fontSize = 0.3f;
        text.color = Color.Hex("#1D3557");
        text.sortingLayerName = "Foreground";

        var driver = new GameObject("Lab").AddComponent<VehicleLabDriver>();
        // The driver's Start spawns from index and writes to label, so both must be set before it
        // runs. That first spawn does not clamp, so firstVehicle must be a zero-based index within
        // the catalogue.
        driver.label = text;
        driver.index = firstVehicle;
    }

    /// <summary>A road of spline terrain through <paramref name="points"/>, smooth except at the listed corners.</summary>
    public static GameObject AddRoad(string name, Vector2[] points, int[] corners)
    {
        var go = new GameObject(name) { tag = "Road", layer = GameLayers.Road };
        var shape = go.AddComponent<SpriteShapeController>();
        shape.sortingLayerName = "Road";
        shape.fillDepth = 30;
        var spline = new Spline { isOpenEnded = true };
        for (var i = 0; i < points.Length; i++)
        {
            var prev = points[Math.Max(0, i - 1)];
            var next = points[Math.Min(points.Length - 1, i + 1)];
            // The handle is a sixth of the span between the two neighbours, so the road runs
            // parallel to that span at the point. At (22, 2), neighbours (15, 0) and (29, 0) give
            // (2.33, 0), a level crest. At either end the point itself stands in for the missing
            // neighbour.
            var tangent = new Vector3((next - prev) / 6, 0);
            var corner = Array.IndexOf(corners, i) >= 0;
            spline.AddPoint(new Vector3(points[i], 0), -tangent, tangent, corner ? ShapeTangentMode.Linear : ShapeTangentMode.Continuous);
        }
        shape.spline = spline;
        return go;
    }

    private static void Hazard(string name, Vector2 at, Vector2 size, string tag, Sprite look)
    {
        var go = new GameObject(name) { tag = tag, layer = GameLayers.MapObject };
        go.transform.position = new Vector3(at, 0);
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.size = size;
        // Raises the box by half its height, so that the object's position marks its bottom
        // centre: the fire pit at y = 0 covers y from 0 to 1.3.
        trigger.offset = new Vector2(0, size.Y / 2);
        trigger.isTrigger = true;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = look;
        renderer.sortingLayerName = "MapObject";
    }

    private static Sprite FirePit() => new SpriteBuilder("Lab/FirePit")
        .Polygon(Color.Hex("#E85D04"), new Vector2(-0.7f, 0.1f), new Vector2(-0.35f, 1.2f), new Vector2(-0.1f, 0.5f), new Vector2(0.15f, 1.45f), new Vector2(0.4f, 0.55f), new Vector2(0.7f, 1.1f), new Vector2(0.75f, 0.1f))
        .Polygon(Color.Hex("#FFBA08"), new Vector2(-0.4f, 0.1f), new Vector2(-0.2f, 0.75f), new Vector2(0.05f, 0.35f), new Vector2(0.2f, 0.95f), new Vector2(0.45f, 0.1f))
        .RoundedRect(new Vector2(0, 0.08f), new Vector2(1.8f, 0.22f), 0.08f, Color.Hex("#5A3E2B"))
        .Build();

    private static Sprite Blade()
    {
        var b = new SpriteBuilder("Lab/Blade");
        b.Line(new Vector2(0, 0.45f), new Vector2(0, 4), 0.12f, Color.Hex("#6C757D"));
        var teeth = new Vector2[24];
        for (var i = 0; i < teeth.Length; i++)
        {
            // The 24 points lie 15 degrees apart and alternate between radius 0.62 and 0.48, which
            // makes 12 teeth. Their centre at y = 0.45 is half the trigger's height of 0.9, so
            // change the two together.
            var a = i * MathF.Tau / teeth.Length;
            var r = i % 2 == 0 ? 0.62f : 0.48f;
            teeth[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r + new Vector2(0, 0.45f);
        }
        return b.Polygon(teeth, Color.Hex("#ADB5BD")).Circle(new Vector2(0, 0.45f), 0.15f, Color.Hex("#495057")).Build();
    }

    private static void Scenery(Transform camera)
    {
        var far = new GameObject("Far hills");
        far.transform.position = new Vector3(60, -3, 0);
        var points = new List<Vector2> { new(-110, -20) };
        // Takes 111 samples whose heights stay between 0.3 and 7.7. With the object at x = 60 the
        // hills span -50 to 170, past both ends of the track at -24 and 162.
        for (var x = -110f; x <= 110.01f; x += 2)
            points.Add(new Vector2(x, 4 + MathF.Sin(x * 0.09f) * 2.5f + MathF.Sin(x * 0.23f + 1) * 1.2f));
        points.Add(new Vector2(110, -20));
        var renderer = far.AddComponent<SpriteRenderer>();
        renderer.sprite = new SpriteBuilder("Lab/Hills").VerticalGradient(points.ToArray(), Color.Hex("#8CCB8A"), Color.Hex("#5FA37A")).Build();
        renderer.sortingLayerName = "Background";
        var sun = new GameObject("Sun", camera);
        sun.transform.localPosition = new Vector3(-5.5f, 2.4f, 10);
        var sunRenderer = sun.AddComponent<SpriteRenderer>();
        sunRenderer.sprite = new SpriteBuilder("Lab/Sun").Circle(Vector2.Zero, 1.1f, Color.Hex("#FFF3B0")).Circle(Vector2.Zero, 0.85f, Color.Hex("#FFE066")).Build();
        sunRenderer.sortingLayerName = "Sky";
    }
}
