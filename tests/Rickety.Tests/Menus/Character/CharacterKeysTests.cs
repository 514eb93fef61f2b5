/*
 * Plays the character screen with key taps and checks which entry is centred, what was chosen or
 * spent, and which popup or scene is showing. CharacterScreen.Open starts the game and applies any
 * changes to the record before the scene loads. Strip entries and catalogue indexes differ by one
 * here: entry 0 is the chest offer, entry 1 is rider 0 and entry 2 is rider 1.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Menus.Character;
using Rickety.Menus.Chests;
using Rickety.Testing;
using Rickety.Tests.Menus.Chests;

namespace Rickety.Tests.Menus.Character;

/// <summary>The character screen by the keys: the strip steps an entry at a time, Enter takes the centred card's choice.</summary>
public sealed class CharacterKeysTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so ForgetStore runs before and after every
    /// one.
    /// </summary>
    public CharacterKeysTests() => ChestScene.ForgetStore();

    public void Dispose() => ChestScene.ForgetStore();

    [Theory]
    [InlineData("Right", 2)] // the screen opens on the first rider, entry 1, after the chest offer
    [InlineData("D", 2)]
    [InlineData("GamepadRightShoulder", 2)]
    [InlineData("Right Right Left", 2)]
    [InlineData("Left", 0)] // the chest offer
    [InlineData("Left Left", 0)] // at the end of the strip it stays
    public void A_step_brings_the_next_entry_under_the_middle(string keys, int entry)
    {
        using var screen = CharacterScreen.Open();
        Assert.Equal(1, screen.Strip.curSelect);
        // Keys are tapped one after another with no settling between them: "Right Right Left" goes
        // from entry 1 to 2, 3 and back to 2.
        foreach (var key in keys.Split(' '))
            screen.Fx.TapKey(Enum.Parse<Key>(key));
        screen.Fx.Frames(30);
        Assert.Equal(entry, screen.Strip.curSelect);
    }

    [Fact]
    public void Enter_chooses_the_centred_rider_when_it_is_owned_and_goes_on_to_the_map()
    {
        using var screen = CharacterScreen.Open(before: s => s.Menu.Characters[1].SetIsUnlock(true));
        // Enter follows at once, without waiting for the strip to settle, and must still take the
        // entry just stepped to.
        screen.Fx.TapKey(Key.Right);
        screen.Fx.TapKey(Key.Enter);
        Assert.True(screen.Arrives(GameScenes.SelectMap));
        Assert.Equal(1, screen.Menu.Progress.GetSelectCharacter());
    }

    [Fact]
    public void Enter_on_a_rider_not_owned_yet_spends_nothing_and_stays()
    {
        // Far more gold than the rider's price, so an unchanged balance means that Enter did not
        // buy, not that it could not.
        using var screen = CharacterScreen.Open(before: s => s.Menu.Progress.AddGold(100_000));
        var gold = screen.Menu.Progress.GetGold();
        screen.Fx.TapKey(Key.Right);
        screen.Fx.TapKey(Key.Enter);
        // Waits long enough for a late purchase or scene change to show before the checks.
        screen.Fx.Frames(120);
        Assert.Equal(gold, screen.Menu.Progress.GetGold());
        Assert.False(screen.Menu.Characters[1].IsUnlock());
        Assert.Equal(GameScenes.Character, screen.Menu.ActiveScene);
    }

    [Fact]
    public void Enter_on_the_chest_offer_opens_the_shop_and_Escape_closes_it_before_going_home()
    {
        using var screen = CharacterScreen.Open(services: CharacterScreen.Store);
        screen.Fx.TapKey(Key.Left);
        screen.Fx.TapKey(Key.Enter);
        screen.Fx.Frames(MenuScreen.SettleFrames);
        Assert.True(screen.Shown(UIBuyBox.PopupName));

        // With the shop open, Escape closes only the shop; the screen is left by the Escape
        // pressed in the last check.
        screen.Fx.TapKey(Key.Escape);
        screen.Fx.Frames(MenuScreen.SettleFrames);
        Assert.False(screen.Shown(UIBuyBox.PopupName));
        screen.Fx.AssertEscapeGoesHome(GameScenes.Character);
    }

    [Fact]
    public void The_short_of_gold_word_closes_on_Enter()
    {
        using var screen = CharacterScreen.Open();
        // Shown directly, without a failed purchase. The first rider is centred underneath and can
        // be chosen, so an Enter that also reached the strip would set off for the map.
        screen.Popups.Show("NotEnoughCoin");
        screen.Fx.Frames(MenuScreen.SettleFrames);
        screen.Fx.TapKey(Key.Enter);
        screen.Fx.Frames(MenuScreen.SettleFrames);
        Assert.False(screen.Shown("NotEnoughCoin"));
        Assert.Equal(GameScenes.Character, screen.Menu.ActiveScene);
        Assert.NotNull(SelectCharacterManage.instance);
    }
}
