using System.Numerics;
using Rickety.Content.Play;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Hazards.Relay;
using Rickety.Menus.Character;
using Rickety.Widgets;
using Rickety.Widgets.Effects;
using static Rickety.Content.Menus.Character.CharacterWidgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Character;

/// <summary>
/// The templates of the strip's cards: one character card, copied for every character, and the offer cards.
/// Every card's first child is its body, which zooms in while the card is under the strip's centre.
/// </summary>
public static class CharacterCards
{
    public const float Width = 440;
    public const float Height = 660;

    /// <summary>Level marks on a card; a character's level lights that many.</summary>
    public const int LevelMarks = 5;

    private const float WindowWidth = 392;
    private const float WindowHeight = 300;
    private const float LiveInset = 6;

    /// <summary>The render target of the live view, twice the size the card shows it at for a sharp picture.</summary>
    public static RenderTexture LiveTexture()
        => new((int)(2 * (WindowWidth - 2 * LiveInset)), (int)(2 * (WindowHeight - 2 * LiveInset))) { name = "CharacterPreview" };

    public static GameObject Character(UISelectCharacter strip)
    {
        var (template, body) = Template("Character");
        var card = template.AddComponent<UIContentCharacter>();
        template.AddComponent<VariableObject>();
        card.strip = strip;
        CardFace(body, PlayArt.Ink);
        card.txtName = Label(Box(body, "Name", 20, 578, 400, 66), "Name", 44, WidgetPalette.Header);

        var window = Box(body, "Window", 24, 262, WindowWidth, WindowHeight);
        Block(window, CharacterArt.Window, 14);
        card.imageSprite = Picture(window, "Still", null, 22);
        var live = Fill(window, "Live", LiveInset).gameObject.AddComponent<RawImage>();
        live.raycastTarget = false;
        card.rawImage = live;

        var vip = Box(body, "Vip", 300, 530, 130, 60);
        Block(vip, WidgetPalette.Purple, 30);
        Label(Fill(vip, "Text"), "VIP", 34, WidgetPalette.Header);
        card.vipObj = vip.gameObject;

        card.levelActives = LevelRow(body);
        ButtonRow(body, card);
        return template;
    }

    /// <summary>An offer card: a title, a picture (with a word over it, if any), a line, and a button that opens the offer.</summary>
    public static GameObject Offer(string name, string title, Sprite picture, string? badge, string line, Color color, Action open)
    {
        var (template, body) = Template(name);
        CardFace(body, PlayArt.Ink);
        var band = Box(body, "Band", 0, 560, Width, 100);
        Block(band, color, 36);
        Label(Fill(band, "Title"), title, 44, Color.white);
        var window = Box(body, "Window", 24, 220, WindowWidth, 320);
        Block(window, CharacterArt.Window, 14);
        Picture(window, "Picture", picture, 40);
        if (badge is not null)
            Label(Box(window, "Badge", 230, 20, 150, 110), badge, 84, Color.white).shadowColor = new Color(0, 0, 0, 0.6f);
        var text = Label(Box(body, "Line", 24, 150, WindowWidth, 60), line, 30, WidgetPalette.Cream);
        text.shadowColor = Color.clear;
        Button(body, "Open", "See offer", color, Width / 2, 86, 360, 104).onClickLeft.AddListener(open);
        return template;
    }

    private static (GameObject Template, RectTransform Body) Template(string name)
    {
        var template = GameObject.CreateTemplate(name);
        var rt = template.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(Width, Height);
        var body = Fill(rt, "Body");
        var zoom = body.gameObject.AddComponent<FxZoomEffect>();
        zoom.zoomRatio = new Vector3(1.1f, 1.1f, 1.1f);
        return (template, body);
    }

    /// <summary>A row of dim stars, each with a lit one over it that the card switches on.</summary>
    private static GameObject[] LevelRow(RectTransform body)
    {
        var lit = new GameObject[LevelMarks];
        const float size = 46;
        const float step = 58;
        var left = (Width - step * (LevelMarks - 1) - size) / 2;
        for (var i = 0; i < LevelMarks; i++)
        {
            var mark = Box(body, $"Level{i + 1}", left + i * step, 196, size, size);
            Picture(mark, "Dim", PlayArt.Star(new Color(1, 1, 1, 0.18f)));
            var star = Picture(mark, "Lit", PlayArt.Star(PlayArt.Gold));
            star.gameObject.SetActive(false);
            lit[i] = star.gameObject;
        }
        return lit;
    }

    /// <summary>The buttons of every state, one over another at the card's foot; the card shows the set that fits.</summary>
    private static void ButtonRow(RectTransform body, UIContentCharacter card)
    {
        const float y = 86;
        const float h = 104;
        card.btnChoose = Button(body, "Choose", "Choose", WidgetPalette.Teal, Width / 2, y, 360, h, 44);
        card.btnPremiumChest = Button(body, "PremiumChest", "Premium chest", WidgetPalette.Purple, Width / 2, y, 360, h, 36);

        card.btnBuyGold = Button(body, "BuyGold", "", WidgetPalette.Orange, 125, y, 210, h);
        var goldFace = card.btnBuyGold.transform.Find("Face")!;
        Picture(Box(goldFace, "Coin", 14, 30, 44, 44), "Icon", TreasureArt.Coin());
        Inset((RectTransform)goldFace.Find("Label")!, 50, 0);
        card.btnBuyMoney = Button(body, "BuyMoney", "", WidgetPalette.Purple, 335, y, 170, h);

        card.btnAds = Button(body, "Ads", "", WidgetPalette.Red, Width / 2, y, 360, h);
        var adsFace = card.btnAds.transform.Find("Face")!;
        Picture(Box(adsFace, "Play", 24, 30, 56, 56), "Icon", PlayArt.Arrow(right: true));
        var adsLabel = (RectTransform)adsFace.Find("Label")!;
        Inset(adsLabel, 60, 14);
        card.txtAds = adsLabel.GetComponent<Text>();
        var track = Box(adsFace, "Bar", 100, 14, 220, 16);
        Block(track, WidgetPalette.Track, 8);
        card.fillAds = Block(Fill(track, "Fill", 2), PlayArt.Gold, 6);
        card.fillAds.type = ImageType.Filled;
        card.fillAds.fillMethod = FillMethod.Horizontal;

        var chosen = Box(body, "Chosen", 60, y - h / 2, 320, h);
        Block(chosen, PlayArt.Gold, h / 2);
        var mark = Label(Fill(chosen, "Text"), "✓ Chosen", 42, WidgetPalette.Ink);
        mark.shadowColor = Color.clear;
        chosen.gameObject.SetActive(false);
        card.activeObj = chosen.gameObject;
    }

    /// <summary>Moves a label filling its button off the button's left edge by <paramref name="left"/> and up by <paramref name="up"/>.</summary>
    private static void Inset(RectTransform label, float left, float up)
    {
        label.sizeDelta = new Vector2(-left, -up);
        label.anchoredPosition = new Vector2(left / 2, up / 2);
    }
}
