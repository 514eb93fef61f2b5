using Rickety.Data;
using Rickety.Engine;

namespace Rickety.Content.Data;

/// <summary>Registers the shipped records as data assets; each is made on first load and kept for the run.</summary>
public static class ShippedData
{
    public const string ProgressPath = "Manifests/DataPlayerManifest";
    public const string CharactersPath = "Manifests/CharacterManifest";
    public const string AchievementsPath = "Manifests/AchievementManifest";

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(ProgressPath, ShippedProgress.Create);
        resources.Register(CharactersPath, ShippedCharacters.Create);
        resources.Register(LevelManifest.ResourcePath, ShippedLevels.Create);
        resources.Register(AchievementsPath, ShippedAchievements.Create);
    }

    /// <summary>Puts the data player, holding the shipped records, on the app-wide manager's object (before it wakes).</summary>
    public static DataPlayer AddDataPlayer(GameObject owner)
    {
        var dataPlayer = owner.AddComponent<DataPlayer>();
        dataPlayer.dataPlayerManifest = Resources.Load<DataPlayerManifest>(ProgressPath);
        dataPlayer.characterManifest = Resources.Load<CharacterManifest>(CharactersPath);
        dataPlayer.levelManifest = Resources.Load<LevelManifest>(LevelManifest.ResourcePath);
        dataPlayer.achievementManifest = Resources.Load<AchievementManifest>(AchievementsPath);
        return dataPlayer;
    }
}
