using System.Globalization;
using System.Text;

namespace Rickety.Engine.Storage;

/// <summary>
/// Replaces several files of one folder all or nothing. Each new file is written whole to a temporary file
/// and flushed; then a journal naming every move is put in place in one move; then the files are moved and
/// the journal removed. A process killed before the journal is in place leaves the old files; killed after,
/// the next <see cref="Recover"/> finishes the moves. Either way no file holds half a change.
/// </summary>
public static class FileBatch
{
    /// <summary>Name of the journal of a batch being moved into place.</summary>
    public const string JournalName = ".save-journal";

    private const string JournalHeader = "rickety save journal 1";

    /// <summary>Replaces each file with its contents, all or nothing; every path must be in one folder.</summary>
    public static void Write(IReadOnlyList<(string Path, ReadOnlyMemory<byte> Contents)> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        if (files.Count == 1)
        {
            SafeFile.WriteAllBytes(files[0].Path, files[0].Contents.Span);
            return;
        }
        if (files.Count == 0)
            return;
        var folder = FolderOf(files[0].Path);
        var moves = new List<(string Temp, string Target)>(files.Count);
        try
        {
            foreach (var (path, contents) in files)
            {
                if (FolderOf(path) != folder)
                    throw new ArgumentException($"{path} is not in {folder}: a batch keeps to one folder.", nameof(files));
                moves.Add((SafeFile.WriteTemporary(path, contents.Span), Path.GetFullPath(path)));
            }
            var journal = new StringBuilder(JournalHeader).Append('\n');
            foreach (var (temp, target) in moves)
                journal.Append(Path.GetFileName(temp)).Append('\t').Append(Path.GetFileName(target)).Append('\n');
            journal.Append(CultureInfo.InvariantCulture, $"end {moves.Count}\n");
            SafeFile.WriteAllText(Path.Combine(folder, JournalName), journal.ToString());
        }
        catch
        {
            foreach (var (temp, _) in moves)
                SafeFile.TryDelete(temp);
            throw;
        }
        // From here on the change is decided: what this run cannot move, the next start does.
        foreach (var (temp, target) in moves)
            File.Move(temp, target, overwrite: true);
        File.Delete(Path.Combine(folder, JournalName));
    }

    /// <summary>
    /// Finishes a batch a killed process left decided but not moved, then clears the temporary files of
    /// writes that never finished. Run it on a data folder before anything reads it. Returns what it did,
    /// or null when there was nothing to do.
    /// </summary>
    public static string? Recover(string folder)
    {
        try
        {
            return FinishJournal(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The journal stays for a start that can finish it; the files are as the last whole save left them.
            return $"could not finish it ({e.Message})";
        }
    }

    private static string? FinishJournal(string folder)
    {
        var journalPath = Path.Combine(folder, JournalName);
        string? report = null;
        if (File.Exists(journalPath))
        {
            var lines = File.ReadAllLines(journalPath);
            var entries = lines.Skip(1).TakeWhile(l => !l.StartsWith("end ", StringComparison.Ordinal)).Select(l => l.Split('\t')).ToList();
            var whole = lines.Length == entries.Count + 2 && lines[0] == JournalHeader && lines[^1] == $"end {entries.Count}"
                && entries.All(e => e.Length == 2 && IsPlainName(e[0]) && IsPlainName(e[1]));
            var moved = 0;
            if (whole)
            {
                foreach (var entry in entries)
                {
                    var temp = Path.Combine(folder, entry[0]);
                    if (!File.Exists(temp))
                        continue;
                    File.Move(temp, Path.Combine(folder, entry[1]), overwrite: true);
                    moved++;
                }
            }
            File.Delete(journalPath);
            report = whole
                ? string.Create(CultureInfo.InvariantCulture, $"finished a save cut short: {moved} of {entries.Count} files moved into place")
                : "dropped a save journal that is not whole; the files are as before that save";
        }
        foreach (var stray in Directory.EnumerateFiles(folder, "." + "*" + SafeFile.TemporarySuffix))
            SafeFile.TryDelete(stray);
        return report;
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    // A journal names files of its own folder only; anything else is not one we wrote.
    private static bool IsPlainName(string name) => name.Length > 0 && name == Path.GetFileName(name) && name != ".." && name != ".";
}
