/*
 * Keeps the gold label in step with the player's record: drawn on enable, redrawn whenever
 * onChangeGold fires. The static instance lets the gift calendar call BackHome once its claim view
 * has closed.
 */
using System.Globalization;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Menus.DailyGift;

/// <summary>The daily gift screen's manager: shows the player's gold, plays the menu music, and leads back home.</summary>
public class DailyGiftManage : Component
{
    private const float LoadingTime = 0.5f;

    public static DailyGiftManage? instance;

    public Text? txtGold;
    public Button? btnBack;

    private AllManage? _listening;

    public static DailyGiftManage? Instance => instance;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        // Remembered so OnDisable unsubscribes from this same object, even if AllManage.Instance
        // differs by then.
        _listening = AllManage.Instance;
        if (_listening != null)
            _listening.onChangeGold += ChangeGold;
        btnBack?.onClick.AddListener(OnClickBackButtonHandler);
        GameSounds.Play("music_menu", false, true);
        // The event reports only later changes, so the current amount is drawn here.
        ChangeGold();
    }

    protected override void OnDisable()
    {
        if (_listening is not null)
            _listening.onChangeGold -= ChangeGold;
        _listening = null;
        btnBack?.onClick.RemoveListener(OnClickBackButtonHandler);
    }

    protected override void OnDestroy()
    {
        // If a newer screen has already taken the field in Awake, destroying the older one leaves
        // it alone.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    public void ChangeGold()
    {
        var progress = AllManage.Instance?.dataPlayer?.dataPlayerManifest;
        // Without a record the label keeps its previous text.
        if (txtGold != null && progress is not null)
            txtGold.text = progress.GetGold().ToString(CultureInfo.InvariantCulture);
    }

    public void BackHome() => AllManage.Instance?.LoadScene(GameScenes.Home, LoadingTime);

    private void OnClickBackButtonHandler() => BackHome();
}
