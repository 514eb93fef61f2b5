using System.Numerics;
using Rickety.App;
using Rickety.Content.Play;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.Chests;
using Rickety.Services.Store;
using Rickety.Widgets;
using Rickety.Widgets.Effects;
using Rickety.Widgets.Keys;
using static Rickety.Content.Menus.MenuKit;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Chests;

/// <summary>
/// The chest shop. A screen that sells chests calls <see cref="AddBuyBox"/> on its
/// popup manager and shows "UIBuyBox"; the lucky popup then opens the chests bought over the same layer.
/// </summary>
public static class ChestPopups
{
    private static readonly Vector2 CardSize = new(1320, 760);
    private static readonly (int Count, string Product, string Title)[] Packs =
    [
        (1, PurchaseController.Box1, "1 CHEST"),
        (3, PurchaseController.Box3, "3 CHESTS"),
        (5, PurchaseController.Box5, "5 CHESTS"),
    ];

    /// <summary>Puts the chest shop "UIBuyBox", hidden, into a popup manager, above its backdrop (made here if it has none).</summary>
    public static UIBuyBox AddBuyBox(PopupManage manager)
    {
        MenuWidgets.PopupBackdrop(manager);
        var root = Fill(manager.transform, UIBuyBox.PopupName);
        var card = Centred(root, "Card", 0, 0, CardSize.X, CardSize.Y);
        card.anchorMin = card.anchorMax = new Vector2(0.5f, 0.5f);
        Block(card, PlayArt.Ink, 40, raycast: true);
        PlayWidgets.Title(card, "CHEST SHOP", 28);
        var blurb = Box(card, "Blurb", 0, CardSize.Y - 170, CardSize.X, 50);
        Label(blurb, "Every chest holds gold, a level-up or a brand new rider!", 34, WidgetPalette.Cream);

        var shop = root.gameObject.AddComponent<UIBuyBox>();
        var buttons = new PressButton[Packs.Length];
        for (var i = 0; i < Packs.Length; i++)
            buttons[i] = Offer(card, i);
        shop.btnBuy1 = buttons[0];
        shop.btnBuy3 = buttons[1];
        shop.btnBuy5 = buttons[2];
        var fade = root.gameObject.AddComponent<FxFadeEffect>();
        fade.workFadeIn = true;
        var close = PlayWidgets.IconButton(card, "Close", PlayArt.Cross(), WidgetPalette.Grey, CardSize.X - 104, CardSize.Y - 104, 76);
        close.onClick.AddListener(fade.FadeOut);
        // Nothing is highlighted at first, so Enter buys nothing until the player has chosen a pack with the arrows.
        KeyLayer.AddClicking(root.gameObject, close);
        root.gameObject.AddComponent<KeyNavigation>();
        root.gameObject.SetActive(false);
        return shop;
    }

    /// <summary>The shared backdrop "Panel" under every popup of the layer: it dims the screen and takes the pointer.</summary>

    /// <summary>One pack on sale: its chests on a card, its size and its price on the buy button.</summary>
    private static PressButton Offer(RectTransform card, int index)
    {
        var (count, product, title) = Packs[index];
        var offer = Box(card, title, 80 + index * 400, 60, 360, 480);
        Block(offer, new Color(1, 1, 1, 0.08f), 30);
        Label(Box(offer, "Title", 0, 410, 360, 60), title, 40, WidgetPalette.Header);
        Picture(offer, "Rays", TreasureArt.Rays(new Color(1, 1, 1, 0.08f), 12), 180, 270, 320);
        Picture(offer, "Glow", TreasureArt.Glow(TreasureArt.Gold.WithAlpha(0.07f)), 180, 270, 280);
        for (var c = 0; c < count; c++)
        {
            // A little heap: the first chest in front, the others stacked behind it.
            var (x, y, size) = ChestPlace(count, c);
            var chest = Picture(offer, "Chest", TreasureArt.Chest(open: false), 180 + x, 250 + y, size);
            chest.transform.SetSiblingIndex(3);
        }
        var button = Button<PressButton>(offer, "Buy", StoreCatalogue.PriceOf(product), WidgetPalette.Orange, 280, 100, 44);
        var rt = (RectTransform)button.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0);
        rt.anchoredPosition = new Vector2(0, 80);
        return button;
    }

    private static (float X, float Y, float Size) ChestPlace(int count, int c) => count switch
    {
        1 => (0, 0, 200),
        3 => c switch { 0 => (0, -30, 170), 1 => (-70, 50, 140), _ => (70, 50, 140) },
        _ => c switch { 0 => (0, -45, 150), 1 => (-85, 15, 125), 2 => (85, 15, 125), 3 => (-40, 85, 110), _ => (40, 85, 110) },
    };
}
