using System.Diagnostics;

namespace Rickety.Tests.Support;

/// <summary>Runs the game's executable (built next to the tests) as a separate process and collects what it printed.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>True where a display exists for real-window runs.</summary>
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static Result Run(params string[] args) => RunWith(new Dictionary<string, string?>(), args);

    /// <summary>Runs the game with some environment variables set, or removed where the value is null.</summary>
    public static Result RunWith(IReadOnlyDictionary<string, string?> environment, params string[] args)
        => RunFrom(AppContext.BaseDirectory, environment, args);

    /// <summary>Runs the game built into <paramref name="folder"/> (a copy of the build, say, with a file taken away).</summary>
    public static Result RunFrom(string folder, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var dll = Path.Combine(folder, "Rickety.Desktop.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment)
        {
            if (value is null)
                info.Environment.Remove(name);
            else
                info.Environment[name] = value;
        }
        info.ArgumentList.Add(dll);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("Could not start the game.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // Only a hang should trip this: a window play of the longest level on software GL under load takes minutes.
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
