using System.Collections;
using System.Numerics;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Routines;
using Rickety.Engine.Scenes;
using Rickety.Engine.UI;
using Rickety.Level;
using Rickety.Menus;
using Rickety.Play.Controls;
using Rickety.Play.Popups;
using Rickety.Vehicle;
using Rickety.Vehicle.Cameras;

namespace Rickety.Play;

/// <summary>
/// Runs one play of one level: builds the map, puts the vehicle at the spawn point, waits for the first
/// drive or tilt, runs the clock that takes the stars away, and ends the play at the finish (result
/// popup), on the rider's death or by force (the scene reloads).
/// </summary>
public sealed class GameManager : Component, IGameManager
{
    private const float StartCueSeconds = 3f;
    private const float ResultDelaySeconds = 5f;
    private const float ReloadDelaySeconds = 3f;
    private const float BurnSeconds = 6f;

    /// <summary>The play manager of the current play; the same one the vehicle and the traps see.</summary>
    public static GameManager? Instance => IGameManager.Instance as GameManager;

    public Text? _timeText;
    public GameObject?[] _stars = new GameObject?[3];
    public GameObject? _levelBox;
    public Text? _levelText;
    public GameObject? _resetButton;
    public LoadingBar? _loadingBar;
    public GameObject? _characterButton;
    public GamePadController? _gamePadController;
    public GyroscopeController? _gyroscopeController;
    public FireTimer? _fireTimer;

    public int CountTime;
    public int NumberStar;
    public float[] starTimes = [];
    public bool newGame;

    private CarController? _car;
    private bool _waitToStartGames = true;
    private bool _run;
    private Vector2 _startPosition;
    private bool _win;
    private bool _restarting;
    private float _startedAt = -1;

    /// <summary>Set by an instant restart for the play that follows it (the hire offer is not made twice).</summary>
    private static bool _nextIsRestart;

    /// <summary>The play was won (the finish was reached).</summary>
    public bool Won => _win;

    /// <summary>The play is running: not yet won, dead-and-reloading or ended by force.</summary>
    public bool Running => _run && !newGame;

    /// <summary>The play was ended by force (a lethal trap, the reset button, burning too long).</summary>
    public bool Ended { get; private set; }

    /// <summary>This play was started by an instant restart of the one before.</summary>
    public bool RestartedInstantly { get; private set; }

    /// <summary>Seconds from the first input to the finish line, to the hundredth; null until the finish.</summary>
    public float? FinishTime { get; private set; }

    /// <summary>Seconds since the first input (0 before it), on the physics clock.</summary>
    public float PlaySeconds => _startedAt < 0 ? 0 : (FinishTime ?? Time.fixedTime - _startedAt);

    /// <summary>The play is over: the result is up, or the play ended without a win (death, a forced end).</summary>
    public bool Over => (EndGamePopup.Instance is { } result && result.gameObject.activeSelf) || (!Running && !Won);

    public CarController? GetActiveCar() => _car;

