/*
 * Exercises the log file behind the static Debug class: its size limit, its behaviour when the
 * disk or the console fails, and which lines reach which output. Each test opens a log in its own
 * temporary folder. Debug's settings and the console writers are shared by the whole process, so
 * Dispose puts them back after each test.
 */
using System.Diagnostics;

namespace Rickety.Engine.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rickety-log-").FullName;
    private readonly TextWriter _out = Console.Out;
    private readonly TextWriter _error = Console.Error;

    private string LogPath => Path.Combine(_folder, "rickety.log");

    public void Dispose()
    {
        // The file is closed before its folder is deleted, and the immutable flag is cleared first
        // too, since Linux refuses to delete an immutable file.
        Debug.CloseLogFile();
        Debug.MaxFileBytes = 5 * 1024 * 1024;
        Debug.ConsoleEnabled = true;
        Console.SetOut(_out);
        Console.SetError(_error);
        SetImmutable(LogPath, false);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Past_its_size_limit_the_log_starts_afresh_keeping_one_old_file()
    {
        Debug.ConsoleEnabled = false;
        Debug.MaxFileBytes = 2000;
        Debug.OpenLogFile(LogPath);

        for (var i = 0; i < 200; i++)
            Debug.Log($"line {i:D3} " + new string('x', 40));

        // The 200 lines hold at least 49 characters each, some 9,800 bytes in all. The 2000-byte
        // limit is therefore passed several times, and still only one old file remains.
        Assert.Equal(["rickety.log", "rickety.log.1"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.InRange(new FileInfo(LogPath).Length, 1, 2000);
        // The lower bound shows that the old file was nearly full when it was set aside.
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1900, 2000);
        Debug.CloseLogFile();
        Assert.EndsWith("line 199 " + new string('x', 40), File.ReadAllLines(LogPath)[^1], StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_log_file_the_disk_will_not_take_is_dropped_and_the_game_goes_on()
    {
        Debug.ConsoleEnabled = false;
        Debug.OpenLogFile(LogPath);
        // An immutable file takes no more bytes, as a full disk takes none.
        Skip.IfNot(SetImmutable(LogPath, true), "this file system cannot mark a file immutable");
        using var log = new LogRecorder();

        Debug.Log("first line after the disk filled");
        Debug.LogError("second line");

        // The failed write closes the log file for good, but the recorder still receives both
        // lines.
        Assert.Null(Debug.LogFilePath);
        Assert.Equal(["first line after the disk filled", "second line"], log.Entries.Select(e => e.Text));
    }

    [Fact]
    public void A_console_that_fails_stops_no_line_from_reaching_the_file()
    {
        Console.SetOut(new BrokenWriter());
        Console.SetError(new BrokenWriter());
        // At the Warning level the first line would skip the console, and only the error would
        // meet the broken writer.
        Debug.ConsoleLevel = LogLevel.Info;
        Debug.OpenLogFile(LogPath);
        try
        {
            Debug.Log("to a closed console");
            Debug.LogError("an error too");
        }
        finally
        {
            Debug.ConsoleLevel = LogLevel.Warning;
        }

        Debug.CloseLogFile();
        Assert.Equal(2, File.ReadAllLines(LogPath).Length);
    }

    [Fact]
    public void The_console_shows_warnings_and_errors_and_the_file_gets_every_line()
    {
        var console = new StringWriter();
        Console.SetOut(console);
        Console.SetError(console);
        Debug.OpenLogFile(LogPath);

        Debug.Log("map built");
        Debug.LogWarning("an ad request failed");
        Debug.LogError("a save failed");

        Assert.Equal(["[warning] an ad request failed", "[error] a save failed"], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Debug.CloseLogFile();
        Assert.Equal(3, File.ReadAllLines(LogPath).Length);
    }

    private static bool SetImmutable(string path, bool on)
    {
        // A missing file gives false, so Dispose can call this whether or not a log was written.
        if (!OperatingSystem.IsLinux() || !File.Exists(path))
            return false;
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [on ? "+i" : "-i", path]) { RedirectStandardError = true });
            chattr!.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when chattr is not installed, which the caller treats like
            // a refusal.
            return false;
        }
    }

    private sealed class BrokenWriter : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// TextWriter's other Write overloads end up here by default, so they fail as well.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");

        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }
}
