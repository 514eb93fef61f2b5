using Rickety.App;
using Rickety.Engine;
using Rickety.Widgets;

namespace Rickety.Menus.Map;

/// <summary>The map screen: the way back home, the menu music, the popups, and the end of a pack's opening.</summary>
public class SelectMapManage : Component
{
    public const string HomeScene = "Home";

    // The celebration of an opened pack: this child of the first child of its card.
    private const int CelebrationChild = 3;

    public static SelectMapManage? instance;

    public PopupManage? popupManage;
    public GameButton? btnBackHome;

    protected override void Awake()
    {
        btnBackHome?.onClickLeft.AddListener(OnClickBackHomeButtonHandler);
        instance = this;
    }

    protected override void Start() => GameSounds.Play("music_menu", false, true);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>The unlock popup has closed on pack <paramref name="index"/>: the card celebrates.</summary>
    public void UnlockChallenge(UISelectMap ui, int index)
    {
        popupManage?.QuitPopup();
        GameSounds.Play("unlock_challenge", true);
        var card = ui.Card(index);
        if (card == null || card.transform.childCount == 0)
            return;
        var body = card.transform.GetChild(0);
        if (CelebrationChild < body.childCount)
            body.GetChild(CelebrationChild).gameObject.SetActive(true);
    }

    private void OnClickBackHomeButtonHandler()
    {
        GameSounds.Play("click_button", true);
        var manage = AllManage.Instance;
        if (manage != null)
            manage.LoadScene(HomeScene, 1);
    }
}
