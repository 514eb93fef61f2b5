/*
 * Lays out the achievements screen and wires it up: Build adds the controller to the screen's root
 * first, then gives it the home button, the leaderboard click, the summary text and the list it
 * works with.
 */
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
        var (root, home) = MenuWidgets.Screen(launchLevel, "ACHIEVEMENTS");
        var controller = root.gameObject.AddComponent<AchievementController>();
        controller.BackBtn = home;
        var leaderboard = MenuWidgets.IconTextButton(root, "Leaderboard", "Leaderboard", MenuArt.Trophy(), WidgetPalette.Teal, 1440, 930, 440, 110);
        leaderboard.onClick.AddListener(controller.OnLeaderboardClicked);

        var shelf = Panel(root, "Shelf", "", 190, 40, 1540, 860);
        // The panel gets an empty title and its label becomes the summary line, so this depends on
        // Panel making a child named Title.
        controller.summaryText = shelf.Find("Title")!.GetComponent<Text>();
        controller.AchievementList = List(shelf);
    }

    private static AchievementList List(RectTransform shelf)
    {
        var (scroll, content) = ScrollView(shelf, "Viewport", 24, 24, ViewWidth, ViewHeight, vertical: true, new RectOffset(20, 20, 20, 20), 14);
        var list = scroll.gameObject.AddComponent<AchievementList>();
        list.Content = content;
        // Takes off the 20 units of padding on each side, which gives rows 1452 wide.
        list.item = AchievementRow.Template(ViewWidth - 40);
        return list;
    }
}
