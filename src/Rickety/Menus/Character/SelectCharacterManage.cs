using System.Globalization;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Play;
using Rickety.Services.Store;
using Rickety.Widgets.Effects;

namespace Rickety.Menus.Character;

/// <summary>The character screen: the gold label, the back button, the popups and the purchases the offer cards lead to.</summary>
public sealed class SelectCharacterManage : Component
{
    public static SelectCharacterManage? instance;

    public Button? btnBackHome;
    public PopupManage? popupManage;
    public Text? txtGold;

    private AllManage? _listening;

    /// <summary>The screen was opened from a play, so choosing a rider goes back to it; cleared when the screen goes.</summary>
    public static bool InGame
    {
        get => CharacterScreenEntry.FromPlay;
        set => CharacterScreenEntry.FromPlay = value;
    }

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        _listening = AllManage.Instance;
        if (_listening != null)
            _listening.onChangeGold += OnChangeGold;
    }

    protected override void Start()
    {
        OnChangeGold();
        GameSounds.Play("music_menu", false, true);
        btnBackHome?.onClick.AddListener(OnClickBackButtonHandler);
    }

    protected override void OnDisable()
    {
        if (_listening is not null)
            _listening.onChangeGold -= OnChangeGold;
        _listening = null;
        InGame = false;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    public void OnChangeGold()
    {
        var progress = DataPlayer.Current?.dataPlayerManifest;
        if (progress is not null && txtGold != null)
            txtGold.text = progress.GetGold().ToString(CultureInfo.InvariantCulture);
    }

    public void BuyRemoveBanner() => PurchaseController.Instance?.BuyRemoveBanner();

    public void BuyVipPack() => PurchaseController.Instance?.BuyVipPack();

    public void BuyX2Coin() => PurchaseController.Instance?.BuyX2Coin();

    public void ShowPremiumChest() => Show("UIBuyBox");

    public void ShowRemoveBanner() => Show("UIRemoveBanner");

    public void ShowX2Coin() => Show("X2Coins");

    public void ShowVipPlayer() => Show("VipPlayer");

    public void ShowNotEnoughCoin() => Show("NotEnoughCoin");

    public void CloseX2Coin() => FadeOut("X2Coins");

    public void CloseVipPlayer() => FadeOut("VipPlayer");

    public void CloseUIRemoveBanner() => FadeOut("UIRemoveBanner");

    public void CloseNotEnoughCoin() => FadeOut("NotEnoughCoin");

    /// <summary>Hides every popup and the backdrop.</summary>
    public void QuitPopup()
    {
        if (popupManage != null)
            popupManage.QuitPopup();
    }

    private void OnClickBackButtonHandler()
    {
        GameSounds.Play("click_button", true);
        AllManage.Instance?.LoadScene(GameScenes.Home, 1);
    }

    private void Show(string name)
    {
        if (popupManage != null)
            popupManage.Show(name);
    }

    /// <summary>Shrinks the popup away; its effect reports the end, and the popup layer closes then. Without one it closes at once.</summary>
    private void FadeOut(string name)
    {
        var popup = popupManage != null ? popupManage.GetPopup(name) : null;
        var fade = popup != null ? popup.GetComponent<FxFadeEffect>() : null;
        if (fade != null && fade.isActiveAndEnabled)
            fade.FadeOut();
        else
            QuitPopup();
    }
}
