/*
 * Builds the card that AchievementScene gives to its list as the item, and wires each text and
 * picture into a field of AchievementItem; positions count from the card's lower left corner.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.Achievements;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Achievements;

/// <summary>The row template of the achievements list: a cream card with the badge and its lock, the texts, and the progress bar.</summary>
public static class AchievementRow
{
    public const float Height = 150;

    private static readonly Color Card = WidgetPalette.Cream;
    private static readonly Color Soft = Color.Hex("#5C6784");
    private static readonly Color Track = Color.Hex("#E4D9BE");

    public static AchievementItem Template(float width)
    {
        var go = GameObject.CreateTemplate("Achievement");
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(width, Height);
        Block(rt, Card, 28);
        var item = go.AddComponent<AchievementItem>();

        item.Index = Line(rt, "Index", 10, 0, 76, Height, 44, WidgetPalette.Grey, Alignment.MiddleCenter);
        item.Icon = Picture(rt, "Icon", 92, 15, 120, null);
        // Made after the badge and overlapping its lower right corner, so the lock is drawn on
        // top.
        item.LockIcon = Picture(rt, "Lock", 170, 6, 62, MenuArt.Lock());
        item.Name = Line(rt, "Name", 250, 76, 760, 58, 40, WidgetPalette.Ink, Alignment.MiddleLeft);
        item.Description = Line(rt, "Description", 250, 22, 800, 54, 28, Soft, Alignment.MiddleLeft);

        // The right column hangs on the card's right edge, while the texts have fixed widths. At
        // width 1452 it starts at 1082, past the description's end at 1050; a card narrower than
        // 1420 would make them overlap.
        var right = width - 370;
        item.TimeUnlocked = Line(rt, "State", right, 78, 340, 50, 34, WidgetPalette.Orange, Alignment.MiddleCenter);
        var bar = Box(rt, "Bar", right + 10, 36, 320, 30);
        Block(bar, Track, 15);
        // The inset of 4 leaves a fill 22 high, so a radius of 11 keeps its ends as round as the
        // track's.
        var fill = Block(Fill(bar, "Fill", 4), WidgetPalette.Teal, 11);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        item.progressBar = bar.gameObject;
        item.progressFill = fill;
        return item;
    }

    private static Text Line(RectTransform row, string name, float x, float y, float w, float h, float size, Color color, Alignment alignment)
    {
        var label = Label(Box(row, name, x, y, w, h), "", size, color, alignment);
        label.shadowColor = Color.clear;
        label.wrap = false;
        return label;
    }

    private static Image Picture(RectTransform row, string name, float x, float y, float size, Sprite? sprite)
    {
        var image = Box(row, name, x, y, size, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        // Keeps the picture from catching the pointer, which then reaches what lies under it.
        image.raycastTarget = false;
        return image;
    }
}
