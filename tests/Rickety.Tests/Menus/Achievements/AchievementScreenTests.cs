/*
 * Checks the achievements screen from the player's side: what its rows show, how the list scrolls,
 * and where its two top-bar buttons lead. Each test makes its own AchievementScreen, changes the
 * player's record through it where needed, and calls Open, which loads the scene and finds the
 * controller. Rows and Controller can be read only after that call. Results come from the row
 * widgets, the summary text, the local game services or the active scene.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Platform;
using Rickety.Engine.Scenes;
using Rickety.Engine.UI;
using Rickety.Menus.Achievements;
using Rickety.Services;
using Rickety.Testing;
using static Rickety.Tests.Menus.Achievements.AchievementScreen;

namespace Rickety.Tests.Menus.Achievements;

public sealed class AchievementScreenTests
{
    [Fact]
    public void Every_achievement_of_the_catalogue_has_its_row_in_order_with_its_name_text_and_badge()
    {
        using var screen = new AchievementScreen();
        screen.Open();
        var catalogue = screen.Data.achievementManifest!.Achievements;

        // Pins the number of rows, since the loop below walks the catalogue and would not notice
        // rows beyond its end.
        Assert.Equal(15, screen.Rows.Count);
        for (var i = 0; i < catalogue.Count; i++)
        {
            var row = screen.Rows[i];
            Assert.Equal(catalogue[i].Name, row.Name!.text);
            Assert.Equal(catalogue[i].Description, row.Description!.text);
            Assert.Same(catalogue[i].Icon, row.Icon!.sprite);
            // The label counts from one: the row at i = 0 shows "1".
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), row.Index!.text);
        }
        Assert.Equal("0 of 15 unlocked", screen.Controller.summaryText!.text);
    }

    [Theory]
    [InlineData("chest_1", true, "Unlocked", 1f)] // the first chest unlocks the first rung
    [InlineData("chest_10", false, "3 / 10", 0.3f)] // three more chests count toward the second rung
    [InlineData("chest_25", false, "0 / 25", 0f)] // the third rung has not started
    [InlineData("burnout", true, "Unlocked ×3", 1f)] // a single achievement counts every time it is earned again
    [InlineData("pack_1", false, "2 / 8", 0.25f)] // a pack counts its levels that hold a star
    [InlineData("pack_2", true, "Unlocked", 1f)] // an unlocked pack is full whatever its stars
    [InlineData("almost_unharmed", false, "Locked", 0f)] // nothing counts toward it: no bar
    public void A_row_shows_the_records_state(string id, bool unlocked, string state, float fill)
    {
        using var screen = new AchievementScreen();
        // All the cases share this one record, and each looks at a different row of it. It is
        // filled before Open, so the rows are built from the finished state.
        screen.Record.UnlockAchievement("chest_1");
        for (var i = 0; i < 3; i++)
            screen.Record.IncreaseAchievement("chest_10");
        for (var i = 0; i < 3; i++)
            screen.Record.UnlockAchievement("burnout");
        screen.Record.UnlockAchievement("pack_2");
        // Three stars on one level and one on another make "2 / 8", a fill of 0.25: the pack
        // counts levels with a star, not the four stars.
        screen.Data.levelManifest!.GetGameLevel(0)!.SetStar(3);
        screen.Data.levelManifest.GetGameLevel(1)!.SetStar(1);
        screen.Open();

        var row = screen.Row(id);
        Assert.Equal(!unlocked, row.LockIcon!.gameObject.activeSelf);
        // A locked badge is dimmed through its alpha only; the next check holds its colour at full
        // white.
        Assert.Equal(unlocked ? 1f : 0.5f, row.Icon!.color.a);
        Assert.Equal((1f, 1f, 1f), (row.Icon.color.r, row.Icon.color.g, row.Icon.color.b));
        Assert.Equal(state, row.TimeUnlocked!.text);
        // The bar object is hidden only in the "almost_unharmed" case; a rung not yet started,
        // such as chest_25, keeps its bar at zero.
        Assert.Equal(id != "almost_unharmed", row.progressBar!.activeSelf);
        // Compared to three decimal places, as 3 / 10 has no exact float value.
        Assert.Equal(fill, row.progressFill!.fillAmount, 3);
        // The three are chest_1, burnout and pack_2. Burnout was earned three times but adds one,
        // and the part-way rungs add nothing.
        Assert.Equal("3 of 15 unlocked", screen.Controller.summaryText!.text);
    }

    [Fact]
    public void Coming_back_to_the_screen_rebuilds_the_rows_with_what_happened_meanwhile()
    {
        using var screen = new AchievementScreen();
        screen.Open();
        Assert.True(screen.Row("burned_10").LockIcon!.gameObject.activeSelf);

        // The record changes while the first screen is still open; the rows are read again only
        // after the second Open.
        for (var i = 0; i < 10; i++)
            screen.Record.IncreaseAchievement("burned_10");
        screen.Record.UnlockAchievement("burned_10");
        screen.Open();

        Assert.Equal(15, screen.Rows.Count);
        // Counts the rows alive in the engine as well as those in the list, so rows left over from
        // the first visit would show up here.
        Assert.Equal(15, EngineObject.FindObjectsOfType<AchievementItem>().Count);
        Assert.False(screen.Row("burned_10").LockIcon!.gameObject.activeSelf);

        // Switching the controller off and on within the same scene must not leave a second set of
        // rows beside the first.
        screen.Controller.gameObject.SetActive(false);
        screen.Controller.gameObject.SetActive(true);
        screen.Game.Frame();
        Assert.Equal(15, EngineObject.FindObjectsOfType<AchievementItem>().Count);
    }

    [Fact]
    public void The_wheel_brings_the_last_row_up_and_a_drag_pulls_the_list_back_down()
    {
        using var screen = new AchievementScreen();
        screen.Open();
        var view = (RectTransform)screen.Controller.AchievementList!.transform;
        // A row counts as in view when its centre lies inside the list's rectangle, so a row cut
        // by the edge can go either way.
        bool InView(int row) => view.WorldRect().Contains(((RectTransform)screen.Rows[row].transform).WorldRect().center);
        Assert.True(InView(0));
        Assert.False(InView(14));

        for (var i = 0; i < 40; i++)
            screen.Game.Wheel(ListX, ListY, -1); // toward the player, past the end: the list springs back to it
        screen.Game.Frames(60);
        Assert.True(InView(14));
        Assert.False(InView(0));

        // The pointer goes from 800 down to 200 in steps of 20, pulling the list down by about 600
        // units: enough to lose the last row, too little to bring back the first.
        screen.Game.Press(ListX, 800);
        for (var y = 780; y >= 200; y -= 20)
            screen.Game.MoveTo(ListX, y);
        screen.Game.Frames(30); // held still, so nothing glides on after the release
        screen.Game.Release(ListX, 200);
        screen.Game.Frames(60);
        Assert.False(InView(14));
        Assert.False(InView(0));
        // Rows 5 to 10 are tried and one in view is enough, so the test does not depend on the
        // exact resting place.
        Assert.True(Enumerable.Range(5, 6).Any(InView), "the middle of the list is in view");
    }

    [Theory]
    [InlineData(true, true)] // signed in at once: the leaderboard opens
    [InlineData(false, false)] // the player cancels the sign-in: nothing opens
    public void The_leaderboard_button_signs_the_player_in_first_and_opens_the_star_leaderboard(bool signInSucceeds, bool opens)
    {
        using var screen = new AchievementScreen();
        screen.Open();
        var services = (LocalGameServices)LeaderboardManager.Instance!.Services;
        services.SignInSucceeds = signInSucceeds;
        // Shows that the player starts signed out, so a sign-in seen afterwards comes from the
        // click.
        Assert.False(services.IsAuthenticated);

        screen.Game.Click(LeaderboardX, TopBarY);

        Assert.Equal(opens, services.IsAuthenticated);
        Assert.Equal(opens ? PlayServicesIds.leaderboard_highscore : null, services.ShowingLeaderboard);
    }

    [Fact]
    public void The_home_button_goes_home_through_the_loading_screen()
    {
        using var screen = new AchievementScreen();
        screen.Open();
        screen.Game.Click(HomeX, TopBarY);
        // The loading screen must be up straight after the click, before Home has become the
        // active scene.
        Assert.True(AllManage.Instance!.uILoading!.gameObject.activeSelf);
        Assert.True(screen.Game.RunUntil(() => SceneManager.GetActiveScene().name == "Home", 300));
    }
}
