namespace Rickety.Data;

/// <summary>The achievement catalogue. It ships with the game and is never saved: its content is always the shipped one.</summary>
public class AchievementManifest
{
    public List<Achievement> Achievements = new();
}
