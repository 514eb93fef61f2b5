/*
 * Exercises the player's progress record in two settings: inside a running game made by
 * DataFixture over a temporary folder, and as a bare DataPlayerManifest with no game around it.
 * The game cases change the record and then compare memory with the saved JSON, which shows which
 * operations write the file and when. The bare cases check date and counter rules that need no
 * storage. GiftDay.Clock is static and shared, so tests that fix the time rely on Dispose to put
 * the earlier clock back.
 */
using Rickety.Content.Data;
using Rickety.Data;
using Rickety.Engine;

namespace Rickety.Tests.Data;

public class ProgressRecordTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Read while the test object is built, before a test body can replace the static clock;
    /// without it a fixed date would leak into later tests.
    /// </summary>
    private readonly TimeProvider _clock = GiftDay.Clock;

    public void Dispose()
    {
        // Restored before the folder is deleted, so a failing delete cannot leave the fixed clock
        // behind.
        GiftDay.Clock = _clock;
        _folder.Dispose();
    }

    [Fact]
    public void A_hire_replaces_the_choice_until_it_is_cleared()
    {
        using var game = new DataFixture(_folder.Path);
        game.Progress.SetSelectCharacter(5);
        game.Progress.SetHiredCharacter(2);

        // The hire hides the stored choice without overwriting it: 2 is reported while 5 waits
        // underneath, and clearing brings 5 back. -1 stands for no hire.
        Assert.Equal(2, game.Progress.GetSelectCharacter());
        game.Progress.ClearHiredCharacter();
        Assert.Equal(5, game.Progress.GetSelectCharacter());
        Assert.Equal(-1, game.Progress.GetHiredCharacter());
    }

    [Fact]
    public void The_shipped_record_starts_without_a_hire()
    {
        // The -1 comes from ShippedProgress.Create, not from the constructor: a bare record holds
        // 0, which is a character index rather than "no hire".
        Assert.Equal(-1, ShippedProgress.Create().GetHiredCharacter());
        Assert.Equal(0, new DataPlayerManifest().GetHiredCharacter());
        Assert.Equal(DataPlayerManifest.DaysInCalendar, ShippedProgress.Create().GetDailyGifts().Length);
    }

    [Fact]
    public void Clearing_a_hire_alone_does_not_rewrite_the_file()
    {
        using var game = new DataFixture(_folder.Path);
        game.Progress.SetHiredCharacter(3);
        var path = game.PathOf("DataPlayerManifest");
        var saved = File.ReadAllBytes(path);

        game.Progress.ClearHiredCharacter();

        // Memory now holds -1 and the file still 3, so a rewrite would change the bytes. The next
        // saving operation, here SetBox, writes the whole record and takes the -1 along.
        Assert.Equal(saved, File.ReadAllBytes(path));
        game.Progress.SetBox(1);
        Assert.Contains("\"hireCharacter\":-1,", game.SavedJson("DataPlayerManifest"), StringComparison.Ordinal);
    }

    [Fact]
    public void Spending_more_than_the_balance_is_allowed()
    {
        using var game = new DataFixture(_folder.Path);
        game.Progress.SetGold(100);

        // 100 - 300 gives -200: AddGold neither clamps at zero nor refuses, so a caller that must
        // not overspend has to compare with GetGold first.
        game.Progress.AddGold(-300);

        Assert.Equal(-200, game.Progress.GetGold());
    }

    [Fact]
    public void Gold_changes_are_announced_before_they_are_written()
    {
        using var game = new DataFixture(_folder.Path);
        var heard = new List<(int Balance, string File)>();
        // The handler samples memory and file at the moment of the event. For the first change it
        // sees the new balance, 300 + 50 = 350, while the file still says 300; a save moved ahead
        // of the event would break this order.
        game.Manage.onChangeGold += () => heard.Add((game.Progress.GetGold(), game.SavedJson("DataPlayerManifest")));

        game.Progress.AddGold(50);
        game.Progress.SetGold(7);

        Assert.Equal(2, heard.Count);
        Assert.Equal(ShippedProgress.StartingGold + 50, heard[0].Balance);
        Assert.Contains($"\"gold\":{ShippedProgress.StartingGold},", heard[0].File, StringComparison.Ordinal);
        Assert.Equal(7, heard[1].Balance);
        Assert.Contains("\"gold\":7,", game.SavedJson("DataPlayerManifest"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row holds a label, a change and whether the file must follow it. The Default rows set
    /// the value first, because resetting an untouched value would leave the JSON equal even if the
    /// reset did not save.
    /// </summary>
    public static TheoryData<string, Action<DataPlayerManifest>, bool> Operations() => new()
    {
        { "SetBanner", r => r.SetBanner(), true },
        { "SetBannerDefault", r => { r.SetBanner(); r.SetBannerDefault(); }, true },
        { "SetVipPack", r => r.SetVipPack(), true },
        { "SetVipPackDefault", r => { r.SetVipPack(); r.SetVipPackDefault(); }, true },
        { "SetX2Coin", r => r.SetX2Coin(), true },
        { "SetX2CoinDefault", r => { r.SetX2Coin(); r.SetX2CoinDefault(); }, true },
        { "SetSelectCharacter", r => r.SetSelectCharacter(4), true },
        { "SetHiredCharacter", r => r.SetHiredCharacter(4), true },
        { "SetSelectMap", r => r.SetSelectMap(12), true },
        { "SetSelectChallenge", r => r.SetSelectChallenge(1), true },
        { "AddGold", r => r.AddGold(5), true },
        { "SetGold", r => r.SetGold(5), true },
        { "SetBox", r => r.SetBox(2), true },
        { "SetLastDate", r => r.SetLastDate("1/2/2027"), true },
        { "SetDailyGifts", r => r.SetDailyGifts([new(DailyGiftType.box, 3)]), true },
        { "a day's SetIsClaimed", r => r.GetDailyGifts()[2].SetIsClaimed(true), true },
        { "a day's SetValue", r => r.GetDailyGifts()[2].SetValue(42), true },
        { "a day's SetType", r => r.GetDailyGifts()[2].SetType(DailyGiftType.character), true },
        { "UnlockAchievement", r => r.UnlockAchievement("x"), true },
        { "IncreaseAchievement", r => r.IncreaseAchievement("x"), true },
        { "AchievementDefault", r => { r.UnlockAchievement("x"); r.AchievementDefault(); }, true },
        { "ClearHiredCharacter", r => r.ClearHiredCharacter(), false },
        { "reads", r => _ = (r.GetGold(), r.GetBox(), r.ContainGift(), r.HasUnlockedAchievement("x"), r.GetUnlockedAchievement("x")), false },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Change_operations_save_at_once(string operation, Action<DataPlayerManifest> change, bool saves)
    {
        using var game = new DataFixture(_folder.Path);
        // Gives the ClearHiredCharacter row a hire to remove; otherwise the record would not
        // change and an unwanted save would go unnoticed.
        game.Progress.SetHiredCharacter(6);
        var before = game.SavedJson("DataPlayerManifest");

        change(game.Progress);

        var after = game.SavedJson("DataPlayerManifest");
        // A saving row needs the file to match the record as it now stands, so a save made before
        // the last change fails too. The other rows need the text from before the change.
        Assert.True(saves ? after == JsonUtility(game.Progress) : after == before, operation);
    }

    [Fact]
    public void A_day_of_the_calendar_changes_in_place()
    {
        using var game = new DataFixture(_folder.Path);

        // The array elements are the record's own days, not copies: changing one through the
        // getter alters the record and saves it.
        game.Progress.GetDailyGifts()[4].SetIsClaimed(true);

        Assert.True(game.Progress.GetDailyGifts()[4].IsClaimed);
        Assert.Contains("{\"type\":1,\"value\":1,\"isClaimed\":true}", game.SavedJson("DataPlayerManifest"), StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_last_date_offers_a_gift()
    {
        using var game = new DataFixture(folder: null, isBuild: false);

        Assert.True(game.Progress.ContainGift());
        // Looks at the newest log line, so nothing may log between ContainGift and this check.
        Assert.Equal("check 1", game.Log[^1].Text);
    }

    [Theory]
    [InlineData("2027-01-05T00:00:00Z", "5/1/2027", false)] // the claim's own day, just after midnight UTC
    [InlineData("2027-01-05T23:59:59Z", "5/1/2027", false)] // the same UTC day, to its last second
    [InlineData("2027-01-06T00:00:00Z", "5/1/2027", true)] // the next UTC day
    [InlineData("2027-01-05T23:30:00-05:00", "5/1/2027", true)] // still the 5th on the player's clock, already the 6th in UTC
    [InlineData("2027-12-31T12:00:00Z", "31/12/2027", false)] // two-digit day and month
    [InlineData("2028-01-01T00:00:00Z", "31/12/2027", true)] // across a year
    public void A_gift_is_offered_again_from_the_next_utc_day(string now, string lastDate, bool offered)
    {
        // Parse keeps the offset of the row: 23:30 at -05:00 is 04:30 UTC on the 6th, hence a new
        // gift day after 5/1/2027. The stored text is day/month/year, as 31/12/2027 shows.
        GiftDay.Clock = new FixedClock(DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        var record = new DataPlayerManifest();
        record.SetLastDate(lastDate);

        Assert.Equal(offered, record.ContainGift());
    }

    [Fact]
    public void The_gift_day_is_written_without_leading_zeros()
    {
        // Day 4 and month 3 differ and both have one digit, so swapped parts and zero padding
        // would each show.
        GiftDay.Clock = new FixedClock(new DateTimeOffset(2027, 3, 4, 10, 0, 0, TimeSpan.Zero));

        Assert.Equal("4/3/2027", GiftDay.Today());
    }

    [Fact]
    public void Unlocking_a_new_id_twice_leaves_one_entry()
    {
        var record = new DataPlayerManifest();

        record.UnlockAchievement("pack_1");
        record.UnlockAchievement("pack_1");

        var entry = record.GetUnlockedAchievement("pack_1")!;
        // UnlockTime counts unlock calls rather than holding a time, so it reaches 2, while
        // Progress stays at 1. A second entry for the same id would leave the one found at 1.
        Assert.Equal((2, 1), (entry.UnlockTime, entry.Progress));
        Assert.True(record.HasUnlockedAchievement("pack_1"));
        // Ids are matched with case.
        Assert.Null(record.GetUnlockedAchievement("PACK_1"));
    }

    [Fact]
    public void A_step_on_a_new_id_does_not_unlock_it()
    {
        var record = new DataPlayerManifest();

        Assert.Equal(1, record.IncreaseAchievement("chest_10"));
        Assert.Equal(2, record.IncreaseAchievement("chest_10"));

        var entry = record.GetUnlockedAchievement("chest_10")!;
        // An entry can exist without being unlocked: steps raise Progress and leave UnlockTime at
        // 0, and HasUnlockedAchievement answers false for it.
        Assert.Equal((0, 2), (entry.UnlockTime, entry.Progress));
        Assert.False(record.HasUnlockedAchievement("chest_10"));
    }

    [Fact]
    public void Records_without_a_running_game_change_without_saving()
    {
        var record = new DataPlayerManifest();

        // The setters that save in a running game must also work on a record with no game to save
        // it.
        record.SetGold(10);
        record.GetDailyGifts()[0].SetValue(3);

        Assert.Equal(10, record.GetGold());
        Assert.Equal(3, record.GetDailyGifts()[0].GetValue());
    }

    /// <summary>
    /// Inside this class the simple name means this method, so the engine's class has to be reached
    /// through its namespace.
    /// </summary>
    private static string JsonUtility(object record) => Engine.Storage.JsonUtility.ToJson(record);
}
