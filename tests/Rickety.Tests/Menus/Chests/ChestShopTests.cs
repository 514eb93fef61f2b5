/*
 * Buys chest packs by clicking the shop's buttons, then answers the store's own prompt by key:
 * Enter buys, Escape cancels. OpenShop hands each test a settled screen and the shop on it; the
 * tests then compare the pending product, the saved chest count, the log and the list of visible
 * popups. Static store state is forgotten around each test, so that one test's connection and
 * success callback do not reach the next.
 */
using Rickety.Engine;
using Rickety.Engine.Platform;
using Rickety.Engine.UI;
using Rickety.Menus.Chests;
using Rickety.Services.Store;
using Rickety.Tests.Data;

namespace Rickety.Tests.Menus.Chests;

public sealed class ChestShopTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public ChestShopTests() => ChestScene.ForgetStore();

    public void Dispose()
    {
        ChestScene.ForgetStore();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(1, "box1", "")] // the only chest opens at once, and the popup may close
    [InlineData(3, "box3", "Open(2)")]
    [InlineData(5, "box5", "Open(4)")]
    public void A_pack_bought_in_the_shop_opens_over_it(int chests, string product, string openLabel)
    {
        using var screen = OpenShop(out var shop);
        // Any count other than 1 or 3 falls through to the five-chest button, so a row for a new
        // pack size needs its own arm here.
        var button = chests switch { 1 => shop.btnBuy1!, 3 => shop.btnBuy3!, _ => shop.btnBuy5! };

        screen.Click(button);
        // The click only asks for the product; nothing is paid out until the store's prompt is
        // answered.
        Assert.Equal(product, Store(screen).Pending?.definition.id);
        screen.Press(Key.Enter); // the store's Buy
        screen.Game.Frames(MenuScreen.SettleFrames);

        var lucky = MenuScreen.Find<UILucky>();
        // The list is matched whole: the chest popup is showing and the shop's own name is no
        // longer among the visible ones.
        Assert.Equal(["Panel", "UILucky(Clone)"], ChestScene.Shown());
        Assert.Equal(chests, lucky.box);
        // The popup's box keeps the number it opened with, while the saved count has already lost
        // the chest opened at once: 3 bought gives box 3 and 2 saved.
        Assert.Equal(chests - 1, screen.Progress.GetBox());
        Assert.Equal(chests == 1, lucky.btnClose!.gameObject.activeSelf);
        if (chests > 1)
            Assert.Equal(openLabel, lucky.btnOpen!.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void A_cancelled_purchase_opens_nothing_and_the_cross_closes_the_shop()
    {
        using var screen = OpenShop(out var shop);

        screen.Click(shop.btnBuy1!);
        screen.Press(Key.Escape); // the store's Cancel
        screen.Game.Frames(MenuScreen.SettleFrames);
        Assert.Equal(0, screen.Progress.GetBox());
        Assert.Equal(["Panel", UIBuyBox.PopupName], ChestScene.Shown());

        screen.Click(shop.transform.Find("Card/Close")!);
        Assert.Empty(ChestScene.Shown());
    }

    [Fact]
    public void Showing_the_shop_again_still_buys_once_a_click()
    {
        using var screen = OpenShop(out var shop);
        // If a second showing attached the click handlers again, one click would buy twice and log
        // each message twice, which the two counts below reject.
        ChestScene.Popups.QuitPopup();
        ChestScene.Popups.Show(UIBuyBox.PopupName);
        screen.Game.Frames(MenuScreen.SettleFrames);

        screen.Click(shop.btnBuy3!);
        screen.Press(Key.Enter);

        // The texts are compared exactly, so they have to match the logged messages letter for
        // letter.
        Assert.Single(screen.Log, l => l.Text == "Purchasing product asychronously: 'box3'");
        Assert.Equal(1, screen.Log.Count(l => l.Text == "ProcessPurchase: PASS. Product: 'box3'"));
    }

    /// <summary>The chest shop shown on a screen whose store is up, as the character screen shows it.</summary>
    private MenuScreen OpenShop(out UIBuyBox shop)
    {
        var screen = new MenuScreen(_folder.Path);
        screen.Open(ChestScene.Name, ChestScene.Build);
        Assert.True(screen.RunUntil(PurchaseController.IsInitialized, 120));
        ChestScene.Popups.Show(UIBuyBox.PopupName);
        screen.Game.Frames(MenuScreen.SettleFrames);
        shop = MenuScreen.Find<UIBuyBox>();
        return screen;
    }

    /// <summary>
    /// The cast throws if the platform runs with any other kind of store.
    /// </summary>
    private static LocalStore Store(MenuScreen screen) => (LocalStore)screen.Game.Runtime.Platform.Store;
}
