using System.Globalization;

namespace Rickety.Autopilot;

/// <summary>The tool's two commands: search one level for one rider, prove a range of levels for every rider.</summary>
public static class Commands
{
    private static readonly string[] Common = ["game", "jobs", "tries", "minutes", "frames", "population", "patience", "seed"];

    public static async Task<int> SearchAsync(Options options, CancellationToken cancel)
    {
        options.Allow([.. Common, "level", "character", "out", "start"]);
        var level = options.Number("level", -1);
        if (level < 0)
            throw new UsageException("search needs --level N.");
        var runner = Runner(options);
        // One search alone: a generation as large as the games played at once, so none of them waits idle.
        var goal = Goal(options, level, options.Number("character", 0), options.Number("tries", 200, min: 1), options.Number("minutes", 10, min: 1),
            population: Math.Max(4, runner.Parallelism));
        var start = options.Text("start") is { } file ? [await ReadScript(file, goal.Frames, cancel).ConfigureAwait(false)] : (DriveScript[]?)null;
        var outcome = await new Search(runner, goal).RunAsync(start, Console.Error.WriteLine, cancel).ConfigureAwait(false);
        var path = options.Text("out") ?? $"autopilot-level{level + 1}-character{goal.Character}.txt";
        await File.WriteAllTextAsync(path, ScriptFile(level, goal.Character, outcome), cancel).ConfigureAwait(false);
        Console.WriteLine($"{ResultLine(outcome)} -> {path}");
        return outcome.Result.Won ? 0 : 1;
    }

