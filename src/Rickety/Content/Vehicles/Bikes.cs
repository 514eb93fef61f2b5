/*
 * Defines the two-wheelers as VehicleDesign values: a method takes the paint and the rider, and
 * returns wheels, masses, drive figures, a hull, a drawing and the rider's pose. Body is a
 * callback that captures the paint and draws nothing until it is called with an ink. Coordinates
 * share one space with y up and the ground at 0, so an axle lies at (BackX, BackRadius) or
 * (FrontX, FrontRadius). The drawings repeat those axle positions as plain numbers, so moving or
 * resizing a wheel means editing Body too. Figures a design leaves out keep the defaults of
 * VehicleDesign.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Vehicles;

/// <summary>The motorbikes and bicycles of the roster.</summary>
internal static class Bikes
{
    /// <summary>
    /// These four colours are shared by the designs, so a change here shows on several bikes at
    /// once.
    /// </summary>
    private static readonly Color Steel = Color.Hex("#8D99AE");
    private static readonly Color Dark = Color.Hex("#3A3335");
    private static readonly Color Chrome = Color.Hex("#D8DEE4");
    /// <summary>
    /// Inside a Body callback, Seat means this colour; in the initialiser, "Seat =" sets the
    /// design's sitting point instead.
    /// </summary>
    private static readonly Color Seat = Color.Hex("#2F2A28");

    /// <summary>
    /// Keeps the long point lists readable. Hull points run counter-clockwise, from the lower rear
    /// forward and back along the top.
    /// </summary>
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Sets only torque, wheel positions and looks, leaving radii, masses and speeds to the
    /// defaults. The axle ends of its tubes are drawn at height 0.42.
    /// </summary>
    public static VehicleDesign DirtBike(Color paint, RiderLook rider) => new()
    {
        Name = "DirtBike",
        Kind = "dirt bike",
        TorqueB = 28,
        TorqueF = 18,
        BackX = -0.78f,
        FrontX = 0.8f,
        BackWheel = WheelLook.Knobby,
        FrontWheel = WheelLook.Knobby,
        Hull = [V(-0.95f, 0.88f), V(-0.3f, 0.62f), V(0.3f, 0.62f), V(0.72f, 1.05f), V(0.55f, 1.3f), V(-0.1f, 1.12f), V(-0.85f, 1.05f)],
        Body = ink =>
        {
            // Calls paint in order, later ones covering earlier ones, so the frame tubes and
            // engine come first and the bodywork hides their upper ends.
            ink.Tube(V(-0.78f, 0.42f), V(-0.05f, 0.6f), 0.09f, Steel);
            ink.Tube(V(0.8f, 0.42f), V(0.55f, 1.22f), 0.085f, Chrome);
            // Box takes a centre and a full size, not two corners: this one spans x from -0.2 to
            // 0.24 and y from 0.46 to 0.78.
            ink.Box(V(0.02f, 0.62f), V(0.44f, 0.32f), 0.07f, Dark);
            ink.Tube(V(-0.1f, 0.5f), V(-0.75f, 0.72f), 0.08f, Chrome);
            ink.Shape(paint, V(-1.05f, 0.98f), V(-0.6f, 0.9f), V(-0.2f, 0.92f), V(-0.2f, 1.02f), V(-0.7f, 1.04f));
            ink.Shape(paint, V(-0.25f, 0.85f), V(0.45f, 0.85f), V(0.6f, 1.15f), V(0.2f, 1.2f), V(-0.2f, 1.05f));
            ink.Shape(Seat, V(-0.65f, 1.0f), V(-0.05f, 1.02f), V(0.05f, 1.1f), V(-0.6f, 1.1f));
            ink.Shape(paint, V(0.55f, 0.98f), V(1.1f, 0.86f), V(1.05f, 0.94f), V(0.62f, 1.06f));
            ink.Box(V(0.62f, 1.16f), V(0.18f, 0.2f), 0.04f, Color.white);
            // The bar ends at (0.5, 1.34), right beside Grip at (0.48, 1.36). Move the two
            // together or the hands will leave the bar.
            ink.Tube(V(0.55f, 1.24f), V(0.5f, 1.34f), 0.06f, Dark);
            // The shine is the paint moved 40 % towards white, so it suits whatever colour is
            // passed in. It has to follow the painted shape it lies on.
            ink.Line(V(0.0f, 0.93f), V(0.38f, 0.93f), 0.04f, Color.Lerp(paint, Color.white, 0.4f));
        },
        Seat = V(-0.32f, 1.08f),
        Grip = V(0.48f, 1.36f),
        Foot = V(0.02f, 0.56f),
        Lean = 28,
        Rider = rider,
    };

    /// <summary>
    /// The sharpest crouch of these designs: Lean is 55 and Grip lies just 0.04 above Seat, against
    /// 0.28 on the dirt bike.
    /// </summary>
    public static VehicleDesign Superbike(Color paint, RiderLook rider) => new()
    {
        Name = "Superbike",
        Kind = "superbike",
        BackX = -0.8f,
        FrontX = 0.82f,
        BackRadius = 0.4f,
        FrontRadius = 0.4f,
        BackWheel = WheelLook.Solid.WithRim(Dark),
        FrontWheel = WheelLook.Solid.WithRim(Dark),
        ChassisMass = 6.5f,
        TorqueB = 55,
        TorqueF = 30,
        MaxSpeed = 2300,
        GasSpeed = 36,
        CarRotationSpeed = 19,
        Hull = [V(-1.0f, 0.95f), V(-0.4f, 0.55f), V(0.5f, 0.55f), V(1.05f, 0.85f), V(0.8f, 1.25f), V(0.1f, 1.1f), V(-0.6f, 1.1f)],
        Body = ink =>
        {
            ink.Tube(V(-0.8f, 0.4f), V(-0.05f, 0.55f), 0.1f, Dark);
            ink.Tube(V(0.82f, 0.4f), V(0.6f, 1.05f), 0.09f, Chrome);
            // One large fairing hides the inner ends of the tubes drawn before it. The stripe,
            // windscreen and seat overlap it and must stay after it.
            ink.Shape(paint, V(-1.1f, 0.98f), V(-0.5f, 0.82f), V(-0.1f, 0.6f), V(0.55f, 0.55f), V(1.12f, 0.78f), V(0.95f, 1.05f), V(0.6f, 1.18f), V(0.1f, 1.05f), V(-0.55f, 1.1f));
            ink.Fill(Color.white, V(0.0f, 0.72f), V(0.7f, 0.68f), V(0.66f, 0.76f), V(0.0f, 0.8f));
            ink.Shape(Color.Hex("#9AD1F0"), V(0.62f, 1.16f), V(0.95f, 1.05f), V(0.8f, 1.32f));
            ink.Shape(Seat, V(-0.75f, 1.06f), V(-0.2f, 1.0f), V(-0.15f, 1.08f), V(-0.7f, 1.14f));
            // Drawn after the fairing so that the pipe shows in front of it.
            ink.Tube(V(-0.2f, 0.55f), V(-0.85f, 0.62f), 0.09f, Chrome);
            ink.Dot(V(1.02f, 0.88f), 0.05f, Color.Hex("#FFE066"));
        },
        Seat = V(-0.42f, 1.1f),
        Grip = V(0.52f, 1.14f),
        Foot = V(-0.12f, 0.62f),
        Lean = 55,
        Rider = rider,
    };

    /// <summary>
    /// Long and laid back: the axles are 2 units apart, Foot is 0.97 ahead of Seat, and Lean is
    /// negative here alone.
    /// </summary>
    public static VehicleDesign Chopper(Color paint, RiderLook rider) => new()
    {
        Name = "Chopper",
        Kind = "chopper",
        BackX = -0.85f,
        FrontX = 1.15f,
        BackRadius = 0.44f,
        FrontRadius = 0.36f,
        ChassisMass = 7.5f,
        WheelMass = 1.4f,
        TorqueB = 55,
        TorqueF = 25,
        MaxSpeed = 1700,
        GasSpeed = 24,
        CarRotationSpeed = 22,
        Hull = [V(-1.0f, 0.85f), V(-0.3f, 0.5f), V(0.4f, 0.55f), V(0.9f, 1.2f), V(0.7f, 1.35f), V(0.0f, 0.95f), V(-0.9f, 1.05f)],
        Body = ink =>
        {
            // The raked fork moves back 0.55 over a rise of 1.09, from the front axle to the point
            // where the handlebar begins.
            ink.Tube(V(1.15f, 0.36f), V(0.6f, 1.45f), 0.07f, Chrome);
            ink.Tube(V(-0.85f, 0.44f), V(0.1f, 0.5f), 0.08f, Chrome);
            ink.Box(V(0.05f, 0.6f), V(0.5f, 0.36f), 0.1f, Steel);
            // The two discs, at x -0.1 and 0.2 with radius 0.1, reach exactly to the sides of the
            // engine box, which spans -0.2 to 0.3. Resize the box and they need moving.
            ink.Disc(V(-0.1f, 0.62f), 0.1f, Chrome);
            ink.Disc(V(0.2f, 0.62f), 0.1f, Chrome);
            ink.Tube(V(0.0f, 0.45f), V(-1.05f, 0.55f), 0.1f, Chrome);
            ink.Shape(paint, V(0.05f, 0.88f), V(0.65f, 0.92f), V(0.55f, 1.12f), V(0.15f, 1.1f));
            // The last points climb to 1.2 at the rear, which turns the flat seat into one with a
            // backrest.
            ink.Shape(Seat, V(-0.75f, 0.9f), V(-0.1f, 0.88f), V(-0.05f, 0.98f), V(-0.55f, 1.0f), V(-0.75f, 1.2f), V(-0.85f, 1.2f));
            ink.Shape(paint, V(-1.25f, 0.78f), V(-0.55f, 0.82f), V(-0.6f, 0.92f), V(-1.15f, 0.92f));
            // The bar sweeps back from the fork top to (0.35, 1.62), where Grip puts the hands.
            ink.Tube(V(0.62f, 1.45f), V(0.35f, 1.62f), 0.05f, Chrome);
            ink.Line(V(0.2f, 1.0f), V(0.5f, 1.01f), 0.035f, Color.Hex("#FFE066"));
        },
        Seat = V(-0.42f, 0.98f),
        Grip = V(0.33f, 1.62f),
        Foot = V(0.55f, 0.62f),
        Lean = -8,
        Rider = rider,
    };

    /// <summary>
    /// The lightest design with a set mass (3), and the only one to set SuspensionFrequency.
    /// </summary>
    public static VehicleDesign Bmx(Color paint, RiderLook rider) => new()
    {
        Name = "Bmx",
        Kind = "BMX bicycle",
        BackX = -0.55f,
        FrontX = 0.6f,
        BackRadius = 0.36f,
        FrontRadius = 0.36f,
        BackWheel = WheelLook.Spoked.WithRim(Chrome),
        FrontWheel = WheelLook.Spoked.WithRim(Chrome),
        ChassisMass = 3f,
        WheelMass = 0.8f,
        TorqueB = 24,
        TorqueF = 14,
        MaxSpeed = 1900,
        GasSpeed = 34,
        CarRotationSpeed = 12,
        SuspensionFrequency = 5,
        Hull = [V(-0.6f, 0.6f), V(0.0f, 0.45f), V(0.5f, 0.8f), V(0.45f, 1.05f), V(-0.4f, 0.95f)],
        Body = ink =>
        {
            // The frame is five painted tubes that share end points; their round ends close the
            // joints. Shift a joint in every tube that uses it.
            ink.Tube(V(-0.55f, 0.36f), V(-0.02f, 0.42f), 0.06f, paint);
            ink.Tube(V(-0.02f, 0.42f), V(-0.25f, 0.9f), 0.06f, paint);
            ink.Tube(V(-0.55f, 0.36f), V(-0.25f, 0.9f), 0.05f, paint);
            ink.Tube(V(-0.02f, 0.42f), V(0.45f, 0.92f), 0.065f, paint);
            ink.Tube(V(-0.25f, 0.82f), V(0.45f, 0.92f), 0.06f, paint);
            ink.Tube(V(0.6f, 0.36f), V(0.45f, 1.0f), 0.055f, Chrome);
            ink.Tube(V(0.45f, 1.0f), V(0.42f, 1.15f), 0.05f, Dark);
            // Covers the joint at (-0.02, 0.42), where three tubes meet and their outlines would
            // otherwise cross. It must come after them.
            ink.Disc(V(-0.02f, 0.42f), 0.08f, Steel);
            ink.Shape(Seat, V(-0.42f, 0.92f), V(-0.12f, 0.95f), V(-0.15f, 1.0f), V(-0.4f, 0.99f));
        },
        Seat = V(-0.28f, 0.98f),
        Grip = V(0.42f, 1.16f),
        Foot = V(0.0f, 0.36f),
        Lean = 30,
        Rider = rider,
    };

    /// <summary>
    /// Small wheels of radius 0.28 go with the highest MaxSpeed and GasSpeed set in this class,
    /// 2400 and 40.
    /// </summary>
    public static VehicleDesign Scooter(Color paint, RiderLook rider) => new()
    {
        Name = "Scooter",
        Kind = "scooter",
        BackX = -0.62f,
        FrontX = 0.62f,
        BackRadius = 0.28f,
        FrontRadius = 0.28f,
        BackWheel = WheelLook.Solid.WithRim(Chrome),
        FrontWheel = WheelLook.Solid.WithRim(Chrome),
        ChassisMass = 5f,
        WheelMass = 0.9f,
        TorqueB = 30,
        TorqueF = 18,
        MaxSpeed = 2400,
        GasSpeed = 40,
        CarRotationSpeed = 14,
        Hull = [V(-0.9f, 0.5f), V(0.5f, 0.35f), V(0.75f, 0.8f), V(0.55f, 1.2f), V(0.3f, 0.6f), V(-0.1f, 0.6f), V(-0.8f, 0.85f)],
        Body = ink =>
        {
            // Body, footboard and front shield are a single outline. The dip to about y 0.5
            // between seat and shield is the floor, and Foot rests a little above it at 0.6.
            ink.Shape(paint, V(-0.95f, 0.45f), V(-0.4f, 0.35f), V(-0.25f, 0.52f), V(0.3f, 0.5f), V(0.4f, 0.38f), V(0.6f, 0.4f), V(0.72f, 0.95f), V(0.52f, 1.05f), V(0.4f, 0.62f), V(-0.1f, 0.62f), V(-0.3f, 0.85f), V(-0.85f, 0.82f));
            ink.Shape(Seat, V(-0.75f, 0.82f), V(-0.25f, 0.84f), V(-0.28f, 0.94f), V(-0.72f, 0.92f));
            ink.Tube(V(0.62f, 0.28f), V(0.58f, 0.7f), 0.06f, Chrome);
            ink.Tube(V(0.58f, 1.0f), V(0.5f, 1.2f), 0.06f, Dark);
            ink.Disc(V(0.7f, 0.9f), 0.07f, Color.Hex("#FFE066"));
            ink.Fill(Color.Lerp(paint, Color.white, 0.45f), V(-0.8f, 0.7f), V(-0.4f, 0.7f), V(-0.45f, 0.76f), V(-0.8f, 0.76f));
        },
        Seat = V(-0.5f, 0.92f),
        Grip = V(0.48f, 1.22f),
        Foot = V(0.05f, 0.6f),
        Lean = 5,
        Rider = rider,
    };

    /// <summary>
    /// Hull rises to (-1.05, 1.3) at the rear to take in the delivery box, whose top is at 1.29;
    /// change them together.
    /// </summary>
    public static VehicleDesign Moped(Color paint, RiderLook rider) => new()
    {
        Name = "Moped",
        Kind = "pizza moped",
        BackX = -0.65f,
        FrontX = 0.66f,
        BackRadius = 0.33f,
        FrontRadius = 0.33f,
        ChassisMass = 5.5f,
        TorqueB = 34,
        TorqueF = 20,
        MaxSpeed = 2100,
        GasSpeed = 30,
        CarRotationSpeed = 15,
        Hull = [V(-1.05f, 0.7f), V(-0.2f, 0.45f), V(0.45f, 0.5f), V(0.7f, 1.1f), V(0.45f, 1.2f), V(-0.2f, 0.85f), V(-1.05f, 1.3f)],
        Body = ink =>
        {
            // The box comes first so that the body and seat overlap its lower front part. It spans
            // x from -1.03 to -0.53, and the band drawn next stays inside it.
            ink.Box(V(-0.78f, 1.08f), V(0.5f, 0.42f), 0.05f, Color.Hex("#E9D8A6"));
            ink.Fill(Color.Hex("#C8553D"), V(-0.95f, 1.12f), V(-0.6f, 1.12f), V(-0.6f, 1.2f), V(-0.95f, 1.2f));
            ink.Shape(paint, V(-0.9f, 0.55f), V(-0.2f, 0.45f), V(0.1f, 0.5f), V(0.4f, 0.48f), V(0.6f, 0.95f), V(0.45f, 1.0f), V(0.3f, 0.62f), V(-0.2f, 0.7f), V(-0.35f, 0.85f), V(-0.9f, 0.85f));
            ink.Shape(Seat, V(-0.6f, 0.84f), V(-0.15f, 0.84f), V(-0.18f, 0.93f), V(-0.58f, 0.93f));
            ink.Tube(V(0.66f, 0.33f), V(0.52f, 1.05f), 0.06f, Chrome);
            ink.Tube(V(0.52f, 1.05f), V(0.45f, 1.2f), 0.06f, Dark);
            ink.Disc(V(0.6f, 1.0f), 0.08f, Color.Hex("#FFE066"));
        },
        Seat = V(-0.38f, 0.92f),
        Grip = V(0.42f, 1.2f),
        Foot = V(0.08f, 0.58f),
        Lean = 12,
        Rider = rider,
    };

    /// <summary>
    /// Torque is the reverse of the other designs: 40 on the large front wheel and 4 on the small
    /// rear one. The wheels nearly touch, with axles 1.1 apart and radii adding up to 1.0, so
    /// enlarging either leaves little room. The "with" expression changes spokes and tyre share on
    /// the front look only.
    /// </summary>
    public static VehicleDesign PennyFarthing(Color paint, RiderLook rider) => new()
    {
        Name = "PennyFarthing",
        Kind = "penny-farthing",
        BackX = -0.75f,
        FrontX = 0.35f,
        BackRadius = 0.22f,
        FrontRadius = 0.78f,
        BackWheel = WheelLook.Spoked.WithRim(paint),
        FrontWheel = WheelLook.Spoked.WithRim(paint) with { Spokes = 16, TyreShare = 0.1f },
        ChassisMass = 3.5f,
        WheelMass = 1.1f,
        TorqueB = 4,
        TorqueF = 40,
        MaxSpeed = 1100,
        GasSpeed = 20,
        CarRotationSpeed = 14,
        Hull = [V(-0.8f, 0.3f), V(-0.1f, 1.4f), V(0.35f, 1.7f), V(0.1f, 1.85f), V(-0.3f, 1.6f)],
        Body = ink =>
        {
            // Two tubes sharing the point (-0.15, 1.35) make the bent backbone, and the fork then
            // rises from the front axle to meet its upper end at (0.3, 1.72).
            ink.Tube(V(-0.75f, 0.22f), V(-0.15f, 1.35f), 0.07f, paint);
            ink.Tube(V(-0.15f, 1.35f), V(0.3f, 1.72f), 0.07f, paint);
            ink.Tube(V(0.35f, 0.78f), V(0.3f, 1.72f), 0.06f, Chrome);
            ink.Shape(Seat, V(-0.05f, 1.68f), V(0.3f, 1.74f), V(0.25f, 1.82f), V(-0.05f, 1.78f));
            ink.Tube(V(0.3f, 1.75f), V(0.55f, 1.9f), 0.05f, Dark);
        },
        Seat = V(0.1f, 1.8f),
        Grip = V(0.55f, 1.92f),
        Foot = V(0.38f, 0.95f),
        Lean = 18,
        Rider = rider,
    };

    /// <summary>
    /// Rides like an ordinary motorbike; the ghostly part is in the wheel colours and the drawing.
    /// </summary>
    public static VehicleDesign GhostBike(Color paint, RiderLook rider) => new()
    {
        Name = "GhostBike",
        Kind = "ghost bike",
        BackX = -0.82f,
        FrontX = 0.85f,
        BackWheel = WheelLook.Solid.WithRim(Color.Hex("#7B2CBF")) with { Spoke = Color.Hex("#C77DFF") },
        FrontWheel = WheelLook.Solid.WithRim(Color.Hex("#7B2CBF")) with { Spoke = Color.Hex("#C77DFF") },
        ChassisMass = 6f,
        TorqueB = 52,
        TorqueF = 32,
        MaxSpeed = 2100,
        GasSpeed = 34,
        CarRotationSpeed = 20,
        Hull = [V(-1.0f, 0.9f), V(-0.3f, 0.6f), V(0.4f, 0.6f), V(0.85f, 1.1f), V(0.6f, 1.3f), V(-0.1f, 1.1f), V(-0.9f, 1.1f)],
        Body = ink =>
        {
            // The same colour as the wheels' Spoke, written out again here, so change both to keep
            // them matched.
            var glow = Color.Hex("#C77DFF");
            // The multiplication keeps the glow's colour and scales its alpha by 0.35. This ragged
            // tail is drawn first, so the bike covers its front edge, and uses Fill because a dark
            // outline would spoil the haze.
            ink.Fill(glow * new Color(1, 1, 1, 0.35f), V(-1.4f, 0.7f), V(-0.9f, 0.9f), V(-1.3f, 1.1f), V(-0.8f, 1.15f), V(-1.2f, 1.35f), V(-0.5f, 1.1f), V(-0.5f, 0.75f));
            ink.Tube(V(-0.82f, 0.42f), V(-0.05f, 0.6f), 0.09f, Dark);
            ink.Tube(V(0.85f, 0.42f), V(0.58f, 1.22f), 0.085f, Steel);
            ink.Box(V(0.0f, 0.62f), V(0.46f, 0.32f), 0.07f, Color.Hex("#1B1B2F"));
            ink.Shape(paint, V(-1.05f, 0.98f), V(-0.2f, 0.88f), V(0.5f, 0.85f), V(0.7f, 1.12f), V(0.25f, 1.2f), V(-0.25f, 1.05f), V(-0.9f, 1.08f));
            ink.Fill(glow, V(-0.1f, 0.95f), V(0.45f, 0.92f), V(0.2f, 1.05f), V(0.05f, 0.98f));
            ink.Shape(Seat, V(-0.7f, 1.02f), V(-0.1f, 1.0f), V(-0.05f, 1.1f), V(-0.65f, 1.12f));
            ink.Tube(V(0.58f, 1.24f), V(0.52f, 1.36f), 0.06f, Steel);
            ink.Dot(V(0.72f, 1.08f), 0.06f, glow);
        },
        Seat = V(-0.36f, 1.1f),
        Grip = V(0.5f, 1.38f),
        Foot = V(0.02f, 0.58f),
        Lean = 28,
        Rider = rider,
    };
}
