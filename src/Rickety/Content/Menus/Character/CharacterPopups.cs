using System.Numerics;
using Rickety.App;
using Rickety.Content.Play;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.Character;
using Rickety.Widgets;
using Rickety.Widgets.Effects;
using static Rickety.Content.Menus.Character.CharacterWidgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Character;

/// <summary>
/// The character screen's popup layer: the shared backdrop "Panel" (a tap on it closes the layer) and the
/// offers of banner removal, double coins and the VIP pack, and the word that the gold is short. The chest
/// shop "UIBuyBox" belongs in this layer too, as a child of that name.
/// </summary>
public static class CharacterPopups
{
    public static PopupManage Build(RectTransform root, SelectCharacterManage manage)
    {
        var layer = Fill(root, "Popups");
        var popups = layer.gameObject.AddComponent<PopupManage>();
        var backdrop = Fill(layer, PopupManage.Backdrop);
        var dim = Block(backdrop, PlayWidgets.Dim, raycast: true);
        var close = backdrop.gameObject.AddComponent<GameButton>();
        close.targetGraphic = dim;
        close.transition = SelectableTransition.None;
        close.onClickLeft.AddListener(manage.QuitPopup);

        Offer(layer, manage, "UIRemoveBanner", "NO ADVERTS", CharacterArt.NoAdverts(), "Play on without adverts,<br>from the next start of the game.",
            "removebanner", manage.BuyRemoveBanner, manage.CloseUIRemoveBanner);
        Offer(layer, manage, "X2Coins", "DOUBLE COINS", CharacterArt.Coins(), "The double-coins pack,<br>yours to keep.",
            "x2coin", manage.BuyX2Coin, manage.CloseX2Coin);
        Offer(layer, manage, "VipPlayer", "VIP PLAYER", CharacterArt.Crown(), "The VIP player pack,<br>yours to keep.",
            "vippack", manage.BuyVipPack, manage.CloseVipPlayer);
        NotEnoughCoin(layer, manage);

        foreach (var child in layer.Children)
            child.gameObject.SetActive(false);
        return popups;
    }

    private static void Offer(RectTransform layer, SelectCharacterManage manage, string name, string title, Sprite picture, string text,
        string product, Action buy, Action closePopup)
    {
        var card = Dialog(layer, manage, name, 900, 640, title);
        Picture(Box(card, "Picture", 330, 300, 240, 190), "Art", picture);
        Label(Box(card, "Text", 60, 175, 780, 110), text, 36, WidgetPalette.Cream);
        var buyButton = Button(card, "Buy", "Buy  " + StoreCatalogue.Price(product), WidgetPalette.Orange, 450, 100, 460, 110);
        buyButton.onClickLeft.AddListener(buy);
        buyButton.onClickLeft.AddListener(closePopup);
        IconButton(card, "Close", PlayArt.Cross(), WidgetPalette.Grey, 840, 580, 80).onClickLeft.AddListener(closePopup);
    }

    private static void NotEnoughCoin(RectTransform layer, SelectCharacterManage manage)
    {
        var card = Dialog(layer, manage, "NotEnoughCoin", 820, 560, "NOT ENOUGH GOLD");
        Picture(Box(card, "Coin", 340, 270, 140, 140), "Art", CharacterArt.Coin());
        Label(Box(card, "Text", 50, 170, 720, 90), "Win stars on the levels to earn gold.", 36, WidgetPalette.Cream);
        Button(card, "Ok", "OK", WidgetPalette.Teal, 410, 95, 320, 110).onClickLeft.AddListener(manage.CloseNotEnoughCoin);
    }

    /// <summary>A centred card named after its popup, with a title; it grows in when shown and closes the layer once it has shrunk away.</summary>
    private static RectTransform Dialog(RectTransform layer, SelectCharacterManage manage, string name, float w, float h, string title)
    {
        var card = UiObjects.Create(name, layer);
        card.sizeDelta = new Vector2(w, h);
        CardFace(card, CharacterWidgets.Card, 40);
        PlayWidgets.Title(card, title, 36, 60);
        var fade = card.gameObject.AddComponent<FxFadeEffect>();
        fade.workFadeIn = true;
        fade.onFadeOutFinish.AddListener(manage.QuitPopup);
        return card;
    }
}
