using System.Text.Json;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Scenes;
using Rickety.Engine.Storage;
using Rickety.Play.Replays;

namespace Rickety.Play;

/// <summary>
/// Plays one level without a window: once the start scene has loaded the saved data, it selects the level
/// and opens the play directly, then stops at the first end of the play — the result popup opening, the
/// rider's death or a forced end — or at the frame limit, and writes a <see cref="PlayResult"/>. Without a
/// frame limit it bounds the play itself: a rider who never reaches the finish (no script, or a script that
/// ends too soon) is stopped once the level's worst star time and the popup's seconds have passed, after the
/// script's last change, and the play counts as ended by force.
/// </summary>
public sealed class PlayRunner : Component
{
    public int level;
    public string resultPath = "";
    /// <summary>The character to play as (flat index in the character list); -1 keeps the saved choice.</summary>
    public int character = -1;
    /// <summary>Whether the runner stops a play that runs past the level's worst time (no frame limit given).</summary>
    public bool bounded;
    /// <summary>The frame of the script's last change: the bound never cuts a script short.</summary>
    public int scriptEnd;

    /// <summary>Seconds allowed past the level's worst star time: loading, the last stretch and the popup opening.</summary>
    public const float BoundMarginSeconds = 10f;

    // The runner plays on the headless host, whose frames last 1/60 s.
    private const int HeadlessFramesPerSecond = 60;

    /// <summary>A replay to play instead of live input, with the script that feeds the engine its input.</summary>
    public Replay? replay;
    public InputScript? replayInput;
    /// <summary>Whether the run quits once the result is written (a window run; the headless host stops by itself).</summary>
    public bool quitWhenFinished;

    private bool _playing;
    private int _goldBefore;
    private int _startFrame;
    private bool _dead;
    private bool _ended;
    private int _lastFrame = int.MaxValue;
    private PlayResult? _replayResult;
    private float? _startX;
    private float? _finishX;
    private float _furthestX;

    /// <summary>Fields without a value (a replay's, on a live play) are left out.</summary>
    private static readonly JsonSerializerOptions ResultJson = new()
    {
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Set once the result is written; the host stops then.</summary>
    public bool Finished { get; private set; }

    /// <summary>Set when the play could not be made as asked (no result is written); the run then fails.</summary>
    public bool Failed { get; private set; }

    /// <summary>Makes a runner that plays <paramref name="replay"/> (fed by <paramref name="input"/>) and, with a result path, says whether it came out as recorded.</summary>
    public static PlayRunner CreateReplay(Replay replay, InputScript input, string resultPath)
    {
        var runner = Create(replay.Level, resultPath, replay.Character);
        runner.replay = replay;
        runner.replayInput = input;
        if (!replay.SameBuild)
            Debug.LogWarning($"This replay was made by build {replay.Build}; this is {Replay.CurrentBuild}. It plays, but may not play out as recorded.");
        return runner;
    }

    /// <summary>Makes the runner before the first scene loads; it stays across every scene.</summary>
    public static PlayRunner Create(int level, string resultPath, int character = -1, bool bounded = false, int scriptEnd = 0)
    {
        var runner = new GameObject("PlayRunner").AddComponent<PlayRunner>();
        runner.level = level;
        runner.resultPath = resultPath;
        runner.character = character;
        runner.bounded = bounded;
        runner.scriptEnd = scriptEnd;
        return runner;
    }

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (Finished)
            return;
        var data = AllManage.Instance?.dataPlayer;
        if (!_playing)
        {
            var record = data?.dataPlayerManifest;
            if (record is null || data is null || !data.Loaded)
                return;
            _playing = true;
            _goldBefore = record.GetGold();
            _startFrame = Time.frameCount;
            record.SetSelectMap(level);
            if (character >= 0 && !PlayAs(record, data.characterManifest))
                return;
            if (bounded && data.levelManifest?.GetGameLevel(level) is { } played)
                _lastFrame = Math.Max(scriptEnd, _startFrame + (int)MathF.Ceiling((played.GetTime()[2] + BoundMarginSeconds) * HeadlessFramesPerSecond));
            if (replay is not null && replayInput is not null)
                ReplaySession.Arm(replay, replayInput);
            SceneManager.LoadScene("GamePlay");
            return;
        }
        if (GameManager.Instance is not { } game)
            return;
        var car = game.GetActiveCar();
        TrackDistance(car);
        // What happens after the finish (the rider riding on into a wall) is not part of the play's result.
        _dead |= car != null && car.Dead && !game.Ended && !game.Won;
        _ended |= game.Ended && !game.Won;
        if (!game.Over && game.Running && Time.frameCount >= _lastFrame)
        {
            Debug.LogWarning($"The play of level {level} ran past its worst time and the popup's; it is ended.");
            _ended = true;
            Finish();
        }
        if (game.Over)
            Finish();
    }

