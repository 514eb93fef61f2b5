namespace Rickety.Data;

/// <summary>The kind of one day's gift.</summary>
public enum DailyGiftType
{
    gold = 0,
    box = 1,
    character = 2,
}
