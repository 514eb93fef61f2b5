namespace Rickety.Engine.Platform;

/// <summary>How the store treats a product: the game registers everything as consumable.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>The listener's answer to a completed purchase.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

/// <summary>A product as registered: its id and type.</summary>
public sealed record ProductDefinition(string id, ProductType type)
{
    /// <summary>The id the store itself uses; the same as the game's id here.</summary>
    public string storeSpecificId => id;
}

/// <summary>A product the store knows, with what it shows the player.</summary>
public sealed class Product(ProductDefinition definition, string title, string price)
{
    public ProductDefinition definition { get; } = definition;

    public bool availableToPurchase { get; internal set; } = true;

    public string Title { get; } = title;

    public string Price { get; } = price;
}

/// <summary>What a completed purchase reports.</summary>
public sealed record PurchaseEventArgs(Product purchasedProduct);