    /// <summary>Keeps the furthest x the vehicle reached; the first one seen is the spawn point.</summary>
    private void TrackDistance(Vehicle.CarController? car)
    {
        if (car == null)
            return;
        var x = car.transform.position.X;
        _startX ??= x;
        _furthestX = MathF.Max(_furthestX, x);
        _finishX ??= FindObjectsOfType<FinishChecker>().Select(f => (float?)f.transform.position.X).FirstOrDefault();
    }

    /// <summary>The share of the way from the spawn point to the finish line the vehicle covered.</summary>
    private float Distance(bool won)
    {
        if (won)
            return 1;
        if (_startX is not { } start || _finishX is not { } finish || finish <= start)
            return 0;
        return Math.Clamp((_furthestX - start) / (finish - start), 0, 1);
    }

    /// <summary>Chooses the runner's character for this play, as the character screen would (a hire ends).</summary>
    private bool PlayAs(Data.DataPlayerManifest record, Data.CharacterManifest? catalogue)
    {
        var count = catalogue?.characters.Length ?? 0;
        if (character >= count)
        {
            Debug.LogError($"There is no character {character}: the list has {count} (0 to {count - 1}).");
            Finished = Failed = true;
            return false;
        }
        record.ClearHiredCharacter();
        record.SetSelectCharacter(character);
        return true;
    }

    /// <summary>Writes the result now, a replay's at the end of this frame (the host calls it at the frame limit too).</summary>
    public void Finish()
    {
        if (Finished)
            return;
        Finished = true;
        if (!_playing)
        {
            // Stopped (by the frame limit) before the saved data was read: there is no play to report.
            Debug.LogError($"The run stopped before the play of level {level} began; no result is written.");
            Failed = true;
            return;
        }
        var game = GameManager.Instance;
        var result = new PlayResult(level, game?.Won ?? false, game?.Won == true ? game.NumberStar : 0, game?.CountTime ?? 0, _dead, _ended,
            Time.frameCount - _startFrame, _goldBefore, AllManage.Instance?.dataPlayer?.dataPlayerManifest?.GetGold() ?? _goldBefore, BodyHash.OfScene(),
            Distance(game?.Won ?? false))
        {
            finishTime = game?.FinishTime,
        };
        if (replay is null)
            Write(result);
        else
            _replayResult = result; // judged in LateUpdate, once the play's recorder has taken its end hash
    }

    protected override void LateUpdate() => WritePending();

    /// <summary>Writes a replay's result held back by <see cref="Finish"/> (the host calls it after a stop at the frame limit).</summary>
    public void WritePending()
    {
        if (_replayResult is not { } result || replay is null)
            return;
        _replayResult = null;
        Write(result with
        {
            replayReproduced = result.won == replay.Won && result.finishTime == replay.FinishTime
                && (PlayRecorder.Current?.EndHash ?? result.bodyHash) == replay.BodyHash,
            replayBuild = replay.Build,
            replayFromOtherBuild = !replay.SameBuild,
        });
    }

    private void Write(PlayResult result)
    {
        if (resultPath.Length == 0)
            return;
        try
        {
            var json = JsonSerializer.Serialize(result, ResultJson);
            SafeFile.WriteAllText(resultPath, json);
            Debug.Log($"Play result written to {resultPath}: {json}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not write the play result to {resultPath}: {e.Message}");
            Failed = true;
        }
        if (quitWhenFinished)
            EngineRuntime.Require().Quit();
    }
}
