using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Data;

/// <summary>
/// The roster in store order: character N is the store product "characterN". The first is owned; three carry
/// the VIP mark, three open after a number of adverts, and the last two are hidden (no card, never picked at
/// random). Until the vehicles arrive each template is an empty placeholder named after its product.
/// </summary>
public static class ShippedCharacters
{
    public const int Count = 22;

    private static readonly Entry[] Roster =
    [
        new("Rusty", "#C8553D", Gold: 0, Money: 0, Owned: true),
        new("Doodle", "#F28F3B", Gold: 1500, Money: 1),
        new("Sprocket", "#588B8B", Gold: 0, Money: 1, Ads: 3),
        new("Pip", "#FFD5C2", Gold: 2500, Money: 1),
        new("Bramble", "#6A994E", Gold: 3500, Money: 2),
        new("Nitro Nan", "#BC4749", Gold: 0, Money: 2, Ads: 5),
        new("Gizmo", "#3D5A80", Gold: 5000, Money: 2),
        new("Turbo Ted", "#E0A458", Gold: 0, Money: 3, Vip: true),
        new("Clank", "#7D8491", Gold: 6500, Money: 2),
        new("Mopsy", "#D88C9A", Gold: 0, Money: 2, Ads: 8),
        new("Wobbles", "#99C1B9", Gold: 8000, Money: 3),
        new("Dusty", "#A68A64", Gold: 9500, Money: 3),
        new("Rocket Rita", "#EF233C", Gold: 0, Money: 4, Vip: true),
        new("Fizz", "#80ED99", Gold: 11000, Money: 3),
        new("Crank", "#495057", Gold: 12500, Money: 3),
        new("Pogo", "#FFB703", Gold: 14000, Money: 4),
        new("Biscuit", "#BB9457", Gold: 16000, Money: 4),
        new("Jalopy Joe", "#8E7DBE", Gold: 0, Money: 5, Vip: true),
        new("Skid", "#2A9D8F", Gold: 18000, Money: 4),
        new("Zippy", "#4CC9F0", Gold: 20000, Money: 5),
        new("Phantom", "#2B2D42", Gold: 0, Money: 5, Hidden: true),
        new("Golden Goose", "#E9C46A", Gold: 0, Money: 5, Hidden: true, Special: true),
    ];

    public static string ProductId(int index) => "character" + index;

    public static CharacterManifest Create()
    {
        var characters = new Character[Roster.Length];
        for (var i = 0; i < Roster.Length; i++)
        {
            var e = Roster[i];
            var character = new Character(e.Name, e.Gold, e.Money, level: 1, unlockAds: e.Ads,
                isUnlock: e.Owned, isVip: e.Vip, isSpecial: e.Special, isUnlockAds: e.Ads > 0, isHide: e.Hidden);
            var colour = Color.Hex(e.Colour);
            character.SetAssets(Vehicles.VehicleCatalogue.Build(i), CharacterPictures.Icon(ProductId(i), colour), CharacterPictures.Card(ProductId(i), colour));
            characters[i] = character;
        }
        return new CharacterManifest(characters);
    }

    private sealed record Entry(string Name, string Colour, int Gold, int Money, int Ads = 0,
        bool Owned = false, bool Vip = false, bool Hidden = false, bool Special = false);
}
