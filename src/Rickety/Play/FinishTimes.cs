using System.Globalization;

namespace Rickety.Play;

/// <summary>How finish times and their differences read on screen: hundredths of a second.</summary>
public static class FinishTimes
{
    /// <summary>"18.32 s"; empty when there is no time.</summary>
    public static string Format(float? seconds)
        => seconds is { } s ? s.ToString("0.00", CultureInfo.InvariantCulture) + " s" : "";

    /// <summary>"−0.42 s" ahead of the best, "+1.05 s" behind it, "±0.00 s" level with it.</summary>
    public static string FormatDifference(float seconds)
    {
        var hundredths = (int)MathF.Round(seconds * 100);
        var sign = hundredths < 0 ? "−" : hundredths > 0 ? "+" : "±";
        return sign + (Math.Abs(hundredths) / 100f).ToString("0.00", CultureInfo.InvariantCulture) + " s";
    }
}
