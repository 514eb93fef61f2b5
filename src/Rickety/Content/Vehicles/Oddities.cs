/*
 * Describes the household objects and work machines as VehicleDesign data, with a new design for
 * each call and no state kept between calls. The caller's paint goes into the drawing lambdas,
 * which run later, when an ink is passed to them. Body holds the main drawing, and Front, where a
 * design has one, holds pieces kept apart from it. The numbers depend on each other without any
 * check: Seat, Grip and Foot must match what is drawn, because RiderBuilder.Build places the hip,
 * hand and shin by them and never looks at the drawing.
 */
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Vehicles;

/// <summary>The household objects and work machines that somebody put two wheels under.</summary>
internal static class Oddities
{
    /// <summary>
    /// Used as fixed trim next to the caller's paint. These are private to the class, so a new
    /// shade here leaves Motors unchanged.
    /// </summary>
    private static readonly Color Chrome = Color.Hex("#D8DEE4");
    private static readonly Color Steel = Color.Hex("#8D99AE");
    private static readonly Color Dark = Color.Hex("#3A3335");
    private static readonly Color Wood = Color.Hex("#A0703F");

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The design overrides the caller's Scale with 0.85 in a copy of the look, so the caller's own
    /// object stays as it was. RiderBuilder multiplies lengths by the scale and masses by its
    /// square: the rider mass drops from 3.4 to about 2.46, and the force that tears the joints
    /// drops with it. Seat, Grip and Foot are not scaled, so they are the final positions for the
    /// smaller rider.
    /// </summary>
    public static VehicleDesign ShoppingTrolley(Color paint, RiderLook rider) => new()
    {
        Name = "Trolley",
        Kind = "shopping trolley",
        BackX = -0.55f,
        FrontX = 0.6f,
        BackRadius = 0.2f,
        FrontRadius = 0.2f,
        BackWheel = WheelLook.Caster,
        FrontWheel = WheelLook.Caster,
        ChassisMass = 3.5f,
        WheelMass = 0.7f,
        TorqueB = 16,
        TorqueF = 12,
        MaxSpeed = 3400,
        GasSpeed = 50,
        CarRotationSpeed = 11,
        SuspensionFrequency = 5,
        Hull = [V(-0.7f, 0.45f), V(0.75f, 0.45f), V(0.9f, 1.15f), V(-0.75f, 1.15f)],
        Body = ink =>
        {
            ink.Tube(V(-0.55f, 0.2f), V(-0.62f, 0.45f), 0.05f, Chrome);
            ink.Tube(V(0.6f, 0.2f), V(0.65f, 0.45f), 0.05f, Chrome);
            ink.Tube(V(-0.65f, 0.45f), V(0.7f, 0.45f), 0.05f, Chrome);
            // The multiplication keeps the chrome tone and lowers only the last component to 0.9,
            // which makes the basket frame slightly see-through.
            ink.Shape(Chrome * new Color(1, 1, 1, 0.9f), V(-0.6f, 0.55f), V(0.7f, 0.55f), V(0.9f, 1.15f), V(-0.7f, 1.15f));
            ink.Fill(Color.Hex("#B9C3CC"), V(-0.52f, 0.62f), V(0.62f, 0.62f), V(0.8f, 1.08f), V(-0.62f, 1.08f));
            // The six wires fan out, because the basket is wider at the top: the foot moves by
            // 0.22 a step and the head by 0.27. The first runs from x -0.52 to -0.62 and the last
            // from 0.58 to 0.73, just inside the fill. Another count needs new steps.
            for (var i = 0; i < 6; i++)
                ink.Line(V(-0.52f + i * 0.22f, 0.62f), V(-0.62f + i * 0.27f, 1.08f), 0.025f, Steel);
            ink.Line(V(-0.55f, 0.85f), V(0.72f, 0.85f), 0.025f, Steel);
            ink.Tube(V(-0.7f, 1.15f), V(-0.9f, 1.4f), 0.05f, Chrome);
            ink.Tube(V(-0.92f, 1.4f), V(-1.05f, 1.4f), 0.08f, paint);
            ink.Box(V(0.2f, 1.25f), V(0.3f, 0.22f), 0.03f, Color.Hex("#FFB703"));
            ink.Disc(V(0.5f, 1.2f), 0.12f, Color.Hex("#80ED99"));
        },
        Seat = V(-0.1f, 0.95f),
        Grip = V(0.75f, 1.15f),
        Foot = V(0.45f, 0.7f),
        Lean = 20,
        Rider = rider with { Scale = 0.85f },
    };

