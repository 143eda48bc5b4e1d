/*
 * Answers as a store with nothing to sell: no product is found, no price is shown, and Purchase
 * reports failure at once. Name lookups still work on the store table, and CoGrantOnServer still
 * sends an order to the backend and applies its answer.
 */
namespace Pellwick.Game.Shell;

/// <summary>The mini-app platform's purchases. This build has no products there, and every purchase fails.</summary>
public sealed class AITIAPManager : MiniAppManager<AITIAPManager>
{
    public const int GRANT_RETRY = 3;
    public const float GRANT_RETRY_DELAY = 2;

    public bool IsInitialized { get; private set; }

    /// <summary>Rows that share a product are sold under the name of the first of them.</summary>
    public static string? ResolveCatalogName(StoreProto? store) =>
        store is { InAppID: not ("" or "0") } ? (FirstRow(row => row.InAppID == store.InAppID) ?? store).ProductName : store?.ProductName;

    /// <summary>
    /// An empty name finds nothing, and of several rows with the same name the one with the lowest
    /// ID is returned.
    /// </summary>
    public static StoreProto? ResolveStoreByProductName(string? name) =>
        string.IsNullOrEmpty(name) ? null : FirstRow(row => row.ProductName == name);

    /// <summary>
    /// Drops everything but the digits, so "1,500" gives 1500. A decimal point goes too, which
    /// suits whole amounts only. Null or text without digits gives 0.
    /// </summary>
    public static double ParsePrice(string? displayAmount) =>
        double.TryParse(string.Concat((displayAmount ?? "").Where(char.IsAsciiDigit)), out var price) ? price : 0;

    public Routine CoInitialize()
    {
        IsInitialized = false;
        yield break;
    }

    public bool HasProduct(StoreProto? store) => false;

    public string? GetDisplayPrice(StoreProto? store) => GetDisplayPriceByProductName(ResolveCatalogName(store));

    public string? GetDisplayPriceByProductName(string? name) => null;

    /// <summary>
    /// The callback runs before this method returns, so the caller must be ready for it beforehand.
    /// </summary>
    public void Purchase(StoreProto? store, Action<bool, string>? onComplete) => onComplete?.Invoke(false, "toss iap unavailable");

    public Routine CoCompleteOrder(string orderId)
    {
        yield break;
    }

    public Routine CoGrantOnServer(StoreProto? store, string? orderId, Action<bool>? onDone)
    {
        // A missing store or order id skips the loop and ends in onDone(false) with no request
        // sent.
        for (var attempt = 1; attempt <= GRANT_RETRY && store is not null && !string.IsNullOrEmpty(orderId); attempt++)
        {
            if (attempt > 1)
            {
                // Waits only between attempts, so three failures add four seconds to the time of
                // the requests.
                yield return Wait.RealSeconds(GRANT_RETRY_DELAY);
            }

            var order = new RequestPurchase(store.ID, orderId, "toss", ParsePrice(GetDisplayPrice(store)), "KRW");
            var grant = NetworkManager.Instance.SendRequest<RequestPurchase, ResponsePurchase>(order, block: true);
            yield return grant;
            if (grant.IsSucceeded)
            {
                // Applied before the callback, so that onDone already sees the granted result.
                grant.Result.Apply();
                onDone?.Invoke(true);
                yield break;
            }

            Log.Error($"[AITIAPManager] 서버 지급 실패 {attempt}/{GRANT_RETRY} — storeID={store.ID}, orderID={orderId}, error={grant.Error}");
        }

        onDone?.Invoke(false);
    }

    /// <summary>
    /// Taking the lowest ID makes the choice independent of the table's order; MinBy gives null
    /// when no row matches.
    /// </summary>
    private static StoreProto? FirstRow(Func<StoreProto, bool> matches) => DataManager.Stores.Values.Where(matches).MinBy(row => row.ID);
}
