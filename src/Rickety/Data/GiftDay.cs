using System.Globalization;

namespace Rickety.Data;

/// <summary>
/// The calendar day of the daily gift: the UTC date written "d/M/yyyy". The record's check and the gift
/// screen's claim both read it here, from a clock that tests can replace.
/// </summary>
public static class GiftDay
{
    public const string Format = "d/M/yyyy";

    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static string Today() => Clock.GetUtcNow().UtcDateTime.ToString(Format, CultureInfo.InvariantCulture);
}
