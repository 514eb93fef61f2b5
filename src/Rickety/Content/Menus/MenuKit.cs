using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus;

/// <summary>Pieces the menu screens and their popups share: elements placed by their centre, pictures.</summary>
public static class MenuKit
{
    /// <summary>An element centred at (x, y) from its parent's lower-left corner, so it grows and shrinks about its middle.</summary>
    public static RectTransform Centred(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var rt = Box(parent, name, x, y, w, h);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>A square picture centred at (x, y), its sprite (none yet, for one filled in later) kept in proportion; it lets the pointer through.</summary>
    public static Image Picture(RectTransform parent, string name, Sprite? sprite, float x, float y, float size)
    {
        var image = Centred(parent, name, x, y, size, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }
}
