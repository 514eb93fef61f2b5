using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Vehicle.Rider;

namespace Rickety.Content.Vehicles;

/// <summary>
/// Builds the rag-doll rider of a vehicle template: seven parts on hinges with tight limits and motors
/// that hold the riding pose. The back hangs on the seat, the hand holds the bar; the neck snaps under
/// a hard knock on the head.
/// </summary>
internal static class RiderBuilder
{
    /// <summary>Reaction force (per kilogram of head) that snaps the neck: a hard landing on the head does, a rough landing on the wheels does not.</summary>
    public const float NeckBreakPerKilogram = 900f;

    /// <summary>Reaction force (per kilogram of rider) that tears the rider off the seat or a limb off the body.</summary>
    public const float JointBreakPerKilogram = 350f;

    private const float PartDrag = 0.6f;

    public static (HumanObject[] Parts, HumanObject Hand) Build(GameObject root, Rigidbody2D chassis, VehicleDesign d)
    {
        var look = d.Rider;
        var s = look.Scale;
        var container = new GameObject("Rider", root.transform) { layer = GameLayers.Rider };
        container.AddComponent<Human>();
        var key = d.Name + "/rider/";

        var hip = d.Seat;
        var up = new Vector2(MathF.Sin(d.Lean * MathF.PI / 180), MathF.Cos(d.Lean * MathF.PI / 180));
        var shoulder = hip + up * (0.56f * s);
        var neck = shoulder + up * (0.03f * s);
        var headRadius = 0.19f * s;
        var elbow = Bend(shoulder, d.Grip, -1);
        var knee = Bend(hip, d.Foot, 1);
        var riderMass = 3.4f * s * s;

        var torso = Part(container, "Torso", hip, 1.4f * s * s, VehicleArt.Limb(key + "torso", shoulder - hip, 0.3f * s, look.Shirt), Capsule(Vector2.Zero, shoulder - hip, 0.28f * s), 5);
        var head = Part(container, "Head", neck, 0.5f * s * s, VehicleArt.Head(key + "head", up * (headRadius + 0.06f * s), headRadius, look), null, 8);
        head.obj.AddComponent<CircleCollider2D>().radius = headRadius;
        head.obj.GetComponent<CircleCollider2D>()!.offset = up * (headRadius + 0.06f * s);
        var upperLeg = Part(container, "UpperLeg", hip, 0.5f * s * s, VehicleArt.Limb(key + "upperleg", knee - hip, 0.2f * s, look.Trousers), Capsule(Vector2.Zero, knee - hip, 0.18f * s), 4);
        var lowerLeg = Part(container, "LowerLeg", knee, 0.4f * s * s, VehicleArt.Limb(key + "lowerleg", d.Foot - knee, 0.16f * s, look.Trousers, look.Boots, 0.1f * s), Capsule(Vector2.Zero, d.Foot - knee, 0.15f * s), 3);
        var upperArm = Part(container, "UpperArm", shoulder, 0.25f * s * s, VehicleArt.Limb(key + "upperarm", elbow - shoulder, 0.14f * s, look.Shirt), Capsule(Vector2.Zero, elbow - shoulder, 0.12f * s), 9);
        var lowerArm = Part(container, "LowerArm", elbow, 0.2f * s * s, VehicleArt.Limb(key + "lowerarm", d.Grip - elbow, 0.11f * s, look.Skin), Capsule(Vector2.Zero, d.Grip - elbow, 0.1f * s), 10);
        var hand = Part(container, "Hand", d.Grip, 0.15f * s * s, VehicleArt.Get(key + "hand", k => new Ink(k).Disc(Vector2.Zero, 0.075f * s, look.Gloves, 16).Build()), null, 11);
        hand.obj.AddComponent<CircleCollider2D>().radius = 0.07f * s;

        var tear = JointBreakPerKilogram * riderMass;
        Hinge(torso.obj, chassis, -12, 12, 30 * s, tear);
        Hinge(head.obj, torso.body, -15, 15, 4 * s, NeckBreakPerKilogram * 0.5f * s * s);
        Hinge(upperArm.obj, torso.body, -20, 20, 6 * s, tear);
        Hinge(lowerArm.obj, upperArm.body, -20, 20, 4 * s, tear);
        // The wrist lives on the forearm, so that the hand letting go of the bar keeps it on the arm.
        Hinge(lowerArm.obj, hand.body, -35, 35, 2 * s, tear, d.Grip - elbow);
        Hinge(hand.obj, chassis, -40, 40, 2 * s, tear);
        Hinge(upperLeg.obj, torso.body, -15, 15, 10 * s, tear);
        Hinge(lowerLeg.obj, upperLeg.body, -15, 15, 6 * s, tear);

        var parts = new[] { torso.human, head.human, upperArm.human, lowerArm.human, hand.human, upperLeg.human, lowerLeg.human };
        foreach (var part in parts)
            part.GatherTemplateFields();
        return (parts, hand.human);
    }

    /// <summary>The middle joint of a two-part limb from <paramref name="a"/> to <paramref name="b"/>, bent to one side by about 35 degrees.</summary>
    private static Vector2 Bend(Vector2 a, Vector2 b, float side)
    {
        var d = b - a;
        var half = d.Length() / 2;
        var segment = half / MathF.Cos(35 * MathF.PI / 180);
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
        return a + d / 2 + n * (side * MathF.Sqrt(segment * segment - half * half));
    }

    private static (GameObject obj, Rigidbody2D body, HumanObject human) Part(GameObject container, string name, Vector2 pivot, float mass, Sprite sprite, Vector2[]? outline, int order)
    {
        var go = new GameObject(name, container.transform) { layer = GameLayers.Rider };
        go.transform.localPosition = new Vector3(pivot, 0);
        var body = go.AddComponent<Rigidbody2D>();
        if (outline is not null)
            go.AddComponent<PolygonCollider2D>().points = outline;
        body.mass = mass;
        body.angularDrag = PartDrag;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingLayerName = "Car";
        renderer.sortingOrder = order;
        return (go, body, go.AddComponent<HumanObject>());
    }

    private static void Hinge(GameObject owner, Rigidbody2D connected, float min, float max, float holdTorque, float breakForce, Vector2 anchor = default)
    {
        var joint = owner.AddComponent<HingeJoint2D>();
        joint.connectedBody = connected;
        joint.anchor = anchor;
        joint.limits = new JointAngleLimits2D(min, max);
        joint.useLimits = true;
        joint.motor = new JointMotor2D(0, holdTorque);
        joint.useMotor = true;
        joint.breakForce = breakForce;
    }

    /// <summary>A box around a limb from <paramref name="a"/> to <paramref name="b"/>, a little shorter than the drawing so joints do not grind.</summary>
    private static Vector2[] Capsule(Vector2 a, Vector2 b, float width)
    {
        var d = b - a;
        var dir = Vector2.Normalize(d);
        var n = new Vector2(-dir.Y, dir.X) * (width / 2);
        var from = a + dir * (width * 0.2f);
        var to = b + dir * (width * 0.3f);
        return [from - n, to - n, to + n, from + n];
    }
}
