/*
 * Opens the device's shop, looks up its products and starts purchases, whose results come back
 * through the listener methods. InitializeStoreService sends the catalogue and waits until
 * OnInitialized or OnInitializeFailed sets the finished flag; product lookups return null until
 * the shop has opened. Purchase puts up the input block and records what was asked for. After
 * that, either OnPurchaseFailed lifts the block, or ProcessPurchase starts the delivery chain,
 * which lifts it at its end.
 */
namespace Pellwick.Game.Store;

/// <summary>Owns real-money purchases: it lists the store's products with the device's shop, and sees every delivered one through.</summary>
public sealed partial class IAPManager : Service<IAPManager>, IPurchaseListener
{
    /// <summary>The shop id of a row that is not sold for real money.</summary>
    public const string NOT_FOR_MONEY = "0";

    private const string ENVIRONMENT = "production";

    private IPurchaseCounter? mStoreController;
    private IPurchaseRestorer? mStoreExtensionProvider;
    private PurchaseType mPurchaseType;
    private int mRequestedStoreID;

    public bool IsInit => mStoreController is not null && mStoreExtensionProvider is not null;

    /// <summary>
    /// True after a failure as well, so a waiter must also read IsInitializationFailed.
    /// </summary>
    public bool IsInitializationFinished { get; private set; }

    public bool IsInitializationFailed { get; private set; }

    public void InitializeStoreService() => StartTask(CoWaitInitializeStoreService());

    /// <summary>
    /// Null with a warning when the shop is not open or the ID is empty, and null without one when
    /// the shop does not list the ID.
    /// </summary>
    public ShopProduct? GetProduct(string? productID)
    {
        if (mStoreController is not null && !string.IsNullOrEmpty(productID))
        {
            return mStoreController.Products.FirstOrDefault(product => product.Listing.ID == productID);
        }

        Log.Warning($"IAPManager attempted to get unknown product {productID}");
        return null;
    }

    public ShopProduct? GetProduct(StoreProto? row)
    {
        if (row is null || mStoreController is null)
        {
            return null;
        }

        // Rows that share a shop ID are listed under the name of the lowest row ID, so the
        // fallback asks for that row's name and not for this row's own.
        return mStoreController.Products.FirstOrDefault(product => product.Listing.ShopID == row.InAppID)
            ?? (RowsSoldAs(row.InAppID).MinBy(first => first.ID)?.ProductName is { Length: > 0 } name ? GetProduct(name) : null);
    }

    public void Purchase(string productId, PurchaseType type, int storeID)
    {
        if (GetProduct(productId) is not { IsAvailable: true } product)
        {
            Log.Error("Purchase Failed");
            return;
        }

        NetworkManager.Instance.SetBlock(true);
        (mPurchaseType, mRequestedStoreID) = (type, storeID);
        mStoreController?.BeginPurchase(product);
    }

    public void RestorePurchase()
    {
        NetworkManager.Instance.SetBlock(false);
        mStoreExtensionProvider?.Restore(static _ => { });
    }

    public void OnInitialized(IPurchaseCounter controller, IPurchaseRestorer extensions)
    {
        (mStoreController, mStoreExtensionProvider) = (controller, extensions);
        (IsInitializationFinished, IsInitializationFailed) = (true, false);
    }

    public void OnInitializeFailed(ShopStartFailure reason, string? message = null)
    {
        // Both are set, so that CoWaitInitializeStoreService and the buttons that watch the
        // finished flag stop waiting.
        IsInitializationFinished = IsInitializationFailed = true;
        Log.Error($"[IAP] The shop could not be opened: {reason}{(message is null ? "" : $" - {message}")}");
        NetworkManager.Instance.SetBlock(false);
    }

    public void ProcessPurchase(ShopProduct purchase) => StartTask(CoWaitCheckReceipts(purchase));

    public void OnPurchaseFailed(ShopProduct product, PurchaseFailure reason)
    {
        // Otherwise a later delivery could be matched to the row of this failed attempt.
        mRequestedStoreID = 0;
        NetworkManager.Instance.SetBlock(false);
        GlobalPopupManager.Instance.Notify(reason switch
        {
            PurchaseFailure.PurchasingUnavailable or PurchaseFailure.ProductUnavailable => Strings.PURCHASE_PRODUCT_UNAVAILABLE,
            PurchaseFailure.ExistingPurchasePending => Strings.PURCHASE_EXISTING_PENDING,
            PurchaseFailure.UserCancelled => Strings.PURCHASE_USER_CANCEL,
            PurchaseFailure.PaymentDeclined => Strings.PURCHASE_DECLINED,
            _ => Strings.PURCHASE_ANY_REASON,
        });
    }

    protected override void OnStart() => PlatformServices.Purchases.Start(ENVIRONMENT, error =>
    {
        if (error is not null)
        {
            Log.Error($"IAP initialization failed: {error}");
        }
    });

    private static IEnumerable<StoreProto> RowsSoldAs(string inAppID) => DataManager.Stores.Values.Where(row => row.InAppID == inAppID);

    private Routine CoWaitInitializeStoreService()
    {
        // Reset before Initialize, so that an answer that comes at once is not overwritten and the
        // wait below can end.
        IsInitializationFinished = IsInitializationFailed = false;
        // One listing for each shop ID: if rows 12 and 15 share one, only row 12 is listed, with
        // its name and product type.
        var catalogue = DataManager.Stores.Values
            .Where(row => row.InAppID != NOT_FOR_MONEY)
            .OrderBy(row => row.ID)
            .DistinctBy(row => row.InAppID)
            .Select(row => new ProductListing(row.ProductName, row.ProductType, row.InAppID));
        PlatformServices.Purchases.Initialize([.. catalogue], this);
        yield return Wait.Until(() => IsInitializationFinished);
    }
}
