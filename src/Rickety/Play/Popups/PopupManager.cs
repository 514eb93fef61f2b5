using Rickety.App;
using Rickety.Engine;
using Rickety.Menus;

namespace Rickety.Play.Popups;

/// <summary>Sets up the play scene's popups when the scene starts, then offers the hire (not again after an instant restart).</summary>
public sealed class PopupManager : Component
{
    public List<BasePopup> _popups = new();

    protected override void Start()
    {
        foreach (var popup in _popups)
            popup.Init();
        if (GameManager.Instance?.RestartedInstantly != true)
            RecommendPopup.Instance?.Show();
    }
}
