using System.Globalization;
using Rickety.Engine;
using Rickety.Engine.Storage;

namespace Rickety.Play.Replays;

/// <summary>
/// The replays kept in the data folder's <c>replays/</c>: the last <see cref="RecentKept"/> plays
/// (<c>recent-NNNNNN.txt</c>, oldest dropped first) and the best finished run of each level per character
/// (<c>best-levelL-characterC.txt</c> with its ghost's pose track beside it, replaced only by a faster finish). Written whole through <see cref="SafeFile"/>.
/// </summary>
public static class ReplayStore
{
    public const int RecentKept = 20;
    private const string RecentPrefix = "recent-";

    /// <summary>The replays folder of the running game's data folder; null when the run keeps nothing.</summary>
    public static string? Folder => Application.persistentDataPath is { Length: > 0 } data ? Path.Combine(data, "replays") : null;

    /// <summary>
    /// Keeps a finished recording; returns the path of its recent copy, or null when nothing could be written. A play
    /// kept part-way and then played on names its part's copy in <paramref name="replacing"/>: the whole play takes its place.
    /// </summary>
    public static string? Keep(Replay replay, PoseTrack? poses = null, string? replacing = null)
    {
        if (Folder is not { } folder)
            return null;
        try
        {
            Directory.CreateDirectory(folder);
            var recent = Recent(folder);
            var replaces = replacing is not null && recent.Contains(replacing);
            var next = recent.Count == 0 ? 1 : Number(recent[^1]) + 1;
            var path = replaces ? replacing! : Path.Combine(folder, RecentPrefix + next.ToString("D6", CultureInfo.InvariantCulture) + ".txt");
            SafeFile.WriteAllText(path, replay.Format());
            foreach (var old in recent.Take(replaces ? 0 : Math.Max(0, recent.Count + 1 - RecentKept)))
                File.Delete(old);
            var best = BestPath(replay.Level, replay.Character)!;
            if (IsNewBest(replay, best))
            {
                SafeFile.WriteAllText(best, replay.Format());
                if (poses is not null)
                    SafeFile.WriteAllText(Path.ChangeExtension(best, ".poses"), poses.Format());
            }
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not keep the replay of this play in {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>The most recent replay kept, or null.</summary>
    public static Replay? Last() => Folder is { } folder && Directory.Exists(folder) && Recent(folder) is { Count: > 0 } recent ? Read(recent[^1]) : null;

    /// <summary>The best finished run of a level by a character, or null.</summary>
    public static Replay? Best(int level, int character) => BestPath(level, character) is { } path && File.Exists(path) ? Read(path) : null;

    /// <summary>The best finished run of a level by a character with the pose track recorded with it, or null.</summary>
    public static (Replay Replay, PoseTrack Track)? BestRun(int level, int character)
    {
        if (Best(level, character) is not { } replay)
            return null;
        var path = Path.ChangeExtension(BestPath(level, character)!, ".poses");
        try
        {
            return File.Exists(path) ? (replay, PoseTrack.Parse(File.ReadAllText(path))) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Debug.LogWarning($"The ghost's pose track {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads a replay file; an unreadable one logs a warning and gives null.</summary>
    public static Replay? Read(string path)
    {
        try
        {
            return Replay.Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Debug.LogWarning($"Replay {path} cannot be read: {e.Message}");
            return null;
        }
    }

    private static bool IsNewBest(Replay replay, string? bestPath)
    {
        if (!replay.Won || replay.FinishTime is not { } time || bestPath is null)
            return false;
        return !File.Exists(bestPath) || Read(bestPath)?.FinishTime is not { } best || time < best;
    }

    private static string? BestPath(int level, int character)
        => Folder is { } folder ? Path.Combine(folder, $"best-level{level}-character{character}.txt") : null;

    private static List<string> Recent(string folder)
        => Directory.GetFiles(folder, RecentPrefix + "*.txt").Where(p => Number(p) > 0).OrderBy(Number).ToList();

    private static int Number(string path)
        => int.TryParse(Path.GetFileNameWithoutExtension(path).AsSpan(RecentPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
