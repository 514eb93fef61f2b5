using System.Globalization;
using Rickety.Content;
using Rickety.Engine;
using Rickety.Play;

namespace Rickety.Bench.Game;

/// <summary>
/// A headless play of one shipped level driven by the script that wins it in the tests, in a data folder of
/// its own (or a given one): the game starts at the start scene as it does for a player, and the runner
/// opens the level.
/// </summary>
public sealed class ScriptedPlay : IDisposable
{
    /// <summary>Frames allowed to reach the driving or the end of the play before the benchmark gives up.</summary>
    public const int FrameLimit = 6000;

    private readonly string _folder;
    private readonly bool _ownsFolder;

    /// <summary>Starts the game for flat level <paramref name="level"/>, in <paramref name="dataFolder"/> or a fresh temporary one.</summary>
    public ScriptedPlay(int level, string? dataFolder = null)
    {
        Rickety.Engine.Debug.ConsoleEnabled = false;
        _ownsFolder = dataFolder is null;
        _folder = dataFolder ?? Directory.CreateTempSubdirectory("rickety-bench-").FullName;
        // A script keeps its place as it plays, so every play reads it afresh.
        Host = new HeadlessHost(seed: 0, dataPath: _folder, input: InputScript.Parse(File.ReadAllText(ScriptPath(level))));
        Runner = PlayRunner.Create(level, Path.Combine(_folder, "result.json"));
        GameContent.Install(Host.Runtime, new LaunchOptions(level));
        Host.Runtime.Scenes.LoadNow(GameContent.StartScene);
    }

    /// <summary>The headless engine the play runs in.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The runner that opens the level and notices its end.</summary>
    public PlayRunner Runner { get; }

    /// <summary>Whether the vehicle is on the road and the play's clock is running.</summary>
    public static bool Driving => GameManager.Instance is { Running: true };

    /// <summary>Runs the start scene, the loading screen and the level's build, up to the first frame of driving.</summary>
    public void RunToDriving()
    {
        if (!Host.RunUntil(() => Driving, FrameLimit))
            throw new InvalidOperationException("The play never started driving.");
    }

    /// <summary>Runs the play to its end: the result popup, the rider's death or a forced end.</summary>
    public void RunToEnd() => Host.RunUntil(() => Runner.Finished, FrameLimit);

    /// <summary>The winning script of flat level <paramref name="level"/>, in the repository's tests.</summary>
    public static string ScriptPath(int level)
        => Path.Combine(RepositoryRoot(), "tests", "Rickety.Tests", "Play", "Scripts", "level" + (level + 1).ToString(CultureInfo.InvariantCulture) + ".txt");

    /// <summary>Stops the engine and removes the data folder it made.</summary>
    public void Dispose()
    {
        Host.Dispose();
        if (_ownsFolder)
            Directory.Delete(_folder, recursive: true);
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Rickety.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("The benchmark runs from inside the repository, where the level scripts are.");
    }
}
