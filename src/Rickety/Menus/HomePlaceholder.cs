/*
 * Wires three buttons to scene changes and draws the gold and level texts from the player's
 * record. OnEnable and OnDisable pair the button listeners with the onChangeGold subscription,
 * while Start does the first drawing and plays the home sound. Button taps end in Go, which hands
 * the scene name to AllManage.
 */
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Menus;

/// <summary>
/// The home screen until the real one arrives: the player's gold and selected level, a play button and a
/// way into the other scenes, every change of scene through the loading screen.
/// </summary>
public class HomePlaceholder : Component
{
    public const string PlayScene = "GamePlay";
    private const string SandboxScene = "Sandbox";
    private const string GalleryScene = "UiGallery";

    public Text? goldText;
    public Text? levelText;
    public Button? playButton;
    public Button? sandboxButton;
    public Button? galleryButton;

    private AllManage? _listening;

    protected override void OnEnable()
    {
        playButton?.onClick.AddListener(OnClickPlayButtonHandler);
        sandboxButton?.onClick.AddListener(OnClickSandboxButtonHandler);
        galleryButton?.onClick.AddListener(OnClickGalleryButtonHandler);
        _listening = AllManage.Instance;
        if (_listening != null)
            _listening.onChangeGold += ShowProgress;
    }

    protected override void Start()
    {
        // onChangeGold draws only when it is raised, so the first values have to be drawn here.
        ShowProgress();
        Debug.Log($"Home opened with {Progress()?.GetGold() ?? 0} gold.");
        var manage = AllManage.Instance;
        if (manage != null && manage.soundManager != null)
            manage.soundManager.PlaySound("home_background", false, false);
    }

    protected override void OnDisable()
    {
        // Undoes OnEnable one for one; a listener left behind would be joined by a second on the
        // next enable, and one tap would then load twice.
        playButton?.onClick.RemoveListener(OnClickPlayButtonHandler);
        sandboxButton?.onClick.RemoveListener(OnClickSandboxButtonHandler);
        galleryButton?.onClick.RemoveListener(OnClickGalleryButtonHandler);
        if (_listening is not null)
            _listening.onChangeGold -= ShowProgress;
        _listening = null;
    }

    /// <summary>Until a play scene exists, play opens the sandbox, so the loading screen still shows.</summary>
    private void OnClickPlayButtonHandler()
        => Go(EngineRuntime.Require().Scenes.Has(PlayScene) ? PlayScene : SandboxScene);

    private void OnClickSandboxButtonHandler() => Go(SandboxScene);

    private void OnClickGalleryButtonHandler() => Go(GalleryScene);

    /// <summary>
    /// Without an AllManage the tap does nothing, as there is no direct load to fall back on.
    /// </summary>
    private static void Go(string scene)
    {
        var manage = AllManage.Instance;
        if (manage != null)
            manage.LoadScene(scene, 1);
    }

    /// <summary>
    /// Null when the manager, its dataPlayer or the record is missing; Start then logs 0 gold and
    /// ShowProgress leaves the texts as they stand.
    /// </summary>
    private static DataPlayerManifest? Progress()
    {
        var manage = AllManage.Instance;
        return manage != null && manage.dataPlayer != null ? manage.dataPlayer.dataPlayerManifest : null;
    }

    private void ShowProgress()
    {
        var progress = Progress();
        if (progress is null)
            return;
        if (goldText != null)
            goldText.text = progress.GetGold().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Counted from 0 in the record: map 4 reads "Level 5".
        if (levelText != null)
            levelText.text = "Level " + (progress.GetSelectMap() + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
