using System.Numerics;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Menus.Achievements;
using Rickety.Widgets;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Achievements;

/// <summary>The achievements screen: a shelf of every achievement in a list that scrolls, the leaderboard button and the way home.</summary>
public static class AchievementScene
{
    public const string Name = "Achievements";

    private const float ViewWidth = 1492;
    private const float ViewHeight = 766;

    public static void Build(int? launchLevel)
    {
        // Opened on its own (--scene Achievements), the frame is made here; after the start scene this copy removes itself.
        AppFrame.Build(launchLevel);
        MenuBackdrop.Build();
        var root = MenuWidgets.CanvasRoot();
        var controller = root.gameObject.AddComponent<AchievementController>();
        controller.BackBtn = MenuWidgets.TopBar(root, "ACHIEVEMENTS");
        var leaderboard = MenuWidgets.IconTextButton(root, "Leaderboard", "Leaderboard", MenuArt.Trophy(), WidgetPalette.Teal, 1440, 930, 440, 110);
        leaderboard.onClick.AddListener(controller.OnLeaderboardClicked);

        var shelf = Panel(root, "Shelf", "", 190, 40, 1540, 860);
        controller.summaryText = shelf.Find("Title")!.GetComponent<Text>();
        controller.AchievementList = List(shelf);
    }

    private static AchievementList List(RectTransform shelf)
    {
        var view = Box(shelf, "Viewport", 24, 24, ViewWidth, ViewHeight);
        Block(view, WidgetPalette.PanelDeep.WithAlpha(0.75f), 22, raycast: true);
        view.gameObject.AddComponent<Mask>();
        var content = UiObjects.Create("Content", view);
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(20, 20, 20, 20);
        column.spacing = 14;
        column.childAlignment = Alignment.UpperCenter;
        column.fitContent = true;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        var list = view.gameObject.AddComponent<AchievementList>();
        list.Content = content;
        list.item = AchievementRow.Template(ViewWidth - 40);
        return list;
    }
}
