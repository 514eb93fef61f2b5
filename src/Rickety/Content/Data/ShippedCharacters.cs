using Rickety.Data;
using Rickety.Engine;

namespace Rickety.Content.Data;

/// <summary>
/// The roster in store order: character N is the store product "characterN". The first is owned; three carry
/// the VIP mark, three open after a number of adverts, and the last two are hidden (no card, never picked at
/// random). Each character's template is its vehicle with rider, named after its product, and its icon and card
/// picture are still drawings of that vehicle; all three are built when the game first needs them.
/// </summary>
public static class ShippedCharacters
{
    public const int Count = 22;

    private static readonly Entry[] Roster =
    [
        new("Rusty", Gold: 0, Money: 0, Owned: true),
        new("Doodle", Gold: 1500, Money: 1),
        new("Sprocket", Gold: 0, Money: 1, Ads: 3),
        new("Pip", Gold: 2500, Money: 1),
        new("Bramble", Gold: 3500, Money: 2),
        new("Nitro Nan", Gold: 0, Money: 2, Ads: 5),
        new("Gizmo", Gold: 5000, Money: 2),
        new("Turbo Ted", Gold: 0, Money: 3, Vip: true),
        new("Clank", Gold: 6500, Money: 2),
        new("Mopsy", Gold: 0, Money: 2, Ads: 8),
        new("Wobbles", Gold: 8000, Money: 3),
        new("Dusty", Gold: 9500, Money: 3),
        new("Rocket Rita", Gold: 0, Money: 4, Vip: true),
        new("Fizz", Gold: 11000, Money: 3),
        new("Crank", Gold: 12500, Money: 3),
        new("Pogo", Gold: 14000, Money: 4),
        new("Biscuit", Gold: 16000, Money: 4),
        new("Jalopy Joe", Gold: 0, Money: 5, Vip: true),
        new("Skid", Gold: 18000, Money: 4),
        new("Zippy", Gold: 20000, Money: 5),
        new("Phantom", Gold: 0, Money: 5, Hidden: true),
        new("Golden Goose", Gold: 0, Money: 5, Hidden: true, Special: true),
    ];

    public static string ProductId(int index) => "character" + index;

    /// <summary>What the store sells as character <paramref name="index"/>: its name and its price in whole dollars.</summary>
    public static (string Name, int Money) StoreOffer(int index) => (Roster[index].Name, Roster[index].Money);

    public static CharacterManifest Create()
    {
        var characters = new Character[Roster.Length];
        for (var i = 0; i < Roster.Length; i++)
        {
            var e = Roster[i];
            var character = new Character(e.Name, e.Gold, e.Money, level: 1, unlockAds: e.Ads,
                isUnlock: e.Owned, isVip: e.Vip, isSpecial: e.Special, isUnlockAds: e.Ads > 0, isHide: e.Hidden);
            var index = i;
            character.SetAssets(new Lazy<CharacterAssets>(() => Assets(index)));
            characters[i] = character;
        }
        return new CharacterManifest(characters);
    }

    private static CharacterAssets Assets(int index)
    {
        var template = Vehicles.VehicleCatalogue.Build(index);
        return new CharacterAssets(template, CharacterPictures.Of(template, ProductId(index) + "/icon"), CharacterPictures.Of(template, ProductId(index) + "/image"));
    }

    private sealed record Entry(string Name, int Gold, int Money, int Ads = 0,
        bool Owned = false, bool Vip = false, bool Hidden = false, bool Special = false);
}