    /// <summary>
    /// The hip is at y 0.8, below the rim at 1.2, while the upright shoulder comes to 1.36 and
    /// shows above it. Grip lies by the spout of the tap, which serves as the handlebar. The legs
    /// of the tub end at the axles, (-0.7, 0.32) and (0.7, 0.32), so they depend on the wheel
    /// figures.
    /// </summary>
    public static VehicleDesign Bathtub(Color paint, RiderLook rider) => new()
    {
        Name = "Bathtub",
        Kind = "bathtub on wheels",
        BackX = -0.7f,
        FrontX = 0.7f,
        BackRadius = 0.32f,
        FrontRadius = 0.32f,
        BackWheel = WheelLook.Solid.WithRim(Chrome),
        FrontWheel = WheelLook.Solid.WithRim(Chrome),
        ChassisMass = 7f,
        TorqueB = 40,
        TorqueF = 32,
        MaxSpeed = 2000,
        GasSpeed = 28,
        CarRotationSpeed = 20,
        Hull = [V(-1.05f, 1.2f), V(-0.9f, 0.55f), V(0.9f, 0.55f), V(1.05f, 1.2f)],
        Body = ink =>
        {
            ink.Tube(V(-0.75f, 0.6f), V(-0.7f, 0.32f), 0.07f, Color.Hex("#E9C46A"));
            ink.Tube(V(0.75f, 0.6f), V(0.7f, 0.32f), 0.07f, Color.Hex("#E9C46A"));
            ink.Shape(Color.Hex("#F8F9FA"), V(-1.1f, 1.2f), V(-0.85f, 0.55f), V(0.85f, 0.55f), V(1.1f, 1.2f));
            ink.Fill(Color.Hex("#8ECAE6"), V(-0.98f, 1.12f), V(0.98f, 1.12f), V(0.95f, 1.05f), V(-0.95f, 1.05f));
            ink.Tube(V(0.9f, 1.2f), V(0.95f, 1.5f), 0.05f, Chrome);
            ink.Tube(V(0.95f, 1.5f), V(0.75f, 1.52f), 0.05f, Chrome);
        },
        Front = ink =>
        {
            // The tub wall has the same four outer corners as the white tub in Body, then dips to
            // y 1.12 between them to leave the rim open. The paint appears only here, so without
            // Front the tub would ignore the caller's colour. Foam and duck come after the wall
            // because they overlap its edge.
            ink.Shape(paint, V(-1.1f, 1.2f), V(-0.85f, 0.55f), V(0.85f, 0.55f), V(1.1f, 1.2f), V(0.7f, 1.12f), V(-0.7f, 1.12f));
            ink.Line(V(-0.8f, 1.1f), V(0.8f, 1.1f), 0.05f, Color.white);
            ink.Disc(V(-0.6f, 1.22f), 0.1f, Color.Hex("#F8F9FA"));
            ink.Disc(V(-0.45f, 1.28f), 0.13f, Color.Hex("#F8F9FA"));
            ink.Disc(V(0.5f, 1.24f), 0.11f, Color.Hex("#F8F9FA"));
            ink.Shape(Color.Hex("#FFD60A"), V(0.15f, 1.12f), V(0.38f, 1.12f), V(0.4f, 1.24f), V(0.48f, 1.3f), V(0.36f, 1.32f), V(0.18f, 1.26f));
        },
        Seat = V(-0.45f, 0.8f),
        Grip = V(0.78f, 1.5f),
        Foot = V(0.6f, 0.8f),
        Lean = 0,
        Rider = rider,
    };

