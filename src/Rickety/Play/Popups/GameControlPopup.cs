using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Play.Popups;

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

    /// <summary>The listener is removed only when the popup goes, so each showing first drops the previous one.</summary>
    protected override void OnEnable()
    {
        _close?.onClick.RemoveListener(OnClickCloseButtonHandler);
        _close?.onClick.AddListener(OnClickCloseButtonHandler);
    }

    protected override void OnDestroy()
    {
        _close?.onClick.RemoveListener(OnClickCloseButtonHandler);
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public void OnClickCloseButtonHandler()
    {
        Debug.LogError("hide");
        GameManager.Instance?.UpdateControl();
        Hide();
        Debug.LogError("hide");
    }
}
