/*
 * Takes the command line to a process exit code. Run first deals with the two modes that need no
 * data folder, then refuses option combinations that contradict each other, then claims the folder
 * and passes control to RunHeadless or RunWindow. Both of those build a host, ask CreateRunner for
 * a PlayRunner, let StartGame install the content and load the scene, run the frames, and last
 * finish and write the runner's result. The exit code is 0 for success, 1 for a run that failed
 * and CommandLine.UsageExitCode for a request that cannot be met as typed.
 */
using Rickety.Content;
using Rickety.DevScenes;
using Rickety.Engine;
using Rickety.Engine.Raylib;
using Rickety.Engine.Storage;
using Rickety.Play;
using Rickety.Play.Replays;

namespace Rickety.Desktop;

/// <summary>Turns the command line into a running game: data folder, log, engine, content, host.</summary>
public static class Launcher
{
    /// <summary>
    /// The option checks come before the data folder is prepared, so a command line refused here
    /// takes no claim and opens no log. The scene name and level number are checked later, in
    /// StartGame, because they need the installed content.
    /// </summary>
    public static int Run(string[] args, TextWriter error)
    {
        // Null stands for both a request for help and a parse failure; helpShown tells them apart,
        // so asking for help exits with 0.
        var options = CommandLine.Parse(args, error, out var helpShown);
        if (options is null)
            return helpShown ? 0 : CommandLine.UsageExitCode;
        // The console shows what a player needs; the log file has every line.
        Debug.ConsoleLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning;
        // Serving and validating return before the claim below, so neither is turned away by a
        // game that holds the data folder.
        if (options.ServeAds is { } serve)
            return ServeAdSettings(serve, error);
        if (options.ValidateLevels)
            return ValidateShippedLevels();

        InputScript? script = null;
        if (options.InputPath is not null)
        {
            try
            {
                script = InputScript.Load(options.InputPath);
            }
            catch (InputScriptException e)
            {
                return UsageError(error, e.Message);
            }
        }
        Replay? replay = null;
        if (options.ReplayPath is not null)
        {
            // The replay fills the script variable itself, so a script loaded from --input would
            // be lost; the combination is refused instead.
            if (options.InputPath is not null || options.Level is not null || options.Character is not null)
                return UsageError(error, "--replay brings its own level, rider and input: drop --level, --character and --input.");
            try
            {
                // The file is read once and its text parsed twice, for the replay's data and for
                // its input. A failure in either leaves through the catch, so past this point a
                // replay has its script too.
                var text = InputScript.ReadChecked(options.ReplayPath);
                replay = Replay.Parse(text, options.ReplayPath);
                script = InputScript.Parse(text, options.ReplayPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InputScriptException)
            {
                return UsageError(error, $"cannot play replay '{options.ReplayPath}': {e.Message}");
            }
        }
        if (options.Headless && options.ScreenshotPath is not null)
            return UsageError(error, "--screenshot needs a window; drop --headless.");
        if (options.Headless && options.FrameRate is not null)
            return UsageError(error, "--fps sets a window's frame rate; headless frames always last 1/60 s.");
        // CreateRunner relies on this check: when it builds a result play without a replay, the
        // level is known to be given.
        if (options.ResultPath is not null && options.Level is null && replay is null)
            return UsageError(error, "--result plays one level: give --level N (or --replay FILE) too.");
        if (options.Character is not null && options.ResultPath is null)
            return UsageError(error, "--character chooses the rider of a --result play: give --result too.");
        if (options.ResultPath is not null && ResultFileProblem(options.ResultPath) is { } resultProblem)
            return UsageError(error, resultProblem);

        string dataPath;
        try
        {
            dataPath = DataFolder.Prepare(options.DataDir ?? DataFolder.Default());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return UsageError(error, $"cannot use the data folder '{options.DataDir}': {e.Message}");
        }
        // One game per data folder: a second would write over the first one's saves and log.
        using var claim = DataFolderClaim.TryClaim(dataPath);
        // The claim is taken before the log is opened and lasts until Run returns. As it is
        // declared outside the try, it is released after the finally block has closed the log.
        if (claim is null)
        {
            error.WriteLine($"rickety: another copy of the game is using the data folder {dataPath}; close it first, or give this one its own --data-dir.");
            return 1;
        }
        Debug.OpenLogFile(Path.Combine(dataPath, "rickety.log"));
        GameContent.Prepare();
        try
        {
            // Recovery must precede both kinds of run, since each builds a host, and the window
            // also its StoredSettings, on this folder.
            if (FileBatch.Recover(dataPath) is { } recovered)
                Debug.LogWarning($"The last run ended in the middle of a save: {recovered}.");
            return options.Headless ? RunHeadless(options, dataPath, script, replay, error) : RunWindow(options, dataPath, script, replay, error);
        }
        finally
        {
            Debug.CloseLogFile();
        }
    }

    private static int RunHeadless(GameOptions options, string dataPath, InputScript? script, Replay? replay, TextWriter error)
    {
        using var host = new HeadlessHost(options.Seed, dataPath, script);
        // The runner is null in an ordinary run, so each later use of it has to allow for that.
        var runner = CreateRunner(options, script, replay);
        if (!StartGame(host.Runtime, options, error))
            return CommandLine.UsageExitCode;
        // Without a runner the condition is never true and only the frame limit ends the run:
        // --frames if given, else int.MaxValue.
        host.RunUntil(() => runner?.Finished == true, options.Frames ?? int.MaxValue);
        // Finish comes before WritePending, and both before the host is disposed on return.
        runner?.Finish();
        runner?.WritePending();
        Debug.Log($"Headless run ended after {host.FrameCount} frames.");
        return runner?.Failed == true ? 1 : 0;
    }

    private static int RunWindow(GameOptions options, string dataPath, InputScript? script, Replay? replay, TextWriter error)
    {
        // Asked before anything is built, so a machine that cannot show a window gets advice and
        // exit code 1.
        if (WindowSupport.Problem() is { } problem)
        {
            error.WriteLine($"rickety: {problem}; play without a window (--headless) or under a virtual screen (xvfb-run -a dotnet run --project src/Rickety.Desktop).");
            return 1;
        }
        var settings = new StoredSettings(dataPath);
        WindowHost host;
        try
        {
            // Only the constructor is guarded: these two exceptions mean the window or a native
            // library was not available. Errors raised while the game runs are not caught here.
            host = new WindowHost(new WindowOptions(options.Width, options.Height, options.FullScreen, options.Frames, options.ScreenshotPath, options.FrameRate) { Msaa = options.Msaa, FrameTimesPath = options.FrameTimesPath }, settings, options.Seed, dataPath, script);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
        {
            error.WriteLine($"rickety: {e.Message} Try --headless.");
            return 1;
        }
        using (host)
        {
            var runner = CreateRunner(options, script, replay);
            // A window play with a result closes once the result is written, as a headless one stops.
            if (runner is not null && options.ResultPath is not null)
                runner.quitWhenFinished = true;
            if (!StartGame(host.Runtime, options, error))
                return CommandLine.UsageExitCode;
            var shown = host.Run();
            runner?.Finish();
            runner?.WritePending();
            // The condition groups as (not shown or runner failed), so either one gives 1; a
            // missing runner does not count as failed.
            return !shown || runner?.Failed == true ? 1 : 0;
        }
    }

    /// <summary>The runner of a replay, or of a play whose result is asked for; null for an ordinary run.</summary>
    private static PlayRunner? CreateRunner(GameOptions options, InputScript? script, Replay? replay)
    {
        // Made absolute at once, so the place of the result does not depend on the working
        // directory at the time of writing.
        var resultPath = options.ResultPath is null ? "" : Path.GetFullPath(options.ResultPath);
        // A replay gets a runner even without --result, and this test comes first so that it wins
        // when both are given.
        if (replay is not null && script is not null)
            return PlayRunner.CreateReplay(replay, script, resultPath);
        // An absent --character becomes -1. The play is bounded only when --frames sets no limit
        // of its own.
        return options.ResultPath is null ? null
            : PlayRunner.Create(options.Level ?? 0, resultPath, options.Character ?? -1, bounded: options.Frames is null, scriptEnd: script?.LastFrame ?? 0);
    }

    /// <summary>
    /// Returns false after reporting the problem itself, so callers only have to return the usage
    /// exit code. The scene is loaded last, once both its name and the level have passed.
    /// </summary>
    private static bool StartGame(EngineRuntime runtime, GameOptions options, TextWriter error)
    {
        var launch = new LaunchOptions(options.Level);
        GameContent.Install(runtime, launch);
        // The developers' scenes must be registered before the lookup below, or --scene could not
        // find them.
        DevSceneCatalogue.Register(runtime, launch);
        var scene = options.Scene ?? GameContent.StartScene;
        if (!runtime.Scenes.Has(scene))
        {
            UsageError(error, $"there is no scene '{scene}'; scenes: {string.Join(", ", runtime.Scenes.SceneNames.Order(StringComparer.Ordinal))}.");
            return false;
        }
        if (options.Level is { } level && LevelProblem(level) is { } problem)
        {
            UsageError(error, problem);
            return false;
        }
        runtime.Scenes.LoadNow(scene);
        return true;
    }

    /// <summary>Why flat level <paramref name="level"/> cannot be played, or null: past the catalogue, or without a map yet.</summary>
    private static string? LevelProblem(int level)
    {
        // A missing catalogue counts as no problem here, so the launch goes on.
        var catalogue = Engine.Resources.Load<Data.LevelManifest>(Data.LevelManifest.ResourcePath);
        if (catalogue is null)
            return null;
        // Levels are numbered from 0 across all packs: packs of 10 and 12 levels give a count of
        // 22 and the range 0 to 21.
        var count = catalogue.GetGroupGameLevels().Sum(pack => pack.GetGameLevels().Count);
        if (catalogue.GetGameLevel(level) is not { } found)
            return $"there is no level {level}; the levels are 0 to {count - 1}.";
        return found.HasMap() ? null : $"level {level} has no map yet; the last level with a map is {catalogue.GetLastLevelWithMap()}.";
    }

    /// <summary>Why the play's result cannot be written to <paramref name="path"/>, or null: only an ordinary file is replaced.</summary>
    private static string? ResultFileProblem(string path) => FileKinds.Of(path) switch
    {
        FileKind.Folder => $"--result '{path}' is a folder; give the name of a file to write.",
        FileKind.Special => $"--result '{path}' is a device or a pipe, not a file; give the name of a file to write.",
        _ => null,
    };

    private static int ValidateShippedLevels()
    {
        // Log lines are kept off the console so that it carries just the reports and the closing
        // count.
        Debug.ConsoleEnabled = false;
        using var host = new HeadlessHost();
        GameContent.Install(host.Runtime);
        var catalogue = Engine.Resources.Load<Data.LevelManifest>(Data.LevelManifest.ResourcePath);
        if (catalogue is null)
            return 1;
        var reports = Level.LevelValidator.ValidateAll(catalogue);
        foreach (var report in reports)
            Console.WriteLine(Level.LevelValidator.Describe(report));
        var clean = reports.Count(r => r.Clean);
        Console.WriteLine($"{clean} of {reports.Count} shipped levels clean.");
        // One level that is not clean is enough for exit code 1, which lets a script use this as a
        // check.
        return clean == reports.Count ? 0 : 1;
    }

    private static int ServeAdSettings(ServeAdsOptions serve, TextWriter error)
    {
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // Cancelling the key press keeps the process alive, so the server can stop through the
            // token and hand back its own exit code.
            e.Cancel = true;
            stop.Cancel();
        };
        try
        {
            return AdSettingsServer.Run(serve.Port, new AdSettingsReply(serve.ShowAds), stop.Token);
        }
        catch (System.Net.HttpListenerException e)
        {
            error.WriteLine($"rickety: cannot serve on port {serve.Port}: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Returns the usage code so that a caller can report and leave in one statement; StartGame
    /// ignores it and returns false.
    /// </summary>
    private static int UsageError(TextWriter error, string message)
    {
        error.WriteLine($"rickety: {message}");
        error.WriteLine();
        CommandLine.WriteUsage(error);
        return CommandLine.UsageExitCode;
    }
}
