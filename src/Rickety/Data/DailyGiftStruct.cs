using Rickety.Engine;

namespace Rickety.Data;

/// <summary>
/// One day of the gift calendar. A value type: call the setters on the calendar's own array element
/// (<c>gifts[i].SetIsClaimed(true)</c>) so the change lands in the record, which each setter then saves.
/// </summary>
public struct DailyGiftStruct
{
    [SerializeField] private DailyGiftType type;
    [SerializeField] private int value;
    [SerializeField] private bool isClaimed;

    public DailyGiftStruct(DailyGiftType type, int value, bool isClaimed = false)
    {
        this.type = type;
        this.value = value;
        this.isClaimed = isClaimed;
    }

    public readonly bool IsClaimed => isClaimed;

    public new readonly DailyGiftType GetType() => type;

    public void SetType(DailyGiftType type)
    {
        this.type = type;
        Save();
    }

    public readonly int GetValue() => value;

    public void SetValue(int value)
    {
        this.value = value;
        Save();
    }

    public void SetIsClaimed(bool isClaimed)
    {
        this.isClaimed = isClaimed;
        Save();
    }

    /// <summary>Saves the whole progress record that holds the calendar.</summary>
    public readonly void Save()
    {
        var owner = DataPlayer.Current;
        owner?.Save(owner.dataPlayerManifest);
    }
}
