using Rickety.Content;
using Rickety.DevScenes;
using Rickety.Engine;
using Rickety.Engine.Raylib;
using Rickety.Engine.Storage;
using Rickety.Play;

namespace Rickety.Desktop;

/// <summary>Turns the command line into a running game: data folder, log, engine, content, host.</summary>
public static class Launcher
{
    public static int Run(string[] args, TextWriter error)
    {
        var options = CommandLine.Parse(args, error, out var helpShown);
        if (options is null)
            return helpShown ? 0 : CommandLine.UsageExitCode;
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
        if (options.Headless && options.ScreenshotPath is not null)
            return UsageError(error, "--screenshot needs a window; drop --headless.");
        if (options.ResultPath is not null && (!options.Headless || options.Level is null))
            return UsageError(error, "--result plays one level headless: give --headless and --level N too.");
        if (options.Character is not null && options.ResultPath is null)
            return UsageError(error, "--character chooses the rider of a --result play: give --result too.");

        string dataPath;
        try
        {
            dataPath = DataFolder.Prepare(options.DataDir ?? DataFolder.Default());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return UsageError(error, $"cannot use the data folder '{options.DataDir}': {e.Message}");
        }
        Debug.OpenLogFile(Path.Combine(dataPath, "rickety.log"));
        try
        {
            return options.Headless ? RunHeadless(options, dataPath, script, error) : RunWindow(options, dataPath, script, error);
        }
        finally
        {
            Debug.CloseLogFile();
        }
    }

    private static int RunHeadless(GameOptions options, string dataPath, InputScript? script, TextWriter error)
    {
        using var host = new HeadlessHost(options.Seed, dataPath, script);
        var runner = options.ResultPath is null ? null : PlayRunner.Create(options.Level ?? 0, Path.GetFullPath(options.ResultPath), options.Character ?? -1);
        if (!StartGame(host.Runtime, options, error))
            return CommandLine.UsageExitCode;
        host.RunUntil(() => runner?.Finished == true, options.Frames ?? int.MaxValue);
        runner?.Finish();
        Debug.Log($"Headless run ended after {host.FrameCount} frames.");
        return runner?.Failed == true ? 1 : 0;
    }

    private static int RunWindow(GameOptions options, string dataPath, InputScript? script, TextWriter error)
    {
        var settings = new StoredSettings(dataPath);
        WindowHost host;
        try
        {
            host = new WindowHost(new WindowOptions(options.Width, options.Height, options.FullScreen, options.Frames, options.ScreenshotPath) { Msaa = options.Msaa, FrameTimesPath = options.FrameTimesPath }, settings, options.Seed, dataPath, script);
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine($"rickety: {e.Message} Try --headless.");
            return 1;
        }
        using (host)
        {
            if (!StartGame(host.Runtime, options, error))
                return CommandLine.UsageExitCode;
            return host.Run() ? 0 : 1;
        }
    }

    private static bool StartGame(EngineRuntime runtime, GameOptions options, TextWriter error)
    {
        var launch = new LaunchOptions(options.Level);
        GameContent.Install(runtime, launch);
        DevSceneCatalogue.Register(runtime, launch);
        var scene = options.Scene ?? GameContent.StartScene;
        if (!runtime.Scenes.Has(scene))
        {
            UsageError(error, $"there is no scene '{scene}'; scenes: {string.Join(", ", runtime.Scenes.SceneNames.Order(StringComparer.Ordinal))}.");
            return false;
        }
        runtime.Scenes.LoadNow(scene);
        return true;
    }

    private static int ValidateShippedLevels()
    {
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
        return clean == reports.Count ? 0 : 1;
    }

    private static int ServeAdSettings(ServeAdsOptions serve, TextWriter error)
    {
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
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

    private static int UsageError(TextWriter error, string message)
    {
        error.WriteLine($"rickety: {message}");
        error.WriteLine();
        CommandLine.WriteUsage(error);
        return CommandLine.UsageExitCode;
    }
}
