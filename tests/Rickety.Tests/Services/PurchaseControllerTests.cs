/*
 * Runs the purchase controller against the local store, from product registration through a buy to
 * the grant in the player's record. Start builds a scene holding the player data and the
 * controller, and hands back the store and the record. A test then waits until the controller is
 * initialized, calls a buy method and settles the pending purchase with store.Answer. The
 * controller keeps its store connection and success callback in static fields, so these are
 * cleared around each test.
 */
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Platform;
using Rickety.Engine.Storage;
using Rickety.Services.Store;
using Rickety.Tests.Support;

namespace Rickety.Tests.Services;

public sealed class PurchaseControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one saves into a folder of
    /// its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("rickety-store-").FullName;

    /// <summary>
    /// Clearing here as well as in Dispose also covers state left behind by tests of other classes
    /// that used the controller.
    /// </summary>
    public PurchaseControllerTests() => ForgetStore();

    public void Dispose()
    {
        ForgetStore();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Products_are_registered_in_order_and_a_buy_before_the_store_is_up_only_logs()
    {
        using var fx = Start(out var store, out _);
        // Seven ids come before the characters, and character0 to character21 add 22, which makes
        // 29.
        Assert.Equal(29, PurchaseController.RegistrationOrder.Count);
        Assert.Equal(["unlockchallenge", "removebanner", "vippack", "x2coin", "box1", "box3", "box5", "character0"], PurchaseController.RegistrationOrder.Take(8));
        Assert.Equal("character21", PurchaseController.RegistrationOrder[^1]);

        // No wait for initialization comes first, unlike in the buying tests, so the request must
        // be turned away and leave nothing pending.
        PurchaseController.Instance!.BuyBox1();
        Assert.Contains(fx.Log, l => l.Text == "BuyProductID FAIL. Not initialized.");
        Assert.Null(store.Pending);
    }

    [Fact]
    public void Buying_three_chests_with_two_gives_five_saves_and_then_calls_the_screen_back()
    {
        using var fx = Start(out var store, out var record);
        record.SetBox(2);
        var calls = 0;
        PurchaseController.onBuySuccess = () =>
        {
            calls++;
            // Checked inside the callback because the order matters: 2 chests plus 3 must already
            // read 5 here. The count of calls below proves that this ran at all.
            Assert.Equal(5, record.GetBox()); // the grant is made before the screen hears of it
        };
        Assert.True(fx.RunUntil(PurchaseController.IsInitialized, 120));
        PurchaseController.Instance!.BuyBox3();
        Assert.Contains(fx.Log, l => l.Text == "Purchasing product asychronously: 'box3'");
        store.Answer(buy: true);

        Assert.Equal(1, calls);
        // Reads the file on disk, not the record in memory, so a grant that was never saved would
        // fail.
        var saved = SavedFile.Json(Path.Combine(_folder, "DataPlayerManifest.pso"));
        Assert.Contains("\"box\":5", saved, StringComparison.Ordinal);
        Assert.Contains(fx.Log, l => l.Text == "ProcessPurchase: PASS. Product: 'box3'");
    }

    [Fact]
    public void Flags_are_granted_quietly_and_a_cancelled_purchase_grants_nothing()
    {
        using var fx = Start(out var store, out var record);
        var calls = 0;
        PurchaseController.onBuySuccess = () => calls++;
        Assert.True(fx.RunUntil(PurchaseController.IsInitialized, 120));
        var shop = PurchaseController.Instance!;
        shop.BuyRemoveBanner();
        store.Answer(buy: true);
        Assert.True(record.GetBanner());
        // Removing the banner changes the record without calling onBuySuccess, unlike the chest
        // purchase.
        Assert.Equal(0, calls);

        shop.BuyX2Coin();
        store.Answer(buy: false);
        Assert.False(record.GetX2Coin());
        Assert.Contains(fx.Log, l => l.Text == "OnPurchaseFailed: FAIL. Product: 'x2coin', PurchaseFailureReason: UserCancelled");
    }

    /// <summary>
    /// The roster runs from 0 to 21, so 22 is the first index past its end and -1 the first before
    /// its start.
    /// </summary>
    [Theory]
    [InlineData(22)]
    [InlineData(-1)]
    public void Buying_a_character_outside_the_roster_does_nothing(int index)
    {
        using var fx = Start(out var store, out _);
        Assert.True(fx.RunUntil(PurchaseController.IsInitialized, 120));
        // An unchanged log count shows that the call returned without even a failure message.
        var before = fx.Log.Count;
        PurchaseController.Instance!.BuyCharacter(index);
        Assert.Null(store.Pending);
        Assert.Equal(before, fx.Log.Count);
    }

    [Fact]
    public void An_unknown_product_is_logged_and_answered_complete()
    {
        using var fx = Start(out _, out _);
        // Calls the handler directly with an id that differs from the registered box1 only in
        // case, so ids are matched case-sensitively.
        var result = PurchaseController.Instance!.ProcessPurchase(new PurchaseEventArgs(new Product(new ProductDefinition("Box1", ProductType.Consumable), "", "")));
        Assert.Equal(PurchaseProcessingResult.Complete, result);
        Assert.Contains(fx.Log, l => l.Text == "ProcessPurchase: FAIL. Unrecognized product: 'Box1'");
    }

    private GameFixture Start(out LocalStore store, out DataPlayerManifest record)
    {
        // Filled in by the scene lambda, which has run by the time the fixture is constructed;
        // that is why it can be handed out as non-null below.
        DataPlayerManifest? made = null;
        var fx = new GameFixture(() =>
        {
            var manager = new GameObject("AllManage");
            var data = manager.AddComponent<DataPlayer>();
            data.dataPlayerManifest = made = new DataPlayerManifest();
            manager.AddComponent<AllManage>().dataPlayer = data;
            new GameObject("Store").AddComponent<PurchaseController>();
        }, dataPath: _folder);
        store = (LocalStore)fx.Runtime.Platform.Store;
        record = made!;
        return fx;
    }

    /// <summary>The store connection is static (it outlives scenes); each test starts without one.</summary>
    private static void ForgetStore()
    {
        // The callback is cleared too, since it captures the locals of the test that set it.
        PurchaseController.m_StoreController = null;
        PurchaseController.m_StoreExtensionProvider = null;
        PurchaseController.onBuySuccess = null;
    }
}
