/*
 * Covers a replay from its text form to a full run: Format and Parse must agree, ReplayStore must
 * keep the right files, and PlaySeeds must give each play random numbers that can be had again.
 * The last two tests join these by playing a level headless, taking the file it left and running
 * that in a second data folder. The two runs are compared by the hash of their bodies. The tests
 * that need files work in a temporary folder and delete it in a finally block.
 */
using System.Globalization;
using System.Text.Json;
using Rickety.Engine;
using Rickety.Play;
using Rickety.Play.Replays;
using Rickety.Tests.Support;

namespace Rickety.Tests.Play.Replays;

/// <summary>Every play is recorded, kept in the data folder and plays back as it was played, even after other plays.</summary>
public sealed class ReplayTests
{
    /// <summary>
    /// Shared by the tests and varied through with-expressions. The text checks below search for
    /// its formatted values, such as "# level 3" and "# held Up,R", so a change here must be
    /// carried over to them.
    /// </summary>
    private static readonly Replay Sample = new("1.0.0+abc", 3, 2, -77, new ClockMark(5.25, 5.24, 0.0166), [Key.Up, Key.R],
        true, 18.32f, 1142, "75d721feedcdf465", "1 Vertical 1\n300 Vertical 0\n");

    [Fact]
    public void A_replay_reads_back_as_written_and_is_an_input_script()
    {
        var text = Sample.Format();
        var read = Replay.Parse(text);
        // Parse keeps the whole text as Script, header included, so the expected value takes that
        // text. HeldKeys is a collection that record equality would not compare item by item, so
        // it is taken from the result here and compared on the next line.
        Assert.Equal(Sample with { Script = text, HeldKeys = read.HeldKeys }, read);
        Assert.Equal(Sample.HeldKeys, read.HeldKeys);
        var state = new InputState();
        // The same text goes to the input script parser, which has to pass over the header lines;
        // at frame 1 the sample's "1 Vertical 1" then applies.
        InputScript.Parse(text).Poll(state, 1);
        Assert.Equal(1, state.ScriptedVertical);
    }

