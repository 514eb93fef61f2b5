/*
 * Connects the game to the platform's store and turns finished purchases into changes of the
 * player's record. Start hands the product list to the store, which answers through OnInitialized;
 * until then purchase and restore calls only write a log line. Each Buy method goes through
 * BuyProductID, which merely starts the purchase. The outcome comes back later as ProcessPurchase,
 * which grants the product and may run onBuySuccess, or as OnPurchaseFailed, which only logs.
 */
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Platform;

namespace Rickety.Services.Store;

/// <summary>
/// The game's glue to the app store: registers the 29 products, starts purchases by product id, grants
/// what a completed purchase buys, and tells the screen that started it. The store connection and the
/// success callback are static: they outlive the component and its scene.
/// </summary>
public sealed class PurchaseController : Component, IStoreListener
{
    public delegate void OnBuySuccess();

    /// <summary>
    /// Awake overwrites this, so the component that woke last is the one returned by Instance.
    /// </summary>
    public static PurchaseController? instance;
    /// <summary>
    /// ProcessPurchase runs this without clearing it, so a handler stays for later purchases until
    /// it is replaced or removed.
    /// </summary>
    public static OnBuySuccess? onBuySuccess;
    /// <summary>
    /// Null until OnInitialized stores it. Together with the extension provider it decides whether
    /// IsInitialized lets a purchase through.
    /// </summary>
    public static IStoreController? m_StoreController;
    public static IExtensionProvider? m_StoreExtensionProvider;

    /// <summary>
    /// These fields serve registration, buying and granting alike, and the lists below read them
    /// afresh on each call. A new product needs a place in RegistrationOrder, or Grant treats it as
    /// unknown.
    /// </summary>
    public static string UnlockChallenge = "unlockchallenge";
    public static string RemoveBanner = "removebanner";
    public static string VipPack = "vippack";
    public static string X2Coin = "x2coin";
    public static string Box1 = "box1";
    public static string Box3 = "box3";
    public static string Box5 = "box5";
    public static string Character0 = "character0", Character1 = "character1", Character2 = "character2", Character3 = "character3";
    public static string Character4 = "character4", Character5 = "character5", Character6 = "character6", Character7 = "character7";
    public static string Character8 = "character8", Character9 = "character9", Character10 = "character10", Character11 = "character11";
    public static string Character12 = "character12", Character13 = "character13", Character14 = "character14", Character15 = "character15";
    public static string Character16 = "character16", Character17 = "character17", Character18 = "character18", Character19 = "character19";
    public static string Character20 = "character20", Character21 = "character21";

    public static PurchaseController? Instance => instance;

    /// <summary>The 22 character product ids, by catalogue index.</summary>
    private static string[] CharacterIds =>
    [
        Character0, Character1, Character2, Character3, Character4, Character5, Character6, Character7, Character8, Character9, Character10,
        Character11, Character12, Character13, Character14, Character15, Character16, Character17, Character18, Character19, Character20, Character21,
    ];

    /// <summary>Every product in the order it is registered with the store.</summary>
    public static IReadOnlyList<string> RegistrationOrder => [UnlockChallenge, RemoveBanner, VipPack, X2Coin, Box1, Box3, Box5, .. CharacterIds];

