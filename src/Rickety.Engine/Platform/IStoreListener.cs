namespace Rickety.Engine.Platform;

/// <summary>What the store tells the game. Calls arrive on the main loop.</summary>
public interface IStoreListener
{
    /// <summary>The store started up: its controller for products and purchases, and its platform extras.</summary>
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);

    /// <summary>The store could not start up, for this reason.</summary>
    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>A purchase completed; the answer says whether the game has finished handling it.</summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);

    /// <summary>A purchase of the product failed or was cancelled, for this reason.</summary>
    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}
