using System.Globalization;
using System.Text;

namespace Rickety.Engine.Storage;

/// <summary>
/// Writes files so that a crash or a full disk never leaves half a file: the new contents go whole to a
/// temporary file in the same folder, are flushed to the disk, and then replace the old file in one move.
/// </summary>
public static class SafeFile
{
    private static long _temporaries;

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="contents"/> whole, making its folder if needed.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents)
    {
        var temp = WriteTemporary(path, contents);
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Writes <paramref name="contents"/> to a new temporary file beside <paramref name="path"/>, flushed to
    /// the disk, and returns its path; the caller moves it into place. The name is unique to this process
    /// and write, so two writers never share one.
    /// </summary>
    internal static string WriteTemporary(string path, ReadOnlySpan<byte> contents)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture,
            $".{Path.GetFileName(full)}.{Environment.ProcessId}-{Interlocked.Increment(ref _temporaries)}{TemporarySuffix}"));
        try
        {
            using var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        return temp;
    }

    /// <summary>What every temporary file's name ends with (after a leading dot and the file's own name).</summary>
    internal const string TemporarySuffix = ".tmp";

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="contents"/> as UTF-8, whole, making its folder if needed.</summary>
    public static void WriteAllText(string path, string contents) => WriteAllBytes(path, Encoding.UTF8.GetBytes(contents));

    /// <summary>
    /// Moves a file that could not be read out of the way under a name that says so, keeping it for the
    /// player or a developer to look at. Returns the new path, or null when the move failed.
    /// </summary>
    public static string? MoveAside(string path, string reason = "corrupt")
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.{reason}-{stamp}";
        for (var i = 1; File.Exists(target); i++)
            target = $"{path}.{reason}-{stamp}-{i}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file stays; the next start of the data folder clears it.
        }
    }
}
