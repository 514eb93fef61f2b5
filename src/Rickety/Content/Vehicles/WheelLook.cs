using Rickety.Engine.Drawing;

namespace Rickety.Content.Vehicles;

/// <summary>How a wheel is drawn: tyre, rim and spoke colours, the spoke count and how thick the tyre is (share of the radius).</summary>
public sealed record WheelLook(Color Tyre, Color Rim, Color Spoke, int Spokes, float TyreShare)
{
    public static WheelLook Spoked { get; } = new(Color.Hex("#2E2A2B"), Color.Hex("#B8C0C8"), Color.Hex("#E8ECEF"), 8, 0.28f);

    public static WheelLook Knobby { get; } = new(Color.Hex("#2E2A2B"), Color.Hex("#D9A441"), Color.Hex("#F4D58D"), 5, 0.36f);

    public static WheelLook Solid { get; } = new(Color.Hex("#2E2A2B"), Color.Hex("#C8553D"), Color.Hex("#F2E3C9"), 0, 0.3f);

    public static WheelLook Caster { get; } = new(Color.Hex("#3A3A3A"), Color.Hex("#9AA5B1"), Color.Hex("#DDE3E8"), 0, 0.4f);

    public WheelLook WithRim(Color rim) => this with { Rim = rim };
}
