using System.Diagnostics;

namespace Rickety.Autopilot;

/// <summary>Finds the game to drive: the one given, or this checkout's desktop executable built in Release.</summary>
public static class GameBuild
{
    /// <summary>The game's entry point (an executable, or a .dll run with dotnet); builds this checkout's when none is given.</summary>
    public static string Locate(string? given)
    {
        if (given is not null)
            return File.Exists(given) ? Path.GetFullPath(given) : throw new FileNotFoundException($"There is no game at {given}.");
        var root = RepositoryRoot() ?? throw new InvalidOperationException("Not inside the game's checkout: pass --game PATH.");
        var project = Path.Combine(root, "src", "Rickety.Desktop");
        Console.Error.WriteLine($"Building {project} (Release)…");
        var info = new ProcessStartInfo("dotnet", ["build", project, "-c", "Release", "-v", "q", "-nologo"]) { UseShellExecute = false };
        using (var build = Process.Start(info) ?? throw new InvalidOperationException("Could not start dotnet build."))
        {
            build.WaitForExit();
            if (build.ExitCode != 0)
                throw new InvalidOperationException($"The game did not build (exit {build.ExitCode}).");
        }
        return Path.Combine(project, "bin", "Release", "net10.0", "Rickety.Desktop.dll");
    }

    /// <summary>The nearest folder up from here (or from the working folder) holding the solution.</summary>
    private static string? RepositoryRoot()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Rickety.slnx")))
                    return dir.FullName;
        return null;
    }
}
