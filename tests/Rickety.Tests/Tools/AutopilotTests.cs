/*
 * Checks the search for a script of throttle and lean that finishes a level, and the parts it
 * rests on. Two tests play the game itself through `GameRunner`, from the program in the test
 * build's folder, so they take real time. The others pin how a `DriveScript` is written, read and
 * shifted, how `TryResult` ranks tries and tells progress, and how `ProofRecord` and `ProofTable`
 * keep and show results. `With` and `Shifted` count frames from 0 while script text counts from 1,
 * so frame 30 is written as 31.
 */
using Rickety.Autopilot;

namespace Rickety.Tests.Tools;

public sealed class AutopilotTests
{
    [Fact]
    public async Task Given_nothing_but_a_short_budget_it_finishes_level_1()
    {
        // Up to four games may run at once, and the search stops at 12 tries or 90 seconds; one
        // star is enough, so it need not go on for a better win.
        var runner = new GameRunner(Path.Combine(AppContext.BaseDirectory, "Rickety.Desktop.dll"), parallelism: 4);
        var goal = new SearchGoal(Level: 0, Character: 0, MaxTries: 12, MaxTime: TimeSpan.FromMinutes(1.5), Frames: 1800, EnoughStars: 1);

        var outcome = await new Search(runner, goal).RunAsync();

        Assert.True(outcome.Result.Won, outcome.Result.Outcome);
        Assert.InRange(outcome.Result.Stars, 1, 3);
        Assert.InRange(outcome.Tries, 1, 12);
        Assert.StartsWith("1 Vertical ", outcome.Script.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, 3, null, null, "1 Vertical 1\n1 Horizontal 0\n")] // held from frame 1 on, one line a control
    [InlineData(30, 10, (sbyte)0, null, "1 Vertical 1\n1 Horizontal 0\n31 Vertical 0\n41 Vertical 1\n")] // a stretch off the throttle comes back on
    [InlineData(30, 10, null, (sbyte)-1, "1 Vertical 1\n1 Horizontal 0\n31 Horizontal -1\n41 Horizontal 0\n")]
    [InlineData(95, 50, (sbyte)-1, (sbyte)1, "1 Vertical 1\n1 Horizontal 0\n96 Vertical -1\n96 Horizontal 1\n")] // cut at the script's end, then held
    public void A_script_is_written_as_one_line_per_change(int start, int count, sbyte? throttle, sbyte? lean, string expected)
    {
        var script = DriveScript.FullThrottle(100).With(start, count, throttle, lean);

        Assert.Equal(expected, script.Text);
    }

    [Theory]
    [InlineData(30, 5, "1 Vertical 1\n1 Horizontal 0\n46 Horizontal -1\n56 Horizontal 0\n")] // later: the lean comes 5 frames on, as long
    [InlineData(30, -5, "1 Vertical 1\n1 Horizontal 0\n36 Horizontal -1\n46 Horizontal 0\n")] // sooner
    [InlineData(45, -10, "1 Vertical 1\n1 Horizontal 0\n41 Horizontal -1\n46 Horizontal 0\n")] // a cut inside the lean shortens it
    [InlineData(0, 3, "1 Vertical 1\n1 Horizontal 0\n44 Horizontal -1\n54 Horizontal 0\n")] // from the first frame, which is held meanwhile
    [InlineData(20, 100, "1 Vertical 1\n1 Horizontal 0\n41 Horizontal -1\n51 Horizontal 0\n")] // past the end: unchanged
    public void A_shifted_script_drives_the_same_from_a_later_or_earlier_frame(int start, int delay, string expected)
    {
        var script = DriveScript.FullThrottle(100).With(40, 10, null, -1);

        Assert.Equal(expected, script.Shifted(start, delay).Text);
    }

    /// <summary>
    /// A control the text never sets is written as 0 from frame 1, which is why the expected text
    /// has a Horizontal line where the input gives none.
    /// </summary>
    [Theory]
    [InlineData("1 Vertical 1\n31 Horizontal -1\n41 Horizontal 0\n", "1 Vertical 1\n1 Horizontal 0\n31 Horizontal -1\n41 Horizontal 0\n")] // what it writes it reads
    [InlineData("# lean late\n5 Horizontal 0.6 # forward\n\n1 Vertical 1\n3 Space 1\n", "1 Vertical 1\n1 Horizontal 0\n5 Horizontal 1\n")] // in frame order, rounded, keys left out
    [InlineData("1 Vertical 1\n200 Vertical -1\n", "1 Vertical 1\n1 Horizontal 0\n")] // a change past the script's end never comes
    public void A_script_in_the_input_format_reads_as_its_throttle_and_lean(string text, string expected)
    {
        Assert.Equal(expected, DriveScript.Parse(text, 100).Text);
    }

    /// <summary>
    /// The three refusals are a missing value, a frame below 1 and a value that is not a number.
    /// </summary>
    [Theory]
    [InlineData("1 Vertical")]
    [InlineData("0 Vertical 1")]
    [InlineData("1 Vertical full")]
    public void A_line_that_is_no_change_is_refused(string text)
    {
        Assert.Throws<FormatException>(() => DriveScript.Parse(text, 100));
    }

    [Theory]
    [InlineData("won 1 20 900", "lost 0.99 300")] // any win beats any loss
    [InlineData("won 3 15 1000", "won 2 14 900")] // stars before time
    [InlineData("won 3 14 1000", "won 3 15 990")] // the play clock before the frames
    [InlineData("won 3 14 990", "won 3 14 1000")]
    [InlineData("lost 0.6 900", "lost 0.5 300")] // further along beats lasting
    [InlineData("lost 0.5 300", "lost 0.5 900")] // as far, sooner
    public void Tries_rank_by_how_well_they_went(string better, string worse)
    {
        // A negative result means the first try is the better one. Both orders are checked because
        // a sort needs the comparison to change sign when its arguments swap.
        Assert.True(TryResult.Compare(Parse(better), Parse(worse)) < 0);
        Assert.True(TryResult.Compare(Parse(worse), Parse(better)) > 0);
    }

