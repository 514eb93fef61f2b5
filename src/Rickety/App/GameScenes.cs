namespace Rickety.App;

/// <summary>The names of the game's own scenes. Any other registered scene belongs to the developers.</summary>
public static class GameScenes
{
    public const string Start = "Start";
    public const string Home = "Home";
    public const string GamePlay = "GamePlay";
    public const string Character = "Character";
    public const string SelectMap = "SelectMap";
    public const string DailyGift = "DailyGift";
    public const string Setting = "Setting";
    public const string Achievements = "Achievements";
    public const string Controls = "Controls";

    private static readonly string[] All = [Start, Home, GamePlay, Character, SelectMap, DailyGift, Setting, Achievements, Controls];

    /// <summary>Whether the scene of this name is one the player reaches by playing.</summary>
    public static bool IsGameScene(string name) => Array.IndexOf(All, name) >= 0;
}
