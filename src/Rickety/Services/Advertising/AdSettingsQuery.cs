using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Rickety.Services.Advertising;

/// <summary>
/// The request the ad-settings endpoint expects: GET base + "/action.api?p=" + the encoded JSON
/// {"action":"package","method":"package","params":"{\"package\":\"…\"}"}.
/// </summary>
public static class AdSettingsQuery
{
    // Quotes inside the nested text are written \" (not \u0022): the endpoint reads them so.
    private static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The JSON text sent, before encoding.</summary>
    public static string Json(string packageName)
    {
        var inner = JsonSerializer.Serialize(new Dictionary<string, string> { ["package"] = packageName }, Plain);
        return JsonSerializer.Serialize(new Dictionary<string, string> { ["action"] = "package", ["method"] = "package", ["params"] = inner }, Plain);
    }

    /// <summary>
    /// Percent-encodes the query value: braces, quotes and backslashes as %7B %7D %22 %5C, colon and comma
    /// kept as they are, every other character outside the unreserved set encoded as UTF-8 bytes.
    /// </summary>
    public static string Encode(string text)
    {
        var sb = new StringBuilder(text.Length * 2);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            var c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '~' or ':' or ',')
                sb.Append(c);
            else
                sb.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    public static Uri Build(string baseAddress, string packageName)
        => new(baseAddress.TrimEnd('/') + "/action.api?p=" + Encode(Json(packageName)));
}
