/*
 * Runs the fuzz targets from the command line, either on inputs handed over by AFL or on corpus
 * entries mutated here, and can write the seed save files. In a mutate run the main thread makes a
 * case, passes it to one worker and waits for its outcome before making the next, so the two
 * queues keep both threads in step. Exceptions the target counts as refusals are dropped; others
 * are grouped and saved as findings. The exit code is 0 for a clean run, 1 for findings or a hang,
 * and 2 for wrong usage or an empty corpus.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Rickety.Fuzz;

// mutate TARGET N [--seed S] [--timeout-ms T] [--findings DIR]: N mutated corpus inputs in this process, no AFL needed.
// afl TARGET: one input per run from AFL through SharpFuzz (after `sharpfuzz` has instrumented the game's assemblies).
// corpus: writes the save files of the seed corpus from the shipped records.
if (args.Length == 0)
    return Usage();
// Inputs are read from beside the program, while the corpus command writes by default to a path
// under the working directory.
var corpusRoot = Path.Combine(AppContext.BaseDirectory, "corpus");
switch (args[0])
{
    case "corpus":
        return SeedCorpus.Write(args.Length > 1 ? args[1] : Path.Combine("tools", "Fuzz", "corpus"));
    // An unknown target name fails the guard and ends in the usage text.
    case "afl" when args.Length == 2 && Target.Named(args[1]) is { } aflTarget:
        FuzzEngine.Start();
        // Exceptions that are not refusals leave the callback, which is how SharpFuzz learns of a
        // crash.
        SharpFuzz.Fuzzer.OutOfProcess.Run(stream =>
        {
            using var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            try
            {
                aflTarget.Run(buffer.ToArray());
            }
            catch (Exception e) when (aflTarget.Refuses(e))
            {
                // A clear refusal is the right answer to a bad input.
            }
        });
        return 0;
    case "mutate" when args.Length >= 3 && Target.Named(args[1]) is { } target && int.TryParse(args[2], CultureInfo.InvariantCulture, out var count):
        return Mutate(target, count, Option("--seed", 1), Option("--timeout-ms", 10_000), OptionText("--findings", Path.Combine(Path.GetTempPath(), "rickety-fuzz-findings")));
    default:
        return Usage();
}

int Mutate(Target target, int count, int seed, int timeoutMs, string findings)
{
    // Sorted by ordinal name because the file system promises no order, and the same seed must
    // meet the same entries again.
    var corpus = Directory.GetFiles(Path.Combine(corpusRoot, target.Name)).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();
    if (corpus.Count == 0)
    {
        Console.Error.WriteLine($"no corpus for {target.Name} in {corpusRoot}");
        return 2;
    }
    var mutator = new Mutator(seed);
    // With one case under way at a time, an outcome taken from the queue belongs to the case just
    // added.
    var cases = new BlockingCollection<byte[]>(1);
    var outcomes = new BlockingCollection<Exception?>(1);
    // One long-lived worker runs every case, so the engine stays on its own thread; the main thread keeps the clock.
    var worker = new Thread(() =>
    {
        // Runs while the main thread may already be timing the first case, so start-up counts
        // against that case's limit.
        FuzzEngine.Start();
        foreach (var input in cases.GetConsumingEnumerable())
        {
            Exception? escaped = null;
            try
            {
                target.Run(input);
            }
            catch (Exception e) when (!target.Refuses(e))
            {
                escaped = e;
            }
            catch (Exception)
            {
                // Refused as it should be.
            }
            // Posted for every case, null when it passed or was refused; without it the main
            // thread would report a hang.
            outcomes.Add(escaped);
        }
    }, maxStackSize: 64 << 20) { IsBackground = true, Name = "fuzz " + target.Name };
    // Being a background thread, a worker stuck in a case does not keep the process alive after
    // the main thread returns.
    worker.Start();
    var unhandled = new Dictionary<string, int>(StringComparer.Ordinal);
    Directory.CreateDirectory(findings);
    for (var i = 0; i < count; i++)
    {
        // Takes the entries in turn: with 3 files, case 7 starts from the one at index 1.
        var input = mutator.Mutate(corpus[i % corpus.Count], corpus);
        cases.Add(input);
        // A hang ends the whole run, since the only worker is still busy and a late outcome would
        // be credited to the next case.
        if (!outcomes.TryTake(out var escaped, timeoutMs))
        {
            var hang = Path.Combine(findings, $"{target.Name}-hang-{i}.bin");
            File.WriteAllBytes(hang, input);
            Console.WriteLine($"{target.Name}: case {i} ran past {timeoutMs} ms: a hang, kept as {hang}; stopping.");
            Report(target, i + 1, unhandled, hangs: 1);
            return 1;
        }
        if (escaped is null)
            continue;
        // The exception type plus its top stack frame identifies a kind, so repeats from one spot
        // are counted together and only the first input is saved.
        var kind = $"{escaped.GetType().Name} at {escaped.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}";
        unhandled[kind] = unhandled.GetValueOrDefault(kind) + 1;
        if (unhandled[kind] == 1)
            File.WriteAllBytes(Path.Combine(findings, $"{target.Name}-{escaped.GetType().Name}-{i}.bin"), input);
    }
    // Lets the worker's loop end once the queue is empty.
    cases.CompleteAdding();
    Report(target, count, unhandled, hangs: 0);
    return unhandled.Count == 0 ? 0 : 1;
}

static void Report(Target target, int cases, Dictionary<string, int> unhandled, int hangs)
{
    Console.WriteLine($"{target.Name}: {cases} cases, {unhandled.Values.Sum()} unhandled exceptions ({unhandled.Count} kinds), {hangs} hangs");
    foreach (var (kind, n) in unhandled.OrderByDescending(p => p.Value))
        Console.WriteLine($"  {n,6}  {kind}");
}

int Option(string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    // The fallback also applies when the name is the last argument or its value is not a whole
    // number.
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
}

string OptionText(string name, string fallback)
{
    var at = Array.IndexOf(args, name);
    // Takes the next argument as it stands, even if it is another option's name.
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
}

static int Usage()
{
    Console.Error.WriteLine("usage: Rickety.Fuzz mutate (saves|maps|ads|scripts) N [--seed S] [--timeout-ms T] [--findings DIR]");
    Console.Error.WriteLine("       Rickety.Fuzz afl (saves|maps|ads|scripts)   (under afl-fuzz, after sharpfuzz instrumentation)");
    Console.Error.WriteLine("       Rickety.Fuzz corpus [DIR]                    (writes the seed save files)");
    return 2;
}
