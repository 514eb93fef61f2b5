/*
 * Runs the sandbox scene for 30 frames in a real window and checks the screenshot it leaves: its
 * size, its variety of colours, and blue sky over reddish soil. It is skipped without a display.
 */
using Rickety.Tests.Support;

namespace Rickety.Tests.Window;

public sealed class SandboxWindowTests
{
    [SkippableFact]
    public void The_sandbox_renders_in_a_real_window()
    {
        Skip.IfNot(DesktopProcess.HasDisplay, "no display: run under xvfb-run");
        var dir = Directory.CreateTempSubdirectory("rickety-window-").FullName;
        try
        {
            var shot = Path.Combine(dir, "shot.png");
            var run = DesktopProcess.Run("--data-dir", dir, "--scene", "Sandbox", "--frames", "30", "--size", "640x360", "--screenshot", shot);
            Assert.True(run.ExitCode == 0, run.Error);
            var image = PngImage.Load(shot);
            Assert.Equal((640, 360), (image.Width, image.Height));
            // A screen that was only cleared would hold a single colour.
            Assert.True(image.DistinctColours() > 20, "the frame should show more than a cleared screen");
            // Sky at the top, soil at the bottom.
            var sky = image.GetPixel(5, 5);
            // Rows count from the top, so 355 of 360 lies just above the bottom edge.
            var soil = image.GetPixel(5, 355);
            Assert.True(sky.B > sky.R, $"sky pixel {sky}");
            Assert.True(soil.R > soil.B, $"soil pixel {soil}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
