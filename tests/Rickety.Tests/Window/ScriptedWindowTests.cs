/*
 * Runs the desktop game as a child process in a real window and judges each run by what it leaves
 * on disk. Each test skips without a display, gives the game a fresh temporary data folder, and
 * deletes that folder even when an assertion fails. The exit code is checked before the files are
 * read, so a failed start reports the game's own error output instead of a missing file.
 */
using Rickety.Tests.Support;

namespace Rickety.Tests.Window;

public sealed class ScriptedWindowTests
{
    /// <summary>However slowly the virtual screen draws, a scripted frame is 1/60 s, so a script replays its headless play.</summary>
    [SkippableFact]
    public void A_scripted_window_run_advances_a_sixtieth_of_a_second_a_frame()
    {
        Skip.IfNot(DesktopProcess.HasDisplay, "no display: run under xvfb-run");
        var dir = Directory.CreateTempSubdirectory("rickety-window-").FullName;
        try
        {
            var script = Path.Combine(dir, "drive.txt");
            // A control keeps its value until its next change, so this one line holds the throttle
            // for all 120 frames.
            File.WriteAllText(script, "1 Vertical 1\n");
            var run = DesktopProcess.Run("--data-dir", dir, "--scene", "GamePlay", "--level", "0", "--input", script, "--frames", "120", "--size", "640x360");
            Assert.True(run.ExitCode == 0, run.Error);
            // 120 frames at 1/60 s make 2.00 s; a step that followed the drawing speed would log
            // another figure.
            Assert.Contains("after 120 frames, 2.00 s of real time", File.ReadAllText(Path.Combine(dir, "rickety.log")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>A recorded run writes one line of times a frame; the samples asked for are stored and used.</summary>
    [SkippableTheory]
    [InlineData(0, "MSAA off")]
    [InlineData(4, "MSAA 4x")]
    public void A_window_run_records_its_frame_times_and_keeps_the_msaa_asked_for(int samples, string logged)
    {
        Skip.IfNot(DesktopProcess.HasDisplay, "no display: run under xvfb-run");
        var dir = Directory.CreateTempSubdirectory("rickety-window-").FullName;
        try
        {
            // Nothing here creates the times folder, so the read below also needs the game to have
            // made it.
            var times = Path.Combine(dir, "times", "frames.txt");
            var run = DesktopProcess.Run("--data-dir", dir, "--scene", "GamePlay", "--level", "0", "--frames", "30", "--size", "640x360", "--msaa", $"{samples}", "--frame-times", times);
            Assert.True(run.ExitCode == 0, run.Error);
            var lines = File.ReadAllLines(times);
            // One header line and 30 frames.
            Assert.Equal(31, lines.Length);
            Assert.StartsWith("#", lines[0], StringComparison.Ordinal);
            for (var i = 1; i < lines.Length; i++)
            {
                var parts = lines[i].Split(' ');
                // With the header at index 0, a line's index is its frame number, counted from 1.
                Assert.Equal(i, int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture));
                Assert.All(parts[1..], p => Assert.True(double.Parse(p, System.Globalization.CultureInfo.InvariantCulture) >= 0, lines[i]));
                Assert.Equal(4, parts.Length);
            }
            Assert.Contains(logged, File.ReadAllText(Path.Combine(dir, "rickety.log")), StringComparison.Ordinal);
            // The log shows the sample count in use, this file the one stored.
            Assert.Contains($"\"msaa\": {samples}", File.ReadAllText(Path.Combine(dir, "settings.json")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
