/*
 * Gives a test its own directory under the system's temporary path: the property initializer picks
 * a unique name before the constructor creates it, and Dispose deletes the whole tree.
 */
namespace Rickety.Tests.Data;

/// <summary>A fresh, empty data folder for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "rickety-data-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Sorted, because the file system promises no order.
    /// </summary>
    public string[] Files() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