    [Theory]
    [InlineData("1 Vertical 1", "not a replay")] // a plain input script
    [InlineData("# Rickety Ride replay\n# build x\n", "has no '")] // a header cut short
    [InlineData("LEVEL", "'level' is not a whole number")]
    [InlineData("CLOCK", "'clock' is not three numbers")]
    [InlineData("HELD", "'Jump' is no key")]
    public void A_broken_replay_says_what_is_wrong(string text, string message)
    {
        var good = Sample.Format();
        // The words in capitals each pick a good replay with one header value spoilt, so the error
        // can come only from that value. Other texts are parsed as they stand.
        text = text switch
        {
            "LEVEL" => good.Replace("# level 3", "# level three", StringComparison.Ordinal),
            "CLOCK" => good.Replace("# clock 5.25", "# clock x", StringComparison.Ordinal),
            "HELD" => good.Replace("# held Up,R", "# held Up,Jump", StringComparison.Ordinal),
            _ => text,
        };
        // The name given to Parse must open the message, so that a player with many files can tell
        // which one is broken.
        var e = Assert.Throws<FormatException>(() => Replay.Parse(text, "r.txt"));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        Assert.StartsWith("r.txt", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_last_twenty_plays_and_the_fastest_finish_are_kept()
    {
        var folder = Directory.CreateTempSubdirectory("rickety-replays-").FullName;
        try
        {
            using var fx = new GameFixture(dataPath: folder);
            float?[] finishes = [20f, 18f, null, 19f, 17.5f];
            for (var i = 0; i < 25; i++)
            {
                // The five results repeat over 25 plays, with null for a play that was not won.
                // Frames is set to i, which later shows which play a kept file came from.
                var finish = finishes[i % finishes.Length];
                ReplayStore.Keep(Sample with { Won = finish is not null, FinishTime = finish, Frames = i });
            }

            // The pattern leaves out the file of the best finish. The numbers are padded with
            // zeros, so ordinal order is also the order of play.
            var kept = Directory.GetFiles(Path.Combine(folder, "replays"), "recent-*.txt").Order(StringComparer.Ordinal).ToArray();
            Assert.Equal(ReplayStore.RecentKept, kept.Length);
            // Files are numbered from 1, so with 25 written and 20 kept, 1 to 5 are gone and 6 is
            // the oldest.
            Assert.EndsWith("recent-000006.txt", kept[0], StringComparison.Ordinal);
            Assert.Equal(24, ReplayStore.Last()!.Frames);
            Assert.Equal(17.5f, ReplayStore.Best(3, 2)!.FinishTime);
            Assert.Equal(4, ReplayStore.Best(3, 2)!.Frames); // the first 17.5 stays: a tie is no new best
            // Every play stored here was for 3 and 2, so a best for 3 and 1 would mean that the
            // second number is ignored.
            Assert.Null(ReplayStore.Best(3, 1));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Each_play_has_a_seed_of_its_own_and_the_first_keeps_the_run_s()
    {
        using var fx = new GameFixture();
        // The first play takes the run's seed unchanged, so a run started with a known seed gives
        // a known first play.
        Assert.Equal(fx.Runtime.Seed, PlaySeeds.Begin());
        var first = Rng.value;
        var second = PlaySeeds.Begin();
        Assert.NotEqual(fx.Runtime.Seed, second);
        Rng.value.ToString(CultureInfo.InvariantCulture); // draws of the play before do not reach the next
        // Passing a recorded seed must start the stream from its beginning, so the first draw
        // equals the one of the first play, whatever was drawn since.
        PlaySeeds.Begin(recorded: fx.Runtime.Seed);
        Assert.Equal(first, Rng.value);
    }

    [Fact]
    public void A_play_after_an_instant_restart_replays_on_its_own_as_it_was_played()
    {
        var folder = Directory.CreateTempSubdirectory("rickety-replays-").FullName;
        try
        {
            // Level 3 driven for 5 s, restarted, then driven the same way again until the rider crashes.
            var script = Path.Combine(folder, "drive.txt");
            // The added lines press R at frame 300 and let go at 303. They follow the file's text
            // directly, so level3.txt has to end with a line break.
            File.WriteAllText(script, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Play", "Scripts", "level3.txt")) + "300 R 1\n303 R 0\n");
            // The option counts levels from 0, so 2 is level 3.
            var played = HeadlessPlays.Run(Path.Combine(folder, "live"), "--level", "2", "--input", script);
            var second = Path.Combine(folder, "live", "replays", "recent-000002.txt");
            // R is still down when the second play begins, and the recording must say so, or the
            // replay would start from a different set of held keys.
            Assert.Contains("# held R", File.ReadAllText(second), StringComparison.Ordinal);

            // A separate data folder, so the replay file alone carries the first run over to the
            // second.
            var replayed = HeadlessPlays.Run(Path.Combine(folder, "again"), "--replay", second);

            Assert.True(replayed.replayReproduced, $"played {played}, replayed {replayed}");
            Assert.Equal(played.bodyHash, replayed.bodyHash);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_replay_keeps_the_key_bindings_it_was_played_with()
    {
        var folder = Directory.CreateTempSubdirectory("rickety-replays-").FullName;
        try
        {
            // Level 1 won on a throttle moved to I; the replay plays in a folder with the default keys.
            var live = Path.Combine(folder, "live");
            Directory.CreateDirectory(live);
            // Written before the run starts, so the play finds the rebound throttle in its
            // settings from the first frame.
            File.WriteAllText(Path.Combine(live, "settings.json"), """{ "strings": { "control_bind_Throttle": "I W GamepadUp None" } }""");
            var script = Path.Combine(folder, "drive.txt");
            File.WriteAllText(script, "1 I 1\n");
            var played = HeadlessPlays.Run(live, "--level", "0", "--input", script);
            // Without a win here the comparison below would prove little, as a vehicle that never
            // moved would also be the same in both runs.
            Assert.True(played.won, $"the rebound throttle drives: {played}");

            var replayed = HeadlessPlays.Run(Path.Combine(folder, "again"), "--replay", Path.Combine(live, "replays", "recent-000001.txt"));

            Assert.True(replayed.replayReproduced, $"played {played}, replayed {replayed}");
            Assert.Equal(played.bodyHash, replayed.bodyHash);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
