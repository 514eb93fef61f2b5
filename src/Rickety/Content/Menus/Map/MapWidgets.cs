using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Map;

/// <summary>Pieces of the map screen: pictures centred on a point, pills, game buttons.</summary>
public static class MapWidgets
{
    /// <summary>An element w × h centred at (x, y) from its parent's centre.</summary>
    public static RectTransform Centred(Transform parent, string name, float x, float y, float w, float h)
    {
        var rt = UiObjects.Create(name, parent);
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>A picture w × h centred at (x, y) from its parent's centre.</summary>
    public static Image Picture(Transform parent, string name, Sprite sprite, float x, float y, float w, float h, bool raycast = false)
    {
        var image = Centred(parent, name, x, y, w, h).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = raycast;
        return image;
    }

    /// <summary>A rounded pill with a label that fills it.</summary>
    public static Text Pill(RectTransform rt, Color color, string text, float fontSize, Color textColor)
    {
        Block(rt, color, rt.sizeDelta.Y / 2);
        return Label(Fill(rt, "Label"), text, fontSize, textColor);
    }

    /// <summary>Makes a button that tints everything on <paramref name="face"/> as it is pressed.</summary>
    public static GameButton MakeGameButton(GameObject on, Graphic face)
    {
        var button = on.AddComponent<GameButton>();
        button.targetGraphic = face;
        button.colors = new ColorBlock(Color.white, new Color(1.08f, 1.08f, 1.08f), new Color(0.78f, 0.78f, 0.78f), Color.white, new Color(0.55f, 0.55f, 0.6f, 0.7f), 1, 0.08f);
        return button;
    }

    /// <summary>Pins an element's corner to its parent's top-left, top-right or another corner, <paramref name="offset"/> from it.</summary>
    public static void Pin(RectTransform rt, Vector2 corner, Vector2 offset)
    {
        rt.anchorMin = corner;
        rt.anchorMax = corner;
        rt.pivot = corner;
        rt.anchoredPosition = offset;
    }
}
