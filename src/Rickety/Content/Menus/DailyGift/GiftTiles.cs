using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.DailyGift;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.DailyGift;

/// <summary>
/// The calendar's day tile: a cream gold tile, and over it a purple one for chest and character days. Every
/// picture starts hidden; the calendar shows what the day's gift needs. Today's faces (a shining gold card)
/// spill rays past the tile's edge, which the tile's mask trims when it is today's.
/// </summary>
public static class GiftTiles
{
    public static readonly Vector2 Size = new(210, 220);

    private const float Radius = 26;
    private const float TitleHeight = 52;
    private static readonly Color Cream = Color.Hex("#FFF8E7");
    private static readonly Color Special = Color.Hex("#7B4FE0");
    private static readonly Color TodayGold = Color.Hex("#FFD166");
    private static readonly Color TodayOrange = Color.Hex("#FFB347");
    private static readonly Color Amount = Color.Hex("#B5762A");

    /// <summary>The tile template the calendar copies for each day.</summary>
    public static GameObject Template()
    {
        var template = GameObject.CreateTemplate("DailyGiftItem");
        Make(UiObjects.RectOf(template));
        return template;
    }

    /// <summary>A live tile under <paramref name="parent"/> (the claim view's large copy of today's gift).</summary>
    public static DailyGiftItemUI Build(Transform parent, string name) => Make(UiObjects.Create(name, parent));

    private static DailyGiftItemUI Make(RectTransform root)
    {
        root.sizeDelta = Size;
        root.gameObject.AddComponent<Mask>().enabled = false;
        var tile = root.gameObject.AddComponent<DailyGiftItemUI>();
        var shadow = Fill(root, "Shadow");
        shadow.anchoredPosition = new Vector2(0, -8);
        Block(shadow, new Color(0, 0, 0, 0.28f), Radius);

        var day = Face(root, "Day", Cream);
        tile.dayObj = day.gameObject;
        tile.dayActiveObj = Shine(day, "Active", TodayGold);
        tile.dayTitleTxt = Title(day, TreasureArt.Ink);
        tile.dayCoin1Obj = Picture(day, "Coin", TreasureArt.Coin(), 100);
        tile.dayCoin2Obj = Picture(day, "CoinPile", TreasureArt.CoinPile(), 124);
        tile.dayContentTxt = Caption(day, Amount);
        tile.dayClaimObj = Claimed(day);

        var special = Face(root, "SpecialDay", Special);
        tile.specialDayObj = special.gameObject;
        tile.specialDayActiveObj = Shine(special, "Active", TodayOrange);
        tile.specialDayTitleTxt = Title(special, WidgetPalette.Cream);
        tile.specialDayChestObj = Picture(special, "Chest", TreasureArt.Chest(open: false), 128);
        var character = Fill(special, "Character");
        character.gameObject.SetActive(false);
        var disc = MenuKit.Centred(character, "Disc", Size.X / 2, Size.Y / 2 - 6, 128, 128);
        Block(disc, new Color(1, 1, 1, 0.9f), 64);
        tile.specialDayCharacterImg = MenuKit.Picture(disc, "Portrait", null, 64, 64, 112);
        tile.specialDayCharacterObj = character.gameObject;
        tile.specialDayContentTxt = Caption(special, WidgetPalette.Header);
        tile.specialDayClaimObj = Claimed(special);
        return tile;
    }

    private static RectTransform Face(RectTransform root, string name, Color color)
    {
        var face = Fill(root, name);
        Block(face, color, Radius);
        face.gameObject.SetActive(false);
        return face;
    }

    /// <summary>Today's face: a gold card under a burst of rays wider than the tile.</summary>
    private static GameObject Shine(RectTransform face, string name, Color color)
    {
        var shine = Fill(face, name);
        Block(shine, color, 10);
        MenuKit.Picture(shine, "Rays", TreasureArt.Rays(new Color(1, 1, 1, 0.35f), 14), Size.X / 2, Size.Y / 2 - 10, 420);
        shine.gameObject.SetActive(false);
        return shine.gameObject;
    }

    private static Text Title(RectTransform face, Color color)
    {
        var band = Box(face, "Title", 0, Size.Y - TitleHeight, Size.X, TitleHeight);
        var label = Label(band, "", 32, color);
        label.shadowColor = Color.clear;
        return label;
    }

    /// <summary>A hidden picture in the middle of the tile, a little below centre to leave room for the title.</summary>
    private static GameObject Picture(RectTransform face, string name, Sprite sprite, float size)
    {
        var picture = MenuKit.Picture(face, name, sprite, Size.X / 2, Size.Y / 2 - 6, size).gameObject;
        picture.SetActive(false);
        return picture;
    }

    private static Text Caption(RectTransform face, Color color)
    {
        var band = Box(face, "Amount", 0, 8, Size.X, 46);
        var label = Label(band, "", 34, color);
        label.shadowColor = new Color(1, 1, 1, 0.5f);
        band.gameObject.SetActive(false);
        return label;
    }

    /// <summary>A claimed day: the tile dimmed under a green tick.</summary>
    private static GameObject Claimed(RectTransform face)
    {
        var cover = Fill(face, "Claimed");
        Block(cover, new Color(0.06f, 0.1f, 0.2f, 0.55f), Radius);
        MenuKit.Picture(cover, "Tick", TreasureArt.Tick(), Size.X / 2, Size.Y / 2 - 8, 96);
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }
}