    /// <summary>
    /// Hull follows the chair in an L shape: low over the cushion at y 1.0 and up to 1.7 at the
    /// back rest. Seat lies just above the cushion, whose top is at 0.98, and Lean -12 moves the
    /// shoulder back to about x -0.57, against the back rest. Front holds only the near arm rest, x
    /// 0.69 to 0.95.
    /// </summary>
    public static VehicleDesign Sofa(Color paint, RiderLook rider) => new()
    {
        Name = "Sofa",
        Kind = "armchair racer",
        BackX = -0.65f,
        FrontX = 0.65f,
        BackRadius = 0.3f,
        FrontRadius = 0.3f,
        BackWheel = WheelLook.Caster,
        FrontWheel = WheelLook.Caster,
        ChassisMass = 7f,
        TorqueB = 40,
        TorqueF = 30,
        MaxSpeed = 2100,
        GasSpeed = 28,
        CarRotationSpeed = 20,
        Hull = [V(-0.95f, 0.55f), V(0.9f, 0.55f), V(0.9f, 1.0f), V(-0.6f, 1.0f), V(-0.95f, 1.7f)],
        Body = ink =>
        {
            ink.Box(V(0, 0.6f), V(1.8f, 0.16f), 0.05f, Wood);
            ink.Box(V(-0.78f, 1.2f), V(0.36f, 1.1f), 0.16f, paint);
            // The cushion is a lighter tint of the paint and the seams are a darker one, so both
            // stay visible on any colour.
            ink.Box(V(0.05f, 0.8f), V(1.6f, 0.36f), 0.12f, Color.Lerp(paint, Color.white, 0.2f));
            ink.Line(V(-0.3f, 0.75f), V(-0.3f, 0.95f), 0.03f, Color.Lerp(paint, Ink.Outline, 0.4f));
            ink.Line(V(0.3f, 0.75f), V(0.3f, 0.95f), 0.03f, Color.Lerp(paint, Ink.Outline, 0.4f));
            ink.Tube(V(0.8f, 0.8f), V(0.85f, 1.35f), 0.06f, Steel);
            ink.Tube(V(0.85f, 1.35f), V(0.65f, 1.38f), 0.06f, Dark);
        },
        Front = ink => ink.Box(V(0.82f, 0.92f), V(0.26f, 0.5f), 0.12f, paint),
        Seat = V(-0.45f, 1.0f),
        Grip = V(0.66f, 1.38f),
        Foot = V(0.55f, 0.9f),
        Lean = -12,
        Rider = rider,
    };

    /// <summary>
    /// The back wheel is nearly twice the size of the front one and gets 90 of the torque against
    /// 10. Its top is at y 1.24, so the rider sits high, with Seat at 1.18, behind a bonnet that
    /// ends at 1.12.
    /// </summary>
    public static VehicleDesign Tractor(Color paint, RiderLook rider) => new()
    {
        Name = "Tractor",
        Kind = "tractor",
        BackX = -0.7f,
        FrontX = 0.95f,
        BackRadius = 0.62f,
        FrontRadius = 0.34f,
        BackWheel = WheelLook.Knobby.WithRim(Color.Hex("#FFB703")),
        FrontWheel = WheelLook.Knobby.WithRim(Color.Hex("#FFB703")),
        ChassisMass = 9f,
        WheelMass = 2f,
        TorqueB = 90,
        TorqueF = 10,
        MaxSpeed = 1300,
        GasSpeed = 18,
        CarRotationSpeed = 30,
        SuspensionFrequency = 4,
        Hull = [V(-1.0f, 0.9f), V(-0.2f, 0.55f), V(1.2f, 0.6f), V(1.2f, 1.15f), V(0.0f, 1.2f), V(-0.9f, 1.35f)],
        Body = ink =>
        {
            ink.Shape(paint, V(-0.1f, 0.55f), V(1.25f, 0.58f), V(1.28f, 1.1f), V(-0.1f, 1.12f));
            ink.Fill(Color.Hex("#2B2D42"), V(1.0f, 0.65f), V(1.2f, 0.65f), V(1.2f, 1.0f), V(1.0f, 1.0f));
            // Four grille bars at y 0.70, 0.78, 0.86 and 0.94 stay within the dark panel, which
            // runs from 0.65 to 1.0. A fifth at 1.02 would leave it.
            for (var i = 0; i < 4; i++)
                ink.Line(V(1.02f, 0.7f + i * 0.08f), V(1.18f, 0.7f + i * 0.08f), 0.025f, Steel);
            ink.Tube(V(0.5f, 1.12f), V(0.5f, 1.6f), 0.09f, Dark);
            ink.Disc(V(0.5f, 1.65f), 0.06f, Color.Hex("#6C757D"));
            // The mudguard runs from x -1.35 to -0.05, a little wider than the wheel, which spans
            // -1.32 to -0.08. A change of BackX or BackRadius has to be repeated here.
            ink.Shape(paint, V(-1.35f, 1.1f), V(-0.05f, 1.1f), V(-0.05f, 1.22f), V(-1.3f, 1.24f));
            ink.Shape(Dark, V(-0.6f, 0.95f), V(-0.25f, 0.95f), V(-0.25f, 1.1f), V(-0.65f, 1.1f));
            ink.Tube(V(0.1f, 1.1f), V(0.15f, 1.4f), 0.05f, Dark);
            ink.Disc(V(0.15f, 1.42f), 0.12f, Dark);
        },
        Seat = V(-0.4f, 1.18f),
        Grip = V(0.12f, 1.45f),
        Foot = V(0.05f, 0.85f),
        Lean = 5,
        Rider = rider,
    };

