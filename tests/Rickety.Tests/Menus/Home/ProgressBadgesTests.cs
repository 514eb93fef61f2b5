/*
 * Checks the gold and level boxes on the home screen, first as the view opens and then after gold
 * is added.
 */
using System.Globalization;
using Rickety.Content.Data;
using Rickety.Menus.Home;

namespace Rickety.Tests.Menus.Home;

public sealed class ProgressBadgesTests
{
    [Fact]
    public void The_corner_boxes_show_the_selected_level_and_follow_the_gold()
    {
        using var fx = new HomeFixture();
        // Levels count from zero in the records and from one on screen, so 4 reads "Level 5".
        fx.Progress.SetSelectMap(4);
        fx.Frame();
        var badges = fx.View.GetComponent<ProgressBadges>()!;
        const int Start = ShippedProgress.StartingGold;
        Assert.Equal((Gold(Start), "Level 5"), (badges.goldText!.text, badges.levelText!.text));

        // No frame runs between this and the next check, so the box must change during the call
        // itself.
        fx.Progress.AddGold(150);

        Assert.Equal(Gold(Start + 150), badges.goldText.text);
        Assert.Contains(fx.Log, l => l.Text == $"Home opened with {Start} gold.");
    }

    private static string Gold(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}
