using System.Text.Json;

namespace Rickety.Services.Advertising;

/// <summary>What the ad-settings endpoint answered: the advert unit ids and whether adverts show.</summary>
/// <param name="Id">The banner, interstitial and rewarded-video unit ids.</param>
/// <param name="ShowAds">1 shows adverts, 0 none.</param>
public sealed record AdSettingsAnswer(AdID Id, int ShowAds)
{
    /// <summary>The longest advert unit id a reply may carry: real ids are a few dozen characters.</summary>
    public const int MaxIdLength = 256;

    /// <summary>Reads data.package[0] of a reply; throws <see cref="FormatException"/> (or a JSON error) for anything else.</summary>
    public static AdSettingsAnswer Read(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var entry = document.RootElement.GetProperty("data").GetProperty("package")[0];
            var id = new AdID(ReadText(entry, "ads_id"), ReadText(entry, "ads_interstitial_id"), ReadText(entry, "reward_ads"));
            var showAds = ReadInt(entry, "show_ads");
            if (showAds is not (0 or 1))
                throw new FormatException($"show_ads is {showAds}, not 0 or 1");
            return new AdSettingsAnswer(id, showAds);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException or OverflowException)
        {
            throw new FormatException(e.Message, e);
        }
    }

    private static string ReadText(JsonElement entry, string name)
    {
        var value = entry.GetProperty(name);
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
        // Stored in the settings and read at every start: an over-long id would slow every later start.
        return text.Length <= MaxIdLength ? text : throw new FormatException($"{name} is {text.Length} characters long, more than {MaxIdLength}");
    }

    private static int ReadInt(JsonElement entry, string name)
    {
        var value = entry.GetProperty(name);
        return value.ValueKind == JsonValueKind.String
            ? int.Parse(value.GetString() ?? "", System.Globalization.CultureInfo.InvariantCulture)
            : value.GetInt32();
    }
}
