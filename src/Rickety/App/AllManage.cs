using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;

namespace Rickety.App;

/// <summary>
/// The app-wide manager: one instance for the whole run, kept across scene loads. It owns the app-wide
/// canvas with the loading screen and the debug console, the sound service and the player's data; other code
/// reaches them through it, listens to its events, and turns game events into achievement progress here.
/// </summary>
public class AllManage : Component
{
    private const int DebugConsoleLines = 100;
    private const string LineBreak = "<br>";

    public static AllManage? instance;

    public SoundManager? soundManager;
    public UILoading? uILoading;
    public DataPlayer? dataPlayer;
    public Canvas? canvas;
    public Text? txtDebug;

    /// <summary>The flat level the command line asked for, selected once the saved data is read.</summary>
    internal int? launchLevel;

    public static AllManage? Instance => instance;

    /// <summary>Raised whenever the player's gold changes; listeners read the new balance from the progress record.</summary>
    public event Action? onChangeGold;

    /// <summary>Raised at the start of every scene change through the loading screen.</summary>
    public event Action? onLoadScene;

    /// <summary>Raised with an achievement's game-services id when it is unlocked; the game services report it.</summary>
    public static event Action<string>? onAchievementUnlocked;

    /// <summary>Raised with an achievement's game-services id and the steps it rose by; the game services report it.</summary>
    public static event Action<string, int>? onAchievementIncreased;

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            // Switched off first, so nothing else on this copy (its data player, its sounds) wakes before it goes.
            gameObject.SetActive(false);
            Destroy(gameObject);
            if (canvas != null)
            {
                canvas.gameObject.SetActive(false);
                Destroy(canvas.gameObject);
            }
            return;
        }
        instance = this;
        if (dataPlayer != null && dataPlayer.dataPlayerManifest is { } progress)
            progress.onChangeGold += RaiseChangeGold;
        Screen.SetResolution(1920, 1080, true, 60);
        DontDestroyOnLoad(gameObject);
        if (canvas != null)
            DontDestroyOnLoad(canvas.gameObject);
    }

    protected override void Start()
    {
        SelectLaunchLevel();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F3) && txtDebug != null)
            txtDebug.gameObject.SetActive(!txtDebug.gameObject.activeSelf);
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this))
            return;
        instance = null;
        if (dataPlayer != null && dataPlayer.dataPlayerManifest is { } progress)
            progress.onChangeGold -= RaiseChangeGold;
    }

    /// <summary>Switches to a scene through the loading screen; <paramref name="time"/> is accepted and unused.</summary>
    public void LoadScene(string name, float time)
    {
        onLoadScene?.Invoke();
        if (uILoading == null)
            return;
        uILoading.gameObject.SetActive(true);
        uILoading.LoadScene(name, time);
    }

    /// <summary>World y of the app-wide canvas's bottom edge.</summary>
    public float GetCanvasMinY()
    {
        if (canvas == null)
            return 0;
        var rt = canvas.rectTransform;
        return rt.position.Y + rt.rect.height * -0.5f * rt.localScale.Y;
    }

    /// <summary>Adds a line to the debug console; only the latest lines are kept.</summary>
    public void DebugLog(string str)
    {
        if (txtDebug == null)
            return;
        var text = txtDebug.text + str + LineBreak;
        var lines = text.Split(LineBreak);
        // Split leaves an empty piece after the last break.
        if (lines.Length - 1 > DebugConsoleLines)
            text = string.Join(LineBreak, lines[^(DebugConsoleLines + 1)..]);
        txtDebug.text = text;
    }

    private void SelectLaunchLevel()
    {
        if (launchLevel is not { } level)
            return;
        launchLevel = null;
        var levels = dataPlayer == null ? null : dataPlayer.levelManifest;
        var progress = dataPlayer == null ? null : dataPlayer.dataPlayerManifest;
        if (levels?.GetGameLevel(level) is null || progress is null)
        {
            Debug.LogWarning($"There is no level {level}; the selection stays at level {progress?.GetSelectMap()}.");
            return;
        }
        progress.SetSelectMap(level);
        Debug.Log($"Level {level} selected.");
    }

    private void RaiseChangeGold() => onChangeGold?.Invoke();

    internal void RaiseLoadScene() => onLoadScene?.Invoke();

    /// <summary>Counts one event of a kind with a ladder or a single achievement (not a completed pack).</summary>
    public void UnlockAchievementByType(Achievement.Type type)
    {
        if (type == Achievement.Type.COMPLETED_PACK)
        {
            Debug.LogWarning("You should use CompletedPackAchievement()");
            return;
        }
        if (!TryGetRecords(out var catalogue, out var record))
            return;
        var ofType = catalogue.Achievements.Where(a => a.AchievementType == type).ToList();
        if (ofType.Count == 0)
            return;
        if (ofType.Count == 1)
        {
            record.UnlockAchievement(ofType[0].Id);
            onAchievementUnlocked?.Invoke(ofType[0].GPSId);
            return;
        }
        // A ladder: events count toward the lowest rung not yet unlocked, each rung from its own zero.
        var rung = ofType.OrderBy(a => a.Target).FirstOrDefault(a => !record.HasUnlockedAchievement(a.Id));
        if (rung is null)
            return;
        var progress = record.IncreaseAchievement(rung.Id);
        onAchievementIncreased?.Invoke(rung.GPSId, 1);
        Debug.Log("UpdateAchievement: " + rung.Id + " : " + progress);
        if (progress < rung.Target)
            return;
        Debug.Log("UnlockAchievement");
        record.UnlockAchievement(rung.Id);
        onAchievementUnlocked?.Invoke(rung.GPSId);
    }

    /// <summary>Unlocks the achievement of pack <paramref name="packIndex"/> (from 0) once.</summary>
    public void CompletedPackAchievement(int packIndex)
    {
        if (!TryGetRecords(out var catalogue, out var record))
            return;
        var achievement = catalogue.Achievements.Find(a => a.AchievementType == Achievement.Type.COMPLETED_PACK && a.Target == packIndex);
        if (achievement is null || record.HasUnlockedAchievement(achievement.Id))
            return;
        record.UnlockAchievement(achievement.Id);
        onAchievementUnlocked?.Invoke(achievement.GPSId);
    }

    private bool TryGetRecords(out AchievementManifest catalogue, out DataPlayerManifest record)
    {
        var owner = dataPlayer == null ? null : dataPlayer;
        catalogue = owner?.achievementManifest!;
        record = owner?.dataPlayerManifest!;
        return catalogue is not null && record is not null;
    }
}
