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
            File.WriteAllText(script, "1 Vertical 1\n");
            var run = DesktopProcess.Run("--data-dir", dir, "--scene", "GamePlay", "--level", "0", "--input", script, "--frames", "120", "--size", "640x360");
            Assert.True(run.ExitCode == 0, run.Error);
            Assert.Contains("after 120 frames, 2.00 s of real time", File.ReadAllText(Path.Combine(dir, "rickety.log")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
