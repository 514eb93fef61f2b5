using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Play.Controls;
using Rickety.Widgets.Effects;
using Rickety.Widgets.Toggle;

namespace Rickety.Menus.Settings;

/// <summary>
/// The settings screen: the sound and music switches (stored by the sound service), the control-choice
/// panel, the log-out popup and the way home. Its static pair reads and writes the player's choice of
/// driving control.
/// </summary>
public class SettingManage : Component
{
    public const string HomeScene = "Home";
    public const string GameControlPopup = "UIGameControl";
    public const string LogoutPopup = "UILogout";
    private const string MenuMusic = "music_menu";

    public static SettingManage? instance;

    public PopupManage? popupManage;

    /// <summary>The switches; the first child of each is the picture of its state.</summary>
    public ButtonToggle? soundBtn;

    public ButtonToggle? musicBtn;
    public Button? btnBackHome;
    public UIGameControl? UIGameControl;
    public bool isSound;
    public bool isMusic;
    public Sprite? onSprite;
    public Sprite? offSprite;

    public static SettingManage? Instance => instance;

    /// <summary>The stored control choice; a fresh install uses the tilt control (1).</summary>
    public static int CurrentControl() => ControlSetting.CurrentControl();

    /// <summary>Stores the control choice at once.</summary>
    public static void SetControl(int type) => ControlSetting.SetControl(type);

    protected override void Awake()
    {
        instance = this;
        soundBtn?.onChange.AddListener(OnClickSoundButtonHandler);
        musicBtn?.onChange.AddListener(OnClickMusicButtonHandler);
    }

    protected override void Start()
    {
        var sound = Sounds;
        sound?.PlaySound(MenuMusic, false, true);
        btnBackHome?.onClick.AddListener(BackHome);
        isSound = sound?.onSound ?? true;
        isMusic = sound?.onMusic ?? true;
        soundBtn?.SetIsOn(isSound);
        musicBtn?.SetIsOn(isMusic);
        ShowState(soundBtn, isSound);
        ShowState(musicBtn, isMusic);
    }

    protected override void OnDestroy()
    {
        soundBtn?.onChange.RemoveListener(OnClickSoundButtonHandler);
        musicBtn?.onChange.RemoveListener(OnClickMusicButtonHandler);
        btnBackHome?.onClick.RemoveListener(BackHome);
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Sets a switch, shows it and has the sound service apply and store it.</summary>
    public void SetAudio(bool isSound, bool isOn)
    {
        var toggle = isSound ? soundBtn : musicBtn;
        if (isSound)
            this.isSound = isOn;
        else
            isMusic = isOn;
        // A tapped switch has already flipped; one set from code slides over to the new state.
        if (toggle != null)
            toggle.isOn = isOn;
        ShowState(toggle, isOn);
        Sounds?.SetAudio(isSound, isOn);
    }

    /// <summary>
    /// Opens the control-choice panel on the stored choice. The panel reads the choice as it opens, so the
    /// selection made after it changes nothing, however the panel was left the last time.
    /// </summary>
    public void ShowGameControl()
    {
        popupManage?.Show(GameControlPopup);
        UIGameControl?.SelectControl(CurrentControl());
    }

    public void ShowUILogout() => popupManage?.Show(LogoutPopup);

    /// <summary>There is no account to leave yet: the popup closes and the missing step is logged.</summary>
    public void Logout()
    {
        var popup = popupManage?.GetPopup(LogoutPopup);
        popup?.GetComponent<FxFadeEffect>()?.FadeOut();
        Debug.LogError("Cần bổ sung cho logout");
    }

    public void QuitPopup() => popupManage?.QuitPopup();

    public void BackHome()
    {
        var manage = AllManage.Instance;
        if (manage != null)
            manage.LoadScene(HomeScene, 1);
    }

    private static SoundManager? Sounds => AllManage.Instance?.soundManager;

    private void OnClickSoundButtonHandler() => SetAudio(true, !isSound);

    private void OnClickMusicButtonHandler() => SetAudio(false, !isMusic);

    private void ShowState(ButtonToggle? toggle, bool isOn)
    {
        if (toggle == null || toggle.transform.childCount == 0)
            return;
        var picture = toggle.transform.GetChild(0).GetComponent<Image>();
        if (picture != null)
            picture.sprite = isOn ? onSprite : offSprite;
    }
}
