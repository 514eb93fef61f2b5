using Rickety.App;
using Rickety.Engine.UI;

namespace Rickety.Play.Popups;

/// <summary>The key bindings over the paused play; the bindings apply as they change, so closing only hides it.</summary>
public sealed class BindingsPopup : BasePopup
{
    public static BindingsPopup? Instance;

    public Button? _close;

    public override void Init()
    {
        Hide();
        Instance = this;
    }

    protected override void Awake() => _close?.onClick.AddListener(Hide);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}