    public static bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // The connection is static, so a component started in a later scene finds it set and does
        // not register again. The store may then still report to an earlier component, which works
        // because ProcessPurchase relies only on static state.
        if (m_StoreController is null)
            InitializePurchasing();
    }

    public void InitializePurchasing()
    {
        if (IsInitialized())
            return;
        // Each id gets the same type, Consumable, even those whose grant sets a flag in the
        // player's record.
        var products = RegistrationOrder.Select(id => new ProductDefinition(id, ProductType.Consumable)).ToList();
        EngineRuntime.Require().Platform.Store.Initialize(this, products);
    }

    public void BuyUnlockChallenge() => BuyProductID(UnlockChallenge);

    public void BuyRemoveBanner() => BuyProductID(RemoveBanner);

    public void BuyVipPack() => BuyProductID(VipPack);

    public void BuyX2Coin() => BuyProductID(X2Coin);

    public void BuyBox1() => BuyProductID(Box1);

    public void BuyBox3() => BuyProductID(Box3);

    public void BuyBox5() => BuyProductID(Box5);

    public void BuyCharacter(int index)
    {
        // The bounds match the 22 entries of CharacterIds: 21 buys character21, while -1 or 22
        // does nothing and logs nothing. Change them together with the list.
        if (index is >= 0 and <= 21)
            BuyProductID(CharacterIds[index]);
    }

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            Debug.Log("BuyProductID FAIL. Not initialized.");
            return;
        }
        // The check above guarantees a controller here. The lookup can still give null for an id
        // the store does not know, so that is tested before availability.
        var product = m_StoreController!.WithID(productId);
        if (product is null || !product.availableToPurchase)
        {
            Debug.Log("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        Debug.Log($"Purchasing product asychronously: '{product.definition.id}'");
        // Nothing is granted at this point; the record changes only when the store calls
        // ProcessPurchase.
        m_StoreController.InitiatePurchase(product);
    }

    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Debug.Log("RestorePurchases FAIL. Not initialized.");
            return;
        }
        if (OperatingSystem.IsIOS() || OperatingSystem.IsMacOS())
        {
            Debug.Log("RestorePurchases started ...");
            // The callback only logs the result and grants nothing itself. The provider is
            // non-null because IsInitialized requires both halves of the connection.
            m_StoreExtensionProvider!.GetAppleExtensions().RestoreTransactions(result =>
                Debug.Log("RestorePurchases continuing: " + (result ? "True" : "False") + ". If no further messages, no purchases available to restore."));
            return;
        }
        Debug.Log("RestorePurchases FAIL. Not supported on this platform. Current = " + PlatformName());
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        Debug.Log("OnInitialized: PASS");
        // IsInitialized turns true only once both fields are stored, so purchases open after the
        // second assignment.
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
    }

    public void OnInitializeFailed(InitializationFailureReason reason) => Debug.Log("OnInitializeFailed InitializationFailureReason:" + reason);

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        var id = args.purchasedProduct.definition.id;
        var record = AllManage.Instance?.dataPlayer?.dataPlayerManifest;
        // The pattern separates null, an unknown id, from false, a known product granted quietly.
        // For example, "box3" gives true and runs the callback, "x2coin" gives false and runs
        // nothing, and an unregistered id reaches the log line below. Grant updates the record
        // first, so a callback that reads the chest count sees the new one.
        if (Grant(id, record) is { } callsBack)
        {
            if (callsBack)
                onBuySuccess?.Invoke();
        }
        else
        {
            Debug.Log($"ProcessPurchase: FAIL. Unrecognized product: '{id}'");
        }
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>
    /// The success callback is not run here, so a screen waiting on it hears nothing of a failed
    /// purchase from this class.
    /// </summary>
    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
        => Debug.Log($"OnPurchaseFailed: FAIL. Product: '{product.definition.storeSpecificId}', PurchaseFailureReason: {reason}");

    /// <summary>Grants a product; returns whether the success callback follows, or null for an unknown id.</summary>
    private static bool? Grant(string id, DataPlayerManifest? record)
    {
        // The comparison is exact and case-sensitive, so "Box1" is not taken for "box1".
        if (!RegistrationOrder.Contains(id, StringComparer.Ordinal))
            return null;
        Debug.Log($"ProcessPurchase: PASS. Product: '{id}'");
        // Chests add to the current count: with 4 held, box3 stores 7. The challenge pack and the
        // characters match no branch, so nothing is written to the record for them here and the
        // true result leaves the rest to the callback.
        if (id == X2Coin)
            record?.SetX2Coin();
        else if (id == VipPack)
            record?.SetVipPack();
        else if (id == RemoveBanner)
            record?.SetBanner();
        else if (id == Box1 || id == Box3 || id == Box5)
            record?.SetBox(record.GetBox() + (id == Box1 ? 1 : id == Box3 ? 3 : 5));
        // The flags are granted quietly; chests, characters and the challenge pack tell the screen that bought them.
        return id != X2Coin && id != VipPack && id != RemoveBanner;
    }

    /// <summary>
    /// Used only for the restore log line, which iOS and macOS never reach because they return
    /// earlier; that is why neither is named.
    /// </summary>
    private static string PlatformName() =>
        OperatingSystem.IsWindows() ? "WindowsPlayer" : OperatingSystem.IsLinux() ? "LinuxPlayer" : OperatingSystem.IsAndroid() ? "Android" : "Unknown";
}
