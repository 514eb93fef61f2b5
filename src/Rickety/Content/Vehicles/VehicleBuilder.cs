/*
 * Turns a VehicleDesign into a template GameObject that can be driven. Build makes the root with
 * its controller, body and hull, then calls Wheel twice and RiderBuilder once, and finally fills
 * in the controller's fields from the design and from what those calls returned. The order
 * matters: wheels and rider need the root, and the joint and body lists are gathered when all of
 * them exist. Pictures come from VehicleArt's cache, so building the same design again does not
 * redraw them.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Vehicle;

namespace Rickety.Content.Vehicles;

/// <summary>
/// Builds a vehicle template from its design: the chassis on the root (controller, body, the "Car"-tagged
/// collider, drawing), two wheels on sprung wheel joints, a ground sensor round each wheel, the rider, and
/// the controller's gathered lists. The game, the tests and the benchmarks all build vehicles here.
/// </summary>
public static class VehicleBuilder
{
    /// <summary>
    /// How far the ground sensor reaches beyond the tyre: a wheel of radius 0.42 gets a sensor of
    /// radius 0.50.
    /// </summary>
    private const float SensorReach = 0.08f;

    public static GameObject Build(VehicleDesign d, string templateName)
    {
        var root = GameObject.CreateTemplate(templateName);
        root.tag = "Car";
        root.layer = GameLayers.Car;
        var car = root.AddComponent<CarController>();
        car._gasSound = EngineClip("engine_rev");
        car._backgroundGasSound = EngineClip("engine_idle");
        var chassis = root.AddComponent<Rigidbody2D>();
        root.AddComponent<PolygonCollider2D>().points = d.Hull;
        chassis.mass = d.ChassisMass;
        chassis.angularDrag = 0.2f;
        // The cache key is the design's Name, so two designs with the same Name would show
        // whichever body was drawn first. Sorting order 2 puts the body above the wheels, which
        // use 1.
        AddDrawing(root, VehicleArt.Get(d.Name + "/body", k => Draw(k, d.Body)), 2);

        // The axle is one radius above y = 0, so the tyre just touches the ground line whatever
        // its size.
        var back = Wheel(root, "BackWheel", new Vector2(d.BackX, d.BackRadius), d.BackRadius, d.BackWheel, d);
        var front = Wheel(root, "FrontWheel", new Vector2(d.FrontX, d.FrontRadius), d.FrontRadius, d.FrontWheel, d);
        var (parts, hand) = RiderBuilder.Build(root, chassis, d);
        if (d.Front is { } drawFront)
        {
            var overlay = new GameObject("Front", root.transform) { layer = GameLayers.Car };
            AddDrawing(overlay, VehicleArt.Get(d.Name + "/front", k => Draw(k, drawFront)), 12);
        }

        car.frontwheel = front.Joint;
        car.backwheel = back.Joint;
        // Both motors start at speed 0 with the design's torque, matching the motors that Wheel
        // puts on the joints.
        car.motorFront = new JointMotor2D(0, d.TorqueF);
        car.motorBack = new JointMotor2D(0, d.TorqueB);
        car.torqueF = d.TorqueF;
        car.torqueB = d.TorqueB;
        car.maxSpeed = d.MaxSpeed;
        car.gasSpeed = d.GasSpeed;
        car.carRotationSpeed = d.CarRotationSpeed;
        car._rigidbody = chassis;
        car._leftDetect = back.Sensor;
        car._rightDetect = front.Sensor;
        car._humanObjects = parts;
        car._handObject = hand;
        // These arrays are taken once, so a joint or body added to the vehicle later is not in
        // them. Inactive objects are included.
        car._joints = root.GetComponentsInChildren<Joint2D>(includeInactive: true);
        car._rigidbodies = root.GetComponentsInChildren<Rigidbody2D>(includeInactive: true);
        return root;
    }

    /// <summary>
    /// Adapts a design's drawing action to the function the cache wants. It runs only when the key
    /// has no sprite yet.
    /// </summary>
    private static Engine.Drawing.Sprite Draw(string key, Action<Ink> draw)
    {
        var ink = new Ink(key);
        draw(ink);
        return ink.Build();
    }

    private static void AddDrawing(GameObject go, Engine.Drawing.Sprite sprite, int order)
    {
        var renderer = go.AddComponent<Engine.Drawing.SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingLayerName = "Car";
        renderer.sortingOrder = order;
    }

    /// <summary>
    /// The name does more than label the wheel: exactly "BackWheel" selects the LeftDetect sensor
    /// name and TorqueB, and any other name gets the front wheel's values.
    /// </summary>
    private static (WheelJoint2D Joint, LandDetect Sensor) Wheel(GameObject root, string name, Vector2 axle, float radius, WheelLook look, VehicleDesign d)
    {
        var wheel = new GameObject(name, root.transform) { layer = GameLayers.Car };
        wheel.transform.localPosition = new Vector3(axle, 0);
        var body = wheel.AddComponent<Rigidbody2D>();
        var tyre = wheel.AddComponent<CircleCollider2D>();
        tyre.radius = radius;
        tyre.sharedMaterial = new PhysicsMaterial2D("Tyre", d.TyreFriction, 0.05f);
        body.mass = d.WheelMass;
        body.angularDrag = 0.1f;
        AddDrawing(wheel, VehicleArt.Wheel(radius, look), 1);

        // The sensor is a child of the wheel, so it moves with it and stays centred on the axle.
        var sensorObject = new GameObject(name == "BackWheel" ? "LeftDetect" : "RightDetect", wheel.transform) { layer = GameLayers.Car };
        var sensor = sensorObject.AddComponent<CircleCollider2D>();
        sensor.radius = radius + SensorReach;
        sensor.isTrigger = true;
        sensor.density = 0;
        var detect = sensorObject.AddComponent<LandDetect>();

        // The joint sits on the root and connects to the wheel's body. Its anchor is the same
        // point as the wheel's local position, so the two start aligned, and the 90 degree
        // suspension angle points straight up in the vehicle's frame.
        var joint = root.AddComponent<WheelJoint2D>();
        joint.connectedBody = body;
        joint.anchor = axle;
        joint.suspension = new JointSuspension2D(d.SuspensionFrequency, d.SuspensionDamping, 90f);
        joint.motor = new JointMotor2D(0, name == "BackWheel" ? d.TorqueB : d.TorqueF);
        return (joint, detect);
    }

    /// <summary>An engine clip of the sound catalogue; none when the catalogue is not there (a vehicle built on its own).</summary>
    private static Engine.Audio.AudioClip? EngineClip(string name)
        => Engine.EngineRuntime.Current?.Resources.Load<App.SoundManifest>(Sounds.ShippedSounds.ResourcePath)?.sourceAudio.Find(a => a.name == name)?.source;
}
