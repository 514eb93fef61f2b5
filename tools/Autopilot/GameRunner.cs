using System.Diagnostics;
using System.Globalization;

namespace Rickety.Autopilot;

/// <summary>
/// Plays scripts in the headless game, each try a whole process with a fresh data folder, at most
/// <see cref="Parallelism"/> at once however many searches share the runner.
/// </summary>
public sealed class GameRunner(string game, int parallelism)
{
    private readonly SemaphoreSlim _slots = new(Math.Max(1, parallelism));

    public int Parallelism { get; } = Math.Max(1, parallelism);

    /// <summary>Plays <paramref name="script"/> on flat level <paramref name="level"/> as character <paramref name="character"/> for at most <paramref name="frames"/> frames.</summary>
    public async Task<TryResult> PlayAsync(int level, int character, DriveScript script, int frames, CancellationToken cancel)
    {
        await _slots.WaitAsync(cancel).ConfigureAwait(false);
        var folder = Directory.CreateTempSubdirectory("rickety-autopilot-").FullName;
        try
        {
            var input = Path.Combine(folder, "input.txt");
            var result = Path.Combine(folder, "result.json");
            await File.WriteAllTextAsync(input, script.Text, cancel).ConfigureAwait(false);
            var run = await RunAsync(["--headless", "--data-dir", Path.Combine(folder, "data"), "--level", Number(level), "--character", Number(character),
                "--input", input, "--result", result, "--frames", Number(frames)], frames, cancel).ConfigureAwait(false);
            if (run.ExitCode == UsageExitCode && LevelRefusal(run.Error) is { } refusal)
                return TryResult.Failed with { Refusal = refusal };
            return run.ExitCode == 0 && File.Exists(result) ? TryResult.Read(await File.ReadAllTextAsync(result, cancel).ConfigureAwait(false)) : TryResult.Failed;
        }
        finally
        {
            _slots.Release();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The game's exit code for a command line it refuses (a level it cannot play among them).</summary>
    private const int UsageExitCode = 2;

    /// <summary>The game's one-line reason for refusing the level, if that is what its error output says.</summary>
    private static string? LevelRefusal(string error)
    {
        var line = error.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("rickety: ", StringComparison.Ordinal));
        var reason = line?["rickety: ".Length..];
        return reason is not null && (reason.Contains("no map", StringComparison.Ordinal) || reason.StartsWith("there is no level", StringComparison.Ordinal)) ? reason : null;
    }

    /// <summary>Runs the game to its end and gives its exit code (-1 when killed) and error output; a run that outlasts its frames at a tenth of real speed is killed.</summary>
    private async Task<(int ExitCode, string Error)> RunAsync(string[] args, int frames, CancellationToken cancel)
    {
        var dll = game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var info = new ProcessStartInfo(dll ? "dotnet" : game) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (dll)
            info.ArgumentList.Add(game);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start the game {game}.");
        // Drain the game's output so a chatty run cannot block on a full pipe.
        var drained = Task.WhenAll(process.StandardOutput.ReadToEndAsync(cancel), process.StandardError.ReadToEndAsync(cancel));
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(TimeSpan.FromSeconds(30 + frames / 6.0));
        try
        {
            await process.WaitForExitAsync(limit.Token).ConfigureAwait(false);
            var output = await drained.ConfigureAwait(false);
            return (process.ExitCode, output[1]);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            cancel.ThrowIfCancellationRequested();
            return (-1, "");
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
