namespace ProjExtension;

/// <summary>Something that loads and saves its own game data.</summary>
public interface PELoadAndSaveDataGame
{
    void Load();

    void Save();
}
