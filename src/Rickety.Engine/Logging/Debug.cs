using System.Globalization;

namespace Rickety.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>Ordinary information (standard output on the console).</summary>
    Info,
    /// <summary>Something looks wrong but the game goes on (standard error on the console).</summary>
    Warning,
    /// <summary>Something failed (standard error on the console).</summary>
    Error,
}

/// <summary>
/// The engine log: every line goes to the console (from <see cref="ConsoleLevel"/> up) and to the log file
/// of the data folder when one is open; <see cref="MessageLogged"/> lets tests and the debug console listen.
/// </summary>
public static class Debug
{
    private static readonly Lock Gate = new();
    private static StreamWriter? _file;

    /// <summary>The least serious level written to the console.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Whether lines go to the console at all (the log file and listeners get them regardless).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>Path of the open log file, or null when none is open.</summary>
    public static string? LogFilePath { get; private set; }

    /// <summary>Raised with the level and text of every line logged, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Logs a line of information.</summary>
    public static void Log(object? message) => Write(LogLevel.Info, message);

    /// <summary>Logs a warning.</summary>
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    /// <summary>Logs an error.</summary>
    public static void LogError(object? message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception as an error, after the object it came from when one is given.</summary>
    public static void LogException(Exception e, EngineObject? context = null)
        => Write(LogLevel.Error, context is null ? e.ToString() : $"{context}: {e}");

    /// <summary>Starts the log file (the previous run's is kept as .1); logging goes on without one if it cannot open.</summary>
    public static void OpenLogFile(string path)
    {
        lock (Gate)
        {
            CloseLogFileLocked();
            try
            {
                if (File.Exists(path))
                    File.Move(path, path + ".1", overwrite: true);
                _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                LogFilePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Cannot open the log file {path}: {e.Message}");
            }
        }
    }

    /// <summary>Closes the log file; lines then go to the console and listeners only.</summary>
    public static void CloseLogFile()
    {
        lock (Gate)
            CloseLogFileLocked();
    }

    private static void CloseLogFileLocked()
    {
        _file?.Dispose();
        _file = null;
        LogFilePath = null;
    }

    private static void Write(LogLevel level, object? message)
    {
        var text = message?.ToString() ?? "Null";
        var tag = level switch { LogLevel.Warning => "warning", LogLevel.Error => "error", _ => "info" };
        lock (Gate)
        {
            if (ConsoleEnabled && level >= ConsoleLevel)
            {
                var writer = level == LogLevel.Info ? Console.Out : Console.Error;
                writer.WriteLine($"[{tag}] {text}");
            }
            _file?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} [{tag}] {text}"));
        }
        MessageLogged?.Invoke(level, text);
    }
}
