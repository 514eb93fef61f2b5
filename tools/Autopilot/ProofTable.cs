/*
 * Renders the proof record as Markdown and computes the share of pairs finished. Everything is
 * worked out from the record at the moment of the call, so new results must be added to it before
 * the text is asked for. The level range is the union of the latest proof's range and the levels
 * on record, and it sets both the rows and the divisor of the share. Levels are counted from 0
 * inside and printed from 1, while rider numbers are printed as they are.
 */
using System.Globalization;
using System.Text;

namespace Rickety.Autopilot;

/// <summary>
/// Which rider finished which level, and the best stars found, written as a Markdown table: one row a level from
/// the first to the last the record or the latest proof covers.
/// </summary>
/// <param name="command">The arguments of the latest proof, shown in the heading.</param>
public sealed class ProofTable(ProofRecord record, int fromLevel, int toLevel, int characters, string command)
{
    /// <summary>
    /// Riders numbered at or above the column count are left out here, so the totals agree with the
    /// cells shown.
    /// </summary>
    private IEnumerable<ProvenPair> Outcomes => record.Pairs.Where(p => p.Key.Level >= First && p.Key.Level <= Last && p.Key.Character < characters).Select(p => p.Value);

    /// <summary>
    /// An empty record has no minimum to take, hence the fallback to the proof's own range. A proof
    /// from level 5 over a record that starts at 0 gives 0.
    /// </summary>
    private int First => Math.Min(fromLevel, record.Pairs.Count == 0 ? fromLevel : record.Pairs.Keys.Min(k => k.Level));

    private int Last => Math.Max(toLevel, record.Pairs.Count == 0 ? toLevel : record.Pairs.Keys.Max(k => k.Level));

    /// <summary>The share of all level and rider pairs of the table that were finished.</summary>
    public double FinishedShare => (double)Outcomes.Count(o => o.Result.Won) / ((Last - First + 1) * characters);

    public string ToMarkdown()
    {
        var text = new StringBuilder();
        // These locals hide the constructor parameters of the same names, so the loops below run
        // over the widened range and not just the latest proof's.
        var (fromLevel, toLevel) = (First, Last);
        // Counts untried pairs too: levels 0 to 9 with 4 riders make 40.
        var pairs = (toLevel - fromLevel + 1) * characters;
        var outcomes = Outcomes.ToList();
        // The blank lines closing the literal leave an empty line in front of the table, which
        // Markdown needs to start one.
        text.Append(CultureInfo.InvariantCulture, $"""
            # Proofs: every level with every rider

            Written by runs of `prove` (see the README), the latest `dotnet run -c Release --project tools/Autopilot -- {command}`;
            each run adds to the record beside this file (`.tsv`), replaying only the pairs not yet three-starred. For
            each level the autopilot searches a run for the first rider, then for every other rider starting from what
            won. Columns are the riders by their `--character` number, a cell the best stars found (`–`: not finished
            within the budget, `·`: not tried yet). {outcomes.Count(o => o.Result.Won)} of {pairs} pairs finished
            ({FinishedShare.ToString("P0", CultureInfo.InvariantCulture)}), {outcomes.Count} tried, {outcomes.Sum(o => o.Tries)} plays.


            """);
        text.Append("| level |");
        for (var c = 0; c < characters; c++)
            text.Append(CultureInfo.InvariantCulture, $" {c} |");
        text.Append(" finished |\n|---|");
        // The level column already has its rule, so this adds one for each rider and one for the
        // finished column: 3 riders need 4 more.
        text.Append(string.Concat(Enumerable.Repeat("---|", characters + 1))).Append('\n');
        for (var level = fromLevel; level <= toLevel; level++)
        {
            text.Append(CultureInfo.InvariantCulture, $"| {level + 1} |");
            for (var c = 0; c < characters; c++)
                text.Append(' ').Append(Cell(level, c)).Append(" |");
            // A pair missing from the record counts as not finished.
            var won = Enumerable.Range(0, characters).Count(c => record.Pairs.TryGetValue((level, c), out var o) && o.Result.Won);
            text.Append(CultureInfo.InvariantCulture, $" {won}/{characters} |\n");
        }
        // Holds tried pairs without a win, in the record's order of level, then rider; untried
        // ones show only as a dot in the table.
        var misses = record.Pairs.Where(p => p.Key.Level >= fromLevel && p.Key.Level <= toLevel && p.Key.Character < characters && !p.Value.Result.Won).ToList();
        if (misses.Count > 0)
        {
            text.Append("\n## Not finished\n\n");
            foreach (var ((level, character), outcome) in misses)
                text.Append(CultureInfo.InvariantCulture, $"- level {level + 1}, rider {character}: best try {outcome.Result.Outcome} ({outcome.Tries} plays)\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// The lookup comes first so that a pair never tried stays distinct from one tried and lost.
    /// </summary>
    private string Cell(int level, int character) =>
        !record.Pairs.TryGetValue((level, character), out var outcome) ? "·"
        : outcome.Result.Won ? outcome.Result.Stars.ToString(CultureInfo.InvariantCulture) : "–";
}
