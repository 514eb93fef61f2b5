/*
 * Assembles a small demonstration scene in code, with its sprites drawn from simple shapes. Build
 * creates the camera, then the scenery and one object per feature, attaching the component that
 * animates each or reacts to input. The private sprite methods return shapes centred near their
 * own origin, which AddSprite places in the world and assigns to a sorting layer.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tweening;

namespace Rickety.DevScenes.Sandbox;

/// <summary>
/// A scene that shows the engine at work: a title, a wheel rolling to and fro on a tween, a crate
/// turned by a routine, a button that logs when clicked, and the frame rate.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    private static readonly Color Sky = Color.Hex("#8FD3F4");
    private static readonly Color Grass = Color.Hex("#5BB450");
    private static readonly Color Soil = Color.Hex("#8A5A3B");

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5;
        camera.backgroundColor = Sky;

        AddSprite("Hills", new Vector3(0, -2.2f, 0), Hills(), "Background");
        AddSprite("Ground", new Vector3(0, -4f, 0), Ground(), "Road");

        var title = new GameObject("Title");
        title.transform.position = new Vector3(0, 3.6f, 0);
        var titleText = title.AddComponent<TextRenderer>();
        titleText.text = "Rickety Ride - engine sandbox";
        titleText.fontSize = 0.7f;
        titleText.color = Color.Hex("#1D3557");
        titleText.sortingLayerName = "Foreground";

        var wheel = AddSprite("Wheel", new Vector3(-5, -2.3f, 0), Wheel(), "Car");
        var roller = wheel.AddComponent<WheelRoller>();
        // Matches the wheel's starting x, so the run begins where the wheel is placed.
        roller.from = -5;
        roller.to = 5;

        var crate = AddSprite("Crate", new Vector3(3.5f, 1.2f, 0), Crate(), "MapObject");
        // With the spinner's default pause of 0.25 seconds, 24 steps of 15 degrees make a full
        // turn in about 6 seconds.
        crate.AddComponent<Spinner>().degreesPerStep = 15;

        var button = AddSprite("Button", new Vector3(-4.5f, 1.5f, 0), ButtonShape(), "Foreground");
        // Half of the 3.2 by 1.2 face drawn in ButtonShape; change both together, or clicks stop
        // matching the picture.
        button.AddComponent<ClickArea>().halfSize = new Vector2(1.6f, 0.6f);
        var label = new GameObject("Label", button.transform);
        var labelText = label.AddComponent<TextRenderer>();
        labelText.text = "Click me";
        labelText.fontSize = 0.45f;
        labelText.sortingLayerName = "Foreground";
        // The button's sprite is on the same layer, so the higher order keeps the words above it.
        labelText.sortingOrder = 1;

        var fps = new GameObject("Frame rate");
        fps.transform.position = new Vector3(7.2f, 4.4f, 0);
        var fpsText = fps.AddComponent<TextRenderer>();
        fpsText.fontSize = 0.35f;
        fpsText.alignment = TextAnchor.Right;
        fpsText.color = Color.Hex("#1D3557");
        fpsText.sortingLayerName = "Foreground";
        // Added to the object that holds the text because it looks up its renderer there on
        // waking.
        fps.AddComponent<FrameRateLabel>();

        // Loops without end, swelling to 1.06 and back, 1.2 seconds each way.
        Tweens.Scale(title.transform, 1.06f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static GameObject AddSprite(string name, Vector3 position, Sprite sprite, string sortingLayer)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingLayerName = sortingLayer;
        return go;
    }

    private static Sprite Hills()
    {
        var points = new List<Vector2> { new(-12, -3) };
        // The limit lies just past 12 so the last sample is included: 49 points along the ridge.
        // The corners at y -3 before and after them close the outline underneath.
        for (var x = -12f; x <= 12.01f; x += 0.5f)
            points.Add(new Vector2(x, 1.2f + MathF.Sin(x * 0.55f) * 0.9f + MathF.Sin(x * 1.3f + 1) * 0.3f));
        points.Add(new Vector2(12, -3));
        return new SpriteBuilder("Hills").VerticalGradient(points.ToArray(), Color.Hex("#7CC47F"), Color.Hex("#3E8E5A")).Build();
    }

    /// <summary>
    /// The grass covers 0.4 to 0.7 and the soil ends at 0.5, so they overlap and no gap shows
    /// between them.
    /// </summary>
    private static Sprite Ground() => new SpriteBuilder("Ground")
        .Rect(new Vector2(0, -0.6f), new Vector2(24, 2.2f), Soil)
        .Rect(new Vector2(0, 0.55f), new Vector2(24, 0.3f), Grass)
        .Build();

    private static Sprite Wheel()
    {
        var b = new SpriteBuilder("Wheel")
            .Circle(Vector2.Zero, 0.9f, Color.Hex("#2B2D42"), 40)
            .Circle(Vector2.Zero, 0.62f, Color.Hex("#8D99AE"), 40)
            .Circle(Vector2.Zero, 0.16f, Color.Hex("#2B2D42"), 20);
        for (var i = 0; i < 6; i++)
        {
            // Six spokes 60 degrees apart; their length of 0.6 ends just inside the 0.62 disc.
            // They also make the wheel's turning visible, which plain circles would not.
            var a = i * MathF.PI / 3;
            b.Line(Vector2.Zero, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.6f, 0.07f, Color.Hex("#EDF2F4"));
        }
        return b.Build();
    }

    /// <summary>
    /// Later shapes cover earlier ones: the dark square shows as a frame 0.15 wide around the
    /// lighter panel, and the braces cross on top.
    /// </summary>
    private static Sprite Crate() => new SpriteBuilder("Crate")
        .RoundedRect(Vector2.Zero, new Vector2(1.6f, 1.6f), 0.12f, Color.Hex("#C68642"))
        .RoundedRect(Vector2.Zero, new Vector2(1.3f, 1.3f), 0.08f, Color.Hex("#E0A96D"))
        .Line(new Vector2(-0.6f, -0.6f), new Vector2(0.6f, 0.6f), 0.18f, Color.Hex("#C68642"))
        .Line(new Vector2(-0.6f, 0.6f), new Vector2(0.6f, -0.6f), 0.18f, Color.Hex("#C68642"))
        .Build();

    /// <summary>
    /// The darker copy comes first and sits 0.08 lower, so only a thin lip shows below the face.
    /// </summary>
    private static Sprite ButtonShape() => new SpriteBuilder("Button")
        .RoundedRect(new Vector2(0, -0.08f), new Vector2(3.2f, 1.2f), 0.3f, Color.Hex("#B5303A"))
        .RoundedRect(Vector2.Zero, new Vector2(3.2f, 1.2f), 0.3f, Color.Hex("#E63946"))
        .Build();
}
