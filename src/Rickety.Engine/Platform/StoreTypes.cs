namespace Rickety.Engine.Platform;

/// <summary>How the store treats a product: the game registers everything as consumable.</summary>
public enum ProductType
{
    /// <summary>Bought again and again; each purchase is used up.</summary>
    Consumable = 0,
    /// <summary>Bought once and kept for good.</summary>
    NonConsumable = 1,
    /// <summary>Bought for a period and renewed.</summary>
    Subscription = 2,
}

/// <summary>Why the store could not start up.</summary>
public enum InitializationFailureReason
{
    /// <summary>Purchases are switched off on this device.</summary>
    PurchasingUnavailable,
    /// <summary>None of the registered products is on sale.</summary>
    NoProductsAvailable,
    /// <summary>The store does not know this app.</summary>
    AppNotKnown,
}

/// <summary>Why a purchase failed.</summary>
public enum PurchaseFailureReason
{
    /// <summary>Purchases are switched off on this device.</summary>
    PurchasingUnavailable,
    /// <summary>Another purchase is still under way.</summary>
    ExistingPurchasePending,
    /// <summary>The product is not on sale.</summary>
    ProductUnavailable,
    /// <summary>The store's receipt failed its signature check.</summary>
    SignatureInvalid,
    /// <summary>The player cancelled.</summary>
    UserCancelled,
    /// <summary>The payment was declined.</summary>
    PaymentDeclined,
    /// <summary>The purchase was already made.</summary>
    DuplicateTransaction,
    /// <summary>Any other reason.</summary>
    Unknown,
}

/// <summary>The listener's answer to a completed purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>The game has handled the purchase; the store may close it.</summary>
    Complete,
    /// <summary>The game is still handling the purchase; the store keeps it open.</summary>
    Pending,
}

/// <summary>A product as registered: its id and type.</summary>
/// <param name="id">The game's product id.</param>
/// <param name="type">How the store treats the product.</param>
public sealed record ProductDefinition(string id, ProductType type)
{
    /// <summary>The id the store itself uses; the same as the game's id here.</summary>
    public string storeSpecificId => id;
}

/// <summary>A product the store knows, with what it shows the player.</summary>
public sealed class Product(ProductDefinition definition, string title, string price)
{
    /// <summary>The product as registered.</summary>
    public ProductDefinition definition { get; } = definition;

    /// <summary>Whether the product can be bought now.</summary>
    public bool availableToPurchase { get; internal set; } = true;

    /// <summary>Name shown to the player.</summary>
    public string Title { get; } = title;

    /// <summary>Price shown to the player, as text with its currency.</summary>
    public string Price { get; } = price;
}

/// <summary>What a completed purchase reports.</summary>
/// <param name="purchasedProduct">The product bought.</param>
public sealed record PurchaseEventArgs(Product purchasedProduct);
