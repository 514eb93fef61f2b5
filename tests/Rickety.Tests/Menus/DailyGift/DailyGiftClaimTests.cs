/*
 * Tests the 15-day gift calendar: what each day pays, when the next gift becomes available and how
 * the screen returns home. Time comes from the static GiftDay.Clock, which the constructor swaps
 * for a fixed clock that tests move by hand and Dispose puts back. Progress lives in the temporary
 * folder, so opening a second MenuScreen on it acts as a restart of the game. ReadyFor prepares a
 * player part-way through the calendar, while OpenCalendar goes straight to the screen.
 */
using System.Globalization;
using Rickety.App;
using Rickety.Content.Data;
using Rickety.Content.Menus.DailyGift;
using Rickety.Data;
using Rickety.Menus.Chests;
using Rickety.Menus.DailyGift;
using Rickety.Tests.Data;

namespace Rickety.Tests.Menus.DailyGift;

public sealed class DailyGiftClaimTests : IDisposable
{
    /// <summary>
    /// Half an hour before midnight UTC on 4 March, so adding one hour is enough to reach the next
    /// gift day.
    /// </summary>
    private static readonly DateTimeOffset Evening = new(2027, 3, 4, 23, 30, 0, TimeSpan.Zero);

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock that was in
    /// place before the swap.
    /// </summary>
    private readonly TimeProvider _clock = GiftDay.Clock;
    private readonly FixedClock _now = new(Evening);
    private readonly TempFolder _folder = new();

    public DailyGiftClaimTests() => GiftDay.Clock = _now;

    /// <summary>
    /// The clock is shared by the whole process; left fixed, it would set the date for later tests
    /// too.
    /// </summary>
    public void Dispose()
    {
        GiftDay.Clock = _clock;
        _folder.Dispose();
    }

    [Fact]
    public void A_gift_is_claimed_once_per_UTC_day_even_across_a_restart()
    {
        // The block ends the first screen before the next one opens on the same folder, so the
        // second sees only what was saved.
        using (var screen = OpenCalendar())
        {
            var calendar = MenuScreen.Find<UIDailyGift>();
            Assert.Equal(0, calendar.Today);
            Assert.Equal("Today", Tile(calendar, 0).dayTitleTxt!.text);
            screen.Click(calendar.claimBtnObj!);

            Assert.Equal(ShippedProgress.StartingGold + 500, screen.Progress.GetGold());
            Assert.Equal((ShippedProgress.StartingGold + 500).ToString(CultureInfo.InvariantCulture), MenuScreen.Find<DailyGiftManage>().txtGold!.text);
            // Dates are stored as day/month/year without padding, so 4 March 2027 is 4/3/2027.
            Assert.Equal("4/3/2027", screen.Progress.GetLastDate());
            Assert.False(screen.Progress.ContainGift());
            Assert.True(screen.RunUntil(() => screen.ActiveScene == "Home"), "the claim view goes and the screen heads home");
        }

        // The same evening, after a restart: day 2 waits for tomorrow and the claim button is gone.
        using (var screen = OpenCalendar())
        {
            var calendar = MenuScreen.Find<UIDailyGift>();
            Assert.True(Tile(calendar, 0).dayClaimObj!.activeSelf);
            Assert.Equal("Tomorrow", Tile(calendar, 1).dayTitleTxt!.text);
            Assert.False(calendar.groupClaimObj!.activeSelf);
            // The button's group is hidden, and clicking it anyway must neither pay nor claim day
            // 2.
            screen.Click(calendar.claimBtnObj!);
            Assert.Equal(ShippedProgress.StartingGold + 500, screen.Progress.GetGold());
            Assert.False(screen.Progress.GetDailyGifts()[1].IsClaimed);
        }

        _now.Now = Evening.AddHours(1); // just past midnight, UTC
        using (var screen = OpenCalendar())
        {
            var calendar = MenuScreen.Find<UIDailyGift>();
            Assert.Equal("Today", Tile(calendar, 1).dayTitleTxt!.text);
            screen.Click(calendar.claimBtnObj!);
            // Day 2 adds 1000 to the 500 from day 1.
            Assert.Equal(ShippedProgress.StartingGold + 1500, screen.Progress.GetGold());
            Assert.Equal("5/3/2027", screen.Progress.GetLastDate());
            Assert.True(screen.Progress.GetDailyGifts()[1].IsClaimed);
        }
    }

    /// <summary>
    /// Days count from 0 here, so 9 is day 10. A character of -1 means that the gift unlocks
    /// nobody.
    /// </summary>
    [Theory]
    [InlineData(0, false, 500, -1)] // day 1: 500 gold
    [InlineData(3, false, 2000, -1)] // day 4: 2000 gold
    [InlineData(9, false, 0, ShippedProgress.Day10Character)] // day 10: the character drawn for it
    [InlineData(9, true, 5000, -1)] // day 10 when that character has been bought since: the day's 5000 gold instead
    public void Claiming_a_day_pays_its_gift_and_marks_it(int day, bool alreadyOwned, int gold, int character)
    {
        using var screen = ReadyFor(day);
        if (alreadyOwned)
            screen.Characters[ShippedProgress.Day10Character].SetIsUnlock(true);
        // Counted after the character has been given, so in the already-owned row the total is
        // expected to stay the same.
        var owned = screen.Characters.Count(c => c.IsUnlock());
        screen.Open(DailyGiftScene.Name);
        var calendar = MenuScreen.Find<UIDailyGift>();
        Assert.Equal(day, calendar.Today);

        screen.Click(calendar.claimBtnObj!);

        Assert.Equal(ShippedProgress.StartingGold + gold, screen.Progress.GetGold());
        Assert.Equal(owned + (character >= 0 ? 1 : 0), screen.Characters.Count(c => c.IsUnlock()));
        if (character >= 0)
            Assert.True(screen.Characters[character].IsUnlock());
        Assert.True(screen.Progress.GetDailyGifts()[day].IsClaimed);
        Assert.True(Tile(calendar, day).dayClaimObj!.activeSelf, "the tile shows its tick");
        Assert.True(screen.RunUntil(() => screen.ActiveScene == "Home"));
    }

