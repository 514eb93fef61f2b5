/*
 * Tests the options on two levels. CommandLine.Parse is called directly for what it accepts and
 * rejects, while DesktopProcess runs the real executable for what shows only there: exit codes,
 * messages, the console and the log file. Refused input must end with exit code 2 and a message
 * that names the problem. The process tests work in a temporary data folder, deleted in a finally
 * block once the runs have ended.
 */
using Rickety.Desktop;
using Rickety.Tests.Support;

namespace Rickety.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = CommandLine.Parse(
            ["--data-dir", "d", "--scene", "Sandbox", "--level", "3", "--headless", "--frames", "10", "--input", "i.txt", "--fps", "144", "--seed", "-5", "--fullscreen", "--size", "1920x1080", "--msaa", "4", "--frame-times", "t.txt", "--verbose"],
            TextWriter.Null, out _)!;
        // Compared as a whole, so a value that lands in the wrong property fails too. The -5 shows
        // that a leading dash does not turn a value into an option, and one --size fills both
        // Width and Height.
        Assert.Equal(new GameOptions
        {
            DataDir = "d", Scene = "Sandbox", Level = 3, Headless = true, Frames = 10, InputPath = "i.txt",
            FrameRate = 144, Seed = -5, FullScreen = true, Width = 1920, Height = 1080, Msaa = 4, FrameTimesPath = "t.txt", Verbose = true,
        }, o);
    }

    /// <summary>
    /// Covers an unknown name, a missing value, text that is not a number and numbers out of range.
    /// Some values look plausible but are refused: 10x10 is too small, and 2 is no accepted msaa
    /// value although 4 is.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--level", "-1")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "10x10")]
    [InlineData("--seed", "1.5")]
    [InlineData("--fps", "0")]
    [InlineData("--fps", "fast")]
    [InlineData("--data-dir")]
    [InlineData("--msaa", "2")]
    [InlineData("--msaa", "x4")]
    public void Bad_options_give_a_message_and_the_usage(params string[] args)
    {
        var error = new StringWriter();
        Assert.Null(CommandLine.Parse(args, error, out var help));
        // A null result alone does not tell a mistake from a request for help; this flag does.
        Assert.False(help);
        Assert.Contains("rickety: ", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("--data-dir", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_executable_exits_with_2_for_bad_options_an_unknown_scene_or_a_bad_input_file()
    {
        var dir = Directory.CreateTempSubdirectory("rickety-cli-").FullName;
        try
        {
            var bogus = DesktopProcess.Run("--bogus");
            Assert.Equal(2, bogus.ExitCode);
            Assert.Contains("Usage:", bogus.Error, StringComparison.Ordinal);

            var scene = DesktopProcess.Run("--headless", "--frames", "1", "--data-dir", dir, "--scene", "Nowhere");
            Assert.Equal(2, scene.ExitCode);
            Assert.Contains("no scene 'Nowhere'", scene.Error, StringComparison.Ordinal);

            // Parse accepts --headless together with --fps 144, as the first test shows; the
            // refusal comes later, in the executable, because the length of a headless frame is
            // fixed.
            var fps = DesktopProcess.Run("--headless", "--frames", "1", "--data-dir", dir, "--fps", "144");
            Assert.Equal(2, fps.ExitCode);
            Assert.Contains("headless frames always last 1/60 s", fps.Error, StringComparison.Ordinal);

            var script = Path.Combine(dir, "input.txt");
            // The value 9 is refused on the first line of the script, and the message leads with
            // file name and line number.
            File.WriteAllText(script, "1 Vertical 9\n");
            var input = DesktopProcess.Run("--headless", "--frames", "1", "--data-dir", dir, "--input", script);
            Assert.Equal(2, input.ExitCode);
            Assert.Contains("input.txt:1:", input.Error, StringComparison.Ordinal);

            var missing = DesktopProcess.Run("--headless", "--frames", "1", "--data-dir", dir, "--input", Path.Combine(dir, "none.txt"));
            Assert.Equal(2, missing.ExitCode);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// LEVEL is a marker, not file text: that row writes only the title line and adds --level 1, so
    /// the message must be about the conflicting option rather than the short header.
    /// </summary>
    [Theory]
    [InlineData("1 Vertical 1\n", "is not a replay")] // a plain input script
    [InlineData("# Rickety Ride replay\n# build x\n", "has no '")] // a header cut short
    [InlineData("LEVEL", "--level")] // a replay brings its own level
    public void A_replay_that_cannot_be_played_exits_with_2_and_says_why(string text, string message)
    {
        var dir = Directory.CreateTempSubdirectory("rickety-cli-").FullName;
        try
        {
            var replay = Path.Combine(dir, "replay.txt");
            File.WriteAllText(replay, text == "LEVEL" ? "# Rickety Ride replay\n" : text);
            string[] extra = text == "LEVEL" ? ["--level", "1"] : [];
            var run = DesktopProcess.Run(["--headless", "--frames", "1", "--data-dir", dir, "--replay", replay, .. extra]);
            Assert.Equal(2, run.ExitCode);
            Assert.Contains(message, run.Error, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_headless_run_ends_after_its_frames_and_leaves_a_log_in_the_data_folder()
    {
        var dir = Directory.CreateTempSubdirectory("rickety-headless-").FullName;
        try
        {
            var run = DesktopProcess.Run("--headless", "--frames", "600", "--data-dir", dir);
            Assert.Equal(0, run.ExitCode);
            // The log names the frame count, which proves that the run went through all 600 frames
            // instead of merely exiting with 0.
            Assert.Contains("after 600 frames", File.ReadAllText(Path.Combine(dir, "rickety.log")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_console_shows_only_warnings_and_errors_unless_verbose_and_the_log_file_has_every_line()
    {
        var dir = Directory.CreateTempSubdirectory("rickety-console-").FullName;
        try
        {
            var quiet = DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", dir);
            Assert.Equal(0, quiet.ExitCode);
            Assert.DoesNotContain("[info]", quiet.Output, StringComparison.Ordinal);
            // Read before the verbose run, which uses the same folder, so the line found here was
            // written by the quiet run: its info lines are kept from the console but not from the
            // file.
            Assert.Contains("[info] Scene Start loaded", File.ReadAllText(Path.Combine(dir, "rickety.log")), StringComparison.Ordinal);

            var verbose = DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", dir, "--verbose");
            Assert.Equal(0, verbose.ExitCode);
            Assert.Contains("[info] Scene Start loaded", verbose.Output, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
