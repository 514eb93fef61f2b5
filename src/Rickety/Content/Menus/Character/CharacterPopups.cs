using System.Numerics;
using Rickety.App;
using Rickety.Content.Menus.Chests;
using Rickety.Content.Play;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.Character;
using Rickety.Widgets;
using Rickety.Widgets.Effects;
using Rickety.Widgets.Keys;
using static Rickety.Content.Menus.Character.CharacterWidgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Character;

/// <summary>
/// The character screen's popup layer over the menus' shared backdrop: the offers of banner removal, double
/// coins and the VIP pack, the word that the gold is short, and the chest shop "UIBuyBox".
/// </summary>
public static class CharacterPopups
{
    public static PopupManage Build(RectTransform root, SelectCharacterManage manage)
    {
        var popups = MenuWidgets.PopupLayer(root);
        var layer = (RectTransform)popups.transform;
        Offer(layer, manage, "UIRemoveBanner", "NO ADVERTS", CharacterArt.NoAdverts(), "Play on without adverts,<br>from the next start of the game.",
            "removebanner", manage.BuyRemoveBanner, manage.CloseUIRemoveBanner);
        Offer(layer, manage, "X2Coins", "DOUBLE COINS", TreasureArt.CoinPile(), "The double-coins pack,<br>yours to keep.",
            "x2coin", manage.BuyX2Coin, manage.CloseX2Coin);
        Offer(layer, manage, "VipPlayer", "VIP PLAYER", CharacterArt.Crown(), "The VIP player pack,<br>yours to keep.",
            "vippack", manage.BuyVipPack, manage.CloseVipPlayer);
        NotEnoughCoin(layer, manage);
        ChestPopups.AddBuyBox(popups);
        return popups;
    }

    private static void Offer(RectTransform layer, SelectCharacterManage manage, string name, string title, Sprite picture, string text,
        string product, Action buy, Action closePopup)
    {
        var card = Dialog(layer, manage, name, 900, 640, title);
        Picture(Box(card, "Picture", 330, 300, 240, 190), "Art", picture);
        Label(Box(card, "Text", 60, 175, 780, 110), text, 36, WidgetPalette.Cream);
        var buyButton = Button(card, "Buy", "Buy  " + StoreCatalogue.PriceOf(product), WidgetPalette.Orange, 450, 100, 460, 110);
        buyButton.onClickLeft.AddListener(buy);
        buyButton.onClickLeft.AddListener(closePopup);
        var close = IconButton(card, "Close", PlayArt.Cross(), WidgetPalette.Grey, 840, 580, 80);
        close.onClickLeft.AddListener(closePopup);
        // Nothing is highlighted at first, so Enter buys nothing until the player has stepped to Buy.
        KeyLayer.AddClicking(card.gameObject, close);
        card.gameObject.AddComponent<KeyNavigation>();
    }

    private static void NotEnoughCoin(RectTransform layer, SelectCharacterManage manage)
    {
        var card = Dialog(layer, manage, "NotEnoughCoin", 820, 560, "NOT ENOUGH GOLD");
        MenuKit.Picture(card, "Coin", TreasureArt.Coin(), 410, 340, 140);
        Label(Box(card, "Text", 50, 170, 720, 90), "Win stars on the levels to earn gold.", 36, WidgetPalette.Cream);
        var ok = Button(card, "Ok", "OK", WidgetPalette.Teal, 410, 95, 320, 110);
        ok.onClickLeft.AddListener(manage.CloseNotEnoughCoin);
        KeyLayer.AddClicking(card.gameObject, ok, ok);
    }

    /// <summary>A hidden, centred card named after its popup, with a title; it grows in when shown and closes the layer once it has shrunk away.</summary>
    private static RectTransform Dialog(RectTransform layer, SelectCharacterManage manage, string name, float w, float h, string title)
    {
        var card = UiObjects.Create(name, layer);
        card.sizeDelta = new Vector2(w, h);
        CardFace(card, PlayArt.Ink, 40);
        PlayWidgets.Title(card, title, 36, 60);
        var fade = card.gameObject.AddComponent<FxFadeEffect>();
        fade.workFadeIn = true;
        fade.onFadeOutFinish.AddListener(manage.QuitPopup);
        card.gameObject.SetActive(false);
        return card;
    }
}
