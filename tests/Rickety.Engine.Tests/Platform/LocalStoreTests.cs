/*
 * Checks the local store: its delayed or failing start, and purchases that stay pending until the
 * player answers by call, key or gamepad button. A nested Listener writes the store's callbacks
 * down as text, so one list shows what was reported and in which order. A purchase needs a started
 * store, so the tests call Initialize and run some frames before they ask for one.
 */
using Rickety.Engine.Platform;
using Rickety.Engine.Tests.Support;

namespace Rickety.Engine.Tests.Platform;

public sealed class LocalStoreTests
{
    [Fact]
    public void The_store_starts_after_its_delay_and_a_purchase_waits_for_the_players_answer()
    {
        using var fx = new EngineFixture();
        // At 60 frames a second, 0.3 s is 18 frames: 10 are too few and 25 are enough.
        var store = new LocalStore(fx.Runtime, new LocalStoreSettings { InitSeconds = 0.3f });
        // The title and price come from the catalogue under the product's id, so the entry is in
        // place before Initialize names that product.
        store.Settings.Catalogue["box3"] = ("Three chests", "$2.99");
        var listener = new Listener();
        store.Initialize(listener, [new ProductDefinition("box3", ProductType.Consumable)]);
        fx.Frames(10);
        Assert.Null(listener.Controller);
        fx.Frames(15);
        Assert.Same(store, listener.Controller);

        var box = store.WithID("box3")!;
        Assert.Equal(("Three chests", "$2.99"), (box.Title, box.Price));
        Assert.Null(store.WithID("nothing"));
        store.InitiatePurchase(box);
        fx.Frames(3);
        // Frames alone don't settle a purchase: it is still pending after three, and the listener
        // has heard nothing.
        Assert.Same(box, store.Pending);
        Assert.Empty(listener.Events);
        store.Answer(buy: true);
        // The first answer has cleared the pending purchase, so the same product can be asked for
        // again. Both answers reach the listener without a frame in between.
        store.InitiatePurchase(box);
        store.Answer(buy: false);
        Assert.Equal(["processed box3", "failed box3 UserCancelled"], listener.Events);
    }

    [Fact]
    public void A_failed_start_is_reported_once()
    {
        using var fx = new EngineFixture();
        var store = new LocalStore(fx.Runtime, new LocalStoreSettings { InitSeconds = 0, FailInitialization = InitializationFailureReason.PurchasingUnavailable });
        var listener = new Listener();
        store.Initialize(listener, []);
        // More frames than the start needs, so a failure reported on each frame would show up as
        // extra events.
        fx.Frames(5);
        Assert.Equal(["init failed PurchasingUnavailable"], listener.Events);
    }

    [Theory]
    [InlineData(Key.Enter, "processed box3")]
    [InlineData(Key.GamepadA, "processed box3")] // a pad answers as the keyboard does
    [InlineData(Key.Escape, "failed box3 UserCancelled")]
    [InlineData(Key.GamepadB, "failed box3 UserCancelled")]
    public void The_press_that_asks_for_a_purchase_does_not_answer_it_the_next_press_does(Key answer, string heard)
    {
        using var fx = new EngineFixture();
        var store = new LocalStore(fx.Runtime, new LocalStoreSettings { InitSeconds = 0 });
        var listener = new Listener();
        store.Initialize(listener, [new ProductDefinition("box3", ProductType.Consumable)]);
        fx.Frames(2);
        var buyOnEnter = new GameObject("Buy").AddComponent<BuyOnEnter>();
        // Set before the next frame, because the button's Update relies on it being there.
        buyOnEnter.store = store;

        // Enter both clicks the button and confirms a purchase. The purchase must still be pending
        // after this tap, or one press would buy without the player having seen the question.
        fx.TapKey(Key.Enter);
        Assert.NotNull(store.Pending);
        Assert.Empty(listener.Events);

        fx.TapKey(answer);
        Assert.Equal([heard], listener.Events);
    }

    /// <summary>A game's Buy button that Enter clicks: it asks for a purchase in its update.</summary>
    private sealed class BuyOnEnter : Component
    {
        public LocalStore? store;

        protected internal override void Update()
        {
            // While a purchase is pending, Enter is left to the store, so the button does not ask
            // a second time.
            if (Engine.Input.GetKeyDown(Key.Enter) && store!.Pending is null)
                store.InitiatePurchase(store.WithID("box3")!);
        }
    }

    private sealed class Listener : IStoreListener
    {
        public List<string> Events { get; } = new();

        /// <summary>
        /// Stays null until the store has started, which lets a test see whether the delay is over.
        /// </summary>
        public IStoreController? Controller { get; private set; }

        public void OnInitialized(IStoreController controller, IExtensionProvider extensions) => Controller = controller;

        public void OnInitializeFailed(InitializationFailureReason reason) => Events.Add($"init failed {reason}");

        public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
        {
            Events.Add($"processed {args.purchasedProduct.definition.id}");
            return PurchaseProcessingResult.Complete;
        }

        public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) => Events.Add($"failed {product.definition.id} {reason}");
    }
}
