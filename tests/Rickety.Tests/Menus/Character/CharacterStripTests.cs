/*
 * Checks the character screen's strip: which card is centred and live, how dragging and the wheel
 * move it, which offers it holds and what their buttons open. Tests open the screen through
 * CharacterScreen, act with the pointer or wheel, run frames for the movement to settle, then read
 * the strip's state. The strip's content has one extra child at each end, so entry n is child n +
 * 1. Offer cards are told from rider cards by their lack of a UIContentCharacter.
 */
using Rickety.Engine;
using Rickety.Engine.Platform;
using Rickety.Menus.Character;
using Rickety.Services.Store;
using Rickety.Tests.Menus.Chests;
using Rickety.Vehicle;
using Rickety.Widgets;
using Rickety.Widgets.Effects;

namespace Rickety.Tests.Menus.Character;

/// <summary>The strip of the character screen: its cards and offers, scrolling, the centred card's live view, the offers' popups.</summary>
public sealed class CharacterStripTests : IDisposable
{
    /// <summary>
    /// Paired with Dispose: xUnit makes an instance per test case, so ForgetStore runs on both
    /// sides of each.
    /// </summary>
    public CharacterStripTests() => ChestScene.ForgetStore();

    public void Dispose() => ChestScene.ForgetStore();

    [Fact]
    public void The_centred_card_zooms_in_and_shows_its_rider_live_the_others_their_picture()
    {
        using var screen = CharacterScreen.Open();
        var first = screen.Card(0);

        Assert.Same(first.transform, screen.Centred);
        Assert.True(first.GetRawImageObj()!.activeSelf);
        Assert.False(first.GetImageSpriteObj()!.activeSelf);
        Assert.True(screen.Card(1).GetImageSpriteObj()!.activeSelf);
        Assert.True(first.transform.GetChild(0).GetComponent<FxZoomEffect>()!.zoomIn);
        // Assert.Single returns the only child, so this also proves that no second rider is being
        // previewed.
        var previewed = Assert.Single(screen.Strip.characterT!.Children);
        Assert.Equal("character0(Clone)", previewed.gameObject.name);
        // Inactive children are included, so a part of the rider that is switched on later is on
        // the right layer too.
        Assert.All(previewed.GetComponentsInChildren<Transform>(includeInactive: true), t => Assert.Equal(10, t.gameObject.layer));
        // The previewed rider carries its driving component, but switched off, so it is shown
        // without being driven.
        Assert.False(previewed.GetComponent<CarController>()!.enabled);
        // Every character that is not hidden has its card.
        Assert.Equal(screen.Menu.Characters.Count(c => !c.IsHide), screen.Strip.content!.Children.Count(c => c.GetComponent<UIContentCharacter>() != null));
    }

    [Fact]
    public void A_dragged_strip_settles_with_another_card_centred_and_it_takes_over_the_live_view()
    {
        using var screen = CharacterScreen.Open();
        // Dragging 600 units to the left brings the next card in from the right.
        screen.Drag(1560, 960); // a little more than a card's width, held still before letting go
        screen.Fx.Frames(60);

        var card = screen.Centred.GetComponent<UIContentCharacter>()!;
        Assert.Equal(1, card.indexCharacter);
        // Let go off-centre, the strip settles with the card right under the centre.
        Assert.Equal(screen.Strip.items[screen.Strip.curSelect].X, screen.Strip.content!.anchoredPosition.X, 3);
        Assert.True(card.GetRawImageObj()!.activeSelf);
        Assert.True(screen.Card(0).GetImageSpriteObj()!.activeSelf);
        Assert.False(screen.Card(0).transform.GetChild(0).GetComponent<FxZoomEffect>()!.zoomIn);
        // The old preview must be gone: a single child is left, and its name carries the newly
        // centred card's index.
        Assert.Equal("character" + card.indexCharacter + "(Clone)", Assert.Single(screen.Strip.characterT!.Children).gameObject.name);
    }

    [Theory]
    [InlineData(-1f, 2)] // one turn toward the player: the next entry
    [InlineData(5f, 0)] // far to the left end: the first entry, the chest offer, stays under the centre
    [InlineData(-40f, -1)] // far to the right end: the last entry
    public void The_wheel_scrolls_the_strip_up_to_its_ends(float notches, int entry)
    {
        using var screen = CharacterScreen.Open();
        // The strip opens on entry 1. One turn of -1 gives entry 2; five turns back would pass the
        // start and stop at 0; forty forward stop at the last entry.
        screen.Wheel(notches);
        screen.Fx.Frame();

        var items = screen.Strip.items;
        // A negative entry counts from the end, so -1 becomes items.Count - 1 whatever the length
        // of the strip.
        var expected = entry < 0 ? items.Count + entry : entry;
        // An entry is centred when the content's x equals that entry's stored X, compared to three
        // decimals.
        Assert.Equal(items[expected].X, screen.Strip.content!.anchoredPosition.X, 3);
        Assert.Equal(expected, screen.Strip.curSelect);
    }

