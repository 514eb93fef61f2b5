using System.Numerics;
using Rickety.App;
using Rickety.Content.Effects;
using Rickety.Content.Play;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Menus.Home;
using Rickety.Vehicle;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Home;

/// <summary>
/// The home screen: the title, the level and gold boxes in the top corners, the daily gift, play, settings
/// and achievements buttons, and behind them the crash show on its strip of road.
/// </summary>
public static class HomeScene
{
    public const string Name = GameScenes.Home;

    private const float ButtonWidth = 300;
    private const float ButtonHeight = 100;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);

    public static void Build(int? launchLevel)
    {
        // Started here directly (--scene Home), the frame is made here; after the start scene this copy removes itself.
        AppFrame.Build(launchLevel);
        new GameObject("CarManager").AddComponent<CarManager>();
        EffectTemplates.AddEffectManager(new GameObject("EffectManager"));
        var (left, right) = HomeStage.Build();

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // The whole screen, whatever its shape: the boxes keep to its corners, the rest to its middle.
        var root = Fill(canvas.transform, "Root");

        var title = PinnedBox(root, "Title", Middle, 0, 345, 1920, 170);
        Label(title, "Rickety Ride", 140, FramePalette.Gold).shadowColor = new Color(0, 0, 0, 0.45f);
        BuildBadges(root);

        var view = root.gameObject.AddComponent<HomeView>();
        view._moto_1 = left;
        view._moto_2 = right;
        view._playButton = Pin(Button(root, "Play", "Play  ▶", WidgetPalette.Orange, 520, 150, 70), Middle, 0, 100);
        view._settingButton = Pin(IconLabelButton(root, "Setting", "Settings", HomeArt.Gear(), WidgetPalette.Teal), Middle, -190, -60);
        view._leaderboardButton = Pin(IconLabelButton(root, "Achievements", "Trophies", HomeArt.Trophy(), WidgetPalette.Purple), Middle, 190, -60);
        // The holder is what shows or hides: the button and its badge go together.
        var gift = PinnedBox(root, "DailyGift", TopLeft, 190, -230, ButtonWidth, ButtonHeight);
        view._dailyGiftButton = IconLabelButton(gift, "GiftButton", "Daily gift", HomeArt.Gift(), WidgetPalette.Red);
        var badge = Box(gift, "Badge", ButtonWidth - 28, ButtonHeight - 36, 56, 56);
        Block(badge, PlayArt.Gold, 28);
        Label(badge, "!", 40, WidgetPalette.Ink);
    }

    private static void BuildBadges(RectTransform root)
    {
        var badges = root.gameObject.AddComponent<ProgressBadges>();
        var levelBox = PinnedBox(root, "Level", TopLeft, 190, -78, 300, 84);
        Block(levelBox, WidgetPalette.Panel, 42);
        badges.levelText = Label(Fill(levelBox, "Label"), "Level 1", 42, FramePalette.Cream);
        var wallet = PinnedBox(root, "Gold", TopRight, -200, -78, 320, 84);
        Block(wallet, WidgetPalette.Panel, 42);
        Label(Box(wallet, "Coin", 14, 12, 60, 60), "●", 56, FramePalette.Gold);
        badges.goldText = Label(Box(wallet, "Amount", 84, 0, 216, 84), "0", 46, FramePalette.Cream, Alignment.MiddleRight);
    }

    /// <summary>A raised button with an icon before its label.</summary>
    private static Button IconLabelButton(Transform parent, string name, string text, Sprite icon, Color color)
    {
        const float IconSize = 64;
        var button = Button(parent, name, text, color, ButtonWidth, ButtonHeight, 38);
        var face = button.transform.Find("Face")!;
        var image = PlayWidgets.Icon(face, icon, IconSize);
        ((RectTransform)image.transform).anchoredPosition = new Vector2(-ButtonWidth / 2 + 24 + IconSize / 2, 0);
        var label = (RectTransform)face.Find("Label")!;
        label.sizeDelta = new Vector2(-IconSize - 24, 0);
        label.anchoredPosition = new Vector2((IconSize + 24) / 2, 0);
        return button;
    }

    /// <summary>A new w × h element centred at an offset from a point of its parent.</summary>
    private static RectTransform PinnedBox(Transform parent, string name, Vector2 anchor, float x, float y, float w, float h)
    {
        var rt = Pin(UiObjects.Create(name, parent), anchor, x, y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    /// <summary>Centres an element at an offset, in canvas units, from a point of its parent (0 to 1 each way).</summary>
    private static T Pin<T>(T element, Vector2 anchor, float x, float y) where T : Component
    {
        var rt = (RectTransform)element.transform;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = new Vector2(x, y);
        return element;
    }
}
