using Rickety.Engine.Drawing;

namespace Rickety.Data;

/// <summary>One achievement of the catalogue: its ids, its look, its kind and its target.</summary>
public class Achievement
{
    /// <summary>The game event an achievement counts.</summary>
    public enum Type
    {
        COMPLETED_PACK = 0,
        OPEN_CHEST = 1,
        BURNED = 2,
        BURN_OUT = 3,
    }

    /// <summary>The game's id: the key of the player's counter.</summary>
    public string Id = "";

    /// <summary>The id on the play services.</summary>
    public string GPSId = "";

    public string Name = "";
    public Sprite? Icon;
    public string Description = "";

    /// <summary>For a completed pack the pack's index from 0; for the other kinds the number of events needed.</summary>
    public int Target;

    public Type AchievementType;
}
