namespace Rickety.Engine.Platform;

/// <summary>The initialised store: its products and purchases.</summary>
public interface IStoreController
{
    /// <summary>The product of that id, or null.</summary>
    Product? WithID(string id);

    void InitiatePurchase(Product product);
}

/// <summary>Platform extras of the store; only the Apple restore is asked for.</summary>
public interface IExtensionProvider
{
    IAppleExtensions GetAppleExtensions();
}

public interface IAppleExtensions
{
    void RestoreTransactions(Action<bool> completed);
}

/// <summary>The store client: register products and start it up.</summary>
public interface IStoreClient
{
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}