    /// <summary>
    /// The rider sits in front of the box and holds on backwards: Grip at x 0.15 is behind Seat at
    /// 0.5, and Lean -15 brings the shoulder to about x 0.36. Hull covers only the box, up to x
    /// 0.2, so the saddle, the frame and the awning are drawn outside it.
    /// </summary>
    public static VehicleDesign IceCreamCart(Color paint, RiderLook rider) => new()
    {
        Name = "IceCream",
        Kind = "ice-cream cart",
        BackX = -0.6f,
        FrontX = 0.85f,
        BackRadius = 0.34f,
        FrontRadius = 0.3f,
        BackWheel = WheelLook.Spoked.WithRim(Color.Hex("#F28F3B")),
        FrontWheel = WheelLook.Spoked.WithRim(Color.Hex("#F28F3B")),
        ChassisMass = 6f,
        TorqueB = 38,
        TorqueF = 25,
        MaxSpeed = 1800,
        GasSpeed = 26,
        CarRotationSpeed = 17,
        Hull = [V(-0.95f, 0.5f), V(0.2f, 0.5f), V(0.2f, 1.15f), V(-0.95f, 1.15f)],
        Body = ink =>
        {
            ink.Tube(V(-0.95f, 1.15f), V(-0.95f, 1.85f), 0.04f, Color.Hex("#E63946"));
            ink.Tube(V(0.15f, 1.15f), V(0.15f, 1.85f), 0.04f, Color.Hex("#E63946"));
            ink.Shape(Color.Hex("#E63946"), V(-1.15f, 1.85f), V(0.35f, 1.85f), V(-0.4f, 2.15f));
            ink.Fill(Color.white, V(-0.7f, 1.85f), V(-0.4f, 1.85f), V(-0.4f, 2.1f));
            ink.Box(V(-0.4f, 0.82f), V(1.2f, 0.66f), 0.1f, paint);
            ink.Fill(Color.white, V(-0.9f, 0.95f), V(0.1f, 0.95f), V(0.1f, 1.05f), V(-0.9f, 1.05f));
            ink.Disc(V(-0.55f, 0.75f), 0.12f, Color.Hex("#FFC8DD"));
            ink.Shape(Color.Hex("#E9C46A"), V(-0.62f, 0.7f), V(-0.48f, 0.7f), V(-0.55f, 0.52f));
            // Three tubes close a triangle between the box, the saddle and the front axle at
            // (0.85, 0.3). They share their end points, so a corner has to be changed in two tubes
            // at once.
            ink.Tube(V(0.2f, 0.6f), V(0.85f, 0.3f), 0.06f, Steel);
            ink.Tube(V(0.2f, 0.6f), V(0.55f, 1.1f), 0.06f, Steel);
            ink.Tube(V(0.55f, 1.1f), V(0.85f, 0.3f), 0.06f, Steel);
            ink.Shape(Dark, V(0.35f, 1.05f), V(0.7f, 1.05f), V(0.65f, 1.12f), V(0.38f, 1.12f));
        },
        Seat = V(0.5f, 1.15f),
        Grip = V(0.15f, 1.2f),
        Foot = V(0.75f, 0.4f),
        Lean = -15,
        Rider = rider,
    };

