using Rickety.Engine;

namespace Rickety.App;

/// <summary>Base of the play scene's popups: hidden when the scene sets them up, drawn over the others when shown.</summary>
public class BasePopup : Component
{
    public virtual void Init() => Hide();

    public virtual void Show()
    {
        transform.SetAsLastSibling();
        gameObject.SetActive(true);
    }

    public virtual void Hide() => gameObject.SetActive(false);
}
