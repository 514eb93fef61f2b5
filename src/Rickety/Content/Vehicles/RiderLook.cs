using Rickety.Engine.Drawing;

namespace Rickety.Content.Vehicles;

/// <summary>The colours and head gear of a rider, and how big the rider is (1 is a grown-up).</summary>
public sealed record RiderLook(Color Skin, Color Shirt, Color Trousers, Color Gear, HeadGear HeadGear, float Scale = 1f)
{
    public Color Boots { get; init; } = Color.Hex("#3B2A20");

    public Color Gloves { get; init; } = Color.Hex("#3B2A20");
}
