using System.Numerics;
using Rickety.Content.Play;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.Chests;
using Rickety.Widgets;
using Rickety.Widgets.Effects;
using static Rickety.Content.Menus.MenuKit;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Chests;

/// <summary>
/// The lucky-chest popup's resource: an open chest in a burst of light, the three result views that rise out
/// of it (gold, a level-up, a new rider), and the Open and Close buttons in one place, one shown at a time.
/// </summary>
public static class LuckyPopup
{
    private static readonly Vector2 CardSize = new(920, 860);

    public static void Register(ResourceRegistry resources) => resources.Register(UILucky.ResourcePath, Template);

    public static GameObject Template()
    {
        var template = GameObject.CreateTemplate(UILucky.PopupName);
        var root = UiObjects.RectOf(template);
        root.Stretch();
        var card = Box(root, "Card", -CardSize.X / 2, -CardSize.Y / 2, CardSize.X, CardSize.Y);
        card.anchorMin = card.anchorMax = new Vector2(0.5f, 0.5f);
        Block(card, PlayArt.Ink, 40, raycast: true);
        PlayWidgets.Title(card, "LUCKY CHEST!", 28);

        Picture(card, "Rays", TreasureArt.Rays(new Color(1, 1, 1, 0.1f), 16), CardSize.X / 2, 470, 680);
        Picture(card, "Glow", TreasureArt.Glow(TreasureArt.Gold.WithAlpha(0.09f)), CardSize.X / 2, 470, 560);
        Picture(card, "Chest", TreasureArt.Chest(open: true), CardSize.X / 2, 320, 320);

        var lucky = template.AddComponent<UILucky>();
        lucky.coinReward = CoinReward(card);
        lucky.characterUpdate = CharacterResult(card, "CharacterUpdate", "LEVEL UP!", WidgetPalette.Teal);
        lucky.unlockCharacter = CharacterResult(card, "UnlockCharacter", "NEW RIDER!", WidgetPalette.Red);
        lucky.btnOpen = CardButton(card, "Open", "Open", WidgetPalette.Orange);
        lucky.btnClose = CardButton(card, "Close", "Close", WidgetPalette.Teal);
        lucky.btnOpen.onClick.AddListener(lucky.CheckBox);
        var fade = template.AddComponent<FxFadeEffect>();
        fade.workFadeIn = true;
        lucky.btnClose.onClick.AddListener(fade.FadeOut);
        return template;
    }

    /// <summary>The gold result: a pile of coins and the amount; the amount is the view's only label.</summary>
    private static GameObject CoinReward(RectTransform card)
    {
        var view = Centred(card, "CoinReward", CardSize.X / 2, 570, 560, 220);
        Picture(view, "Pile", TreasureArt.CoinPile(), 110, 110, 200);
        var amount = Box(view, "Amount", 220, 20, 340, 180);
        var label = Label(amount, "0", 104, TreasureArt.Gold, Alignment.MiddleLeft);
        label.shadowColor = new Color(0, 0, 0, 0.55f);
        label.shadowOffset = new Vector2(4, -6);
        view.gameObject.AddComponent<ShowEffect>();
        view.gameObject.SetActive(false);
        return view.gameObject;
    }

    /// <summary>A character result: the character's picture first (the popup fills it), on a disc under a banner.</summary>
    private static GameObject CharacterResult(RectTransform card, string name, string banner, Color color)
    {
        var view = Centred(card, name, CardSize.X / 2, 570, 300, 300);
        Block(view, new Color(1, 1, 1, 0.92f), 150);
        Picture(view, "Portrait", null, 150, 150, 250);
        var ribbon = Box(view, "Banner", -40, -36, 380, 86);
        Block(ribbon, color, 43);
        Label(Fill(ribbon, "Label"), banner, 46, Color.white);
        view.gameObject.AddComponent<ShowEffect>();
        view.gameObject.SetActive(false);
        return view.gameObject;
    }

    private static PressButton CardButton(RectTransform card, string name, string text, Color color)
    {
        var button = Button<PressButton>(card, name, text, color, 400, 116, 50);
        var rt = (RectTransform)button.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0);
        rt.anchoredPosition = new Vector2(0, 96);
        button.gameObject.SetActive(false);
        return button;
    }
}
