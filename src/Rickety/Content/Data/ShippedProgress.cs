using Rickety.Data;

namespace Rickety.Content.Data;

/// <summary>The progress a new player starts with: a little gold, no hire, and the first gift calendar.</summary>
public static class ShippedProgress
{
    public const int StartingGold = 300;

    /// <summary>The characters the first calendar gives on days 10 and 15 (neither owned at the start).</summary>
    public const int Day10Character = 3;
    public const int Day15Character = 8;

    public static DataPlayerManifest Create() => new(gold: StartingGold, box: 0, hireCharacter: -1, dailyGifts: FirstCalendar());

    /// <summary>Fifteen days: gold that grows through each week, chests on days 5, 8 and 13, characters on days 10 and 15.</summary>
    public static DailyGiftStruct[] FirstCalendar() =>
    [
        new(DailyGiftType.gold, 500),
        new(DailyGiftType.gold, 1000),
        new(DailyGiftType.gold, 1000),
        new(DailyGiftType.gold, 2000),
        new(DailyGiftType.box, 1),
        new(DailyGiftType.gold, 500),
        new(DailyGiftType.gold, 1000),
        new(DailyGiftType.box, 1),
        new(DailyGiftType.gold, 2000),
        new(DailyGiftType.character, Day10Character),
        new(DailyGiftType.gold, 500),
        new(DailyGiftType.gold, 1000),
        new(DailyGiftType.box, 1),
        new(DailyGiftType.gold, 2000),
        new(DailyGiftType.character, Day15Character),
    ];
}
