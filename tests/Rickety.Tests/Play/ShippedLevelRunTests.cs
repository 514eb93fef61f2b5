/*
 * Plays authored levels headlessly and checks the outcome, the packed ghost, the recorded replay
 * and the distance reached by a play cut short. The tests go through two Play overloads: the
 * shorter one picks the level's script and a limit of 4000 frames, the longer one creates a
 * temporary folder, runs the play there, hands the folder to the callback and then deletes it.
 * Anything a test wants from the files of a run must therefore be read inside that callback.
 */
using System.Text.Json;
using Rickety.Content.Ghosts;
using Rickety.LevelAuthor;
using Rickety.Play.Replays;
using Rickety.Play;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play;

/// <summary>
/// Every shipped level is finished by its input script in a headless play of the real game, so a change
/// that makes a level impossible fails here.
/// </summary>
public sealed class ShippedLevelRunTests
{
    public static TheoryData<int> AuthoredLevels() => [.. AuthoredCourses.All.Select(c => c.Level)];

    [Theory]
    [MemberData(nameof(AuthoredLevels))]
    public void Each_level_is_won_by_its_script_and_ships_its_ghost(int level)
    {
        // Filled from inside the callback, because the folder holding the recorded poses is gone
        // once Play returns.
        byte[]? ghost = null;
        var result = Play(level, folder => ghost = ShippedGhosts.Pack(PoseTrack.Parse(File.ReadAllText(Path.Combine(folder, "replays", "best-level" + level + "-character0.poses")))));
        Assert.True(result.won, $"level {level}: {result}");
        Assert.False(result.dead);
        Assert.False(result.ended);
        // Each star pays 100 gold, so a win with 3 stars must raise the gold by exactly 300.
        Assert.Equal(result.goldBefore + result.numberStar * 100, result.goldAfter);
        Assert.Equal(1, result.distance);
        AssertShippedGhost(level, ghost!);
    }

    /// <summary>The shipped ghost is the script's own line; <c>RICKETY_WRITE_GHOSTS=1</c> writes it into the source tree instead.</summary>
    private static void AssertShippedGhost(int level, byte[] packed)
    {
        var shipped = Path.Combine(SourceTree.Root, "src", "Rickety", "Content", "Ghosts", ShippedGhosts.FileName(level));
        // Writing comes before the checks, so in this mode they read back the file just written.
        if (Environment.GetEnvironmentVariable("RICKETY_WRITE_GHOSTS") == "1")
            File.WriteAllBytes(shipped, packed);
        Assert.True(File.Exists(shipped), $"level {level} ships no ghost: run this test with RICKETY_WRITE_GHOSTS=1");
        // Compares the unpacked text, as the same text can be compressed to different bytes.
        Assert.True(Unpack(File.ReadAllBytes(shipped)) == Unpack(packed), $"level {level}'s shipped ghost is not its script's line: run this test with RICKETY_WRITE_GHOSTS=1");
    }

    private static string Unpack(byte[] packed)
    {
        using var zip = new System.IO.Compression.GZipStream(new MemoryStream(packed), System.IO.Compression.CompressionMode.Decompress);
        return new StreamReader(zip).ReadToEnd();
    }

    [Fact]
    public void A_play_stopped_short_says_how_far_along_the_course_it_got()
    {
        var folder = Directory.CreateTempSubdirectory("rickety-play-").FullName;
        try
        {
            var script = Path.Combine(folder, "short.txt");
            File.WriteAllText(script, "1 Vertical 1\n");
            var (shorter, longer) = (Play(0, script, frames: 300), Play(0, script, frames: 600));
            Assert.False(longer.won);
            // The upper bound makes the longer run get at least 0.05 further: if it reaches 0.30,
            // the shorter one must lie between 0.05 and 0.25.
            Assert.InRange(shorter.distance, 0.05f, longer.distance - 0.05f);
            Assert.InRange(longer.distance, 0.05f, 0.95f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Two_runs_of_one_script_give_the_same_play()
    {
        var first = Play(0);
        var second = Play(0);
        Assert.Equal(first, second);
    }

    [Theory]
    [MemberData(nameof(AuthoredLevels))]
    public void Each_level_s_recorded_play_replays_to_the_same_result(int level)
    {
        PlayResult? replayed = null;
        var played = Play(level, after: folder =>
        {
            var recorded = Path.Combine(folder, "replays", "recent-000001.txt");
            Assert.True(File.Exists(recorded), "the play was recorded");
            // The replay runs in a subfolder, which keeps its output apart from the play's and is
            // deleted along with it.
            replayed = HeadlessPlays.Run(Path.Combine(folder, "replay"), "--replay", recorded);
        });

        Assert.NotNull(replayed);
        Assert.True(replayed.replayReproduced, $"level {level}: played {played}, replayed {replayed}");
        // These three members describe the replaying itself, so they are cleared before the two
        // results are compared by value.
        Assert.Equal(played, replayed with { replayReproduced = null, replayBuild = null, replayFromOtherBuild = null });
        Assert.False(replayed.replayFromOtherBuild);
    }

    /// <summary>
    /// Levels count from 0 but script names from 1: level 0 plays level1.txt.
    /// </summary>
    private static PlayResult Play(int level, Action<string>? after = null) =>
        Play(level, Path.Combine(AppContext.BaseDirectory, "Play", "Scripts", $"level{level + 1}.txt"), frames: 4000, after);

    private static PlayResult Play(int level, string script, int frames, Action<string>? after = null)
    {
        var folder = Directory.CreateTempSubdirectory("rickety-play-").FullName;
        try
        {
            var result = HeadlessPlays.RunFor(folder, frames, "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input", script);
            after?.Invoke(folder);
            return result;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
