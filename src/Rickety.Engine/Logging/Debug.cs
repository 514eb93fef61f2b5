using System.Globalization;

namespace Rickety.Engine;

public enum LogLevel
{
    Info,
    Warning,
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

    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static bool ConsoleEnabled { get; set; } = true;

    public static string? LogFilePath { get; private set; }

    public static event Action<LogLevel, string>? MessageLogged;

    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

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
