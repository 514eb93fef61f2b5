namespace Rickety.Tests.Support;

/// <summary>The repository the tests were built from, for files a test checks or regenerates in the source tree.</summary>
public static class SourceTree
{
    /// <summary>The folder holding <c>Rickety.slnx</c>, found upward from the test build.</summary>
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Rickety.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No Rickety.slnx above {AppContext.BaseDirectory}.");
    }
}
