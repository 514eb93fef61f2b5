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

    public static void Build(int? launchLevel)
    {
        // Started here directly (--scene Home), the frame is made here; after the start scene this copy removes itself.
        AppFrame.Build(launchLevel);
        new GameObject("CarManager").AddComponent<CarManager>();
        EffectTemplates.AddEffectManager(new GameObject("EffectManager"));
        var (left, right) = HomeStage.Build();

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = UiObjects.Create("Root", canvas.transform);
        root.sizeDelta = CanvasScaling.Reference;

        var title = Box(root, "Title", 0, 800, 1920, 170);
        Label(title, "Rickety Ride", 140, FramePalette.Gold).shadowColor = new Color(0, 0, 0, 0.45f);
        BuildBadges(root);

        var view = root.gameObject.AddComponent<HomeView>();
        view._moto_1 = left;
        view._moto_2 = right;
        view._playButton = Button(root, "Play", "Play  ▶", WidgetPalette.Orange, 520, 150, 70);
        Place(view._playButton, 960, 640);
        view._settingButton = IconLabelButton(root, "Setting", "Settings", HomeArt.Gear(), WidgetPalette.Teal, 770, 480);
        view._leaderboardButton = IconLabelButton(root, "Achievements", "Trophies", HomeArt.Trophy(), WidgetPalette.Purple, 1150, 480);
        // The holder is what shows or hides: the button and its badge go together.
        var gift = Fill(root, "DailyGift");
        view._dailyGiftButton = IconLabelButton(gift, "GiftButton", "Daily gift", HomeArt.Gift(), WidgetPalette.Red, 190, 850);
        var badge = Box(gift, "Badge", 306, 870, 56, 56);
        Block(badge, PlayArt.Gold, 28);
        Label(badge, "!", 40, WidgetPalette.Ink);
    }

    private static void BuildBadges(RectTransform root)
    {
        var badges = root.gameObject.AddComponent<ProgressBadges>();
        var wallet = Box(root, "Gold", 1560, 960, 320, 84);
        Block(wallet, WidgetPalette.Panel, 42);
        Label(Box(wallet, "Coin", 14, 12, 60, 60), "●", 56, FramePalette.Gold);
        badges.goldText = Label(Box(wallet, "Amount", 84, 0, 216, 84), "0", 46, FramePalette.Cream, Alignment.MiddleRight);
        var levelBox = Box(root, "Level", 40, 960, 300, 84);
        Block(levelBox, WidgetPalette.Panel, 42);
        badges.levelText = Label(Fill(levelBox, "Label"), "Level 1", 42, FramePalette.Cream);
    }

    /// <summary>A raised button of 300 × 100 with an icon before its label, centred at canvas point (x, y).</summary>
    private static Button IconLabelButton(Transform parent, string name, string text, Sprite icon, Color color, float x, float y)
    {
        const float Width = 300;
        const float IconSize = 64;
        var button = Button(parent, name, text, color, Width, 100, 38);
        Place(button, x, y);
        var face = button.transform.Find("Face")!;
        var image = PlayWidgets.Icon(face, icon, IconSize);
        ((RectTransform)image.transform).anchoredPosition = new Vector2(-Width / 2 + 24 + IconSize / 2, 0);
        var label = (RectTransform)face.Find("Label")!;
        label.sizeDelta = new Vector2(-IconSize - 24, 0);
        label.anchoredPosition = new Vector2((IconSize + 24) / 2, 0);
        return button;
    }

    /// <summary>Centres a button at canvas point (x, y) from the lower-left corner.</summary>
    private static void Place(Button button, float x, float y)
    {
        var rt = (RectTransform)button.transform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
    }
}
