using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Character;

/// <summary>Pieces of the character screen: game buttons placed by their centre, pictures, the rounded card.</summary>
public static class CharacterWidgets
{
    /// <summary>A raised game button centred at (x, y) from its parent's lower-left corner.</summary>
    public static GameButton Button(Transform parent, string name, string text, Color color, float x, float y, float w, float h, float fontSize = 40)
    {
        var button = Button<GameButton>(parent, name, text, color, w, h, fontSize);
        var rt = (RectTransform)button.transform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        return button;
    }

    /// <summary>A square game button with a picture on its face, centred at (x, y).</summary>
    public static GameButton IconButton(Transform parent, string name, Sprite icon, Color color, float x, float y, float size)
    {
        var button = Button(parent, name, "", color, x, y, size, size);
        Picture(button.transform.Find("Face")!, "Icon", icon, size * 0.2f);
        return button;
    }

    /// <summary>A picture filling its parent but for <paramref name="inset"/>, kept in proportion.</summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, float inset = 0)
    {
        var image = Fill(parent, name, inset).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A rounded card with a soft shadow under it, filling <paramref name="rt"/>.</summary>
    public static void CardFace(RectTransform rt, Color color, float radius = 36)
    {
        var shadow = Fill(rt, "Shadow");
        shadow.anchoredPosition = new Vector2(8, -12);
        Block(shadow, WidgetPalette.Shadow, radius);
        Block(Fill(rt, "Face"), color, radius, raycast: true);
    }
}
