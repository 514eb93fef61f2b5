/*
 * Init hides the popup and publishes it through the static Instance; the close button then has the
 * game manager update the control and hides the popup.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Gameplay.Play;

namespace Rickety.Gameplay.Popups;

/// <summary>The in-game control choice; closing it applies the stored choice to the running play.</summary>
public sealed class GameControlPopup : BasePopup
{
    public static GameControlPopup? Instance;

    public Button? _close;

    public override void Init()
    {
        Hide();
        Instance = this;
    }

    protected override void OnEnable() => _close?.onClick.AddListener(OnClickCloseButtonHandler);

    protected override void OnDestroy()
    {
        _close?.onClick.RemoveListener(OnClickCloseButtonHandler);
        // If a later popup's Init has replaced Instance, destroying this one must not clear it.
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public void OnClickCloseButtonHandler()
    {
        Debug.LogError("hide");
        // Without a game manager the update is skipped and the popup still closes.
        GameManager.Instance?.UpdateControl();
        Hide();
        Debug.LogError("hide");
    }
}