    public static async Task<int> ProveAsync(Options options, string command, CancellationToken cancel)
    {
        options.Allow([.. Common, "levels", "characters", "out", "scripts", "first-tries", "starts"]);
        var (from, to) = options.Range("levels", (0, 15));
        var characters = options.Number("characters", 22, min: 1);
        var path = options.Text("out") ?? Path.Combine("docs", "PROOFS.md");
        var scripts = options.Text("scripts");
        var starts = options.Text("starts");
        var runner = Runner(options);
        var recordPath = Path.ChangeExtension(path, ".tsv");
        var record = ProofRecord.Read(recordPath);
        var table = new ProofTable(record, from, to, characters, command);
        var write = new SemaphoreSlim(1);
        async Task ProveLevel(int level)
        {
            if (Enumerable.Range(0, characters).All(c => record.IsSettled(level, c)))
                return;
            // The first rider searches longest; the others start from their own scripts if given, else from what won for it.
            // Every rider's clock runs while its tries wait for a free game, so the tries, not the minutes, bound a proof.
            var goal = Goal(options, level, 0, options.Number("first-tries", 120, min: 1), 20, enoughStars: 3);
            var first = await new Search(runner, goal).RunAsync(await StartScripts(starts, level, 0, goal.Frames, cancel).ConfigureAwait(false),
                Console.Error.WriteLine, cancel).ConfigureAwait(false);
            await Record(level, 0, first).ConfigureAwait(false);
            await Task.WhenAll(Enumerable.Range(1, characters - 1).Where(c => !record.IsSettled(level, c)).Select(async character =>
            {
                var riderGoal = Goal(options, level, character, options.Number("tries", 24, min: 1), options.Number("minutes", 30, min: 1), enoughStars: 3);
                var own = await StartScripts(starts, level, character, riderGoal.Frames, cancel).ConfigureAwait(false);
                var outcome = await new Search(runner, riderGoal).RunAsync(own.Length > 0 ? own : first.Result.Won ? first.Best.Take(3) : null,
                    Console.Error.WriteLine, cancel).ConfigureAwait(false);
                await Record(level, character, outcome).ConfigureAwait(false);
            })).ConfigureAwait(false);
        }
        async Task Record(int level, int character, SearchOutcome outcome)
        {
            await write.WaitAsync(cancel).ConfigureAwait(false);
            try
            {
                // A pair proved before keeps its better find: a smaller budget this time must not erase it.
                if (!record.Pairs.TryGetValue((level, character), out var before) || TryResult.Compare(outcome.Result, before.Result) <= 0)
                    record.Add(level, character, outcome.Result, outcome.Tries);
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                await File.WriteAllTextAsync(recordPath, record.ToText(), cancel).ConfigureAwait(false);
                await File.WriteAllTextAsync(path, table.ToMarkdown(), cancel).ConfigureAwait(false);
                if (scripts is not null && outcome.Result.Won)
                {
                    Directory.CreateDirectory(scripts);
                    await File.WriteAllTextAsync(Path.Combine(scripts, ScriptName(level, character)),
                        ScriptFile(level, character, outcome), cancel).ConfigureAwait(false);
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

    /// <summary>
    /// A rider's starting scripts for flat level <paramref name="level"/> in <paramref name="folder"/> (none without one):
    /// levelN-characterC.txt as --scripts writes them, and for the first rider levelN.txt too, N counting from 1.
    /// </summary>
    private static async Task<DriveScript[]> StartScripts(string? folder, int level, int character, int frames, CancellationToken cancel)
    {
        if (folder is null)
            return [];
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"There is no folder {folder}.");
        var names = character == 0 ? new[] { $"level{level + 1}.txt", ScriptName(level, 0) } : [ScriptName(level, character)];
        var files = names.Select(n => Path.Combine(folder, n)).Where(File.Exists);
        return await Task.WhenAll(files.Select(f => ReadScript(f, frames, cancel))).ConfigureAwait(false);
    }

    private static string ScriptName(int level, int character) => $"level{level + 1}-character{character}.txt";

    private static async Task<DriveScript> ReadScript(string path, int frames, CancellationToken cancel)
    {
        try
        {
            return DriveScript.Parse(await File.ReadAllTextAsync(path, cancel).ConfigureAwait(false), frames);
        }
        catch (FormatException e)
        {
            throw new UsageException($"{path}: {e.Message}");
        }
    }

    private static SearchGoal Goal(Options options, int level, int character, int tries, int minutes, int enoughStars = 4, int population = 6) =>
        new(level, character, tries, TimeSpan.FromMinutes(minutes),
            options.Number("frames", 2400, min: 60), options.Number("population", population, min: 2), options.Number("patience", 6, min: 1), enoughStars,
            options.Number("seed", 1));

    private static GameRunner Runner(Options options) =>
        new(GameBuild.Locate(options.Text("game")), options.Number("jobs", Math.Max(1, Environment.ProcessorCount / 2), min: 1));

    /// <summary>
    /// The command line as a committed table shows it: without the options that only name this machine's files, and
    /// with "…" for the folder of starting scripts, which does change what is found.
    /// </summary>
    public static string Shown(string[] args)
    {
        string[] local = ["--game", "--out", "--scripts"];
        return string.Join(' ', args.Select((a, i) => i > 0 && args[i - 1] == "--starts" ? "…" : a)
            .Where((a, i) => !local.Contains(a) && (i == 0 || !local.Contains(args[i - 1]))));
    }

    public static string ResultLine(SearchOutcome outcome) => string.Create(CultureInfo.InvariantCulture,
        $"won {outcome.Result.Won.ToString().ToLowerInvariant()}, stars {outcome.Result.Stars}, time {outcome.Result.Seconds} s, frames {outcome.Result.Frames}, tries {outcome.Tries}, wall {outcome.Wall.TotalSeconds:0} s");

    /// <summary>The script as the game's --input reads it, headed by a comment saying what it does.</summary>
    private static string ScriptFile(int level, int character, SearchOutcome outcome) =>
        $"# Found by the autopilot for level {level + 1}, character {character}: {ResultLine(outcome)}\n"
        + (outcome.Result.Won ? "" : $"# Not a finish: {outcome.Result.Outcome}\n") + outcome.Script.Text;
}