    /// <summary>
    /// The number after each @ is the offer's child index in the strip's content, so the chest at 1
    /// is entry 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "PremiumChest@1 X2Coin@7 VipPlayerPack@12 BannerAds@21")] // nothing bought: all four
    [InlineData(true, false, false, "PremiumChest@1 VipPlayerPack@13 BannerAds@21")] // double coins bought
    [InlineData(false, true, true, "PremiumChest@1 X2Coin@7")] // the VIP pack and banner removal bought
    [InlineData(true, true, true, "PremiumChest@1")] // all three bought: only the chest
    public void Offers_bought_already_are_left_out_and_the_others_keep_their_places(bool x2Coin, bool vip, bool banner, string expected)
    {
        using var screen = CharacterScreen.Open(before: s =>
        {
            // Purchases are recorded before the screen opens, so the strip is built with them
            // already known.
            if (x2Coin)
                s.Menu.Progress.SetX2Coin();
            if (vip)
                s.Menu.Progress.SetVipPack();
            if (banner)
                s.Menu.Progress.SetBanner();
        });

        var content = screen.Strip.content!;
        // Skips the first and last children, which are not entries: with 10 children the range
        // covers 1 to 8. What has no character component there is an offer.
        var offers = Enumerable.Range(1, content.childCount - 2)
            .Where(i => content.GetChild(i).GetComponent<UIContentCharacter>() == null)
            .Select(i => content.GetChild(i).gameObject.name.Replace("(Clone)", "", StringComparison.Ordinal) + "@" + i);
        Assert.Equal(expected, string.Join(" ", offers));
        Assert.Equal("End", content.GetChild(content.childCount - 1).gameObject.name);
    }

    [Fact]
    public void An_offer_card_opens_its_popup_and_buying_asks_the_store_as_the_popup_shrinks_away()
    {
        using var screen = CharacterScreen.Open(services: CharacterScreen.Store);
        // The store has to be ready before Buy is tapped, or there might be no pending purchase to
        // check.
        Assert.True(screen.Fx.RunUntil(PurchaseController.IsInitialized, 120));
        // Five entries on from entry 1 is entry 6, which is child 7: the place of the double-coins
        // offer when nothing has been bought.
        screen.Wheel(-5); // five turns, five entries on: the double-coins offer
        var offer = screen.Strip.content!.Children.First(c => c.gameObject.name == "X2Coin(Clone)");

        screen.Tap(offer.Find("Body/Open")!.GetComponent<GameButton>()!);
        Assert.True(screen.Shown("X2Coins"));
        Assert.True(screen.Shown("Panel"));
        // Lets the popup finish growing in, so the tap lands on its Buy button.
        screen.Fx.Frames(30);
        screen.Tap(screen.Popups.GetPopup("X2Coins")!.transform.Find("Buy")!.GetComponent<GameButton>()!);
        // So far the purchase is only pending; Enter then confirms it in the local store, and the
        // frames after it let the reward and the closing go through.
        Assert.Equal("x2coin", ((LocalStore)screen.Fx.Runtime.Platform.Store).Pending?.definition.id);
        screen.Press(Key.Enter);
        screen.Fx.Frames(30);

        Assert.True(screen.Menu.Progress.GetX2Coin());
        Assert.False(screen.Shown("X2Coins"));
        Assert.False(screen.Shown("Panel"));
    }

    [Fact]
    public void The_chest_offer_opens_the_chest_shop_over_the_screen()
    {
        using var screen = CharacterScreen.Open(services: CharacterScreen.Store);
        // Child 1 is entry 0, one place left of the centred rider, so its button is tapped without
        // first scrolling to it.
        var chest = screen.Strip.content!.GetChild(1);

        screen.Tap(chest.Find("Body/Open")!.GetComponent<GameButton>()!);
        screen.Fx.Frames(MenuScreen.SettleFrames);

        Assert.True(screen.Shown("UIBuyBox"));
        Assert.True(screen.Shown("Panel"));
    }
}
