using Rickety.Autopilot;

// Finds input scripts that finish levels, using only the headless game: `search` for one level and rider,
// `prove` for every rider on a range of levels. `dotnet run --project tools/Autopilot -- help` prints the usage.
const string Usage = """
    usage: Autopilot search --level N [--character C] [--out FILE] [--start FILE] [common options]
           Autopilot prove [--levels A-B] [--characters K] [--out docs/PROOFS.md] [--scripts DIR] [--starts DIR] [--first-tries T] [common options]
    common: --game PATH (default: build this checkout's src/Rickety.Desktop in Release)  --jobs J (games at once; default half the cores)
            --tries T  --minutes M (budget of one search)  --frames F (longest try)  --population P  --patience G  --seed S
    Levels are flat numbers as the game's --level takes them: 0 is level 1.
    """;
try
{
    if (args.Length == 0 || args[0] is "help" or "--help" or "-h")
    {
        Console.WriteLine(Usage);
        return args.Length == 0 ? 2 : 0;
    }
    var options = new Options(args.Skip(1));
    using var cancel = new CancellationTokenSource();
    Console.CancelKeyPress += (_, e) =>
    {
        e.Cancel = true;
        cancel.Cancel();
    };
    return args[0] switch
    {
        "search" => await Commands.SearchAsync(options, cancel.Token),
        "prove" => await Commands.ProveAsync(options, Commands.Shown(args), cancel.Token),
        _ => throw new UsageException($"Unknown command '{args[0]}'."),
    };
}
catch (UsageException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(Usage);
    return 2;
}
catch (Exception e) when (e is FileNotFoundException or InvalidOperationException or IOException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
