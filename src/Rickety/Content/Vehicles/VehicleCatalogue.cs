using Rickety.Content.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Vehicles;

/// <summary>The vehicle of each character, by the character's index in the roster.</summary>
public static class VehicleCatalogue
{
    public static int Count => ShippedCharacters.Count;

    public static VehicleDesign Design(int index) => index switch
    {
        _ => Bikes.DirtBike(Color.Hex("#C8553D"), new RiderLook(Color.Hex("#F1C27D"), Color.Hex("#3D5A80"), Color.Hex("#2B2D42"), Color.Hex("#E63946"), HeadGear.Helmet)),
    };

    /// <summary>The template of character <paramref name="index"/>'s vehicle, named after its store product.</summary>
    public static GameObject Build(int index) => VehicleBuilder.Build(Design(index), ShippedCharacters.ProductId(index));
}