    /// <summary>
    /// `Improves` is stricter than `Compare`: 990 frames rank ahead of 1000 at the same stars and
    /// seconds, yet do not count as progress.
    /// </summary>
    [Theory]
    [InlineData("won 3 14 990", "won 3 14 1000", false)] // frames inside one second do not keep a search going
    [InlineData("won 3 13 1000", "won 3 14 990", true)]
    [InlineData("won 3 15 1100", "won 2 14 1000", true)]
    [InlineData("lost 0.51 300", "lost 0.5 300", true)]
    [InlineData("won 1 20 900", "lost 0.99 300", true)]
    public void Only_a_star_a_second_or_more_road_counts_as_progress(string later, string earlier, bool improves)
    {
        Assert.Equal(improves, TryResult.Improves(Parse(later), Parse(earlier)));
    }

    [Fact]
    public void A_result_without_a_distance_reads_as_none_covered()
    {
        // The JSON has no distance, so the last value must come out as 0, and fields the result
        // does not hold, such as the gold, must not stop the reading.
        var result = TryResult.Read("""{"level":0,"won":false,"numberStar":0,"countTime":3,"dead":true,"ended":false,"frames":200,"goldBefore":300,"goldAfter":300,"bodyHash":"x"}""");

        Assert.Equal(new TryResult(false, 0, 3, 200, true, false, 0), result);
    }

    [Fact]
    public async Task A_level_the_game_will_not_play_is_reported_as_such_after_one_try()
    {
        var runner = new GameRunner(Path.Combine(AppContext.BaseDirectory, "Rickety.Desktop.dll"), parallelism: 2);
        // Levels count from 0 here and 64 lies past the last one. The budget allows 8 tries, so a
        // count of 1 shows that the search gave up on the refusal instead of spending the rest.
        var goal = new SearchGoal(Level: 64, Character: 0, MaxTries: 8, MaxTime: TimeSpan.FromMinutes(1), Frames: 120, Population: 2);

        var outcome = await new Search(runner, goal).RunAsync([DriveScript.FullThrottle(120)]);

        Assert.False(outcome.Result.Won);
        Assert.Equal(1, outcome.Tries);
        Assert.Contains("there is no level 64", outcome.Result.Outcome, StringComparison.Ordinal);
    }

    /// <summary>
    /// An option that is left out must take its value with it, or the path would remain in the
    /// shown command.
    /// </summary>
    [Theory]
    [InlineData("prove --game /a/b.dll --tries 5 --out x.md", "prove --tries 5")] // this machine's files are no part of a proof
    [InlineData("prove --starts /tmp/s --scripts /tmp/t --jobs 3", "prove --starts … --jobs 3")] // starting scripts are, though not where they lay
    public void A_proof_names_the_command_that_made_it(string args, string shown)
    {
        Assert.Equal(shown, Commands.Shown(args.Split(' ')));
    }

    [Fact]
    public void A_proof_of_a_few_levels_keeps_the_rows_of_earlier_proofs()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("rickety-proofs-").FullName, "PROOFS.tsv");
        var earlier = new ProofRecord();
        earlier.Add(0, 0, Parse("won 3 14 900"), 4);
        // The refusal is set here so that the trip through the file covers that text as well as
        // the numbers.
        earlier.Add(0, 1, Parse("lost 0.5 300") with { Refusal = "level 1 has no map yet" }, 7);
        File.WriteAllText(path, earlier.ToText());

        var record = ProofRecord.Read(path);
        record.Add(5, 0, Parse("won 2 20 1300"), 9);
        var table = new ProofTable(record, 5, 5, characters: 2, "prove --levels 5").ToMarkdown();

        // This read comes after the `Add` above, so it shows two things: the text form gives back
        // the same pairs, and adding to a record in memory leaves the file alone.
        Assert.Equal(earlier.Pairs, ProofRecord.Read(path).Pairs);
        Assert.True(record.IsSettled(0, 0));
        Assert.False(record.IsSettled(5, 0)); // two stars: a longer search may find the third
        // Rows show levels from 1, so level 0 is row 1. A dash marks a pair tried without a win
        // and a dot marks one with no result.
        Assert.Contains("| 1 | 3 | – | 1/2 |", table, StringComparison.Ordinal);
        Assert.Contains("| 2 | · | · | 0/2 |", table, StringComparison.Ordinal);
        Assert.Contains("| 6 | 2 | · | 1/2 |", table, StringComparison.Ordinal);
        // Six levels with two characters make 12 pairs; the finished ones are character 0 on
        // levels 0 and 5.
        Assert.Contains("2 of 12 pairs finished", table, StringComparison.Ordinal);
    }

    /// <summary>"won STARS SECONDS FRAMES" or "lost DISTANCE FRAMES".</summary>
    private static TryResult Parse(string text)
    {
        var p = text.Split(' ');
        var n = (int i) => int.Parse(p[i], System.Globalization.CultureInfo.InvariantCulture);
        // A win gets the full distance of 1 and a loss gets no stars or seconds, so a loss differs
        // from another only by distance and frames. The invariant culture keeps "0.5" readable on
        // a machine that writes decimals with a comma.
        return p[0] == "won"
            ? new TryResult(true, n(1), n(2), n(3), false, false, 1)
            : new TryResult(false, 0, 0, n(2), true, false, float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
    }
}
