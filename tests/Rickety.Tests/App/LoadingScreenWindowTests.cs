/*
 * Runs the real program twice in a small window, once left alone and once with a scripted click on
 * Play, and compares the screenshots. The click's run must show the dark loading panel where the
 * other shows home's bright sky. Without a display the test is skipped.
 */
using Rickety.Tests.Data;
using Rickety.Tests.Support;

namespace Rickety.Tests.App;

public sealed class LoadingScreenWindowTests
{
    /// <summary>Play is clicked at frame 201; by frame 212 the loading screen covers home, fading in or already loading.</summary>
    private const string ClickPlay = "200 Pointer 960,640\n201 PointerDown 960,640\n203 PointerUp 960,640\n";

    [SkippableFact]
    public void The_loading_screen_covers_home_in_a_real_window_during_a_scene_change()
    {
        Skip.IfNot(DesktopProcess.HasDisplay, "no display: run under xvfb-run");
        using var folder = new TempFolder();
        var script = Path.Combine(folder.Path, "click.txt");
        File.WriteAllText(script, ClickPlay);
        var homeShot = Path.Combine(folder.Path, "home.png");
        var loadingShot = Path.Combine(folder.Path, "loading.png");

        // Both runs get the same size and the same limit of 212 frames, so the click script is
        // what sets the two pictures apart.
        var home = DesktopProcess.Run("--data-dir", folder.Path, "--frames", "212", "--size", "640x360", "--screenshot", homeShot);
        var loading = DesktopProcess.Run("--data-dir", folder.Path, "--frames", "212", "--size", "640x360", "--screenshot", loadingShot, "--input", script);

        Assert.True(home.ExitCode == 0, home.Error);
        Assert.True(loading.ExitCode == 0, loading.Error);
        Assert.Contains("Reset audio", loading.Error);
        // The same point is read in both shots, halfway across the 640 pixel width and close to an
        // edge.
        var sky = PngImage.Load(homeShot).GetPixel(320, 6);
        var covered = PngImage.Load(loadingShot).GetPixel(320, 6);
        Assert.True(sky.R > 110 && sky.B > 180, $"home shows its bright sky: {sky}");
        Assert.True(covered.R < 100 && covered.G < 150 && covered.B > covered.R, $"the night-blue panel lies over it: {covered}");
        // A bare panel would also pass the colour check above, so the number of distinct colours
        // shows that something is drawn on it.
        Assert.True(PngImage.Load(loadingShot).DistinctColours() > 50, "the panel shows its title, wheel and bar");
    }
}
