using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Engine.UI;
using Rickety.Menus.Character;
using Rickety.Widgets;
using Rickety.Widgets.Keys;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Character;

/// <summary>
/// The character screen: the menus' backdrop, title and home button, the gold; the strip of cards that
/// scrolls by drag and wheel; the preview stand far off in the world, seen only by its own camera; the popups.
/// </summary>
public static class CharacterScene
{
    public const string Name = GameScenes.Character;

    /// <summary>The strip's entries lie this far apart.</summary>
    public const float Spacing = 56;

    private const float SpacerWidth = 40;

    /// <summary>Where the preview stand is: far from anything else in the world, out of the main camera's sight.</summary>
    private static readonly Vector3 StandPosition = new(1000, 0, 0);

    public static void Build(int? launchLevel)
    {
        var (root, home) = MenuWidgets.Screen(launchLevel, "CHOOSE YOUR RIDER");
        root.gameObject.AddComponent<UIWinCharacter>();
        var manage = root.gameObject.AddComponent<SelectCharacterManage>();
        manage.btnBackHome = home;
        var strip = BuildStrip(root, manage);
        // The strip highlights the centred card's choice as it comes under the middle.
        KeyLayer.AddClicking(root.gameObject, home);
        root.gameObject.AddComponent<KeyStrip>().onStep.AddListener(strip.Step);
        Wallet(root, manage);
        manage.popupManage = CharacterPopups.Build(root, manage);
        BuildStand(strip);
    }

    private static void Wallet(RectTransform root, SelectCharacterManage manage)
    {
        var wallet = Box(root, "Gold", 1560, 950, 320, 90);
        Block(wallet, WidgetPalette.Panel, 45);
        MenuKit.Picture(wallet, "Coin", TreasureArt.Coin(), 50, 45, 64);
        manage.txtGold = Label(Box(wallet, "Amount", 90, 0, 206, 90), "0", 48, WidgetPalette.Cream, Alignment.MiddleRight);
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
        strip.premiumChestObj = CharacterCards.Offer("PremiumChest", "Premium chest", TreasureArt.Chest(open: false), null,
            "Riders and gold inside", WidgetPalette.Purple, manage.ShowPremiumChest);
        strip.x2CoinObj = CharacterCards.Offer("X2Coin", "Double coins", TreasureArt.CoinPile(), "×2",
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
