using Rickety.Data;

namespace Rickety.Menus.Achievements;

/// <summary>How far the player is toward one achievement: steps done out of the steps it needs.</summary>
public readonly record struct AchievementProgress(int Done, int Target)
{
    /// <summary>
    /// A pack counts its levels that hold a star (the last one won unlocks it); a counted kind counts the
    /// steps of its own rung; an achievement no event reports has no progress to show (target 0).
    /// </summary>
    public static AchievementProgress Of(Achievement achievement, DataPlayerManifest? record, LevelManifest? levels)
    {
        var unlocked = record?.HasUnlockedAchievement(achievement.Id) == true;
        if (achievement.AchievementType == Achievement.Type.COMPLETED_PACK)
        {
            var packs = levels?.GetGroupGameLevels();
            if (achievement.Target < 0 || packs is null || achievement.Target >= packs.Count)
                return new AchievementProgress(unlocked ? 1 : 0, 0);
            var pack = packs[achievement.Target].GetGameLevels();
            var starred = pack.Count(level => level.GetStar() > 0);
            return new AchievementProgress(unlocked ? pack.Count : starred, pack.Count);
        }
        var target = Math.Max(1, achievement.Target);
        var steps = record?.GetUnlockedAchievement(achievement.Id)?.Progress ?? 0;
        return new AchievementProgress(unlocked ? target : Math.Min(steps, target), target);
    }

    /// <summary>The share done, 0 to 1; 0 without a target.</summary>
    public float Fraction => Target > 0 ? (float)Done / Target : 0;
}
