using Rickety.Engine;

namespace Rickety.App;

/// <summary>
/// Switches a menu screen's popups by name: its direct children are the popups, at most one shown at a
/// time together with the shared backdrop, the child named "Panel".
/// </summary>
public class PopupManage : Component
{
    public const string Backdrop = "Panel";
    private const string CloneSuffix = "(Clone)";

    public void Show(string name)
    {
        foreach (var child in transform.Children.ToArray())
        {
            var childName = child.gameObject.name;
            var shown = childName == name || childName == name + CloneSuffix || childName == Backdrop;
            child.gameObject.SetActive(shown);
        }
    }

    public void QuitPopup()
    {
        foreach (var child in transform.Children.ToArray())
            child.gameObject.SetActive(false);
    }

    public GameObject? GetPopup(string name)
    {
        foreach (var child in transform.Children)
        {
            if (child.gameObject.name == name)
                return child.gameObject;
        }
        return null;
    }
}
