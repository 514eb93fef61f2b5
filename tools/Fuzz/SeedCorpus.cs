using Rickety.Content;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Storage;

namespace Rickety.Fuzz;

/// <summary>Writes the save files of the seed corpus: the shipped records as the game saves them.</summary>
public static class SeedCorpus
{
    public static int Write(string folder)
    {
        Debug.ConsoleEnabled = false;
        using var host = new HeadlessHost();
        GameContent.Install(host.Runtime);
        var saves = Path.Combine(folder, "saves");
        Directory.CreateDirectory(saves);
        var progress = new DataPlayerManifest();
        progress.SetGold(1500);
        File.WriteAllBytes(Path.Combine(saves, "DataPlayerManifest.pso"), NrbfString.Encode(JsonUtility.ToJson(progress)));
        var characters = Engine.Resources.Load<CharacterManifest>(Content.Data.ShippedData.CharactersPath);
        File.WriteAllBytes(Path.Combine(saves, "CharacterManifest.pso"), NrbfString.Encode(JsonUtility.ToJson(characters)));
        // One pack, its maps cut short: the corpus stays small, and the maps have a target of their own.
        var levels = new LevelManifest(Engine.Resources.Load<LevelManifest>(LevelManifest.ResourcePath)!.Copy().GetGroupGameLevels().Take(1));
        foreach (var level in levels.GetGroupGameLevels().SelectMany(pack => pack.GetGameLevels()))
            level.SetLevelData("{}");
        File.WriteAllBytes(Path.Combine(saves, "LevelManifest.pso"), NrbfString.Encode(JsonUtility.ToJson(levels)));
        Console.WriteLine($"Seed save files written to {saves}.");
        return 0;
    }
}
