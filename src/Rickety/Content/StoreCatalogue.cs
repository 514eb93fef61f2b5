using System.Globalization;
using Rickety.Content.Data;
using Rickety.Engine.Platform;

namespace Rickety.Content;

/// <summary>What the local store shows for each product: a title and a price (nothing is charged on the desktop).</summary>
public static class StoreCatalogue
{
    private static readonly Dictionary<string, (string Title, string Price)> Packs = new(StringComparer.Ordinal)
    {
        ["unlockchallenge"] = ("Unlock every challenge", "$1.99"),
        ["removebanner"] = ("Remove adverts", "$2.99"),
        ["vippack"] = ("VIP pack", "$4.99"),
        ["x2coin"] = ("Double coins", "$3.99"),
        ["box1"] = ("One lucky chest", "$0.99"),
        ["box3"] = ("Three lucky chests", "$2.49"),
        ["box5"] = ("Five lucky chests", "$3.49"),
    };

    public static void Fill(LocalStoreSettings settings)
    {
        var c = settings.Catalogue;
        foreach (var (id, offer) in Packs)
            c[id] = offer;
        // A character's card shows its price in whole dollars; the store asks the same.
        for (var i = 0; i < ShippedCharacters.Count; i++)
        {
            var (name, money) = ShippedCharacters.StoreOffer(i);
            c[ShippedCharacters.ProductId(i)] = (name, "$" + money.ToString(CultureInfo.InvariantCulture) + ".00");
        }
    }

    /// <summary>The price shown for a product, for the shop screens' labels ("" for a product not listed).</summary>
    public static string PriceOf(string productId)
    {
        var settings = new LocalStoreSettings();
        Fill(settings);
        return settings.Catalogue.TryGetValue(productId, out var entry) ? entry.Price : "";
    }
}
