namespace Rickety.Engine.Platform;

/// <summary>The initialised store: its products and purchases.</summary>
public interface IStoreController
{
    /// <summary>The product of that id, or null.</summary>
    Product? WithID(string id);

    /// <summary>Starts buying a product; the listener hears how it ended.</summary>
    void InitiatePurchase(Product product);
}

/// <summary>Platform extras of the store; only the Apple restore is asked for.</summary>
public interface IExtensionProvider
{
    /// <summary>The Apple store's extras.</summary>
    IAppleExtensions GetAppleExtensions();
}

/// <summary>The Apple store's extras: restoring earlier purchases.</summary>
public interface IAppleExtensions
{
    /// <summary>Restores earlier purchases; <paramref name="completed"/> hears whether it worked.</summary>
    void RestoreTransactions(Action<bool> completed);
}

/// <summary>The store client: register products and start it up.</summary>
public interface IStoreClient
{
    /// <summary>Registers the products and starts the store; the listener hears when it is ready or has failed.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}
