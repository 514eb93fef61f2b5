using Rickety.App;
using Rickety.Content.Play;
using Rickety.Engine.UI;
using Rickety.Widgets;
using Rickety.Widgets.Keys;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Controls;

/// <summary>The controls screen: the binding grid on a panel; its round button, an arrow here, goes back to the settings screen.</summary>
public static class ControlsScene
{
    public const string Name = GameScenes.Controls;

    public static void Build(int? launchLevel)
    {
        var (root, back) = MenuWidgets.Screen(launchLevel, "CONTROLS");
        back.transform.Find("Face")!.Find("Icon")!.GetComponent<Image>()!.sprite = PlayArt.Arrow(right: false);
        back.onClick.AddListener(() => AllManage.Instance?.LoadScene(GameScenes.Setting, 1));
        const float x = (1920 - BindingsGrid.Width) / 2, y = 60;
        var panel = Panel(root, "Panel", "Keys and pad buttons", x - 40, y - 20, BindingsGrid.Width + 80, BindingsGrid.Height + 40);
        var (_, firstCell) = BindingsGrid.Build(panel, root, 40, 20);
        KeyLayer.AddClicking(root.gameObject, back, firstCell);
        root.gameObject.AddComponent<KeyNavigation>();
    }
}