    protected override void Awake()
    {
        IGameManager.Instance = this;
        RestartedInstantly = _nextIsRestart;
        _nextIsRestart = false;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(IGameManager.Instance, this))
            IGameManager.Instance = null;
    }

    protected override void Start()
    {
        var data = AllManage.Instance?.dataPlayer;
        var selectMap = PlayableSelection(data);
        var level = data?.levelManifest?.GetGameLevel(selectMap);
        if (_levelText != null)
            _levelText.text = "LEVEL " + (selectMap + 1);
        starTimes = level?.GetTime() ?? [float.MaxValue, float.MaxValue, float.MaxValue];
        _run = true;
        CountTime = 0;
        _win = false;
        SetTimeText();
        _loadingBar?.UpdateData(1);
        StopAllCoroutines();
        _resetButton?.SetActive(false);
        _startPosition = level?.GetSpawnPos() ?? Vector2.Zero;
        level?.BuildLevel();
        createNewCar();
        GameSounds.Play("background", false);
        _characterButton?.SetActive(true);
        StartCoroutine(BakeMap());
        UpdateControl();
        _fireTimer?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (RestartKeys.Pressed)
        {
            Restart();
            return;
        }
        if (!_run)
            return;
        if (_waitToStartGames && _car != null && _car.IsRun)
        {
            _waitToStartGames = false;
            StartGame();
        }
        if (_car != null && _car.Dead && !newGame)
        {
            newGame = true;
            StartCoroutine(IE_ResetScene());
        }
    }

    public void createNewCar()
    {
        _car = CarManager.Instance?.GetCurrentCar();
        if (_car == null)
            return;
        _car.transform.position = new Vector3(_startPosition.X, _startPosition.Y, 0);
        if (CameraFollow.Instance != null)
            CameraFollow.Instance._target = _car.transform;
        _car.OnStartFired -= onStartFired;
        _car.OnStartFired += onStartFired;
    }

    public void ReloadNewCar()
    {
        if (_car != null)
        {
            Destroy(_car.gameObject);
            _car = null;
        }
        createNewCar();
    }

    public void UpdateControl()
    {
        var tilt = ControlSetting.CurrentControl() != 0;
        _gamePadController?.gameObject.SetActive(!tilt);
        _gyroscopeController?.gameObject.SetActive(tilt);
    }

    /// <summary>
    /// Starts this level again from the spawn point at once, whatever the play is doing: the scene is rebuilt at
    /// the end of this frame, so nothing of this play (debris, sounds, routines) reaches the next. It is a fresh
    /// play in every way, but the hire offer is not made again.
    /// </summary>
    public void Restart()
    {
        if (_restarting)
            return;
        _restarting = true;
        _run = false;
        StopAllCoroutines();
        ClearHiredCar();
        _nextIsRestart = true;
        Time.timeScale = 1;
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    public void StartGame()
    {
        _startedAt = Time.fixedTime;
        _characterButton?.SetActive(false);
        StartCoroutine(IE_StartTime());
        StartCoroutine(IE_StartGame());
    }

    public void CompleteGame()
    {
        _win = true;
        _fireTimer?.SetEnable(false);
        if (!_run)
            return;
        _run = false;
        if (_startedAt >= 0)
            FinishTime = MathF.Round((Time.fixedTime - _startedAt) * 100) / 100;
        StartCoroutine(IE_CompleteGame());
        GameSounds.Play("ingame_complete", true);
        if (_car != null && _car.isFire)
            AllManage.Instance?.UnlockAchievementByType(Achievement.Type.BURN_OUT);
    }

    public void EndGame()
    {
        _run = false;
        Ended = true;
        _car?.Dispose();
        if (!_win)
            StartCoroutine(IE_ResetScene());
    }

    private IEnumerator IE_StartGame()
    {
        Debug.Log("start");
        GameSounds.Play("ingame_count_down", true);
        yield return new WaitForSeconds(StartCueSeconds);
        GameSounds.Play("ingame_go", true);
        _levelBox?.SetActive(false);
        _resetButton?.SetActive(true);
    }

    private IEnumerator IE_StartTime()
    {
        SetTimeText();
        NumberStar = 3;
        var second = new WaitForSeconds(1);
        while (!_win)
        {
            yield return second;
            CountTime++;
            SetTimeText();
            UpdateStars();
        }
    }

    /// <summary>Takes a star away at each star time; the bar empties over each star's span.</summary>
    private void UpdateStars()
    {
        float t = CountTime, t0 = starTimes[0], t1 = starTimes[1], t2 = starTimes[2];
        int shown;
        float bar;
        if (t < t0)
        {
            shown = 3;
            bar = 1 - t / t0;
        }
        else if (t < t1)
        {
            shown = NumberStar = 2;
            bar = 1 - (t - t0) / (t1 - t0);
        }
        else if (t < t2)
        {
            shown = NumberStar = 1;
            bar = 1 - (t - t1) / (t2 - t1);
        }
        else
        {
            shown = NumberStar = 0;
            bar = 0;
        }
        for (var i = 0; i < _stars.Length; i++)
            _stars[i]?.SetActive(i < shown);
        _loadingBar?.UpdateData(bar);
    }

    private IEnumerator IE_CompleteGame()
    {
        ClearHiredCar();
        yield return new WaitForSeconds(ResultDelaySeconds);
        EndGamePopup.Instance?.Show();
    }

    private IEnumerator IE_ResetScene()
    {
        ClearHiredCar();
        yield return new WaitForSeconds(ReloadDelaySeconds);
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    private IEnumerator BakeMap()
    {
        var camera = Camera.main;
        if (camera == null)
            yield break;
        var size = camera.orthographicSize;
        camera.orthographicSize = 10000;
        Debug.Log("Bake Map");
        yield return new WaitForSeconds(0.5f);
        camera.orthographicSize = size;
    }

    private void onStartFired()
    {
        GameSounds.Play("man_scream", true);
        if (_fireTimer != null)
        {
            _fireTimer.Init(BurnSeconds);
            _fireTimer.gameObject.SetActive(true);
            _fireTimer.OnTimeOut -= onFireTimeOut;
            _fireTimer.OnTimeOut += onFireTimeOut;
        }
        AllManage.Instance?.UnlockAchievementByType(Achievement.Type.BURNED);
    }

    private void onFireTimeOut()
    {
        if (!_win)
            EndGame();
    }

    /// <summary>
    /// The selected level, or the last level with a map when the selected one has none (or is no level): a play
    /// without a road only falls and reloads for ever. The fallback is stored, so it is announced once.
    /// </summary>
    private static int PlayableSelection(DataPlayer? data)
    {
        var record = data?.dataPlayerManifest;
        var levels = data?.levelManifest;
        var selectMap = record?.GetSelectMap() ?? 0;
        if (record is null || levels is null || levels.GetGameLevel(selectMap)?.HasMap() == true)
            return selectMap;
        var fallback = levels.GetLastLevelWithMap();
        if (fallback < 0)
            return selectMap;
        Debug.LogWarning($"Level {selectMap} has no map; level {fallback} is played instead.");
        record.SetSelectMap(fallback);
        return fallback;
    }

    private static void ClearHiredCar() => AllManage.Instance?.dataPlayer?.dataPlayerManifest?.ClearHiredCharacter();

    private void SetTimeText()
    {
        if (_timeText != null)
            _timeText.text = CountTime + " s";
    }
}