    [Fact]
    public void A_chest_day_with_no_chests_opens_its_chest_at_once_and_closing_the_chest_goes_home()
    {
        // Index 4 is the fifth day.
        const int chestDay = 4;
        using var screen = ReadyFor(chestDay);
        screen.Open(DailyGiftScene.Name);
        var calendar = MenuScreen.Find<UIDailyGift>();
        Assert.Equal("CHEST", Tile(calendar, chestDay).specialDayContentTxt!.text);

        screen.Click(calendar.claimBtnObj!);

        var lucky = MenuScreen.Find<UILucky>();
        // The gift's single chest is opened as the popup appears, so box is 1 while the saved
        // count is already back to 0.
        Assert.Equal(1, lucky.box);
        Assert.Equal(0, screen.Progress.GetBox());
        Assert.True(lucky.btnClose!.gameObject.activeSelf);
        Assert.False(lucky.btnOpen!.gameObject.activeSelf);
        // Going home has to wait for the chest popup, or the scene would change while the player
        // is still looking at the reward.
        Assert.True(calendar.groupClaimObj!.activeSelf, "the claim view waits for the chest to be closed");

        screen.Click(lucky.btnClose);

        Assert.True(lucky == null, "the chest popup has gone");
        Assert.False(calendar.groupClaimObj.activeSelf);
        Assert.True(screen.RunUntil(() => screen.ActiveScene == "Home"));
    }

    [Fact]
    public void Claiming_day_15_starts_a_new_cycle_the_next_day_with_day_1_as_today()
    {
        // Indexes start at 0, so day 15 is index 14.
        const int lastDay = DataPlayerManifest.DaysInCalendar - 1;
        using var screen = ReadyFor(lastDay);
        screen.Open(DailyGiftScene.Name);
        screen.Click(MenuScreen.Find<UIDailyGift>().claimBtnObj!);
        Assert.True(screen.Characters[ShippedProgress.Day15Character].IsUnlock());
        Assert.True(screen.RunUntil(() => screen.ActiveScene == "Home"));

        // The same screen is kept and only the date moves on. Opening the scene again is then what
        // starts the new cycle, clearing all the claimed marks.
        _now.Now = Evening.AddDays(1);
        screen.Open(DailyGiftScene.Name);

        var calendar = MenuScreen.Find<UIDailyGift>();
        Assert.Equal(0, calendar.Today);
        Assert.Equal("Today", Tile(calendar, 0).dayTitleTxt!.text);
        Assert.Equal("Day 2", Tile(calendar, 1).dayTitleTxt!.text);
        Assert.All(screen.Progress.GetDailyGifts(), g => Assert.False(g.IsClaimed));
        Assert.True(calendar.groupClaimObj!.activeSelf);
    }

    [Fact]
    public void The_screen_plays_the_menu_music_and_its_back_button_leads_home_without_a_claim()
    {
        using var screen = OpenCalendar();
        Assert.Contains(AllManage.Instance!.soundManager!.musics, m => m.clip?.name == "music_menu" && m.loop && m.isPlaying);
        Assert.Equal(ShippedProgress.StartingGold.ToString(CultureInfo.InvariantCulture), MenuScreen.Find<DailyGiftManage>().txtGold!.text);

        screen.Click(MenuScreen.Find<DailyGiftManage>().btnBack!);

        Assert.True(screen.RunUntil(() => screen.ActiveScene == "Home"));
        // Leaving without a claim uses nothing up: the gift is still there to take.
        Assert.True(screen.Progress.ContainGift());
        Assert.False(screen.Progress.GetDailyGifts()[0].IsClaimed);
    }

    /// <summary>
    /// The caller disposes the screen. Every call starts a new one on the same folder, with
    /// whatever progress an earlier one saved.
    /// </summary>
    private MenuScreen OpenCalendar()
    {
        var screen = new MenuScreen(_folder.Path);
        screen.Open(DailyGiftScene.Name);
        return screen;
    }

    /// <summary>A player whose calendar has reached <paramref name="day"/>, the day before's gift taken yesterday.</summary>
    private MenuScreen ReadyFor(int day)
    {
        var screen = new MenuScreen(_folder.Path);
        var gifts = screen.Progress.GetDailyGifts();
        // Marks the days before the wanted one, so for day 3 the gifts 0, 1 and 2 are claimed and
        // index 3 is today's.
        for (var i = 0; i < day; i++)
            gifts[i].SetIsClaimed(true);
        // 3 March is the day before the fixed clock's date, so a new gift is due. On day 0 nothing
        // has been taken yet, so no date is set.
        if (day > 0)
            screen.Progress.SetLastDate("3/3/2027");
        return screen;
    }

    /// <summary>
    /// Depends on the tiles being the content's children in day order, starting from 0.
    /// </summary>
    private static DailyGiftItemUI Tile(UIDailyGift calendar, int day) => calendar.content!.GetChild(day).GetComponent<DailyGiftItemUI>()!;
}
