namespace Rickety.Data;

/// <summary>The player's own counter of one achievement.</summary>
public class AchievementData
{
    public string Id = "";

    /// <summary>How many times the achievement was unlocked; above 0 means unlocked.</summary>
    public int UnlockTime;

    /// <summary>Steps taken toward the achievement.</summary>
    public int Progress;
}
