/*
 * Plays each authored level twice in child processes, once in a window and once headless, and
 * compares the two results. The plays sit in pairs, the window at an even index and its headless
 * twin right after it. Each parallel play writes only its own result slot and its own folder, so
 * no lock is needed, and comparing starts once all plays have ended. Differences are collected
 * first, so one failure lists every level that differs.
 */
using System.Globalization;
using System.Text.Json;
using Rickety.LevelAuthor;
using Rickety.Play;
using Rickety.Tests.Support;

namespace Rickety.Tests.Window;

/// <summary>
/// A window and the headless host run the same frames: every shipped level's script gives the same result and body
/// hash in a real window (a virtual screen in CI) as headless. The window plays run side by side, a process each.
/// </summary>
public sealed class WindowHeadlessParityTests
{
    [SkippableFact]
    public void Every_shipped_level_plays_the_same_in_a_window_as_headless()
    {
        Skip.IfNot(DesktopProcess.HasDisplay, "no display: run under xvfb-run");
        var levels = AuthoredCourses.All.Select(c => c.Level).ToArray();
        var differences = new List<string>();
        var folder = Directory.CreateTempSubdirectory("rickety-parity-").FullName;
        try
        {
            var plays = levels.SelectMany(level => new[] { (level, window: true), (level, window: false) }).ToArray();
            var results = new PlayResult[plays.Length];
            // Half the cores, kept within 2 to 8: 4 cores give 2 plays at once, 12 give 6, 32 give
            // 8.
            Parallel.For(0, plays.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 2, 8) },
                i => results[i] = Play(Path.Combine(folder, i.ToString(CultureInfo.InvariantCulture)), plays[i].level, plays[i].window));
            for (var i = 0; i < plays.Length; i += 2)
            {
                if (results[i] != results[i + 1])
                    differences.Add($"level {plays[i].level}: window {results[i]}, headless {results[i + 1]}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Assert.True(differences.Count == 0, string.Join('\n', differences));
    }

    private static PlayResult Play(string folder, int level, bool window)
    {
        Directory.CreateDirectory(folder);
        // Levels count from 0 but script files from 1, so level 0 reads level1.txt.
        var script = Path.Combine(AppContext.BaseDirectory, "Play", "Scripts", $"level{level + 1}.txt");
        var resultPath = Path.Combine(folder, "result.json");
        string[] args = ["--level", level.ToString(CultureInfo.InvariantCulture), "--input", script, "--result", resultPath, "--frames", "4000", "--data-dir", folder];
        // Both hosts get the same level, script and frame limit; only the window needs a size and
        // sample count.
        var run = DesktopProcess.Run(window ? [.. args, "--size", "640x360", "--msaa", "0"] : [.. args, "--headless"]);
        // A failure here leaves the parallel loop as an exception, so the test ends before any
        // comparison.
        Assert.True(run.ExitCode == 0, $"level {level} ({(window ? "window" : "headless")}): {run.Error}");
        return JsonSerializer.Deserialize<PlayResult>(File.ReadAllText(resultPath))!;
    }
}
