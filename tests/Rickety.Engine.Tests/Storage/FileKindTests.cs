/*
 * Checks that `FileKinds.Of` classifies a path as a regular file, folder, special file or missing,
 * by creating one of each in a temporary folder and asking about it.
 */
using Rickety.Engine.Storage;

namespace Rickety.Engine.Tests.Storage;

public sealed class FileKindTests
{
    [SkippableTheory]
    [InlineData("file", FileKind.Regular)]
    [InlineData("folder", FileKind.Folder)]
    [InlineData("missing", FileKind.Missing)]
    [InlineData("fifo", FileKind.Special)]
    [InlineData("/dev/null", FileKind.Special)]
    [InlineData("link-to-file", FileKind.Regular)] // links are followed
    public void A_path_is_told_apart_without_opening_it(string what, FileKind expected)
    {
        // The `or` belongs to the pattern, so this reads as Windows and either of the two names;
        // elsewhere no row is skipped.
        Skip.If(OperatingSystem.IsWindows() && what is "fifo" or "/dev/null", "no devices or pipes by path");
        var dir = Directory.CreateTempSubdirectory("rickety-kind-").FullName;
        try
        {
            // A name starting with a slash is already a full path and is used as it stands.
            var path = what.StartsWith('/') ? what : Path.Combine(dir, what);
            // "missing" and "/dev/null" have no case on purpose of the setup: nothing needs to be
            // created for them.
            switch (what)
            {
                case "file": File.WriteAllText(path, "x"); break;
                case "folder": Directory.CreateDirectory(path); break;
                // Waiting for the command ensures the pipe exists before it is examined. Opening a
                // pipe for reading can block until a writer arrives, which is why the kind must be
                // found without opening it.
                case "fifo": System.Diagnostics.Process.Start("mkfifo", path).WaitForExit(); break;
                case "link-to-file":
                    File.WriteAllText(Path.Combine(dir, "target"), "x");
                    File.CreateSymbolicLink(path, Path.Combine(dir, "target"));
                    break;
            }
            Assert.Equal(expected, FileKinds.Of(path));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
