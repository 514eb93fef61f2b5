namespace Rickety.Engine.Platform;

/// <summary>
/// The app store on the desktop: it starts up after a short delay, and a purchase asks the player to
/// confirm on a screen drawn by the game. Nothing is charged. Buy completes the purchase, Cancel fails it
/// with "user cancelled"; the listener hears either on the main loop.
/// </summary>
public sealed class LocalStore : IStoreClient, IStoreController, IExtensionProvider, IAppleExtensions, IFrameService
{
    private readonly Dictionary<string, Product> _products = new(StringComparer.Ordinal);
    private readonly LocalStoreOverlay _overlay;
    private IStoreListener? _listener;
    private float _initLeft = -1;

    /// <summary>A local store for a running engine: it ticks every frame and draws its confirmation over the screen.</summary>
    public LocalStore(EngineRuntime runtime, LocalStoreSettings? settings = null)
    {
        Settings = settings ?? new LocalStoreSettings();
        _overlay = new LocalStoreOverlay(runtime, this);
        runtime.AddFrameService(this);
        runtime.Drawing.AddOverlay(_overlay);
    }

    /// <summary>Start-up delay, failure and catalogue; read when the store is initialised.</summary>
    public LocalStoreSettings Settings { get; }

    /// <summary>The product waiting for the player's Buy or Cancel, if any.</summary>
    public Product? Pending => _overlay.Product;

    /// <summary>Registers the products with the catalogue's titles and prices; the listener hears after <see cref="LocalStoreSettings.InitSeconds"/> of real time.</summary>
    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        _listener = listener;
        foreach (var definition in products)
        {
            var (title, price) = Settings.Catalogue.TryGetValue(definition.id, out var entry) ? entry : (definition.id, "$0.99");
            _products[definition.id] = new Product(definition, title, price);
        }
        _initLeft = Settings.InitSeconds;
    }

    /// <summary>The registered product of that id, or null.</summary>
    public Product? WithID(string id) => _products.GetValueOrDefault(id);

    /// <summary>Puts the purchase confirmation on screen for the product; Buy or Cancel answers it.</summary>
    public void InitiatePurchase(Product product) => _overlay.Ask(product);

    /// <summary>The local store itself, which also serves as the Apple extras.</summary>
    public IAppleExtensions GetAppleExtensions() => this;

    /// <summary>The local store keeps no purchase history: nothing is restored.</summary>
    public void RestoreTransactions(Action<bool> completed) => completed(true);

    /// <summary>Answers the confirmation on screen, as its Buy or Cancel button does.</summary>
    public void Answer(bool buy)
    {
        if (_overlay.Take() is not { } product || _listener is null)
            return;
        if (buy)
            _listener.ProcessPurchase(new PurchaseEventArgs(product));
        else
            _listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
    }

    /// <summary>Starts the store up once its delay has run out and runs the confirmation on screen, given real seconds since the last frame.</summary>
    public void Tick(float realDeltaTime)
    {
        if (_initLeft >= 0)
        {
            _initLeft -= realDeltaTime;
            if (_initLeft < 0 && _listener is not null)
            {
                if (Settings.FailInitialization is { } reason)
                    _listener.OnInitializeFailed(reason);
                else
                    _listener.OnInitialized(this, this);
            }
        }
        _overlay.Tick();
    }
}
