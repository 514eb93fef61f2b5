namespace Rickety.Engine.Platform;

/// <summary>How the local store behaves, and what it shows for each product.</summary>
public sealed class LocalStoreSettings
{
    /// <summary>Real seconds the store takes to start up after <see cref="LocalStore.Initialize"/>.</summary>
    public float InitSeconds { get; set; } = 0.3f;

    /// <summary>When set, initialisation fails with this reason.</summary>
    public InitializationFailureReason? FailInitialization { get; set; }

    /// <summary>Title and price shown for a product id; products not listed show their id and "$0.99".</summary>
    public Dictionary<string, (string Title, string Price)> Catalogue { get; } = new(StringComparer.Ordinal);
}
