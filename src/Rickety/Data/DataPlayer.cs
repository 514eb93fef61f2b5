using System.Globalization;
using Rickety.Engine;
using Rickety.Engine.Storage;

namespace Rickety.Data;

/// <summary>
/// Owns the player's records and mirrors three of them (progress, characters, levels) to one saved manifest
/// file each in the data folder: an NRBF stream holding the record's JSON. Saves go through the engine's save
/// queue: once a frame, off the frame, the files of one frame (a win's gold, stars and unlock) replaced all or
/// nothing, so a crash or a full disk never leaves half a save. A file whose
/// contents cannot be read as a record is moved aside under a name that says so, and the record keeps its
/// shipped values; a file that cannot even be opened is left where it is and not saved over during the run.
/// </summary>
public class DataPlayer : Component
{
    private const string FileNameFormat = "/{0}.pso";

    public DataPlayerManifest? dataPlayerManifest;
    public CharacterManifest? characterManifest;
    public LevelManifest? levelManifest;
    public AchievementManifest? achievementManifest;

    [SerializeField] private bool isBuild = true;

    // Files left in place although we could not read them: saving over them would destroy what the player had.
    private readonly HashSet<string> _heldBack = new(StringComparer.Ordinal);
    private bool _loaded;

    /// <summary>The saved files have been read (or written for the first time).</summary>
    public bool Loaded => _loaded;

    private bool _noFolderLogged;

    /// <summary>False keeps every record in memory only: nothing is read or written.</summary>
    internal bool IsBuild
    {
        get => isBuild;
        set => isBuild = value;
    }

    // The data player that read the saved files this run; a destroyed one (an ended run's) reads as none.
    private static DataPlayer? _current;

    /// <summary>The data player of the running game (the app-wide manager's), or null before it has read the saved files.</summary>
    internal static DataPlayer? Current => _current == null ? null : _current;

    protected override void OnEnable()
    {
        // The records are read once per run: a second read would undo changes not saved yet (a cleared hire).
        // A data player on a second app-wide manager, which is about to remove itself, reads nothing either.
        if (_loaded || (Current != null && Current != this))
            return;
        _loaded = true;
        _current = this;
        Debug.Log("Load All Data Path " + Application.persistentDataPath);
        Load(dataPlayerManifest);
        Load(characterManifest);
        LoadLevels();
    }

    /// <summary>Reads the saved manifest of <paramref name="data"/>'s class into it; writes one from it when there is none.</summary>
    public void Load(object? data)
    {
        if (!isBuild || data is null)
            return;
        var name = FileName(data);
        Debug.Log("Load " + name);
        var path = PathOf(name);
        if (path is null)
            return;
        if (!File.Exists(path))
        {
            Save(data);
            return;
        }
        byte[] contents;
        try
        {
            contents = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may be sound and the disk only busy or locked: leave it where it is for the next run.
            HoldBack(path, $"{name} could not be opened ({e.Message}); keeping the shipped values, the file is left as it is and not saved over this run.");
            return;
        }
        try
        {
            JsonUtility.FromJsonOverwrite(NrbfString.Decode(contents), data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever this file does wrong, the later files are still read and this one is kept aside.
            SetAside(path, name, data, e);
        }
    }

    /// <summary>
    /// The saved catalogue is read over the shipped one, so it would bring back the maps of the version that
    /// saved it; the shipped maps, times and spawn points are put back by flat index, the player's stars and
    /// unlocks kept.
    /// </summary>
    private void LoadLevels()
    {
        if (levelManifest is null)
            return;
        var shipped = levelManifest.Copy();
        Load(levelManifest);
        levelManifest.RestoreShippedMaps(shipped);
    }

    /// <summary>Writes <paramref name="data"/> to its saved manifest file.</summary>
    public void Save(object? data)
    {
        if (!isBuild || data is null)
            return;
        var name = FileName(data);
        var path = PathOf(name);
        if (path is null || _heldBack.Contains(path))
            return;
        // Written at the end of the frame, once however many changes the frame made, then off the frame.
        EngineRuntime.Require().Saves.Schedule(path, buffer => NrbfString.Write(buffer, text => JsonUtility.WriteJson(text, data)));
    }

    public void SaveLevelManifest()
    {
        Save(levelManifest);
        Debug.Log("Đã save levelManifest");
    }

    private static string FileName(object data) => string.Format(CultureInfo.InvariantCulture, FileNameFormat, data.GetType().Name);

    private string? PathOf(string name)
    {
        var folder = Application.persistentDataPath;
        if (!string.IsNullOrEmpty(folder))
            return folder + name;
        if (!_noFolderLogged)
            Debug.LogWarning("No data folder: the player's records are kept in memory only.");
        _noFolderLogged = true;
        return null;
    }

    private void SetAside(string path, string name, object data, Exception e)
    {
        var moved = SafeFile.MoveAside(path, "unreadable");
        if (moved is null)
        {
            HoldBack(path, $"{name} could not be read ({e.Message}); keeping the shipped values, and the file could not be moved aside, so it is left as it is and not saved over this run.");
            return;
        }
        Debug.LogError($"{name} could not be read ({e.Message}); keeping the shipped values, the file is kept as {Path.GetFileName(moved)}.");
        Save(data);
    }

    private void HoldBack(string path, string message)
    {
        _heldBack.Add(path);
        Debug.LogError(message);
    }
}
