/*
 * Raises achievement events and pack completions on AllManage in a headless game, then checks what
 * they leave behind: the stored counters, the journal of reports to the local game services and
 * the saved manifest JSON. Each game test opens a DataFixture on the test's folder and fetches the
 * services, normally signed in, before it raises events, because nothing is reported while signed
 * out. The ladder tests show that one event feeds one rung at a time. The last test reads the
 * shipped catalogue without starting a game.
 */
using Rickety.Data;
using Rickety.Services;

namespace Rickety.Tests.Data;

public class AchievementTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each test gets its own folder and no saved
    /// progress leaks into the next one.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static Achievement A(string id, Achievement.Type type, int target) => new() { Id = id, GPSId = "gps." + id, AchievementType = type, Target = target };

    /// <summary>
    /// Null means the achievement has no record yet. An UnlockTime of 0 beside some progress means
    /// it is being counted but is not unlocked: (0, 9) is nine steps towards chest_10.
    /// </summary>
    private static (int UnlockTime, int Progress)? Counter(DataFixture game, string id)
        => game.Progress.GetUnlockedAchievement(id) is { } e ? (e.UnlockTime, e.Progress) : null;

    [Fact]
    public void The_chest_ladder_climbs_rung_by_rung()
    {
        using var game = new DataFixture(_folder.Path);
        var services = game.Services();
        void Open(int boxes)
        {
            for (var i = 0; i < boxes; i++)
                game.Manage.UnlockAchievementByType(Achievement.Type.OPEN_CHEST);
        }

        Open(1);
        // The first rung has target 1, so a single event both counts and unlocks it.
        Assert.Equal((1, 1), Counter(game, "chest_1"));
        Assert.Equal(100, services.Progress[PlayServicesIds.achievement_opened_the_chest]);

        // Ten chests are open by now, yet chest_10 stands at 9: a rung counts from the moment the
        // one before it is done, and the event that finished chest_1 is not counted again.
        Open(9);
        Assert.Equal((0, 9), Counter(game, "chest_10"));
        Open(1);
        Assert.Equal((1, 10), Counter(game, "chest_10"));
        Assert.Equal(10, services.Steps[PlayServicesIds.achievement_opened_10_chests]);
        // The event that completes a rung does not start the next one; chest_25 gets its record
        // only with the following event.
        Assert.Null(Counter(game, "chest_25"));

        Open(24);
        Assert.False(game.Progress.HasUnlockedAchievement("chest_25"));
        Open(1);
        Assert.True(game.Progress.HasUnlockedAchievement("chest_25"));

        // With the top rung unlocked, five more events must change neither the journal nor the
        // saved file. Both are captured first, and SavedJson flushes pending saves, so a late
        // write from the earlier events cannot blur the comparison.
        var reports = services.Journal.Count;
        var saved = game.SavedJson("DataPlayerManifest");
        Open(5);
        Assert.Equal(reports, services.Journal.Count);
        Assert.Equal(saved, game.SavedJson("DataPlayerManifest"));
        Assert.Contains("UpdateAchievement: chest_25 : 25", game.Log.Select(l => l.Text));
    }

    [Fact]
    public void A_completed_pack_through_the_event_path_only_warns()
    {
        using var game = new DataFixture(_folder.Path);
        var services = game.Services();

        // A pack unlock needs the pack's index, which this event does not carry, so the call only
        // logs a warning. That warning must be the last entry in the log.
        game.Manage.UnlockAchievementByType(Achievement.Type.COMPLETED_PACK);

        Assert.Equal("You should use CompletedPackAchievement()", game.Log[^1].Text);
        Assert.Equal(Engine.LogLevel.Warning, game.Log[^1].Level);
        Assert.Empty(services.Journal);
        Assert.Null(game.Progress.GetUnlockedAchievement("pack_1"));
    }

    [Fact]
    public void A_pack_unlocks_once()
    {
        using var game = new DataFixture(_folder.Path);
        var services = game.Services();

        game.Manage.CompletedPackAchievement(2);
        game.Manage.CompletedPackAchievement(2);
        // Pack indexes start at 0: 2 unlocks pack_3, and 8 lies past the last shipped target, 7,
        // so it matches nothing. The repeated 2 adds neither a report nor a count.
        game.Manage.CompletedPackAchievement(8);

        Assert.Equal(["progress " + PlayServicesIds.achievement_completed_3st_challenge_pack + " 100"], services.Journal);
        Assert.Equal((1, 1), Counter(game, "pack_3"));
    }

    [Fact]
    public void A_single_achievement_of_its_kind_unlocks_on_every_event()
    {
        using var game = new DataFixture(_folder.Path);
        var services = game.Services();

        game.Manage.UnlockAchievementByType(Achievement.Type.BURN_OUT);
        game.Manage.UnlockAchievementByType(Achievement.Type.BURN_OUT);

        // Unlike a finished ladder, a kind with one achievement reports 100 again on each event
        // and raises UnlockTime, while Progress stays at its target of 1.
        Assert.Equal(2, services.Journal.Count(j => j == "progress " + PlayServicesIds.achievement_burnout + " 100"));
        Assert.Equal((2, 1), Counter(game, "burnout"));
    }

    [Fact]
    public void A_kind_without_achievements_does_nothing()
    {
        using var game = new DataFixture(_folder.Path);
        var services = game.Services();
        // Emptying the kind in the live catalogue sets up the case; the saved text is taken
        // afterwards so that only the event could change it.
        game.Achievements.Achievements.RemoveAll(a => a.AchievementType == Achievement.Type.BURNED);
        var saved = game.SavedJson("DataPlayerManifest");

        game.Manage.UnlockAchievementByType(Achievement.Type.BURNED);

        Assert.Empty(services.Journal);
        Assert.Equal(saved, game.SavedJson("DataPlayerManifest"));
    }

    [Fact]
    public void Rungs_with_equal_targets_keep_catalogue_order()
    {
        using var game = new DataFixture(_folder.Path);
        // Called for its sign-in; the returned services are not needed here.
        game.Services();
        game.Achievements.Achievements.Clear();
        // The largest target is listed first, so the test also shows that rungs are climbed by
        // target and not by list position. Two events finish "first" (target 2), the third starts
        // "second" at 1, and "late" (target 5) is not reached.
        game.Achievements.Achievements.AddRange([A("late", Achievement.Type.BURNED, 5), A("first", Achievement.Type.BURNED, 2), A("second", Achievement.Type.BURNED, 2)]);

        for (var i = 0; i < 3; i++)
            game.Manage.UnlockAchievementByType(Achievement.Type.BURNED);

        Assert.True(game.Progress.HasUnlockedAchievement("first"));
        Assert.Equal((0, 1), Counter(game, "second"));
        Assert.Null(Counter(game, "late"));
    }

    [Fact]
    public void Progress_counts_while_signed_out_and_is_not_sent_later()
    {
        using var game = new DataFixture(_folder.Path);
        var services = game.Services(signedIn: false);

        game.Manage.UnlockAchievementByType(Achievement.Type.BURNED);
        // Signing in after the event must not send the missed progress: the local counter keeps
        // its 1 and the journal stays empty.
        game.Services();

        Assert.Equal((0, 1), Counter(game, "burned_10"));
        Assert.Empty(services.Journal);
    }

    [Fact]
    public void The_shipped_catalogue_holds_the_fifteen_play_services_achievements()
    {
        var catalogue = Content.Data.ShippedAchievements.Create().Achievements;
        // Reflection takes each public constant of PlayServicesIds as an achievement id except the
        // leaderboard, so a new constant that is not an achievement must be excluded here too.
        var ids = typeof(PlayServicesIds).GetFields().Select(f => (string)f.GetRawConstantValue()!)
            .Where(v => v != PlayServicesIds.leaderboard_highscore);

        Assert.Equal(15, catalogue.Count);
        // Sorting both sides ignores catalogue order but still catches a missing, extra or doubled
        // id.
        Assert.Equal(ids.Order(StringComparer.Ordinal), catalogue.Select(a => a.GPSId).Order(StringComparer.Ordinal));
        Assert.Equal(15, catalogue.Select(a => a.Id).Distinct().Count());
        // Pack targets are zero-based pack indexes and are compared in catalogue order; the filter
        // leaves out negative targets.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], catalogue.Where(a => a.AchievementType == Achievement.Type.COMPLETED_PACK && a.Target >= 0).Select(a => a.Target));
        Assert.Equal([1, 10, 25], catalogue.Where(a => a.AchievementType == Achievement.Type.OPEN_CHEST).Select(a => a.Target));
        Assert.Equal([10, 30], catalogue.Where(a => a.AchievementType == Achievement.Type.BURNED).Select(a => a.Target));
        Assert.Single(catalogue, a => a.AchievementType == Achievement.Type.BURN_OUT);
        Assert.All(catalogue, a => Assert.True(a.Icon is not null && a.Name.Length > 0 && a.Description.Length > 0));
    }
}
