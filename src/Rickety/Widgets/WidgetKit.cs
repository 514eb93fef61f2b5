using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Widgets.Toggle;

namespace Rickety.Widgets;

/// <summary>Builds the interface pieces of the game's screens: boxes placed from a parent's lower-left corner, panels, labels, buttons.</summary>
public static class WidgetKit
{
    /// <summary>An element at (x, y) from the parent's lower-left corner, w × h canvas units.</summary>
    public static RectTransform Box(Transform parent, string name, float x, float y, float w, float h)
        => UiObjects.Box(parent, name, x, y, w, h);

    /// <summary>An element that fills its parent, inset on every side.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0)
    {
        var rt = UiObjects.Create(name, parent);
        rt.Stretch(inset);
        return rt;
    }

    public static Image Block(RectTransform rt, Color color, float radius = 0, bool raycast = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = raycast;
        return image;
    }

    /// <summary>A rounded panel with a soft shadow and a title in its top band.</summary>
    public static RectTransform Panel(Transform parent, string name, string title, float x, float y, float w, float h, bool solid = true)
    {
        var panel = Box(parent, name, x, y, w, h);
        if (solid)
        {
            // An open panel (a window on the world) has no shadow to darken what shows through it.
            var shadow = Box(parent, name + " Shadow", x + 6, y - 10, w, h);
            shadow.SetSiblingIndex(panel.GetSiblingIndex());
            Block(shadow, WidgetPalette.Shadow, 30);
            Block(panel, WidgetPalette.Panel, 30, raycast: true);
        }
        var band = Box(panel, "Title", 24, h - 70, w - 48, 56);
        Label(band, title, 34, WidgetPalette.Header, Alignment.MiddleLeft);
        return panel;
    }

    public static Text Label(RectTransform rt, string text, float size, Color color, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        label.shadowColor = new Color(0, 0, 0, 0.35f);
        return label;
    }

    /// <summary>A raised button: a shadow, a coloured face that takes the pointer, and a label.</summary>
    public static Button Button(Transform parent, string name, string text, Color color, float w, float h, float fontSize = 34)
        => Button<Button>(parent, name, text, color, w, h, fontSize);

    /// <summary>A raised button whose component is any kind of selectable (a press button, a game button, say).</summary>
    public static T Button<T>(Transform parent, string name, string text, Color color, float w, float h, float fontSize = 34) where T : Selectable, new()
    {
        var root = UiObjects.Create(name, parent);
        root.sizeDelta = new Vector2(w, h);
        var shadow = Fill(root, "Shadow");
        shadow.anchoredPosition = new Vector2(0, -7);
        Block(shadow, Color.Lerp(color, Color.black, 0.45f), h * 0.28f);
        var face = Fill(root, "Face");
        var image = Block(face, color, h * 0.28f, raycast: true);
        var shine = Box(face, "Shine", 10, h * 0.52f, w - 20, h * 0.38f);
        shine.anchorMax = new Vector2(1, 0);
        shine.sizeDelta = new Vector2(-20, h * 0.38f);
        Block(shine, new Color(1, 1, 1, 0.16f), h * 0.18f);
        var label = Fill(face, "Label");
        Label(label, text, fontSize, Color.white);
        var button = root.gameObject.AddComponent<T>();
        button.targetGraphic = image;
        button.colors = new ColorBlock(Color.white, new Color(1.1f, 1.1f, 1.1f), new Color(0.75f, 0.75f, 0.75f), Color.white, new Color(0.55f, 0.55f, 0.6f, 0.7f), 1, 0.08f);
        return button;
    }

    /// <summary>An on/off switch in the screens' colours, centred on the parent, <paramref name="scale"/> times the 120 × 40 default.</summary>
    public static ButtonToggle Toggle(Transform parent, string name, bool isOn, float scale = 2)
    {
        var toggle = ButtonToggle.AddButtonToggle(parent);
        toggle.name = name;
        toggle.transform.localScale = new Vector3(scale, scale, 1);
        toggle.onBgColor = WidgetPalette.Teal;
        toggle.offBgColor = WidgetPalette.Cream;
        toggle.onHandleColor = Color.white;
        toggle.offHandleColor = WidgetPalette.Grey;
        toggle.txtOff!.color = WidgetPalette.Ink;
        toggle.SetIsOn(isOn);
        return toggle;
    }

    /// <summary>
    /// A sunken, masked view at (x, y) whose content scrolls along one axis (dragged or wheeled), laid out
    /// by a column from the top or a row from the left that grows to hold its children.
    /// </summary>
    public static (ScrollRect Scroll, RectTransform Content) ScrollView(Transform parent, string name, float x, float y, float w, float h, bool vertical, RectOffset padding, float spacing)
    {
        var view = Box(parent, name, x, y, w, h);
        Block(view, WidgetPalette.PanelDeep.WithAlpha(0.75f), 22, raycast: true);
        view.gameObject.AddComponent<Mask>();
        var content = UiObjects.Create("Content", view);
        content.anchorMin = vertical ? new Vector2(0, 1) : new Vector2(0, 0.5f);
        content.anchorMax = vertical ? new Vector2(1, 1) : new Vector2(0, 0.5f);
        content.pivot = vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        content.sizeDelta = vertical ? Vector2.Zero : new Vector2(w, h);
        LayoutGroup layout = vertical ? content.gameObject.AddComponent<VerticalLayoutGroup>() : content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.padding = padding;
        layout.spacing = spacing;
        layout.childAlignment = vertical ? Alignment.UpperCenter : Alignment.MiddleLeft;
        layout.fitContent = true;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = !vertical;
        scroll.vertical = vertical;
        return (scroll, content);
    }
}
