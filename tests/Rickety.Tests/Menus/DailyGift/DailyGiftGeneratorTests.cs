/*
 * Checks the fifteen-day cycle that UIDailyGift.DailyGiftGenerator builds from the open screen's
 * character records and the runtime's random source. One test compares many seeded cycles with a
 * fixed table, and the other changes who is owned or hidden and looks at the two character days
 * alone. Both turn a day into "type value" text through Describe, so expected days can be written
 * as plain strings. The records must be set before the generator is called, since it picks from
 * them as they stand.
 */
using Rickety.Data;
using Rickety.Menus.DailyGift;
using Rickety.Tests.Data;

namespace Rickety.Tests.Menus.DailyGift;

public sealed class DailyGiftGeneratorTests
{
    /// <summary>The cycle's days other than the two character days, as "type value".</summary>
    private static readonly string[] PlainDays =
    [
        "gold 500", "gold 1000", "gold 1000", "gold 2000", "box 1", "gold 500", "gold 1000", "box 1", "gold 2000",
        "gold 500", "gold 1000", "box 1", "gold 2000",
    ];

    /// <summary>
    /// Positions count from zero, so the tenth day is index 9. PlainDays holds the other thirteen:
    /// nine before this day and four between it and day 15.
    /// </summary>
    private const int Day10 = 9;
    private const int Day15 = 14;

    public enum Roster
    {
        AllOwned,
        OthersHidden,
        OneLeft,
        TwoLeft,
    }

    [Fact]
    public void A_fresh_cycle_follows_the_table_and_its_two_character_days_never_match()
    {
        using var folder = new TempFolder();
        using var screen = new MenuScreen(folder.Path);
        var characters = screen.Characters;
        for (var seed = 0; seed < 200; seed++)
        {
            // A known seed makes each cycle repeatable, and the failure message below names it.
            screen.Game.Runtime.Random.Reseed(seed);
            var days = UIDailyGift.DailyGiftGenerator();

            Assert.Equal(PlainDays, days.Where((_, i) => i != Day10 && i != Day15).Select(Describe));
            Assert.All(days, d => Assert.False(d.IsClaimed));
            foreach (var day in new[] { days[Day10], days[Day15] })
            {
                Assert.Equal(DailyGiftType.character, day.GetType());
                var character = characters[day.GetValue()];
                Assert.False(character.IsUnlock() || character.IsHide, $"seed {seed} gives {character.GetName()}");
            }
            Assert.NotEqual(days[Day10].GetValue(), days[Day15].GetValue());
        }
    }

    [Theory]
    [InlineData(Roster.AllOwned, "gold 5000", "gold 5000")] // no character left to give
    [InlineData(Roster.OthersHidden, "gold 5000", "gold 5000")] // the characters not owned are all hidden
    [InlineData(Roster.OneLeft, "character 4", "gold 5000")] // day 10 takes the only one; day 15 cannot give it again
    [InlineData(Roster.TwoLeft, "character 4", "character 6")] // one each, in either order
    public void The_character_days_give_what_is_left_and_5000_gold_when_nothing_is(Roster roster, string one, string other)
    {
        using var folder = new TempFolder();
        using var screen = new MenuScreen(folder.Path);
        var characters = screen.Characters;
        for (var i = 0; i < characters.Length; i++)
        {
            // Stays false for the whole roster in AllOwned and OthersHidden. Otherwise character
            // 4, or 4 and 6, keep their shipped state, so these rows need those two to ship
            // visible and not owned.
            var left = roster switch { Roster.OneLeft => i == 4, Roster.TwoLeft => i is 4 or 6, _ => false };
            if (roster == Roster.OthersHidden && !characters[i].IsUnlock())
                characters[i].IsHide = true;
            else if (!left)
                characters[i].SetIsUnlock(true);
        }

        var days = UIDailyGift.DailyGiftGenerator();

        // Both sides are sorted because with two characters left either may land on day 10.
        // Sorting also hides which day got what, so the OneLeft case checks day 10 by itself.
        Assert.Equal(new[] { one, other }.Order(), new[] { Describe(days[Day10]), Describe(days[Day15]) }.Order());
        if (roster == Roster.OneLeft)
            Assert.Equal("character 4", Describe(days[Day10]));
    }

    private static string Describe(DailyGiftStruct day) => $"{day.GetType()} {day.GetValue()}";
}
