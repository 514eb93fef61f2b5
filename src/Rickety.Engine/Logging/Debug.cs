using System.Globalization;
using System.Text;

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
/// The engine log: every line goes to the log file of the data folder when one is open, to the console
/// from <see cref="ConsoleLevel"/> up (warnings and errors unless asked for more), and to
/// <see cref="MessageLogged"/>, which tests and the debug console listen to. Logging never throws: a log
/// file that cannot be written (a full disk) is closed and the game goes on without it, and the file
/// starts afresh past <see cref="MaxFileBytes"/>, the full one kept as .1.
/// </summary>
public static class Debug
{
    private static readonly Lock Gate = new();
    private static StreamWriter? _file;
    private static long _fileBytes;

    /// <summary>The least serious level written to the console; the log file gets every level.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    /// <summary>Whether lines go to the console at all (the log file and listeners get them regardless).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>Size past which the log file is moved to .1 (replacing the one there) and started afresh.</summary>
    public static long MaxFileBytes { get; set; } = 5 * 1024 * 1024;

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
            StartFileLocked(path);
        }
    }

    /// <summary>Closes the log file; lines then go to the console and listeners only.</summary>
    public static void CloseLogFile()
    {
        lock (Gate)
            CloseLogFileLocked();
    }

    private static void StartFileLocked(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Move(path, path + ".1", overwrite: true);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            _fileBytes = 0;
            LogFilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryConsole(Console.Error, $"Cannot open the log file {path}: {e.Message}");
        }
    }

    private static void CloseLogFileLocked()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What the disk would not take is lost; closing goes on.
        }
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
                TryConsole(level == LogLevel.Info ? Console.Out : Console.Error, $"[{tag}] {text}");
            if (_file is not null)
                WriteFileLocked(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} [{tag}] {text}"));
        }
        MessageLogged?.Invoke(level, text);
    }

    private static void WriteFileLocked(string line)
    {
        var path = LogFilePath!;
        try
        {
            if (_fileBytes > 0 && _fileBytes + line.Length > MaxFileBytes)
            {
                CloseLogFileLocked();
                StartFileLocked(path);
                if (_file is null)
                    return;
            }
            _file!.WriteLine(line);
            _fileBytes += Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk stops the log file, never the game.
            CloseLogFileLocked();
            TryConsole(Console.Error, $"[warning] The log file {path} cannot be written ({e.Message}); logging goes on without it.");
        }
    }

    private static void TryConsole(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed or full console: the line still reaches the file and the listeners.
        }
    }
}
