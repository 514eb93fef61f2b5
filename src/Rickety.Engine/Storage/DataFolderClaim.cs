namespace Rickety.Engine.Storage;

/// <summary>
/// One running game's hold on its data folder: a lock file kept open without sharing while the game runs,
/// so a second copy started on the same folder cannot write over the first one's saves. The operating
/// system lets the hold go when the process ends, however it ends.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    /// <summary>Name of the lock file in the data folder.</summary>
    public const string FileName = "rickety.lock";

    private readonly FileStream? _lock;

    private DataFolderClaim(FileStream? stream) => _lock = stream;

    /// <summary>
    /// Claims <paramref name="folder"/> for this process; null when another process (or claim) holds it. A
    /// folder that takes no lock file (read-only) is claimed without one: nothing can be written there anyway.
    /// </summary>
    public static DataFolderClaim? TryClaim(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderClaim(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!File.Exists(path))
                return new DataFolderClaim(null);
        }
        // The lock file is there: either another process holds it, or only this folder's rights stop us writing it.
        try
        {
            return new DataFolderClaim(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return new DataFolderClaim(null);
        }
    }

    /// <summary>Lets the folder go.</summary>
    public void Dispose() => _lock?.Dispose();
}
