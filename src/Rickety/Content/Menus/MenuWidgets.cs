using System.Numerics;
using Rickety.App;
using Rickety.Content.Play;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Widgets;
using Rickety.Widgets.Keys;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus;

/// <summary>Pieces the menu screens share: the screen with its title and the way home, and buttons with an icon beside their text.</summary>
public static class MenuWidgets
{
    /// <summary>
    /// Starts a menu screen: the app frame (when the screen is opened on its own; after the start scene the
    /// copy removes itself), the backdrop, the canvas, the title across the top and the round home button.
    /// </summary>
    public static (RectTransform Root, Button Home) Screen(int? launchLevel, string title)
    {
        AppFrame.Build(launchLevel);
        MenuBackdrop.Build();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = UiObjects.Create("Root", canvas.transform);
        root.sizeDelta = CanvasScaling.Reference;
        var band = Box(root, "Heading", 0, 925, 1920, 130);
        Label(band, title, 84, WidgetPalette.Header).shadowColor = new Color(0, 0, 0, 0.45f);
        var home = PlayWidgets.IconButton(root, "Home", MenuArt.Home(), WidgetPalette.Orange, 40, 930, 110);
        return (root, home);
    }

    /// <summary>A raised button with its icon on the left and its text beside it, placed from the parent's lower-left corner.</summary>
    public static Button IconTextButton(Transform parent, string name, string text, Sprite icon, Color color, float x, float y, float w, float h)
    {
        var button = Button(parent, name, text, color, w, h, h * 0.36f);
        var rt = (RectTransform)button.transform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        var face = rt.Find("Face")!;
        var label = (RectTransform)face.Find("Label")!;
        label.anchoredPosition = new Vector2(h * 0.4f, 0);
        label.sizeDelta = new Vector2(-h * 0.8f, 0);
        var image = PlayWidgets.Icon(face, icon, h * 0.62f);
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = new Vector2(0, 0.5f);
        image.rectTransform.anchoredPosition = new Vector2(h * 0.55f, 0);
        return button;
    }

    /// <summary>A menu screen's popup layer over the whole canvas, with its shared dimmed backdrop.</summary>
    public static PopupManage PopupLayer(Transform parent)
    {
        var layer = Fill(parent, "Popups");
        var manager = layer.gameObject.AddComponent<PopupManage>();
        PopupBackdrop(manager);
        return manager;
    }

    /// <summary>Gives a popup layer its dimmed backdrop "Panel", hidden, as its first child (made only if it has none).</summary>
    public static void PopupBackdrop(PopupManage manager)
    {
        var backdrop = manager.GetPopup(PopupManage.Backdrop);
        if (backdrop == null)
        {
            var panel = Fill(manager.transform, PopupManage.Backdrop);
            Block(panel, PlayWidgets.Dim, raycast: true);
            // Up whenever a popup is: Escape closes a popup that has no way back of its own.
            KeyLayer.Add(panel.gameObject, manager.QuitPopup);
            backdrop = panel.gameObject;
            backdrop.SetActive(false);
        }
        backdrop.transform.SetAsFirstSibling();
    }
}
