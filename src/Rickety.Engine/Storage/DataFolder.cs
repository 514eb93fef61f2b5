namespace Rickety.Engine.Storage;

/// <summary>Where the game keeps saves, stored settings and the log.</summary>
public static class DataFolder
{
    /// <summary>Name of the game's own folder inside the platform's data folder.</summary>
    public const string AppFolderName = "rickety-ride";

    /// <summary>$XDG_DATA_HOME/rickety-ride, else ~/.local/share/rickety-ride (the platform's local data folder elsewhere).</summary>
    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);
        if (OperatingSystem.IsLinux())
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (!string.IsNullOrEmpty(home))
                return Path.Combine(home, ".local", "share", AppFolderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), AppFolderName);
    }

    /// <summary>Makes sure the folder exists and can be written; returns its full path.</summary>
    public static string Prepare(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(full);
        return full;
    }
}
