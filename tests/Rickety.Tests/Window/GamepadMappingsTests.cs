using Rickety.Tests.Support;

namespace Rickety.Tests.Window;

public sealed class GamepadMappingsTests
{
    /// <summary>A mappings file in the data folder is added to the built-in ones; one far too big is refused with a warning, and the game runs either way.</summary>
    [SkippableTheory]
    [InlineData(1, "Gamepad mappings added from")]
    [InlineData(300_000, "more than any mapping list")]
    public void A_mappings_file_in_the_data_folder_is_added_or_refused_by_name(int lines, string logged)
    {
        Skip.IfNot(DesktopProcess.HasDisplay, "no display: run under xvfb-run");
        var dir = Directory.CreateTempSubdirectory("rickety-pads-").FullName;
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;
            var line = "03000000aaaa0000bbbb000000000000,Workshop Pad,a:b0,b:b1,x:b2,y:b3,back:b6,start:b7,leftx:a0,lefty:a1,platform:Linux,\n";
            File.WriteAllText(Path.Combine(data, "gamecontrollerdb.txt"), string.Concat(Enumerable.Repeat(line, lines)));

            var run = DesktopProcess.Run("--data-dir", data, "--frames", "3", "--size", "640x360");

            Assert.True(run.ExitCode == 0, run.Error);
            var log = File.ReadAllText(Path.Combine(data, "rickety.log"));
            Assert.Contains(logged, log, StringComparison.Ordinal);
            Assert.DoesNotContain("[error]", log, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
