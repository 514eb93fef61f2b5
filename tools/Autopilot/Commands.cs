using System.Globalization;

namespace Rickety.Autopilot;

/// <summary>The tool's two commands: search one level for one rider, prove a range of levels for every rider.</summary>
public static class Commands
{
    private static readonly string[] Common = ["game", "jobs", "tries", "minutes", "frames", "population", "patience", "seed"];

    public static async Task<int> SearchAsync(Options options, CancellationToken cancel)
    {
        options.Allow([.. Common, "level", "character", "out"]);
        var level = options.Number("level", -1);
        if (level < 0)
            throw new UsageException("search needs --level N.");
        var goal = Goal(options, level, options.Number("character", 0), options.Number("tries", 200, min: 1), options.Number("minutes", 10, min: 1));
        var runner = Runner(options);
        var outcome = await new Search(runner, goal).RunAsync(log: Console.Error.WriteLine, cancel: cancel).ConfigureAwait(false);
        var path = options.Text("out") ?? $"autopilot-level{level + 1}-character{goal.Character}.txt";
        await File.WriteAllTextAsync(path, ScriptFile(goal, outcome), cancel).ConfigureAwait(false);
        Console.WriteLine($"{ResultLine(outcome)} -> {path}");
        return outcome.Result.Won ? 0 : 1;
    }

    public static async Task<int> ProveAsync(Options options, CancellationToken cancel)
    {
        options.Allow([.. Common, "levels", "characters", "out", "scripts", "first-tries"]);
        var (from, to) = options.Range("levels", (0, 15));
        var characters = options.Number("characters", 22, min: 1);
        var path = options.Text("out") ?? Path.Combine("docs", "PROOFS.md");
        var scripts = options.Text("scripts");
        var runner = Runner(options);
        var table = new ProofTable(from, to, characters);
        var write = new SemaphoreSlim(1);
        async Task ProveLevel(int level)
        {
            // The first rider searches longest; the others start from what won for it.
            var first = await new Search(runner, Goal(options, level, 0, options.Number("first-tries", 120, min: 1), 20, enoughStars: 3))
                .RunAsync(log: Console.Error.WriteLine, cancel: cancel).ConfigureAwait(false);
            await Record(level, 0, first).ConfigureAwait(false);
            await Task.WhenAll(Enumerable.Range(1, characters - 1).Select(async character =>
            {
                var outcome = await new Search(runner, Goal(options, level, character, options.Number("tries", 24, min: 1), options.Number("minutes", 5, min: 1), enoughStars: 3))
                    .RunAsync(first.Best, Console.Error.WriteLine, cancel).ConfigureAwait(false);
                await Record(level, character, outcome).ConfigureAwait(false);
            })).ConfigureAwait(false);
        }
        async Task Record(int level, int character, SearchOutcome outcome)
        {
            await write.WaitAsync(cancel).ConfigureAwait(false);
            try
            {
                table.Add(level, character, outcome);
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                await File.WriteAllTextAsync(path, table.ToMarkdown(), cancel).ConfigureAwait(false);
                if (scripts is not null && outcome.Result.Won)
                {
                    Directory.CreateDirectory(scripts);
                    await File.WriteAllTextAsync(Path.Combine(scripts, $"level{level + 1}-character{character}.txt"),
                        ScriptFile(Goal(options, level, character, 0, 0), outcome), cancel).ConfigureAwait(false);
                }
            }
            finally
            {
                write.Release();
            }
        }
        await Task.WhenAll(Enumerable.Range(from, to - from + 1).Select(ProveLevel)).ConfigureAwait(false);
        Console.WriteLine($"{table.FinishedShare:P0} of the level and rider pairs finished -> {path}");
        return 0;
    }

    private static SearchGoal Goal(Options options, int level, int character, int tries, int minutes, int enoughStars = 4) =>
        new(level, character, tries, TimeSpan.FromMinutes(minutes),
            options.Number("frames", 2400, min: 60), options.Number("population", 8, min: 2), options.Number("patience", 6, min: 1), enoughStars,
            options.Number("seed", 1));

    private static GameRunner Runner(Options options) =>
        new(GameBuild.Locate(options.Text("game")), options.Number("jobs", Math.Max(1, Environment.ProcessorCount / 2), min: 1));

    public static string ResultLine(SearchOutcome outcome) => string.Create(CultureInfo.InvariantCulture,
        $"won {outcome.Result.Won.ToString().ToLowerInvariant()}, stars {outcome.Result.Stars}, time {outcome.Result.Seconds} s, frames {outcome.Result.Frames}, tries {outcome.Tries}, wall {outcome.Wall.TotalSeconds:0} s");

    /// <summary>The script as the game's --input reads it, headed by a comment saying what it does.</summary>
    private static string ScriptFile(SearchGoal goal, SearchOutcome outcome) =>
        $"# Found by the autopilot for level {goal.Level + 1}, character {goal.Character}: {ResultLine(outcome)}\n"
        + (outcome.Result.Won ? "" : $"# Not a finish: {outcome.Result.Outcome}\n") + outcome.Script.Text;
}
