using System.Text.Json;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.Scenes;
using Rickety.Engine.Storage;
using Rickety.Play.Popups;

namespace Rickety.Play;

/// <summary>
/// Plays one level without a window: once the start scene has loaded the saved data, it selects the level
/// and opens the play directly, then stops at the first end of the play — the result popup opening, the
/// rider's death or a forced end — or at the frame limit, and writes a <see cref="PlayResult"/>.
/// </summary>
public sealed class PlayRunner : Component
{
    public int level;
    public string resultPath = "";
    /// <summary>The character to play as (flat index in the character list); -1 keeps the saved choice.</summary>
    public int character = -1;

    private bool _playing;
    private int _goldBefore;
    private int _startFrame;
    private bool _dead;
    private bool _ended;
    private float? _startX;
    private float? _finishX;
    private float _furthestX;

    /// <summary>Set once the result is written; the host stops then.</summary>
    public bool Finished { get; private set; }

    /// <summary>Set when the play could not be made as asked (no result is written); the run then fails.</summary>
    public bool Failed { get; private set; }

    /// <summary>Makes the runner before the first scene loads; it stays across every scene.</summary>
    public static PlayRunner Create(int level, string resultPath, int character = -1)
    {
        var runner = new GameObject("PlayRunner").AddComponent<PlayRunner>();
        runner.level = level;
        runner.resultPath = resultPath;
        runner.character = character;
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
        var popupOpen = EndGamePopup.Instance != null && EndGamePopup.Instance.gameObject.activeSelf;
        if (popupOpen || (!game.Running && !game.Won))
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

    /// <summary>FNV-1a over the position, angle and velocity bits of every body, in scene order.</summary>
    private static string BodyHash()
    {
        var hash = 14695981039346656037UL;
        void Mix(float value)
        {
            hash ^= (uint)BitConverter.SingleToInt32Bits(value);
            hash *= 1099511628211UL;
        }
        foreach (var body in FindObjectsOfType<Rigidbody2D>())
        {
            var p = body.position;
            Mix(p.X);
            Mix(p.Y);
            Mix(body.rotation);
            Mix(body.velocity.X);
            Mix(body.velocity.Y);
        }
        return hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the result now (the host calls it at the frame limit too).</summary>
    public void Finish()
    {
        if (Finished || !_playing)
            return;
        Finished = true;
        var game = GameManager.Instance;
        var result = new PlayResult(level, game?.Won ?? false, game?.Won == true ? game.NumberStar : 0, game?.CountTime ?? 0, _dead, _ended,
            Time.frameCount - _startFrame, _goldBefore, AllManage.Instance?.dataPlayer?.dataPlayerManifest?.GetGold() ?? _goldBefore, BodyHash(),
            Distance(game?.Won ?? false), AllManage.Instance?.dataPlayer?.dataPlayerManifest?.GetSelectMap() ?? level);
        try
        {
            SafeFile.WriteAllText(resultPath, JsonSerializer.Serialize(result));
            Debug.Log($"Play result written to {resultPath}: {JsonSerializer.Serialize(result)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not write the play result to {resultPath}: {e.Message}");
        }
    }
}
