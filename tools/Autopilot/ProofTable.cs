using System.Globalization;
using System.Text;

namespace Rickety.Autopilot;

/// <summary>Which rider finished which level, and the best stars found, written as a Markdown table.</summary>
/// <param name="command">The arguments the table was proved with, shown in its heading.</param>
public sealed class ProofTable(int fromLevel, int toLevel, int characters, string command)
{
    private readonly Dictionary<(int Level, int Character), SearchOutcome> _outcomes = [];

    public void Add(int level, int character, SearchOutcome outcome) => _outcomes[(level, character)] = outcome;

    /// <summary>The share of all level and rider pairs of the range that were finished.</summary>
    public double FinishedShare => (double)_outcomes.Values.Count(o => o.Result.Won) / ((toLevel - fromLevel + 1) * characters);

    public string ToMarkdown()
    {
        var text = new StringBuilder();
        var pairs = (toLevel - fromLevel + 1) * characters;
        text.Append(CultureInfo.InvariantCulture, $"""
            # Proofs: every level with every rider

            Written by `dotnet run -c Release --project tools/Autopilot -- {command}` (see the README): for each level
            the autopilot searches a run for the first rider, then for every other rider starting from what won. Columns
            are the riders by their `--character` number, a cell the best stars found (`–`: not finished within the
            budget, `·`: not tried yet). {_outcomes.Values.Count(o => o.Result.Won)} of {pairs} pairs finished
            ({FinishedShare.ToString("P0", CultureInfo.InvariantCulture)}), {_outcomes.Count} tried, {_outcomes.Values.Sum(o => o.Tries)} plays.


            """);
        text.Append("| level |");
        for (var c = 0; c < characters; c++)
            text.Append(CultureInfo.InvariantCulture, $" {c} |");
        text.Append(" finished |\n|---|");
        text.Append(string.Concat(Enumerable.Repeat("---|", characters + 1))).Append('\n');
        for (var level = fromLevel; level <= toLevel; level++)
        {
            text.Append(CultureInfo.InvariantCulture, $"| {level + 1} |");
            for (var c = 0; c < characters; c++)
                text.Append(' ').Append(Cell(level, c)).Append(" |");
            var won = Enumerable.Range(0, characters).Count(c => _outcomes.TryGetValue((level, c), out var o) && o.Result.Won);
            text.Append(CultureInfo.InvariantCulture, $" {won}/{characters} |\n");
        }
        var misses = _outcomes.Where(p => !p.Value.Result.Won).OrderBy(p => p.Key).ToList();
        if (misses.Count > 0)
        {
            text.Append("\n## Not finished\n\n");
            foreach (var ((level, character), outcome) in misses)
                text.Append(CultureInfo.InvariantCulture, $"- level {level + 1}, rider {character}: best try {outcome.Result.Outcome} ({outcome.Tries} plays)\n");
        }
        return text.ToString();
    }

    private string Cell(int level, int character) =>
        !_outcomes.TryGetValue((level, character), out var outcome) ? "·"
        : outcome.Result.Won ? outcome.Result.Stars.ToString(CultureInfo.InvariantCulture) : "–";
}
