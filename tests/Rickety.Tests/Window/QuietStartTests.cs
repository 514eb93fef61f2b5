/*
 * Starts the desktop game for three frames on a machine without a sound card, then checks that its
 * error stream, its output and its log tell of the silence in the right place. It is skipped where
 * there is no display or where /dev/snd exists.
 */
using Rickety.Tests.Support;

namespace Rickety.Tests.Window;

public sealed class QuietStartTests
{
    /// <summary>A machine without a sound card starts silent and says so once in the log, not in native noise on stderr.</summary>
    [SkippableFact]
    public void A_window_run_without_a_sound_card_prints_no_native_noise()
    {
        Skip.IfNot(DesktopProcess.HasDisplay, "no display: run under xvfb-run");
        Skip.If(Directory.Exists("/dev/snd"), "this machine has a sound card");
        var dir = Directory.CreateTempSubdirectory("rickety-quiet-").FullName;
        try
        {
            // The home folder is a fresh one, so no personal ALSA settings can supply a device.
            var run = DesktopProcess.RunWith(new Dictionary<string, string?> { ["HOME"] = dir, ["PULSE_SERVER"] = null, ["XDG_RUNTIME_DIR"] = null },
                "--data-dir", Path.Combine(dir, "data"), "--frames", "3", "--size", "640x360");
            Assert.True(run.ExitCode == 0, run.Error);
            Assert.DoesNotContain("ALSA", run.Error, StringComparison.Ordinal);
            Assert.DoesNotContain("WARNING:", run.Output, StringComparison.Ordinal);
            Assert.Contains("the game runs silent", File.ReadAllText(Path.Combine(dir, "data", "rickety.log")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
