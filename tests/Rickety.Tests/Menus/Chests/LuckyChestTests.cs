/*
 * Checks what a chest pays and how its popup counts down. The payout test reseeds the game's
 * random generator so that the chest makes a chosen draw, then compares gold, levels and ownership
 * with snapshots taken beforehand; the other two follow the Open and Close buttons with three
 * chests and with none. The number of chests is read from the saved progress, so a test sets it
 * before calling UILucky.Open.
 */
using System.Globalization;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Menus.Chests;
using Rickety.Tests.Data;

namespace Rickety.Tests.Menus.Chests;

public sealed class LuckyChestTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Who is owned before the chest opens. This decides whether a level-up or new-rider draw can
    /// be honoured or turns into gold.
    /// </summary>
    public enum Roster
    {
        Shipped,
        /// <summary>
        /// Arrange upgrades the owned riders twice, taking level 1 to 3, which leaves none that a
        /// chest can raise.
        /// </summary>
        OwnedAboveLevelTwo,
        AllOwned,
    }

    /// <summary>
    /// Which one of the popup's three reward views is expected; the other two must stay hidden.
    /// </summary>
    public enum Outcome
    {
        Gold,
        LevelUp,
        NewRider,
    }

    public LuckyChestTests() => ChestScene.ForgetStore();

    public void Dispose()
    {
        ChestScene.ForgetStore();
        _folder.Dispose();
    }

    /// <summary>
    /// The first six rows sit on both edges of each band, 0 to 50, 51 to 80 and 81 to 100, so
    /// moving a boundary by one fails a row.
    /// </summary>
    [Theory]
    [InlineData(0, Roster.Shipped, Outcome.Gold)] // the lowest draw
    [InlineData(50, Roster.Shipped, Outcome.Gold)] // the last gold draw
    [InlineData(51, Roster.Shipped, Outcome.LevelUp)] // the first level-up draw: the one owned rider, at level 1
    [InlineData(80, Roster.Shipped, Outcome.LevelUp)] // the last level-up draw
    [InlineData(81, Roster.Shipped, Outcome.NewRider)] // the first new-rider draw
    [InlineData(100, Roster.Shipped, Outcome.NewRider)] // the highest draw
    [InlineData(65, Roster.OwnedAboveLevelTwo, Outcome.Gold)] // nobody low enough to level up: gold instead
    [InlineData(90, Roster.AllOwned, Outcome.Gold)] // every rider owned: gold instead
    public void A_chest_pays_by_its_draw(int draw, Roster roster, Outcome outcome)
    {
        using var screen = new MenuScreen(_folder.Path);
        Arrange(screen.Characters, roster);
        screen.Progress.SetBox(1);
        // The snapshots are taken after Arrange and before the chest opens, so that only the
        // chest's own changes show up as differences.
        var gold = screen.Progress.GetGold();
        var levels = screen.Characters.Select(c => c.GetLevel()).ToArray();
        var owned = screen.Characters.Select(c => c.IsUnlock()).ToArray();
        screen.Open(ChestScene.Name, ChestScene.Build);

        // The reseed comes after the scene is built and right before the chest opens, because
        // anything else drawn from this generator in between would shift the chest's draw. SeedFor
        // tries seeds upwards from 0 until the first Range(0, 101), whose upper bound is excluded,
        // gives the wanted number.
        screen.Game.Runtime.Random.Reseed(SeedFor(draw));
        UILucky.Open();
        screen.Game.Frames(MenuScreen.SettleFrames);

        var lucky = MenuScreen.Find<UILucky>();
        // Proves that the seed gave the intended draw, so a failure further down is about the
        // payout and not the seed.
        Assert.Contains(screen.Log, l => l.Text == "Chest draw: " + draw.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(new[] { outcome == Outcome.Gold, outcome == Outcome.LevelUp, outcome == Outcome.NewRider },
            new[] { lucky.coinReward!.activeSelf, lucky.characterUpdate!.activeSelf, lucky.unlockCharacter!.activeSelf });
        var raised = Changed(screen.Characters, c => c.GetLevel(), levels);
        var given = Changed(screen.Characters, c => c.IsUnlock(), owned);
        switch (outcome)
        {
            case Outcome.Gold:
                // The amount is itself random, so it is read from the label, held against the
                // three possible sums and then against what the player's gold really gained.
                var paid = int.Parse(lucky.coinReward.GetComponentInChildren<Text>()!.text, CultureInfo.InvariantCulture);
                Assert.Contains(paid, new[] { 500, 2000, 5000 });
                Assert.Equal(gold + paid, screen.Progress.GetGold());
                // Matters most for the draws 65 and 90, which fall back to gold and must not raise
                // or give a rider as well.
                Assert.Empty(raised);
                Assert.Empty(given);
                break;
            case Outcome.LevelUp:
                // Exactly one rider may change, and it goes from level 1 to 2.
                Assert.Equal(2, Assert.Single(raised).GetLevel());
                Assert.Same(raised[0].GetIcon(), Portrait(lucky.characterUpdate));
                Assert.Equal(gold, screen.Progress.GetGold());
                break;
            case Outcome.NewRider:
                Assert.Same(Assert.Single(given).GetIcon(), Portrait(lucky.unlockCharacter));
                Assert.Equal(gold, screen.Progress.GetGold());
                break;
        }
        Assert.Equal(0, screen.Progress.GetBox());
        Assert.True(screen.Progress.HasUnlockedAchievement("chest_1"));
    }

    [Fact]
    public void Three_chests_open_one_at_a_time_and_only_the_last_lets_the_popup_close()
    {
        using var screen = new MenuScreen(_folder.Path);
        screen.Progress.SetBox(3);
        screen.Open(ChestScene.Name, ChestScene.Build);
        UILucky.Open();
        screen.Game.Frames(MenuScreen.SettleFrames);

        var lucky = MenuScreen.Find<UILucky>();
        var open = lucky.btnOpen!;
        var close = lucky.btnClose!;
        Assert.Equal(["Panel", "UILucky(Clone)"], ChestScene.Shown());
        // The popup's box stays at the 3 it opened with; the label counts what is left after the
        // first chest, 3 - 1 = 2.
        Assert.Equal(3, lucky.box);
        Assert.Equal("Open(2)", OpenLabel(lucky));
        Assert.False(close.gameObject.activeSelf);

        screen.Click(open);
        Assert.Equal("Open(1)", OpenLabel(lucky));
        Assert.False(close.gameObject.activeSelf);

        screen.Click(open);
        Assert.False(open.gameObject.activeSelf);
        Assert.True(close.gameObject.activeSelf);
        Assert.Equal(0, screen.Progress.GetBox());
        Assert.True(screen.Progress.HasUnlockedAchievement("chest_1"));
        Assert.Equal(2, screen.Progress.GetUnlockedAchievement("chest_10")!.Progress);

        screen.Click(close);
        // The variable still holds its reference, so the result comes from the type's own ==
        // operator, which treats a destroyed object as null. Assert.Null would look at the bare
        // reference and fail.
        Assert.True(lucky == null, "the popup removes itself once it has faded out");
        Assert.Empty(ChestScene.Shown());
    }

    [Fact]
    public void A_popup_opened_with_no_chest_pays_nothing_and_offers_only_to_close()
    {
        using var screen = new MenuScreen(_folder.Path);
        // No chest count is set here: a player in a fresh folder has none.
        var gold = screen.Progress.GetGold();
        screen.Open(ChestScene.Name, ChestScene.Build);
        UILucky.Open();
        screen.Game.Frames(MenuScreen.SettleFrames);

        var lucky = MenuScreen.Find<UILucky>();
        Assert.True(lucky.btnClose!.gameObject.activeSelf);
        Assert.False(lucky.btnOpen!.gameObject.activeSelf);
        Assert.False(lucky.coinReward!.activeSelf || lucky.characterUpdate!.activeSelf || lucky.unlockCharacter!.activeSelf);
        Assert.Equal(gold, screen.Progress.GetGold());
        Assert.Equal(0, screen.Progress.GetBox());
        // The achievement must have no record at all, so an empty popup does not count as an
        // opened chest.
        Assert.Null(screen.Progress.GetUnlockedAchievement("chest_1"));
    }

    /// <summary>A seed whose first draw of a chest (0 … 100) is <paramref name="draw"/>.</summary>
    private static int SeedFor(int draw) => Enumerable.Range(0, 1_000_000).First(s => new GameRandom(s).Range(0, 101) == draw);

    /// <summary>
    /// Shipped matches neither branch and leaves the riders as they come. It has to run before the
    /// snapshots are taken.
    /// </summary>
    private static void Arrange(Rickety.Data.Character[] characters, Roster roster)
    {
        foreach (var character in characters)
        {
            if (roster == Roster.AllOwned)
                character.SetIsUnlock(true);
            else if (roster == Roster.OwnedAboveLevelTwo && character.IsUnlock())
            {
                character.UpgradeLevel();
                character.UpgradeLevel();
            }
        }
    }

    /// <summary>
    /// Pairs each rider with its earlier value by position, so before must have been read from the
    /// same array in the same order.
    /// </summary>
    private static List<Rickety.Data.Character> Changed<T>(Rickety.Data.Character[] characters, Func<Rickety.Data.Character, T> read, T[] before)
        => characters.Where((c, i) => !EqualityComparer<T>.Default.Equals(read(c), before[i])).ToList();

    /// <summary>
    /// Relies on the portrait being the first child of the reward view; a child placed ahead of it
    /// breaks the comparison.
    /// </summary>
    private static object? Portrait(GameObject view) => view.transform.GetChild(0).GetComponent<Image>()!.sprite;

    private static string OpenLabel(UILucky lucky) => lucky.btnOpen!.GetComponentInChildren<Text>()!.text;
}
