/*
 * Maps a character's index to a vehicle design and builds its template. Design picks a factory
 * from Bikes, Oddities or Motors and passes it the paint colour and a RiderLook, which C and Look
 * make from hex strings. Build passes that design to VehicleBuilder under the product id of the
 * same index. The pairing rests on position alone, so the arms here must stay in step with the
 * order of ShippedCharacters.
 */
using Rickety.Content.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Vehicles;

/// <summary>The vehicle of each character, by the character's index in the roster (the character's own colour paints it).</summary>
public static class VehicleCatalogue
{
    /// <summary>
    /// Taken from the roster, not from the arms of Design, so a longer roster also needs new arms
    /// there.
    /// </summary>
    public static int Count => ShippedCharacters.Count;

    /// <summary>
    /// Arms cover 0 to 21; a negative index or one from 22 up throws. Index 3, for example, gives a
    /// shopping trolley painted #FFD5C2 whose rider has Hair as headgear, so the fourth colour,
    /// #6D4C41, is the colour of the hair.
    /// </summary>
    public static VehicleDesign Design(int index) => index switch
    {
        0 => Bikes.DirtBike(C("#C8553D"), Look("#F1C27D", "#3D5A80", "#2B2D42", "#E63946", HeadGear.Helmet)),
        1 => Bikes.Scooter(C("#F28F3B"), Look("#E0AC69", "#F4F1DE", "#3D405B", "#81B29A", HeadGear.Helmet)),
        2 => Bikes.Bmx(C("#588B8B"), Look("#8D5524", "#FFD166", "#264653", "#EF476F", HeadGear.Cap)),
        3 => Oddities.ShoppingTrolley(C("#FFD5C2"), Look("#FFDBAC", "#06D6A0", "#118AB2", "#6D4C41", HeadGear.Hair)),
        4 => Oddities.Tractor(C("#6A994E"), Look("#C68642", "#BC4749", "#386641", "#F2E8CF", HeadGear.Cap)),
        5 => Motors.Rocket(C("#BC4749"), Look("#F1C27D", "#6A4C93", "#1D3557", "#D3D3D3", HeadGear.Hair)),
        6 => Bikes.PennyFarthing(C("#3D5A80"), Look("#FFDBAC", "#7F5539", "#3E2723", "#212121", HeadGear.TopHat)),
        7 => Bikes.Chopper(C("#E0A458"), Look("#E0AC69", "#2B2D42", "#3D405B", "#8D99AE", HeadGear.Helmet)),
        8 => Oddities.SteamBoiler(C("#7D8491"), Look("#C68642", "#B08968", "#495057", "#3A3335", HeadGear.TopHat)),
        9 => Oddities.Bathtub(C("#D88C9A"), Look("#FFDBAC", "#F8F9FA", "#D88C9A", "#FFB4A2", HeadGear.Hood)),
        10 => Oddities.IceCreamCart(C("#99C1B9"), Look("#8D5524", "#F8F9FA", "#457B9D", "#F8F9FA", HeadGear.Cap)),
        11 => Motors.Jalopy(C("#A68A64"), Look("#F1C27D", "#606C38", "#283618", "#582F0E", HeadGear.Cap)),
        12 => Bikes.Superbike(C("#EF233C"), Look("#E0AC69", "#EF233C", "#2B2D42", "#F8F9FA", HeadGear.Helmet)),
        13 => Motors.GoKart(C("#80ED99"), Look("#FFDBAC", "#22577A", "#38A3A5", "#FFD60A", HeadGear.Helmet)),
        14 => Motors.MonsterTruck(C("#495057"), Look("#C68642", "#E76F51", "#264653", "#F4A261", HeadGear.Cap)),
        15 => Motors.MoonBuggy(C("#FFB703"), Look("#F1C27D", "#F8F9FA", "#ADB5BD", "#F8F9FA", HeadGear.Helmet)),
        16 => Oddities.Sofa(C("#BB9457"), Look("#8D5524", "#99582A", "#432818", "#6F1D1B", HeadGear.Hair)),
        17 => Motors.HotRod(C("#8E7DBE"), Look("#E0AC69", "#1B1B1B", "#3A3335", "#1B1B1B", HeadGear.Hair)),
        18 => Motors.Quad(C("#2A9D8F"), Look("#FFDBAC", "#E9C46A", "#264653", "#F4A261", HeadGear.Helmet)),
        19 => Bikes.Moped(C("#4CC9F0"), Look("#C68642", "#E63946", "#1D3557", "#E63946", HeadGear.Cap)),
        20 => Bikes.GhostBike(C("#2B2D42"), Look("#D6E4F0", "#3C096C", "#240046", "#10002B", HeadGear.Hood)),
        21 => Motors.GoldenChariot(C("#E9C46A"), Look("#F1C27D", "#F8F9FA", "#E9C46A", "#FFD60A", HeadGear.Crown)),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "There are " + Count + " characters."),
    };

    /// <summary>The template of character <paramref name="index"/>'s vehicle, named after its store product.</summary>
    public static GameObject Build(int index) => VehicleBuilder.Build(Design(index), ShippedCharacters.ProductId(index));

    private static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// The four colours are all strings, so the compiler cannot catch a swapped pair: keep the
    /// order skin, shirt, trousers, gear.
    /// </summary>
    private static RiderLook Look(string skin, string shirt, string trousers, string gear, HeadGear headGear) => new(C(skin), C(shirt), C(trousers), C(gear), headGear);
}
