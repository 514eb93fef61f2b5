using System.Diagnostics;
using System.Globalization;
using Rickety.Content.Levels;

namespace Rickety.Bench.Game;

/// <summary>
/// A bench mode rather than a benchmark: plays the shipped levels by their winning scripts one after another,
/// in one data folder as a player's session would, until the plays add up to five minutes of game time, and
/// reports the gen-2 collections and the time the collector paused the game in that span. The goal is at
/// most five gen-2 collections.
/// <code>dotnet run -c Release --project bench/Rickety.Bench -- --back-to-back [minutes]</code>
/// </summary>
public static class BackToBackPlays
{
    /// <summary>The argument that selects this mode.</summary>
    public const string Switch = "--back-to-back";

    /// <summary>Runs the plays and prints the figures; <paramref name="minutes"/> of game time (5 unless given).</summary>
    public static void Run(double minutes)
    {
        var folder = Directory.CreateTempSubdirectory("rickety-back-to-back-").FullName;
        try
        {
            // One play first, so start-up (the JIT, the first build of every template) is not counted.
            using (var first = new ScriptedPlay(0, folder))
                first.RunToEnd();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var gen2 = GC.CollectionCount(2);
            var gen1 = GC.CollectionCount(1);
            var gen0 = GC.CollectionCount(0);
            var paused = GC.GetTotalPauseDuration();
            var wall = Stopwatch.StartNew();
            var frames = 0;
            var plays = 0;
            var levels = ShippedLevelCount();
            while (frames < minutes * 60 * 60)
            {
                using var play = new ScriptedPlay(plays % levels, folder);
                var start = play.Host.FrameCount;
                play.RunToEnd();
                frames += play.Host.FrameCount - start;
                plays++;
            }
            wall.Stop();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Back-to-back plays: {plays} plays, {frames} frames ({frames / 3600.0:0.0} min of game time) in {wall.Elapsed.TotalSeconds:0.0} s wall: " +
                $"{GC.CollectionCount(2) - gen2} gen-2 collections (goal at most 5), {GC.CollectionCount(1) - gen1} gen-1, {GC.CollectionCount(0) - gen0} gen-0; " +
                $"the collector paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.0} ms in all; server GC {System.Runtime.GCSettings.IsServerGC}, " +
                $"latency mode {System.Runtime.GCSettings.LatencyMode}"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int ShippedLevelCount()
    {
        var count = 0;
        while (LevelMaps.Read(count) is not null)
            count++;
        return count;
    }
}
