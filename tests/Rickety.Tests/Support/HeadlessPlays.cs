using System.Text.Json;
using Rickety.Play;

namespace Rickety.Tests.Support;

/// <summary>Headless plays of the game's executable that write their result, each in a data folder of its own.</summary>
public static class HeadlessPlays
{
    /// <summary>Plays as <paramref name="play"/> says (a level and a script, or a replay) with <paramref name="folder"/> as the data folder, and reads the result.</summary>
    public static PlayResult Run(string folder, params string[] play) => RunFor(folder, 4000, play);

    /// <summary>As <see cref="Run"/>, stopping after <paramref name="frames"/> frames at most.</summary>
    public static PlayResult RunFor(string folder, int frames, params string[] play)
    {
        Directory.CreateDirectory(folder);
        var resultPath = Path.Combine(folder, "result.json");
        var run = DesktopProcess.Run([.. play, "--headless", "--result", resultPath, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder]);
        Assert.True(run.ExitCode == 0, run.Error);
        return JsonSerializer.Deserialize<PlayResult>(File.ReadAllText(resultPath))!;
    }
}
