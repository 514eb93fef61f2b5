using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Level;

namespace Rickety.Content.MapObjects.ParkedCars;

/// <summary>
/// Parked vehicles: heavy props on one body whose collider is the car's outline without its hollows, so a
/// rider can hop up the bonnet, over the roof and down the boot. Tagged "MapObject": the vehicle counts
/// them as ground.
/// </summary>
public static class ParkedCarTemplates
{
    public const float Mass = 60f;

    /// <summary>Length, body height, roof height, roof front and back (x), wheel radius, paint, trim.</summary>
    private readonly record struct Shape(float Length, float Body, float Roof, float RoofFront, float RoofBack, float Wheel, Color Paint, Color Trim);

    private static readonly Shape[] Shapes =
    [
        new(3.8f, 0.95f, 1.55f, 0.55f, -0.95f, 0.36f, MapArt.Red, MapArt.White),
        new(4.0f, 1.05f, 1.95f, 1.45f, -1.9f, 0.38f, MapArt.Blue, MapArt.Yellow),
        new(4.2f, 0.95f, 1.6f, 0.75f, -0.35f, 0.4f, MapArt.Green, MapArt.Ink),
        new(3.8f, 0.95f, 1.5f, 0.6f, -0.9f, 0.36f, MapArt.Yellow, MapArt.Ink),
        new(2.6f, 0.8f, 1.45f, 0.55f, -0.55f, 0.32f, MapArt.Purple, MapArt.White),
        new(4.6f, 1.1f, 2.05f, 1.6f, -2.2f, 0.4f, MapArt.Orange, MapArt.White),
    ];

    /// <summary>The parked car with number 1 to 6.</summary>
    public static GameObject Car(int number)
    {
        var shape = Shapes[number - 1];
        var type = MapObjectType.Car1 + (number - 1);
        var car = MapObjectTemplate.Create(type, tag: "MapObject");
        var mapObject = car.GetComponent<MapObject>()!;
        mapObject.useGravity = true;
        mapObject.gravityMass = Mass;
        car.AddComponent<PolygonCollider2D>().points = Outline(shape);
        var body = car.AddComponent<Rigidbody2D>();
        body.mass = Mass;
        MapObjectTemplate.Draw(car, Draw(type.ToString(), shape, number));
        return car;
    }

    /// <summary>Convex: from the bumpers straight up the bonnet and the boot to the roof.</summary>
    private static Vector2[] Outline(Shape s)
    {
        var h = s.Length / 2;
        return
        [
            new(-h, 0.05f), new(h, 0.05f), new(h + 0.05f, s.Body), new(s.RoofFront, s.Roof),
            new(s.RoofBack, s.Roof), new(-h - 0.05f, s.Body),
        ];
    }

    private static Sprite Draw(string name, Shape s, int number)
    {
        var h = s.Length / 2;
        var b = new SpriteBuilder(name);
        b.RoundedRect(new Vector2(0, 0.03f), new Vector2(s.Length + 0.3f, 0.2f), 0.1f, MapArt.Shade);
        // The cabin: the windscreen leans forward from the bonnet, the back window from the boot.
        var front = MathF.Min(h - 0.2f, s.RoofFront + 0.55f);
        var back = MathF.Max(-h + 0.2f, s.RoofBack - 0.45f);
        b.InkedPolygon(s.Paint, new Vector2(back, s.Body - 0.05f), new Vector2(front, s.Body - 0.05f), new Vector2(s.RoofFront, s.Roof), new Vector2(s.RoofBack, s.Roof));
        var inset = 0.14f;
        var windowTop = s.Roof - inset;
        var windowBottom = s.Body + 0.08f;
        var mid = (s.RoofFront + s.RoofBack) / 2;
        var lean = (front - s.RoofFront) * (windowTop - windowBottom) / (s.Roof - s.Body);
        var leanBack = (s.RoofBack - back) * (windowTop - windowBottom) / (s.Roof - s.Body);
        b.Polygon(MapArt.Glass, new Vector2(mid + 0.06f, windowBottom), new Vector2(s.RoofFront - inset + lean, windowBottom), new Vector2(s.RoofFront - inset, windowTop), new Vector2(mid + 0.06f, windowTop));
        b.Polygon(MapArt.Glass, new Vector2(s.RoofBack + inset - leanBack, windowBottom), new Vector2(mid - 0.06f, windowBottom), new Vector2(mid - 0.06f, windowTop), new Vector2(s.RoofBack + inset, windowTop));
        b.Line(new Vector2(s.RoofFront - inset - 0.05f, windowTop - 0.05f), new Vector2(s.RoofFront - inset - 0.25f, windowTop - 0.25f), 0.06f, MapArt.White);
        if (number == 3)
            b.InkedBox(new Vector2((back - h) / 2, s.Body + 0.08f), new Vector2(back + h - 0.1f, 0.26f), 0.05f, Color.Lerp(s.Paint, MapArt.Ink, 0.25f));
        // The body, with a stripe, lights and bumpers.
        b.InkedBox(new Vector2(0, (s.Body + 0.3f) / 2), new Vector2(s.Length, s.Body - 0.3f), 0.22f, s.Paint);
        b.Rect(new Vector2(0, s.Body * 0.62f), new Vector2(s.Length - 0.3f, 0.1f), s.Trim);
        b.InkedBox(new Vector2(h - 0.12f, s.Body - 0.2f), new Vector2(0.2f, 0.16f), 0.06f, MapArt.Yellow);
        b.InkedBox(new Vector2(-h + 0.1f, s.Body - 0.2f), new Vector2(0.16f, 0.16f), 0.05f, MapArt.Red);
        b.InkedBox(new Vector2(h - 0.1f, 0.33f), new Vector2(0.35f, 0.14f), 0.06f, MapArt.Metal);
        b.InkedBox(new Vector2(-h + 0.1f, 0.33f), new Vector2(0.35f, 0.14f), 0.06f, MapArt.Metal);
        if (number == 4)
            b.InkedBox(new Vector2(mid, s.Roof + 0.14f), new Vector2(0.7f, 0.22f), 0.06f, MapArt.White);
        b.Wheel(new Vector2(h - 0.72f, s.Wheel), s.Wheel).Wheel(new Vector2(-h + 0.72f, s.Wheel), s.Wheel);
        return b.Build();
    }
}
