/*
 * Builds the side-view designs of the motor vehicles, one new VehicleDesign for each call. A
 * method fills in the figures for wheels, mass, torque and speed, and adds drawing lambdas that
 * capture the paint and run only when they are given an ink. RiderBuilder.Build then reads Seat,
 * Grip, Foot, Lean and Rider to pose the rag doll in the same coordinates, where x grows towards
 * the front and y upwards. Struts that reach an axle end at (BackX, BackRadius) or (FrontX,
 * FrontRadius), which puts the bottom of the wheels at y zero. The methods share only constant
 * colours and the V helper, so their order of calls does not matter.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Vehicles;

/// <summary>The cars, karts and other motor machines of the roster, seen from the side (two wheels show).</summary>
internal static class Motors
{
    /// <summary>
    /// These four colours stay the same whatever paint the caller picks. Changing one alters the
    /// designs here that use it, but not Oddities, which holds its own copies.
    /// </summary>
    private static readonly Color Chrome = Color.Hex("#D8DEE4");
    private static readonly Color Steel = Color.Hex("#8D99AE");
    private static readonly Color Dark = Color.Hex("#3A3335");
    private static readonly Color Glass = Color.Hex("#9AD1F0");

    /// <summary>
    /// Keeps the point lists short. Whole numbers convert to float by themselves, so V(0, 0.85f) is
    /// fine, but a fraction needs its f suffix.
    /// </summary>
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// With Lean 0 the rider sits upright: RiderBuilder puts the shoulder 0.56 above Seat at Scale
    /// 1, at (-0.6, 1.51), and the middle of the head at y 1.79, so the head shows above the cabin
    /// roof at 1.55. Grip lies on the steering wheel disc; move the two together, because the hand
    /// is hinged to the chassis at Grip and not at the drawing.
    /// </summary>
    public static VehicleDesign Jalopy(Color paint, RiderLook rider) => new()
    {
        Name = "Jalopy",
        Kind = "old jalopy",
        BackX = -0.85f,
        FrontX = 0.9f,
        BackRadius = 0.38f,
        FrontRadius = 0.38f,
        BackWheel = WheelLook.Spoked.WithRim(Color.Hex("#F2E3C9")) with { Spokes = 10 },
        FrontWheel = WheelLook.Spoked.WithRim(Color.Hex("#F2E3C9")) with { Spokes = 10 },
        ChassisMass = 8f,
        WheelMass = 1.4f,
        TorqueB = 55,
        TorqueF = 40,
        MaxSpeed = 1700,
        GasSpeed = 22,
        CarRotationSpeed = 26,
        Hull = [V(-1.25f, 0.5f), V(1.3f, 0.5f), V(1.3f, 0.95f), V(0.3f, 1.05f), V(-0.2f, 1.5f), V(-1.15f, 1.45f)],
        Body = ink =>
        {
            ink.Shape(paint, V(-1.3f, 0.5f), V(1.3f, 0.5f), V(1.32f, 0.92f), V(0.35f, 1.0f), V(-0.25f, 1.0f), V(-1.25f, 1.05f));
            // The cabin takes its tint from the paint, a quarter of the way to the outline colour,
            // so it follows any paint. The window after it lies wholly inside this shape and has
            // to be drawn later to stay visible.
            ink.Shape(Color.Lerp(paint, Ink.Outline, 0.25f), V(-1.2f, 1.0f), V(-0.25f, 1.0f), V(-0.3f, 1.55f), V(-1.1f, 1.55f));
            ink.Fill(Glass, V(-0.95f, 1.08f), V(-0.4f, 1.08f), V(-0.42f, 1.45f), V(-0.9f, 1.45f));
            ink.Tube(V(-0.25f, 1.0f), V(0.0f, 1.45f), 0.05f, Chrome);
            ink.Disc(V(1.25f, 0.85f), 0.08f, Color.Hex("#FFE066"));
            ink.Tube(V(-1.3f, 0.52f), V(-1.45f, 0.5f), 0.06f, Chrome);
            ink.Line(V(0.4f, 0.75f), V(1.2f, 0.75f), 0.035f, Color.Lerp(paint, Color.white, 0.35f));
            ink.Tube(V(0.1f, 1.0f), V(0.15f, 1.22f), 0.05f, Dark);
            ink.Disc(V(0.15f, 1.25f), 0.1f, Dark);
        },
        Seat = V(-0.6f, 0.95f),
        Grip = V(0.1f, 1.25f),
        Foot = V(0.35f, 0.7f),
        Lean = 0,
        Rider = rider,
    };

    /// <summary>
    /// The wheels differ in size, so the axles sit at y 0.46 and 0.3 and the underside of Hull
    /// falls from 0.55 at the back to 0.45 at the front. Lean -5 tips the rider backwards: the
    /// shoulder lands near (-0.75, 1.54), about 0.05 behind the hip. Hull ends at x -1.2, while the
    /// exhaust and its flame are drawn as far as -1.8, so they are not part of that outline.
    /// </summary>
    public static VehicleDesign HotRod(Color paint, RiderLook rider) => new()
    {
        Name = "HotRod",
        Kind = "hot rod",
        BackX = -0.85f,
        FrontX = 0.95f,
        BackRadius = 0.46f,
        FrontRadius = 0.3f,
        BackWheel = WheelLook.Solid.WithRim(Chrome),
        FrontWheel = WheelLook.Solid.WithRim(Chrome),
        ChassisMass = 7.5f,
        WheelMass = 1.4f,
        TorqueB = 70,
        TorqueF = 15,
        MaxSpeed = 2000,
        GasSpeed = 32,
        CarRotationSpeed = 24,
        Hull = [V(-1.2f, 0.55f), V(1.25f, 0.45f), V(1.25f, 0.8f), V(0.2f, 0.95f), V(-1.15f, 1.05f)],
        Body = ink =>
        {
            ink.Shape(paint, V(-1.25f, 0.55f), V(1.28f, 0.45f), V(1.3f, 0.75f), V(0.35f, 0.9f), V(-0.2f, 0.95f), V(-1.2f, 1.05f));
            ink.Shape(Color.Hex("#FF9F1C"), V(0.4f, 0.65f), V(1.05f, 0.6f), V(0.75f, 0.72f), V(0.9f, 0.8f), V(0.4f, 0.82f));
            // Box takes a middle and a size, so this block spans x -0.1 to 0.4 and its top is at y
            // 1.08. The pipes below start at 1.05, inside it, which leaves no gap.
            ink.Box(V(0.15f, 1.0f), V(0.5f, 0.16f), 0.05f, Chrome);
            // Three pipes stand at x 0, 0.14 and 0.28, all within the width of the block. A fourth
            // at 0.42 would stand past its edge.
            for (var i = 0; i < 3; i++)
                ink.Tube(V(0.0f + i * 0.14f, 1.05f), V(0.0f + i * 0.14f, 1.28f), 0.06f, Chrome);
            ink.Tube(V(-0.1f, 0.6f), V(-1.4f, 0.62f), 0.08f, Chrome);
            ink.Fill(Color.Hex("#E63946"), V(-1.42f, 0.58f), V(-1.8f, 0.55f), V(-1.42f, 0.66f));
            ink.Tube(V(-0.2f, 0.95f), V(-0.35f, 1.2f), 0.04f, Chrome);
            ink.Tube(V(-0.35f, 0.95f), V(-0.3f, 1.15f), 0.05f, Dark);
        },
        Seat = V(-0.7f, 0.98f),
        Grip = V(-0.3f, 1.18f),
        Foot = V(0.15f, 0.75f),
        Lean = -5,
        Rider = rider,
    };

    /// <summary>
    /// The 0.62 wheels reach up to y 1.24, so Hull and cab start above 1.05 and Seat, Grip and Foot
    /// are raised with them. The axles are 1.75 apart and the radii add up to 1.24, leaving 0.51
    /// between the tyres; larger wheels eat into that gap. This design sets its own
    /// SuspensionFrequency, where most of its neighbours leave the value that VehicleDesign starts
    /// with.
    /// </summary>
    public static VehicleDesign MonsterTruck(Color paint, RiderLook rider) => new()
    {
        Name = "MonsterTruck",
        Kind = "monster truck",
        BackX = -0.85f,
        FrontX = 0.9f,
        BackRadius = 0.62f,
        FrontRadius = 0.62f,
        BackWheel = WheelLook.Knobby.WithRim(Color.Hex("#FFB703")) with { TyreShare = 0.45f },
        FrontWheel = WheelLook.Knobby.WithRim(Color.Hex("#FFB703")) with { TyreShare = 0.45f },
        ChassisMass = 9f,
        WheelMass = 2.2f,
        TorqueB = 85,
        TorqueF = 70,
        MaxSpeed = 1250,
        GasSpeed = 18,
        CarRotationSpeed = 34,
        SuspensionFrequency = 3.5f,
        Hull = [V(-1.3f, 1.05f), V(1.35f, 1.05f), V(1.35f, 1.45f), V(0.4f, 1.5f), V(0.1f, 1.95f), V(-0.9f, 1.95f), V(-1.3f, 1.5f)],
        Body = ink =>
        {
            // The lower ends of both struts repeat the axle positions, (-0.85, 0.62) and (0.9,
            // 0.62), as plain numbers. After a change to BackX, FrontX or a radius they must be
            // edited by hand, or the struts miss the wheels.
            ink.Tube(V(-0.85f, 0.62f), V(-0.6f, 1.1f), 0.1f, Steel);
            ink.Tube(V(0.9f, 0.62f), V(0.65f, 1.1f), 0.1f, Steel);
            ink.Box(V(0.0f, 1.02f), V(2.2f, 0.12f), 0.04f, Dark);
            ink.Shape(paint, V(-1.35f, 1.08f), V(1.4f, 1.08f), V(1.38f, 1.45f), V(0.4f, 1.5f), V(0.1f, 1.95f), V(-0.95f, 1.95f), V(-1.3f, 1.5f));
            ink.Fill(Glass, V(-0.25f, 1.55f), V(0.22f, 1.55f), V(0.02f, 1.85f), V(-0.25f, 1.85f));
            ink.Fill(Color.Hex("#FFE066"), V(-1.2f, 1.2f), V(0.9f, 1.2f), V(0.6f, 1.3f), V(-1.2f, 1.3f));
            ink.Disc(V(1.32f, 1.35f), 0.07f, Color.Hex("#FFE066"));
        },
        Seat = V(-0.55f, 1.5f),
        Grip = V(0.0f, 1.72f),
        Foot = V(0.3f, 1.2f),
        Lean = 0,
        Rider = rider,
    };

    /// <summary>
    /// Lean -20 lays the rider back: from the hip at (-0.45, 0.5) the shoulder comes to about
    /// (-0.64, 1.03). Foot at x 0.75 reaches into the nose, so the legs lie nearly flat.
    /// RiderBuilder sizes thigh and shin from the distance between Seat and Foot, so moving either
    /// point changes the length of the leg and not only its angle. The rims take the paint too.
    /// </summary>
    public static VehicleDesign GoKart(Color paint, RiderLook rider) => new()
    {
        Name = "GoKart",
        Kind = "go-kart",
        BackX = -0.65f,
        FrontX = 0.7f,
        BackRadius = 0.26f,
        FrontRadius = 0.24f,
        BackWheel = WheelLook.Solid.WithRim(paint),
        FrontWheel = WheelLook.Solid.WithRim(paint),
        ChassisMass = 5f,
        WheelMass = 1f,
        TorqueB = 32,
        TorqueF = 20,
        MaxSpeed = 2800,
        GasSpeed = 44,
        CarRotationSpeed = 15,
        Hull = [V(-0.95f, 0.3f), V(1.05f, 0.3f), V(1.0f, 0.55f), V(-0.9f, 0.75f)],
        Body = ink =>
        {
            ink.Box(V(0.05f, 0.32f), V(1.9f, 0.1f), 0.04f, Dark);
            ink.Shape(paint, V(0.3f, 0.3f), V(1.1f, 0.3f), V(1.0f, 0.52f), V(0.35f, 0.55f));
            ink.Fill(Color.white, V(0.5f, 0.38f), V(0.9f, 0.38f), V(0.86f, 0.46f), V(0.5f, 0.47f));
            // The seat back is tinted from the paint, so it stands out from the nose in any
            // colour. Its slope to the rear goes with the negative Lean; change one with the
            // other.
            ink.Shape(Color.Lerp(paint, Ink.Outline, 0.3f), V(-0.75f, 0.35f), V(-0.25f, 0.35f), V(-0.3f, 0.5f), V(-0.65f, 0.9f), V(-0.8f, 0.88f));
            ink.Box(V(-0.85f, 0.45f), V(0.28f, 0.22f), 0.05f, Steel);
            ink.Tube(V(0.15f, 0.38f), V(0.3f, 0.75f), 0.05f, Dark);
            ink.Disc(V(0.32f, 0.78f), 0.1f, Dark);
            ink.Line(V(-1.0f, 0.45f), V(-1.15f, 0.48f), 0.06f, Chrome);
        },
        Seat = V(-0.45f, 0.5f),
        Grip = V(0.3f, 0.8f),
        Foot = V(0.75f, 0.45f),
        Lean = -20,
        Rider = rider,
    };

    /// <summary>
    /// The rider sits astride and leans forward by 20 degrees, which carries the shoulder from
    /// above the hip to about (-0.16, 1.63), nearer to the handlebar. Seat has y 1.1, the top edge
    /// of the dark saddle, so a change to the saddle height has to move Seat as well.
    /// </summary>
    public static VehicleDesign Quad(Color paint, RiderLook rider) => new()
    {
        Name = "Quad",
        Kind = "quad bike",
        BackX = -0.72f,
        FrontX = 0.75f,
        BackRadius = 0.4f,
        FrontRadius = 0.38f,
        BackWheel = WheelLook.Knobby.WithRim(Dark) with { TyreShare = 0.42f },
        FrontWheel = WheelLook.Knobby.WithRim(Dark) with { TyreShare = 0.42f },
        ChassisMass = 7f,
        WheelMass = 1.5f,
        TorqueB = 55,
        TorqueF = 45,
        MaxSpeed = 1700,
        GasSpeed = 26,
        CarRotationSpeed = 22,
        Hull = [V(-1.05f, 0.75f), V(1.1f, 0.75f), V(1.0f, 1.05f), V(-1.0f, 1.1f)],
        Body = ink =>
        {
            // The two swing arms start at the axles, (-0.72, 0.4) and (0.75, 0.38), and run
            // inwards to the engine block, which spans y 0.46 to 0.74. The unequal heights come
            // from the unequal wheel radii.
            ink.Tube(V(-0.72f, 0.4f), V(-0.2f, 0.6f), 0.08f, Dark);
            ink.Tube(V(0.75f, 0.38f), V(0.3f, 0.6f), 0.08f, Dark);
            ink.Box(V(0.05f, 0.6f), V(0.55f, 0.28f), 0.06f, Steel);
            ink.Shape(paint, V(-1.15f, 0.85f), V(-0.4f, 0.75f), V(-0.3f, 0.95f), V(-1.1f, 1.0f));
            ink.Shape(paint, V(0.35f, 0.75f), V(1.15f, 0.85f), V(1.1f, 1.0f), V(0.3f, 1.0f));
            ink.Shape(Color.Lerp(paint, Ink.Outline, 0.2f), V(-0.35f, 0.78f), V(0.4f, 0.78f), V(0.45f, 1.05f), V(-0.3f, 1.05f));
            ink.Shape(Dark, V(-0.65f, 1.0f), V(-0.05f, 1.03f), V(0.0f, 1.1f), V(-0.6f, 1.1f));
            ink.Tube(V(0.35f, 1.0f), V(0.3f, 1.32f), 0.06f, Dark);
            ink.Dot(V(1.08f, 0.92f), 0.05f, Color.Hex("#FFE066"));
        },
        Seat = V(-0.35f, 1.1f),
        Grip = V(0.28f, 1.34f),
        Foot = V(0.05f, 0.72f),
        Lean = 20,
        Rider = rider,
    };

    /// <summary>
    /// The with expression copies the shared Spoked look before changing tyre, spokes and tyre
    /// share, so other designs that start from WheelLook.Spoked keep theirs. Both wheels repeat the
    /// same values and should be edited as a pair. This is the one design here that sets
    /// SuspensionDamping besides SuspensionFrequency.
    /// </summary>
    public static VehicleDesign MoonBuggy(Color paint, RiderLook rider) => new()
    {
        Name = "MoonBuggy",
        Kind = "moon buggy",
        BackX = -0.85f,
        FrontX = 0.85f,
        BackRadius = 0.4f,
        FrontRadius = 0.4f,
        BackWheel = WheelLook.Spoked.WithRim(Chrome) with { Tyre = Color.Hex("#6C757D"), Spokes = 6, TyreShare = 0.2f },
        FrontWheel = WheelLook.Spoked.WithRim(Chrome) with { Tyre = Color.Hex("#6C757D"), Spokes = 6, TyreShare = 0.2f },
        ChassisMass = 5f,
        WheelMass = 1.1f,
        TorqueB = 40,
        TorqueF = 35,
        MaxSpeed = 1900,
        GasSpeed = 30,
        CarRotationSpeed = 16,
        SuspensionFrequency = 3f,
        SuspensionDamping = 0.6f,
        Hull = [V(-1.1f, 0.75f), V(1.1f, 0.75f), V(0.9f, 1.0f), V(-1.0f, 1.0f)],
        Body = ink =>
        {
            ink.Tube(V(-0.85f, 0.4f), V(-0.45f, 0.8f), 0.06f, Steel);
            ink.Tube(V(0.85f, 0.4f), V(0.45f, 0.8f), 0.06f, Steel);
            ink.Box(V(0, 0.85f), V(2.1f, 0.18f), 0.06f, paint);
            // The mast ends at (-1.0, 1.7), where the flag has its upper corner. Both stand well
            // above Hull, whose top is at y 1.0.
            ink.Tube(V(-0.9f, 0.95f), V(-1.0f, 1.7f), 0.035f, Steel);
            ink.Shape(Color.Hex("#E63946"), V(-1.0f, 1.7f), V(-0.6f, 1.6f), V(-1.0f, 1.5f));
            ink.Disc(V(0.75f, 1.15f), 0.16f, Color.white);
            ink.Line(V(0.75f, 1.15f), V(0.95f, 1.32f), 0.03f, Steel);
            ink.Tube(V(0.3f, 0.95f), V(0.35f, 1.28f), 0.05f, Dark);
            // The seat pad spans y 0.93 to 1.03, and Seat lies just above it at 1.05.
            ink.Box(V(-0.55f, 0.98f), V(0.45f, 0.1f), 0.03f, Dark);
        },
        Seat = V(-0.45f, 1.05f),
        Grip = V(0.35f, 1.3f),
        Foot = V(0.4f, 0.98f),
        Lean = 5,
        Rider = rider,
    };

    /// <summary>
    /// Lean 40 is the strongest crouch in this class: the shoulder moves 0.36 forward and ends only
    /// 0.43 above the hip, near (-0.04, 1.58). WheelMass is not set here, so the wheels keep the
    /// value that VehicleDesign gives it. Hull follows the fuselage and leaves out the fins and the
    /// flame.
    /// </summary>
    public static VehicleDesign Rocket(Color paint, RiderLook rider) => new()
    {
        Name = "Rocket",
        Kind = "rocket bike",
        BackX = -0.8f,
        FrontX = 0.9f,
        BackRadius = 0.38f,
        FrontRadius = 0.34f,
        BackWheel = WheelLook.Solid.WithRim(Steel),
        FrontWheel = WheelLook.Solid.WithRim(Steel),
        ChassisMass = 6.5f,
        TorqueB = 60,
        TorqueF = 30,
        MaxSpeed = 2600,
        GasSpeed = 45,
        CarRotationSpeed = 20,
        Hull = [V(-1.3f, 0.65f), V(1.2f, 0.75f), V(1.35f, 0.9f), V(1.2f, 1.05f), V(-1.3f, 1.15f)],
        Body = ink =>
        {
            // The flame starts at x -1.3, exactly where the fuselage ends, and the brighter core
            // has the same base but a shorter tip. Moving the tail means moving all three shapes.
            ink.Shape(Color.Hex("#FFB703"), V(-1.3f, 0.72f), V(-1.75f, 0.9f), V(-1.3f, 1.08f));
            ink.Fill(Color.Hex("#FFE066"), V(-1.3f, 0.8f), V(-1.55f, 0.9f), V(-1.3f, 1.0f));
            ink.Shape(Color.Hex("#E9ECEF"), V(-1.3f, 0.65f), V(0.9f, 0.7f), V(1.4f, 0.9f), V(0.9f, 1.1f), V(-1.3f, 1.15f));
            // The nose reuses three corners of the fuselage, so it covers its tip without a seam.
            // Only the nose and the two fins show the paint, as the fuselage has a fixed colour.
            ink.Shape(paint, V(0.9f, 0.7f), V(1.4f, 0.9f), V(0.9f, 1.1f));
            ink.Shape(paint, V(-1.3f, 1.1f), V(-0.8f, 1.1f), V(-1.2f, 1.45f));
            ink.Shape(paint, V(-1.3f, 0.7f), V(-0.8f, 0.7f), V(-1.2f, 0.4f));
            ink.Disc(V(0.45f, 0.92f), 0.1f, Glass);
            ink.Tube(V(-0.8f, 0.38f), V(-0.5f, 0.68f), 0.07f, Dark);
            ink.Tube(V(0.9f, 0.34f), V(0.7f, 0.72f), 0.07f, Dark);
            ink.Tube(V(0.4f, 1.1f), V(0.45f, 1.32f), 0.05f, Dark);
        },
        Seat = V(-0.4f, 1.15f),
        Grip = V(0.45f, 1.33f),
        Foot = V(0.1f, 0.75f),
        Lean = 40,
        Rider = rider,
    };

    /// <summary>
    /// Name is "Chariot", unlike the method, and RiderBuilder begins the art keys of the rider's
    /// parts with it. The paint colours the rims as well as the car. Front is a separate drawing
    /// from Body and repeats the rear side panel up to x -0.3, around the hip at -0.45; its corners
    /// at x -1.0 match those in Body, so reshape both together.
    /// </summary>
    public static VehicleDesign GoldenChariot(Color paint, RiderLook rider) => new()
    {
        Name = "Chariot",
        Kind = "golden chariot",
        BackX = -0.7f,
        FrontX = 0.75f,
        BackRadius = 0.48f,
        FrontRadius = 0.48f,
        BackWheel = WheelLook.Spoked.WithRim(paint) with { Spoke = Color.Hex("#FFF3B0"), Spokes = 12 },
        FrontWheel = WheelLook.Spoked.WithRim(paint) with { Spoke = Color.Hex("#FFF3B0"), Spokes = 12 },
        ChassisMass = 7f,
        WheelMass = 1.4f,
        TorqueB = 55,
        TorqueF = 45,
        MaxSpeed = 1800,
        GasSpeed = 30,
        CarRotationSpeed = 22,
        Hull = [V(-1.0f, 0.6f), V(0.9f, 0.6f), V(1.1f, 1.5f), V(0.7f, 1.5f), V(0.5f, 1.05f), V(-1.0f, 1.05f)],
        Body = ink =>
        {
            ink.Shape(paint, V(-1.0f, 0.6f), V(0.85f, 0.6f), V(1.1f, 1.5f), V(0.75f, 1.55f), V(0.55f, 1.05f), V(-1.0f, 1.1f));
            ink.Fill(Color.Hex("#FFF3B0"), V(-0.85f, 0.75f), V(0.7f, 0.75f), V(0.72f, 0.82f), V(-0.85f, 0.82f));
            ink.Dot(V(0.0f, 0.92f), 0.07f, Color.Hex("#E63946"));
            ink.Dot(V(-0.4f, 0.92f), 0.06f, Color.Hex("#4CC9F0"));
            ink.Dot(V(0.4f, 0.92f), 0.06f, Color.Hex("#80ED99"));
            // The disc, the beak from x 1.22 to 1.42 and the eye form a head that faces forward.
            // It rests on the tip of the raised front at (1.1, 1.5), so the three move with that
            // corner.
            ink.Disc(V(1.1f, 1.62f), 0.16f, Color.white);
            ink.Shape(Color.Hex("#FF9F1C"), V(1.22f, 1.64f), V(1.42f, 1.58f), V(1.22f, 1.55f));
            ink.Dot(V(1.14f, 1.68f), 0.03f, Ink.Outline);
            ink.Tube(V(0.6f, 1.05f), V(0.62f, 1.3f), 0.05f, Dark);
        },
        Front = ink => ink.Shape(paint, V(-1.0f, 0.6f), V(-0.3f, 0.6f), V(-0.3f, 1.0f), V(-1.0f, 1.1f)),
        Seat = V(-0.45f, 0.95f),
        Grip = V(0.6f, 1.32f),
        Foot = V(0.25f, 0.7f),
        Lean = 5,
        Rider = rider,
    };
}
