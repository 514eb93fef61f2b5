/*
 * Checks the star box of the first pack from both places that can claim it, the chest on the map
 * and the button on the pack card. A tap on a full box adds one lucky box to the progress record,
 * marks the group's box as unlocked and shows the box open; that mark then stops further claims.
 * Each test reads the lucky box count before it taps and compares against it, so the count a new
 * game starts with does not matter.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Menus.Chests;
using Rickety.Menus.Map;

namespace Rickety.Tests.Menus.Map;

public sealed class StarBoxTests
{
    [Theory]
    [InlineData(true)] // the lucky box popup opens over the map
    [InlineData(false)] // a game whose popup is missing still counts the box and opens the star box
    public void A_full_star_box_opens_once_into_one_lucky_box(bool luckyPopup)
    {
        // Seven starred levels of three stars make 21, one more than the 20 the box asks for.
        using var screen = new MapScreen(MapScreen.Starred(7), install: runtime =>
        {
            // The stand-in keeps the chest unopened, so the count shows what the box gave.
            runtime.Resources.Register(UILucky.ResourcePath, () => luckyPopup ? LuckyStandIn() : new object());
        });
        var boxes = screen.Progress.GetBox();
        Assert.True(screen.BoxAnimator(0).IsInState("Ready"), "21 stars: the box should shake");
        Assert.Equal("21/20", screen.Box(0).GetComponentInChildren<Text>()!.text);

        screen.Tap(screen.Box(0).Find("Chest")!);
        Assert.Equal(boxes + 1, screen.Progress.GetBox());
        Assert.True(screen.Levels.GetGroupGameLevels()[0].GetIsUnlockBox());
        var popups = SelectMapManage.instance!.popupManage!;
        if (luckyPopup)
        {
            Assert.True(popups.GetPopup(UILucky.PopupName + "(Clone)")!.activeSelf);
            // Closes the popup so that it no longer lies over the map when the chest is tapped
            // again.
            popups.QuitPopup();
        }
        else
        {
            // The plain object registered above is no GameObject, so nothing can be shown from it,
            // yet the claim has already been counted.
            Assert.DoesNotContain(popups.transform.Children, c => c.gameObject.activeSelf);
        }
        screen.Game.Frames(30);
        Assert.True(screen.BoxAnimator(0).IsInState("Open"));
        Assert.Equal("Opened", screen.Card(0).txtProgessBox!.text);

        screen.Tap(screen.Box(0).Find("Chest")!);
        screen.Game.Frames(30);
        Assert.Equal(boxes + 1, screen.Progress.GetBox());
        // Hidden children count too: the popup closed above is still one of them, so a second
        // would make 2. The name is matched by its start because the shown copy ends in "(Clone)".
        Assert.Equal(luckyPopup ? 1 : 0, popups.transform.Children.Count(c => c.gameObject.name.StartsWith(UILucky.PopupName, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_box_short_of_twenty_stars_shows_its_count_and_does_not_open()
    {
        using var screen = new MapScreen((levels, progress) =>
        {
            MapScreen.Starred(6)(levels, progress);
            // Six levels of three stars give 18, and this one star makes 19, the highest count
            // that must still leave the box shut.
            levels.GetGameLevel(6)!.SetStar(1);
        });
        var boxes = screen.Progress.GetBox();

        Assert.Equal("19/20", screen.Box(0).GetComponentInChildren<Text>()!.text);
        screen.Tap(screen.Box(0).Find("Chest")!);
        screen.Game.Frames(30);

        Assert.Equal(boxes, screen.Progress.GetBox());
        Assert.False(screen.Levels.GetGroupGameLevels()[0].GetIsUnlockBox());
        Assert.True(screen.BoxAnimator(0).IsInState("Idle"));
        Assert.Equal("19/20", screen.Card(0).txtProgessBox!.text);
    }

    [Fact]
    public void A_box_claimed_on_an_earlier_visit_stands_open_and_stays_shut_to_taps()
    {
        using var screen = new MapScreen((levels, progress) =>
        {
            // Eight levels give 24 stars, enough to open the box, so only the claimed mark set
            // next can hold the tap back.
            MapScreen.Starred(8)(levels, progress);
            levels.GetGroupGameLevels()[0].SetIsUnlockBox(true);
        });
        var boxes = screen.Progress.GetBox();
        screen.Game.Frames(30);

        Assert.True(screen.BoxAnimator(0).IsInState("Open"));
        screen.Tap(screen.Box(0).Find("Chest")!);
        Assert.Equal(boxes, screen.Progress.GetBox());
    }

    [Fact]
    public void The_open_button_of_a_full_pack_card_claims_the_box_as_the_map_does()
    {
        using var screen = new MapScreen(MapScreen.Starred(8), install: runtime => runtime.Resources.Register(UILucky.ResourcePath, () => LuckyStandIn()));
        var boxes = screen.Progress.GetBox();
        var card = screen.Card(0);
        // With 24 stars and no claim yet the card reads "Open" in place of a count; after the
        // claim it reads "Opened" and its button is hidden.
        Assert.Equal("Open", card.txtProgessBox!.text);

        screen.Tap(card.btnActive!.transform);
        screen.Game.Frames(30);

        Assert.Equal(boxes + 1, screen.Progress.GetBox());
        Assert.Equal("Opened", card.txtProgessBox.text);
        Assert.Same(card.unlockSpriteBox, card.imgBox!.sprite);
        Assert.False(card.btnActive.gameObject.activeSelf);
        Assert.True(screen.BoxAnimator(0).IsInState("Open"));
    }

    /// <summary>The lucky box popup as the map sees it: a named panel to show.</summary>
    private static GameObject LuckyStandIn()
    {
        // The name must be PopupName itself, since the test looks for the shown copy under that
        // name with "(Clone)" added.
        var template = GameObject.CreateTemplate(UILucky.PopupName);
        UiObjects.RectOf(template).Stretch();
        return template;
    }
}
