using Rickety.Engine.Platform;

namespace Rickety.Content;

/// <summary>What the local store shows for each product: a title and a price (nothing is charged on the desktop).</summary>
public static class StoreCatalogue
{
    public static void Fill(LocalStoreSettings settings)
    {
        var c = settings.Catalogue;
        c["unlockchallenge"] = ("Unlock every challenge", "$1.99");
        c["removebanner"] = ("Remove adverts", "$2.99");
        c["vippack"] = ("VIP pack", "$4.99");
        c["x2coin"] = ("Double coins", "$3.99");
        c["box1"] = ("One lucky chest", "$0.99");
        c["box3"] = ("Three lucky chests", "$2.49");
        c["box5"] = ("Five lucky chests", "$3.49");
        for (var i = 0; i < 22; i++)
            c[$"character{i}"] = ($"Character {i + 1}", i < 8 ? "$0.99" : "$1.99");
    }

    /// <summary>The price shown for a product, for the shop screens' labels ("" for a product not listed).</summary>
    public static string PriceOf(string productId)
    {
        var settings = new LocalStoreSettings();
        Fill(settings);
        return settings.Catalogue.TryGetValue(productId, out var entry) ? entry.Price : "";
    }
}
