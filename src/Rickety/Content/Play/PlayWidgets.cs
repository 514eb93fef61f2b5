using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Play;

/// <summary>Pieces of the play screen: round icon buttons, hold-down driving buttons, cards and icons.</summary>
public static class PlayWidgets
{
    public static readonly Color Dim = new(0.04f, 0.06f, 0.12f, 0.72f);

    /// <summary>A square button with a vector icon, placed from its parent's lower-left corner.</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, Color color, float x, float y, float size)
    {
        var button = Button(parent, name, "", color, size, size);
        var rt = (RectTransform)button.transform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        Icon(rt.Find("Face")!, icon, size * 0.62f);
        return button;
    }

    /// <summary>A round hold-down button for driving, half transparent so the road shows through.</summary>
    public static PressButton PressButton(Transform parent, string name, Sprite icon, float x, float y, float size)
    {
        var rt = Box(parent, name, x, y, size, size);
        var face = Block(rt, new Color(1, 1, 1, 0.22f), size / 2, raycast: true);
        var ring = Fill(rt, "Ring", 10);
        Block(ring, new Color(0.1f, 0.16f, 0.3f, 0.35f), size / 2 - 10);
        Icon(rt, icon, size * 0.55f);
        var button = rt.gameObject.AddComponent<PressButton>();
        button.targetGraphic = face;
        button.colors = new ColorBlock(Color.white, new Color(1.2f, 1.2f, 1.2f), new Color(1.8f, 1.8f, 1.8f), Color.white, new Color(0.5f, 0.5f, 0.5f, 0.5f), 1, 0.05f);
        return button;
    }

    public static Image Icon(Transform parent, Sprite sprite, float size)
    {
        var rt = UiObjects.Create("Icon", parent);
        rt.sizeDelta = new Vector2(size, size);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A full-screen popup root with a dimmed backdrop and a centred card of the given size.</summary>
    public static (RectTransform Root, RectTransform Card) Popup(Transform parent, string name, float w, float h, Color card)
    {
        var root = Fill(parent, name);
        Block(root, Dim, raycast: true);
        var body = UiObjects.Create("Card", root);
        body.sizeDelta = new Vector2(w, h);
        Block(body, card, 40, raycast: true);
        return (root, body);
    }

    /// <summary>A wide button at a card's row, counted from the top.</summary>
    public static Button CardButton(RectTransform card, string text, Color color, float centreX, float topOffset, float w = 460, float h = 110)
    {
        var button = Button(card, text, text, color, w, h, 40);
        var rt = (RectTransform)button.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
        rt.anchoredPosition = new Vector2(centreX, -topOffset);
        return button;
    }

    public static Text Title(RectTransform card, string text, float top, float size = 64)
    {
        var band = UiObjects.Create("Title", card);
        band.anchorMin = new Vector2(0, 1);
        band.anchorMax = new Vector2(1, 1);
        band.pivot = new Vector2(0.5f, 1);
        band.sizeDelta = new Vector2(0, size * 1.4f);
        band.anchoredPosition = new Vector2(0, -top);
        return Label(band, text, size, WidgetPalette.Header);
    }
}
