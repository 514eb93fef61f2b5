using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;
using Rickety.Vehicle;

namespace Rickety.Menus.Home;

/// <summary>
/// The home screen's view: four buttons to the other screens and, behind them, a show: two random riders
/// drive at each other, break apart when they meet, and the game then sinks into slow motion until the
/// player leaves. Time runs normally again before every way out.
/// </summary>
public sealed class HomeView : Component
{
    /// <summary>World units between the two vehicles below which they break apart.</summary>
    public const float CrashGap = 5f;

    /// <summary>The time scale the slow motion settles at.</summary>
    public const float SlowestTimeScale = 0.05f;

    /// <summary>Time scale lost each frame at 60 frames a second once the vehicles have crashed.</summary>
    public const float SlowDownPerFrame = 0.1f;

    /// <summary>Seconds of game time per physics step at normal speed.</summary>
    public const float NormalStep = 0.02f;

    /// <summary>The frame the slow-down is counted in, so any display rate slows as 60 Hz does.</summary>
    private const float ReferenceFrame = 1f / 60;

    public Button? _dailyGiftButton;
    public Button? _playButton;
    public Button? _settingButton;
    public Button? _leaderboardButton;
    public Transform? _moto_1;
    public Transform? _moto_2;

    private CarController? _moto1;
    private CarController? _moto2;

    [SerializeField] private bool _slow;
    [SerializeField] private bool _run;

    internal CarController? Moto1 => _moto1;

    internal CarController? Moto2 => _moto2;

    internal bool Slow => _slow;

    internal bool Run => _run;

    protected override void OnEnable()
    {
        _dailyGiftButton?.onClick.AddListener(OnClickDailyGiftButtonHandler);
        _playButton?.onClick.AddListener(OnClickPlayButtonHandler);
        _settingButton?.onClick.AddListener(OnClickSettingButtonHandler);
        _leaderboardButton?.onClick.AddListener(onLeaderboardClicked);
    }

    protected override void Start()
    {
        _moto1 = Place(_moto_1);
        _moto2 = Place(_moto_2);
        _moto2?.Flip();
        _moto1?.AutoRun();
        _moto2?.AutoRun();
        Time.timeScale = 1;
        Tweens.DefaultRealTime = true;
        // With no rider to show (every character hidden) there is nothing to crash.
        _run = _moto1 != null && _moto2 != null;
        if (_dailyGiftButton != null && _dailyGiftButton.transform.parent is { } holder)
            holder.gameObject.SetActive(GiftWaits());
        GameSounds.Play("home_background", false);
    }

    protected override void Update()
    {
        if (!_run)
            return;
        if (!_slow)
        {
            if (_moto1 == null || _moto2 == null || _moto2.transform.position.X - _moto1.transform.position.X >= CrashGap)
                return;
            _slow = true;
            _moto1.Dispose();
            _moto2.Dispose();
        }
        Tweens.DefaultRealTime = true;
        var frames = Time.unscaledDeltaTime / ReferenceFrame;
        Time.timeScale = MathF.Max(SlowestTimeScale, Time.timeScale - SlowDownPerFrame * frames);
        Time.fixedDeltaTime = Time.timeScale * NormalStep;
    }

    protected override void OnDisable()
    {
        _dailyGiftButton?.onClick.RemoveListener(OnClickDailyGiftButtonHandler);
        _playButton?.onClick.RemoveListener(OnClickPlayButtonHandler);
        _settingButton?.onClick.RemoveListener(OnClickSettingButtonHandler);
        _leaderboardButton?.onClick.RemoveAllListeners();
        // Leaving by any other way (the debug console's scenes) must not carry the slow motion along.
        ResetTime();
    }

    /// <summary>Normal speed and the normal physics step again; the show stops.</summary>
    public void ResetTime()
    {
        Time.timeScale = 1;
        Time.fixedDeltaTime = Time.timeScale * NormalStep;
        _run = false;
    }

    public void OnClickDailyGiftButtonHandler()
    {
        ResetTime();
        LoadScene(GameScenes.DailyGift);
    }

    public void OnClickPlayButtonHandler()
    {
        ResetTime();
        LoadScene(GameScenes.Character);
    }

    public void OnClickSettingButtonHandler()
    {
        Debug.LogError("ss");
        ResetTime();
        LoadScene(GameScenes.Setting);
    }

    public void onLeaderboardClicked()
    {
        ResetTime();
        LoadScene(GameScenes.Achievements);
    }

    private static void LoadScene(string name) => AllManage.Instance?.LoadScene(name, 1);

    /// <summary>A random rider's vehicle at the mark, or none when there is no mark or no rider to show.</summary>
    private static CarController? Place(Transform? mark)
    {
        var car = CarManager.Instance == null || mark == null ? null : CarManager.Instance.GetRandomMotor();
        if (car != null)
            car.transform.position = mark!.position;
        return car;
    }

    private static bool GiftWaits() => DataPlayer.Current?.dataPlayerManifest?.ContainGift() == true;
}
