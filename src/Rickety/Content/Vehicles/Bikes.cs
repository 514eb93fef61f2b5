using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Vehicles;

/// <summary>The motorbikes and bicycles of the roster.</summary>
internal static class Bikes
{
    private static readonly Color Steel = Color.Hex("#8D99AE");
    private static readonly Color Dark = Color.Hex("#3A3335");
    private static readonly Color Chrome = Color.Hex("#D8DEE4");
    private static readonly Color Seat = Color.Hex("#2F2A28");

    private static Vector2 V(float x, float y) => new(x, y);

    public static VehicleDesign DirtBike(Color paint, RiderLook rider) => new()
    {
        Name = "DirtBike",
        Kind = "dirt bike",
        BackX = -0.78f,
        FrontX = 0.8f,
        BackWheel = WheelLook.Knobby,
        FrontWheel = WheelLook.Knobby,
        Hull = [V(-0.95f, 0.88f), V(-0.3f, 0.62f), V(0.3f, 0.62f), V(0.72f, 1.05f), V(0.55f, 1.3f), V(-0.1f, 1.12f), V(-0.85f, 1.05f)],
        Body = ink =>
        {
            ink.Tube(V(-0.78f, 0.42f), V(-0.05f, 0.6f), 0.09f, Steel);
            ink.Tube(V(0.8f, 0.42f), V(0.55f, 1.22f), 0.085f, Chrome);
            ink.Box(V(0.02f, 0.62f), V(0.44f, 0.32f), 0.07f, Dark);
            ink.Tube(V(-0.1f, 0.5f), V(-0.75f, 0.72f), 0.08f, Chrome);
            ink.Shape(paint, V(-1.05f, 0.98f), V(-0.6f, 0.9f), V(-0.2f, 0.92f), V(-0.2f, 1.02f), V(-0.7f, 1.04f));
            ink.Shape(paint, V(-0.25f, 0.85f), V(0.45f, 0.85f), V(0.6f, 1.15f), V(0.2f, 1.2f), V(-0.2f, 1.05f));
            ink.Shape(Seat, V(-0.65f, 1.0f), V(-0.05f, 1.02f), V(0.05f, 1.1f), V(-0.6f, 1.1f));
            ink.Shape(paint, V(0.55f, 0.98f), V(1.1f, 0.86f), V(1.05f, 0.94f), V(0.62f, 1.06f));
            ink.Box(V(0.62f, 1.16f), V(0.18f, 0.2f), 0.04f, Color.white);
            ink.Tube(V(0.55f, 1.24f), V(0.5f, 1.34f), 0.06f, Dark);
            ink.Line(V(0.0f, 0.93f), V(0.38f, 0.93f), 0.04f, Color.Lerp(paint, Color.white, 0.4f));
        },
        Seat = V(-0.32f, 1.08f),
        Grip = V(0.48f, 1.36f),
        Foot = V(0.02f, 0.56f),
        Lean = 28,
        Rider = rider,
    };
}
