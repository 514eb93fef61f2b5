/*
 * Plays the chest shop by keyboard alone, from picking a pack through the store's confirmation to
 * opening and closing the chests. Each test takes its screen from OpenShop, which builds the
 * ChestScene menu and waits for the store, then sends key taps and reads the result from the saved
 * progress and the visible popups. The store connection is static, so it is cleared both before
 * and after a test.
 */
using Rickety.Engine;
using Rickety.Menus.Chests;
using Rickety.Services.Store;
using Rickety.Testing;
using Rickety.Tests.Data;

namespace Rickety.Tests.Menus.Chests;

public sealed class ChestKeysTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public ChestKeysTests() => ChestScene.ForgetStore();

    public void Dispose()
    {
        ChestScene.ForgetStore();
        _folder.Dispose();
    }

    [Fact]
    public void Packs_are_chosen_with_the_arrows_bought_with_Enter_and_opened_with_Enter_until_Close_takes_it()
    {
        using var screen = OpenShop();
        screen.Game.TapKey(Key.Enter);
        Assert.Null(Store(screen).Pending); // nothing is highlighted until the player picks a pack

        screen.Game.TapKey(Key.Right); // the first pack
        screen.Game.TapKey(Key.Right); // three chests
        screen.Game.TapKey(Key.Enter);
        Assert.Equal("box3", Store(screen).Pending?.definition.id);
        screen.Game.TapKey(Key.Enter); // the store's Buy
        screen.Game.Frames(MenuScreen.SettleFrames);

        var lucky = MenuScreen.Find<UILucky>();
        // Three chests were bought and the popup has already opened one, so 3 - 1 = 2 are left.
        Assert.Equal(2, screen.Progress.GetBox());
        screen.Game.TapKey(Key.Enter); // Open(2)
        screen.Game.TapKey(Key.Enter); // Open(1)
        Assert.Equal(0, screen.Progress.GetBox());
        Assert.True(lucky.btnClose!.gameObject.activeSelf);

        screen.Game.TapKey(Key.Enter); // Close, in Open's place
        screen.Game.Frames(MenuScreen.SettleFrames);
        Assert.Empty(ChestScene.Shown());
    }

    [Fact]
    public void Escape_closes_the_shop()
    {
        using var screen = OpenShop();
        screen.Game.TapKey(Key.Escape);
        screen.Game.Frames(MenuScreen.SettleFrames);
        Assert.Empty(ChestScene.Shown());
    }

    [Fact]
    public void A_popup_with_no_way_back_of_its_own_closes_on_Escape()
    {
        using var screen = OpenShop();
        // The shop goes first, so that the bare popup is the one Escape has to close.
        ChestScene.Popups.QuitPopup();
        Engine.UI.UiObjects.Create("Bare", ChestScene.Popups.transform);
        ChestScene.Popups.Show("Bare");
        screen.Game.Frame();

        screen.Game.TapKey(Key.Escape);
        // No frames are run in between, so the popup must be gone by the time TapKey returns.
        Assert.Empty(ChestScene.Shown());
    }

    /// <summary>
    /// The caller disposes the screen. The store connects while the screen runs and a purchase
    /// needs it, so the wait comes before the shop is shown.
    /// </summary>
    private MenuScreen OpenShop()
    {
        var screen = new MenuScreen(_folder.Path);
        screen.Open(ChestScene.Name, ChestScene.Build);
        Assert.True(screen.RunUntil(PurchaseController.IsInitialized, 120));
        ChestScene.Popups.Show(UIBuyBox.PopupName);
        screen.Game.Frames(MenuScreen.SettleFrames);
        return screen;
    }

    private static Rickety.Engine.Platform.LocalStore Store(MenuScreen screen) => (Rickety.Engine.Platform.LocalStore)screen.Game.Runtime.Platform.Store;
}
