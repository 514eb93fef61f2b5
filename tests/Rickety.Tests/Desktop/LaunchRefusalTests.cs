/*
 * Checks how launches that cannot go ahead, or cannot finish well, are reported: by exit code and
 * by a message for the player. Option mistakes go through CommandLine.Parse in the test process,
 * while the other tests start real game processes. In those, exit code 2 means a play that was
 * refused, 1 a run that failed, and 0 a run that ended by itself. xUnit builds a new instance for
 * each case, so each has its own temporary folder in _dir, which Dispose deletes with all that the
 * runs left there.
 */
using System.Text.Json;
using Rickety.Desktop;
using Rickety.Engine.Storage;
using Rickety.Tests.Support;

namespace Rickety.Tests.Desktop;

public sealed class LaunchRefusalTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("rickety-refusal-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("--level", "-1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed")]
    [InlineData("--level", "3", "4")]
    [InlineData("serve-ads", "--port", "65536")]
    [InlineData("serve-ads", "--port", "0")]
    public void Option_mistakes_read_as_sentences_for_a_player(params string[] args)
    {
        var error = new StringWriter();
        Assert.Null(CommandLine.Parse(args, error, out _));
        // Only the first line is held to the rules below; what the parser writes after it is not
        // examined.
        var message = error.ToString().Split('\n')[0];
        Assert.StartsWith("rickety: ", message, StringComparison.Ordinal);
        // These pieces are wording from inside the parser or .NET. Finding one means an internal
        // message reached the player in place of a plain sentence.
        foreach (var inner in new[] { "OptionResult", "System.", "expected type", "Required argument", "Unrecognized" })
            Assert.DoesNotContain(inner, message, StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("level-999", "there is no level 999")]
    [InlineData("result-device", "is a device or a pipe")]
    [InlineData("result-folder", "is a folder")]
    [InlineData("input-folder", "is a folder")]
    [InlineData("input-binary", "not a text file")]
    public void Plays_that_cannot_be_made_are_refused_with_exit_2(string what, string message)
    {
        // The skip covers the whole theory, because the pipe is made before the case is chosen.
        Skip.If(OperatingSystem.IsWindows(), "device paths");
        // A named pipe stands in for a device: a run that wrongly replaced it harms nothing outside the test.
        var pipe = Path.Combine(_dir, "pipe");
        System.Diagnostics.Process.Start("mkfifo", pipe).WaitForExit();
        var binary = Path.Combine(_dir, "binary");
        // The zero bytes keep this from being plain text. The last six bytes spell SECRET, a
        // marker that shows whether the file's content leaks into the error output.
        File.WriteAllBytes(binary, [0x7F, (byte)'E', (byte)'L', (byte)'F', 0, 0, (byte)'S', (byte)'E', (byte)'C', (byte)'R', (byte)'E', (byte)'T']);
        // The default arm serves "input-binary", the one remaining row.
        string[] args = what switch
        {
            "level-999" => ["--level", "999"],
            "result-device" => ["--level", "0", "--result", pipe],
            "result-folder" => ["--level", "0", "--result", _dir],
            "input-folder" => ["--input", _dir],
            _ => ["--input", binary],
        };
        var run = DesktopProcess.Run(["--headless", "--frames", "5", "--data-dir", Path.Combine(_dir, "data"), .. args]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Error, StringComparison.Ordinal);
        // The refusal may describe the input file but must not quote from it.
        Assert.DoesNotContain("SECRET", run.Error, StringComparison.Ordinal);
        // Checked after each case: the pipe must still be a special file, not an ordinary file
        // written over it.
        Assert.Equal(FileKind.Special, FileKinds.Of(pipe));
    }

    [Fact]
    public void A_result_that_cannot_be_written_fails_the_run()
    {
        var notAFolder = Path.Combine(_dir, "file");
        // An ordinary file takes the place of a folder, so r.json cannot be created below it, even
        // by a user whom file permissions would not stop.
        File.WriteAllText(notAFolder, "");
        var run = DesktopProcess.Run("--headless", "--frames", "300", "--data-dir", Path.Combine(_dir, "data"), "--level", "0", "--result", Path.Combine(notAFolder, "r.json"));
        // This is exit code 1, a failed run, where the unusable result paths in the theory above
        // are refused with 2.
        Assert.Equal(1, run.ExitCode);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("1 Vertical 1\n15 Vertical 0\n")] // a script that stops short of the finish
    public void A_result_run_without_frames_that_never_finishes_ends_by_itself_past_the_worst_time(string? script)
    {
        var result = Path.Combine(_dir, "r.json");
        // Without a script this stays empty, and the spread below adds no arguments.
        string[] input = [];
        if (script is not null)
        {
            File.WriteAllText(Path.Combine(_dir, "short.txt"), script);
            input = ["--input", Path.Combine(_dir, "short.txt")];
        }
        // No --frames is given, so the run has to find its own end although the finish is never
        // reached.
        var run = DesktopProcess.Run(["--headless", "--data-dir", Path.Combine(_dir, "data"), "--level", "0", "--result", result, .. input]);
        Assert.Equal(0, run.ExitCode);
        using var json = JsonDocument.Parse(File.ReadAllText(result));
        // "won" and "ended" are separate answers: this play is over, but not by a win.
        Assert.False(json.RootElement.GetProperty("won").GetBoolean());
        Assert.True(json.RootElement.GetProperty("ended").GetBoolean());
        // Level 0's worst star time is three times its base time; the bound adds the popup's seconds.
        Assert.InRange(json.RootElement.GetProperty("frames").GetInt32(), 3 * 60, 6000);
    }

    [SkippableFact]
    public void Without_the_native_graphics_library_the_window_run_says_so_and_exits_1()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the copy leaves out the Linux library");
        var build = Path.Combine(_dir, "build");
        // Copies the test's own output folder, subfolders included, and leaves out each file whose
        // name starts with libraylib. The game started from the copy then has its managed code but
        // not the native library.
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file).StartsWith("libraylib", StringComparison.Ordinal))
                continue;
            // The relative path keeps the folder layout, so files are found in the copy where they
            // were in the build. Creating a folder that already exists does nothing.
            var copy = Path.Combine(build, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        // A display is named, so only the missing library stands in the way.
        var run = DesktopProcess.RunFrom(build, new Dictionary<string, string?> { ["DISPLAY"] = ":4242" }, "--frames", "3", "--data-dir", Path.Combine(_dir, "data"));
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("native graphics library", run.Error, StringComparison.Ordinal);
        // The message has to offer a way on as well as name the problem.
        Assert.Contains("--headless", run.Error, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void Without_a_display_the_window_run_says_how_to_play_and_exits_1()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "displays are named in the environment on Linux");
        // Both variables are cleared, because either an X or a Wayland display could be enough for
        // a window to open.
        var run = DesktopProcess.RunWith(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            "--frames", "3", "--data-dir", Path.Combine(_dir, "data"));
        Assert.Equal(1, run.ExitCode);
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Single fails on a second line, so the advice must fit on one line with no stack trace
        // around it. Empty entries were dropped first, so a closing line break does not count.
        var line = Assert.Single(lines);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
        Assert.Contains("xvfb-run -a", line, StringComparison.Ordinal);
    }
}
