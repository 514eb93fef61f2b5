/*
 * Drives the pack cards of the map by taps and checks both what is drawn and the records behind
 * it. Each test builds its own MapScreen, taps a lock or the back button, runs frames while popups
 * move or a scene loads, and then reads the level groups, the popups or the scene name. Popups are
 * reached through SelectMapManage.instance, so the screen has to be built before they are looked
 * up.
 */
using Rickety.Menus.Map;

namespace Rickety.Tests.Menus.Map;

public sealed class PackCardTests
{
    [Fact]
    public void A_locked_pack_opens_through_its_popup_and_its_card_celebrates()
    {
        using var screen = new MapScreen(MapScreen.Starred(5));
        var card = screen.Card(3);
        Assert.True(card.lockObj!.activeSelf);
        Assert.False(card.unlockObj!.activeSelf);

        screen.Tap(card.lockObj.transform);
        var popups = SelectMapManage.instance!.popupManage!;
        var popup = popups.GetPopup(UISelectChallenge.UnlockPopup)!.GetComponent<UIUnlockChallenge>()!;
        Assert.True(popup.gameObject.activeSelf);
        Assert.True(popups.GetPopup("Panel")!.activeSelf);
        Assert.Equal(("Windy Peaks", "60", "15/60"), (popup.txtTitle!.text, popup.txtStarRequest!.text, popup.txtProgress!.text));
        screen.Game.Frames(30);

        screen.Tap(popup.transform.Find("Unlock")!);
        // The record and the card are checked straight after the tap; only the shrinking popup is
        // given frames, up to 60.
        Assert.True(screen.Levels.GetGroupGameLevels()[3].GetIsUnlock());
        Assert.True(card.unlockObj.activeSelf);
        Assert.Equal("0/20", card.txtProgessBox!.text);
        Assert.True(screen.Game.RunUntil(() => !popup.gameObject.activeSelf, 60), "the popup shrinks away");
        Assert.False(popups.GetPopup("Panel")!.activeSelf);
        Assert.True(card.transform.GetChild(0).Find("Burst")!.gameObject.activeSelf);
        Assert.Contains(screen.Game.Log, l => l.Text == "Unlock challenge 3");
    }

    [Fact]
    public void Closing_the_unlock_popup_leaves_the_pack_locked()
    {
        using var screen = new MapScreen();
        var card = screen.Card(1);
        screen.Tap(card.lockObj!.transform);
        var popup = SelectMapManage.instance!.popupManage!.GetPopup(UISelectChallenge.UnlockPopup)!;
        screen.Game.Frames(30);

        screen.Tap(popup.transform.Find("Close")!);

        Assert.True(screen.Game.RunUntil(() => !popup.activeSelf, 60), "the popup shrinks away");
        Assert.False(screen.Levels.GetGroupGameLevels()[1].GetIsUnlock());
        // The unlocking test sees the Burst child switched on, so lock and burst together show
        // that closing the popup did not unlock.
        Assert.True(card.lockObj.activeSelf);
        Assert.False(card.transform.GetChild(0).Find("Burst")!.gameObject.activeSelf);
    }

    [Fact]
    public void The_back_button_returns_home()
    {
        using var screen = new MapScreen();

        screen.Tap(SelectMapManage.instance!.btnBackHome!.transform);

        Assert.True(screen.Game.RunUntil(() => screen.Scene == SelectMapManage.HomeScene, 300), "home should load");
    }
}
