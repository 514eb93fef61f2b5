using System.Numerics;
using Rickety.Content.Play;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Engine.UI;
using Rickety.Menus.Character;
using Rickety.Widgets;
using static Rickety.Content.Menus.Character.CharacterWidgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Character;

/// <summary>
/// The character screen: a sunny backdrop, the back button, the title and the gold; the strip of cards that
/// scrolls by drag and wheel; the preview stand far off in the world, seen only by its own camera; the popups.
/// </summary>
public static class CharacterScene
{
    public const string Name = "Character";

    /// <summary>The strip's entries lie this far apart.</summary>
    public const float Spacing = 56;

    private const float SpacerWidth = 40;

    /// <summary>Where the preview stand is: far from anything else in the world.</summary>
    private static readonly Vector3 StandPosition = new(1000, 0, 0);

    public static void Build(int? launchLevel)
    {
        // Started here directly (--scene Character), the frame is made here; otherwise the first one stays.
        AppFrame.Build(launchLevel);
        BuildWorld();

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = UiObjects.Create("Root", canvas.transform);
        root.sizeDelta = CanvasScaling.Reference;
        root.gameObject.AddComponent<UIWinCharacter>();
        var manage = root.gameObject.AddComponent<SelectCharacterManage>();

        var strip = BuildStrip(root, manage);
        BuildHeader(root, manage);
        manage.popupManage = CharacterPopups.Build(root, manage);
        BuildStand(strip);
    }

    private static void BuildWorld()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5.4f;
        camera.backgroundColor = WidgetPalette.Sky;
        camera.cullingMask = ~(1 << GameLayers.Preview);
        SpriteRenderer.Create("Sky", Vector3.Zero, BackdropArt.Sky(), "Sky");
        SpriteRenderer.Create("Sun", new Vector3(-7.6f, 1.6f, 0), BackdropArt.Sun(), "Sky");
        SpriteRenderer.Create("Far hills", new Vector3(0, -3.6f, 0), BackdropArt.Hills(WidgetPalette.HillFar, 1.4f, 2.2f), "Background");
        SpriteRenderer.Create("Near hills", new Vector3(0, -4.6f, 0), BackdropArt.Hills(WidgetPalette.HillNear, 0.8f, 0.7f), "Background").sortingOrder = 1;
    }

    private static void BuildHeader(RectTransform root, SelectCharacterManage manage)
    {
        manage.btnBackHome = IconButton(root, "Back", PlayArt.Arrow(right: false), WidgetPalette.Purple, 100, 980, 120);
        var title = Box(root, "Title", 400, 930, 1120, 110);
        Label(title, "Choose your rider", 76, WidgetPalette.Header).shadowColor = new Color(0, 0, 0, 0.45f);

        var wallet = Box(root, "Gold", 1560, 940, 320, 84);
        Block(wallet, WidgetPalette.Panel, 42);
        Picture(Box(wallet, "Coin", 16, 14, 56, 56), "Icon", CharacterArt.Coin());
        manage.txtGold = Label(Box(wallet, "Amount", 84, 0, 216, 84), "0", 46, WidgetPalette.Cream, Alignment.MiddleRight);
    }

    /// <summary>
    /// The scroll view across the whole width, its strip placed by its left edge from the view's centre, with a
    /// spacer at each end. It opens with the first character's card (after the chest offer) under the centre.
    /// </summary>
    private static UISelectCharacter BuildStrip(RectTransform root, SelectCharacterManage manage)
    {
        var view = UiObjects.Create("Strip", root);
        view.anchorMin = Vector2.Zero;
        view.anchorMax = new Vector2(1, 0);
        view.pivot = new Vector2(0.5f, 0);
        view.sizeDelta = new Vector2(0, 860);
        view.anchoredPosition = new Vector2(0, 40);
        Block(view, Color.clear, raycast: true);

        var content = UiObjects.Create("Content", view);
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 0.5f);
        content.pivot = new Vector2(0, 0.5f);
        content.sizeDelta = new Vector2(0, 860);
        var row = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Spacing;
        row.childAlignment = Alignment.MiddleLeft;
        row.fitContent = true;
        foreach (var end in new[] { "Start", "End" })
            UiObjects.Create(end, content).sizeDelta = new Vector2(SpacerWidth, 10);
        content.anchoredPosition = new Vector2(-(SpacerWidth + Spacing + CharacterCards.Width + Spacing + CharacterCards.Width / 2), 0);

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;
        // The follower keeps the strip's ends in reach, so the view itself sets no limits.
        scroll.movementType = ScrollMovement.Unrestricted;
        // One turn of the wheel brings the next entry in.
        scroll.scrollSensitivity = CharacterCards.Width + Spacing;
        var follow = view.gameObject.AddComponent<ScrollViewFollowItem>();
        follow.content = content;

        var strip = view.gameObject.AddComponent<UISelectCharacter>();
        strip.content = content;
        strip.follow = follow;
        strip.renderTexture = CharacterCards.LiveTexture();
        strip.itemObj = CharacterCards.Character(strip);
        strip.premiumChestObj = CharacterCards.Offer("PremiumChest", "Premium chest", CharacterArt.Chest(), null,
            "Riders and gold inside", WidgetPalette.Purple, manage.ShowPremiumChest);
        strip.x2CoinObj = CharacterCards.Offer("X2Coin", "Double coins", CharacterArt.Coins(), "×2",
            "The double-coins pack", WidgetPalette.Orange, manage.ShowX2Coin);
        strip.vipPlayerPackObj = CharacterCards.Offer("VipPlayerPack", "VIP pack", CharacterArt.Crown(), null,
            "The VIP player pack", WidgetPalette.Red, manage.ShowVipPlayer);
        strip.bannerAdsObj = CharacterCards.Offer("BannerAds", "No adverts", CharacterArt.NoAdverts(), null,
            "Play on without adverts", WidgetPalette.Teal, manage.ShowRemoveBanner);
        return strip;
    }

    /// <summary>The preview's stand: ground to stand on, a sky behind, and the camera that draws them for the centred card.</summary>
    private static void BuildStand(UISelectCharacter strip)
    {
        var stand = new GameObject("Preview Stand") { layer = GameLayers.Preview };
        stand.transform.position = StandPosition;
        var holder = new GameObject("Character", stand.transform) { layer = GameLayers.Preview };
        strip.characterT = holder.transform;
        SpriteRenderer.Create("Sky", Vector3.Zero, CharacterArt.Sky(), "Sky", stand.transform).gameObject.layer = GameLayers.Preview;
        SpriteRenderer.Create("Ground", Vector3.Zero, CharacterArt.Ground(), "Road", stand.transform).gameObject.layer = GameLayers.Preview;
        // The ground's collider is on the road layer: the previewed parts, all on the preview layer, do not meet each other.
        var floor = new GameObject("Floor", stand.transform) { layer = GameLayers.Road };
        var box = floor.AddComponent<BoxCollider2D>();
        box.size = new Vector2(12, 2);
        box.offset = new Vector2(0, -1);

        var cameraObject = new GameObject("Preview Camera", stand.transform) { layer = GameLayers.Preview };
        cameraObject.transform.localPosition = new Vector3(0, 1, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.cullingMask = 1 << GameLayers.Preview;
        camera.backgroundColor = CharacterArt.WindowLow;
        camera.targetTexture = strip.renderTexture;
        camera.depth = -1;
        strip.renderCamera = camera;
    }
}
