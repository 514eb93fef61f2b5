using System.Numerics;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;
using Rickety.Services.Advertising;

namespace Rickety.Play.Popups;

/// <summary>
/// The result of a won play: the stars one after another, 100 gold each, the best stars stored and the next
/// level opened, then next level (or the map screen after the last level with a map) or again.
/// </summary>
public sealed class EndGamePopup : BasePopup
{
    private const int GoldPerStar = 100;
    private const float StarStep = 0.25f;
    private const string PlayScene = "GamePlay";
    private const string MapScene = "SelectMap";

    public static EndGamePopup? Instance;

    public Button? _goHomeButton;
    public Button? _nextButton;
    public Button? _watchButton;
    public GameObject?[] _starts = new GameObject?[3];
    public GameObject? _claimReward;
    public Text? txtGold;
    public Text? _finishTimeText;

    public override void Init()
    {
        Hide();
        Instance = this;
    }

    public override void Show()
    {
        base.Show();
        var n = GameManager.Instance?.NumberStar ?? 0;
        for (var i = 0; i < _starts.Length; i++)
        {
            var star = _starts[i];
            if (star == null)
                continue;
            star.SetActive(i < n);
            if (i >= n)
                continue;
            star.transform.localScale = Vector3.Zero;
            Tweens.Scale(star.transform, Vector3.One, StarStep).SetDelay((i + 1) * StarStep);
        }
        if (_claimReward != null)
        {
            var scale = _claimReward.transform.localScale;
            _claimReward.transform.localScale = Vector3.Zero;
            Tweens.Scale(_claimReward.transform, scale, 0.5f).SetDelay(n * StarStep);
        }
        if (_finishTimeText != null)
            _finishTimeText.text = FinishLine(GameManager.Instance);
        if (txtGold != null)
            txtGold.text = "+" + (n * GoldPerStar) + " Gold";
        // A watched replay shows the result it had; the win was paid when it was played.
        if (Replays.ReplayViewer.Watching is not null)
            return;
        var data = AllManage.Instance?.dataPlayer;
        var progress = data?.dataPlayerManifest;
        var levels = data?.levelManifest;
        progress?.AddGold(n * GoldPerStar);
        if (progress is null || levels is null)
            return;
        var selectMap = progress.GetSelectMap();
        if (levels.GetGameLevel(selectMap) is { } level && level.SetStar(n))
            levels.OnStarChanged();
        var pack = levels.GetGroupGameLevelIndex(selectMap);
        if (levels.GetGroupGameLevelIndex(selectMap + 1) > pack)
            AllManage.Instance?.CompletedPackAchievement(pack);
        // The win itself opens the way on, whichever button follows (Again included).
        NextPlayable(levels, selectMap)?.SetIsUnlock(true);
    }

    protected override void OnEnable()
    {
        _nextButton?.onClick.AddListener(OnClickNextButtonHandler);
        _goHomeButton?.onClick.AddListener(OnClickHomeButtonHandler);
        _watchButton?.onClick.AddListener(OnClickWatchButtonHandler);
    }

    protected override void OnDisable()
    {
        _nextButton?.onClick.RemoveListener(OnClickNextButtonHandler);
        _goHomeButton?.onClick.RemoveListener(OnClickHomeButtonHandler);
        _watchButton?.onClick.RemoveListener(OnClickWatchButtonHandler);
    }

    public void OnClickNextButtonHandler()
    {
        AdManager.Instance?.ShowInterstitial();
        var data = AllManage.Instance?.dataPlayer;
        var progress = data?.dataPlayerManifest;
        if (progress is null || data?.levelManifest is not { } levels)
            return;
        var selectMap = progress.GetSelectMap();
        if (NextPlayable(levels, selectMap) is not { } level)
        {
            // Nothing after this level has a road yet: the map screen shows where to go instead.
            AllManage.Instance?.LoadScene(MapScene, 1);
            return;
        }
        level.SetIsUnlock(true);
        level.Save();
        progress.SetSelectMap(selectMap + 1);
        AllManage.Instance?.LoadScene(PlayScene, 1);
    }

    /// <summary>Watches the play that just ended.</summary>
    public void OnClickWatchButtonHandler()
    {
        if (Replays.WatchLast.Start(atResult: true))
            Hide();
    }

    /// <summary>The way back from the result: the play is left for the home screen, as the pause menu's quit leaves it.</summary>
    public void OnBackHandler()
    {
        Time.timeScale = 1;
        Hide();
        AllManage.Instance?.LoadScene(GameScenes.Home, 1);
    }

    public void OnClickHomeButtonHandler()
    {
        Time.timeScale = 1;
        Hide();
        AllManage.Instance?.LoadScene(PlayScene, 1);
    }

    /// <summary>The finish time, and against the best run raced ("18.32 s   −0.42 s on the best").</summary>
    private static string FinishLine(GameManager? game)
    {
        var time = game?.FinishTime;
        var best = game?.GetComponent<Replays.Ghost>()?.BestTime;
        if (time is null || best is null)
            return FinishTimes.Format(time);
        return FinishTimes.Format(time) + "   " + FinishTimes.FormatDifference(time.Value - best.Value) + " on the best";
    }

    /// <summary>The level after <paramref name="selectMap"/> when it has a map to drive, else null.</summary>
    private static GameLevelStruct? NextPlayable(LevelManifest levels, int selectMap)
        => levels.GetGameLevel(selectMap + 1) is { } next && next.HasMap() ? next : null;
}