    /// <summary>
    /// The rider stands behind the boiler on a wooden ledge whose top is at y 0.85, just under Seat
    /// at 0.88. Hull steps down at x -0.2 to follow the ledge instead of the barrel. Lean 10 brings
    /// the shoulder forward to about (-0.45, 1.43), and Grip lies on the brass disc on top of the
    /// boiler.
    /// </summary>
    public static VehicleDesign SteamBoiler(Color paint, RiderLook rider) => new()
    {
        Name = "Boiler",
        Kind = "steam boiler",
        BackX = -0.7f,
        FrontX = 0.75f,
        BackRadius = 0.45f,
        FrontRadius = 0.38f,
        BackWheel = WheelLook.Spoked.WithRim(Color.Hex("#B08968")) with { Spokes = 6 },
        FrontWheel = WheelLook.Spoked.WithRim(Color.Hex("#B08968")) with { Spokes = 6 },
        ChassisMass = 9f,
        WheelMass = 1.6f,
        TorqueB = 70,
        TorqueF = 45,
        MaxSpeed = 1500,
        GasSpeed = 20,
        CarRotationSpeed = 27,
        SuspensionFrequency = 4,
        Hull = [V(-0.2f, 0.6f), V(1.0f, 0.6f), V(1.05f, 1.2f), V(-0.2f, 1.2f), V(-0.9f, 1.0f), V(-0.9f, 0.7f)],
        Body = ink =>
        {
            ink.Box(V(0.42f, 0.9f), V(1.2f, 0.6f), 0.28f, paint);
            // The four bands stand at x -0.05, 0.25, 0.55 and 0.85, within the barrel from -0.18
            // to 1.02. They run from y 0.64 to 1.16, short of its edges at 0.6 and 1.2, so that
            // their ends do not stick out.
            for (var i = 0; i < 4; i++)
                ink.Line(V(-0.05f + i * 0.3f, 0.64f), V(-0.05f + i * 0.3f, 1.16f), 0.04f, Color.Hex("#B08968"));
            ink.Tube(V(0.85f, 1.15f), V(0.9f, 1.65f), 0.14f, Dark);
            ink.Shape(Dark, V(0.75f, 1.65f), V(1.05f, 1.65f), V(1.1f, 1.75f), V(0.7f, 1.75f));
            // The puffs shrink from 0.12 to 0.06 as they rise and drift forward. They are part of
            // the fixed drawing and do not move by themselves.
            ink.Disc(V(0.95f, 1.95f), 0.12f, Color.Hex("#E9ECEF"));
            ink.Disc(V(1.1f, 2.1f), 0.09f, Color.Hex("#E9ECEF"));
            ink.Disc(V(1.2f, 2.25f), 0.06f, Color.Hex("#E9ECEF"));
            ink.Disc(V(1.02f, 0.9f), 0.09f, Color.Hex("#FFB703"));
            ink.Shape(Wood, V(-0.95f, 0.7f), V(-0.15f, 0.7f), V(-0.15f, 0.85f), V(-0.95f, 0.85f));
            // The rod joins the two axles, (-0.7, 0.45) and (0.75, 0.38), and slopes because the
            // wheels differ in size.
            ink.Tube(V(-0.7f, 0.45f), V(0.75f, 0.38f), 0.05f, Color.Hex("#B08968"));
            ink.Disc(V(0.3f, 1.25f), 0.09f, Color.Hex("#E9C46A"));
        },
        Seat = V(-0.55f, 0.88f),
        Grip = V(0.3f, 1.3f),
        Foot = V(0.0f, 0.6f),
        Lean = 10,
        Rider = rider,
    };
}
