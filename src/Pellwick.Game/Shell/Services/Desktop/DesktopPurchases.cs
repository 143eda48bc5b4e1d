/*
 * Plays the store's part for purchases, with orders kept in a local file. An accepted purchase is
 * saved as a pending order, then passed to the listener with a made-up receipt. The listener's
 * Confirm settles that order and starts the next, so deliveries form a chain that waits for each
 * confirmation. Start-up sends the account's pending orders through the same chain, and Restore
 * sends all its saved ones. Initialize must come first, as it sets the listener and the account.
 */
using System.Globalization;

namespace Pellwick.Game.Shell;

/// <summary>
/// Sells without charging: <see cref="PurchaseStandIn"/> asks, and a receipt is made up. Orders are kept in the profile folder from
/// before their delivery until they are confirmed, and lasting ones for good.
/// </summary>
public sealed class DesktopPurchases : IPurchaseService, IPurchaseCounter, IPurchaseRestorer
{
    private const string CURRENCY = "USD";
    /// <summary>
    /// Store prices are in hundredths: 499 becomes 4.99 and is shown as $4.99.
    /// </summary>
    private const decimal CENTS = 100;

    private readonly LocalFile<List<Order>> mOrders = new("orders.json");
    /// <summary>
    /// Holds what is left of the current round; the order being delivered has already been taken
    /// out.
    /// </summary>
    private readonly Queue<Order> mToDeliver = new();
    private IPurchaseListener mListener = null!;
    private string mAccount = "";

    public IReadOnlyList<ShopProduct> Products { get; private set; } = [];

    /// <summary>
    /// The file holds the orders of all accounts used on this profile, so each must be matched to
    /// the current one.
    /// </summary>
    private IEnumerable<Order> OwnOrders => mOrders.Value.Where(order => order.Account == mAccount);

    public void Start(string environment, Action<string?> onDone) => onDone(null);

    public void Initialize(IReadOnlyList<ProductListing> catalogue, IPurchaseListener listener)
    {
        (mListener, mAccount) = (listener, UserManager.Instance.UID);
        PurchaseStandIn.Instance.StartTask(CoInitialize(catalogue));
    }

    public void BeginPurchase(ShopProduct product)
    {
        // If no store row matches, the All test below is true for the empty list, so the product
        // is refused and rows[0] is not reached.
        var rows = RowsOf(product.Listing).ToList();
        // An unconfirmed order for the same product blocks a second one, so the player is not
        // asked to pay twice.
        if (OwnOrders.Any(order => order.IsPending && order.ShopID == product.Listing.ShopID))
        {
            mListener.OnPurchaseFailed(product, PurchaseFailure.ExistingPurchasePending);
        }
        else if (rows.All(PackageRules.IsSoldOut))
        {
            // The server checks no limit, and a refusal after the charge would leave the order pending for ever.
            mListener.OnPurchaseFailed(product, PurchaseFailure.ProductUnavailable);
        }
        else
        {
            PurchaseStandIn.Instance.Ask(rows[0], product.PriceText, isAccepted => OnAnswered(product, isAccepted));
        }
    }

    /// <summary>
    /// Settles the order by its transaction ID. An unknown ID changes nothing in the file, but the
    /// chain still moves on.
    /// </summary>
    public void Confirm(ShopProduct purchase)
    {
        if (mOrders.Value.Find(order => order.ID == purchase.TransactionID) is { } confirmed)
        {
            mOrders.Value.Remove(confirmed);
            // Only a lasting product goes back in the list, no longer pending, so that Restore can
            // find it later; others are forgotten.
            if (purchase.Listing.Kind == ProductType.NonConsumable)
            {
                mOrders.Value.Add(confirmed with { IsPending = false });
            }

            mOrders.Save();
        }

        DeliverNext();
    }

    /// <summary>
    /// Reports success once the first order has been handed over; the rest follow as each is
    /// confirmed.
    /// </summary>
    public void Restore(Action<bool> onDone)
    {
        DeliverInTurn(OwnOrders);
        onDone(true);
    }

    private static IEnumerable<StoreProto> RowsOf(ProductListing listing) =>
        DataManager.Stores.Values.Where(row => row.InAppID == listing.ShopID);

    private static ShopProduct Describe(ProductListing listing)
    {
        // Needs at least one store row for each listing, as First throws on none. Where several
        // rows share a product, the first sets the price.
        var price = RowsOf(listing).First().Price / CENTS;
        return new ShopProduct(listing, string.Create(CultureInfo.InvariantCulture, $"${price:F2}"), price, CURRENCY);
    }

    private Routine CoInitialize(IReadOnlyList<ProductListing> catalogue)
    {
        // Waits a frame, so the listener hears the outcome after Initialize has returned.
        yield return Wait.Frame;
        if (StandInSwitches.Current.HasNoShop)
        {
            mListener.OnInitializeFailed(ShopStartFailure.PurchasingUnavailable);
            yield break;
        }

        // Must be filled before any delivery, because DeliverNext skips orders whose product is
        // not listed here.
        Products = [.. catalogue.Select(Describe)];
        mListener.OnInitialized(this, this);
        DeliverInTurn(OwnOrders.Where(order => order.IsPending));
    }

    private void OnAnswered(ShopProduct product, bool isAccepted)
    {
        if (!isAccepted)
        {
            mListener.OnPurchaseFailed(product, PurchaseFailure.UserCancelled);
            return;
        }

        var order = new Order(Guid.NewGuid().ToString("N"), mAccount, product.Listing.ShopID, IsPending: true);
        mOrders.Value.Add(order);
        // Saved ahead of the delivery, so a crash in between leaves a pending order that the next
        // start-up delivers.
        mOrders.Save();
        DeliverInTurn([order]);
    }

    // One at a time, because each grant starts from the records that the last one left.
    private void DeliverInTurn(IEnumerable<Order> orders)
    {
        // Starts a new round and drops what was left of the last one; those orders are still in
        // the file.
        mToDeliver.Clear();
        foreach (var order in orders)
        {
            // Copies the orders out first, since DeliverNext changes the list that OwnOrders reads
            // from, which would break a running enumeration.
            mToDeliver.Enqueue(order);
        }

        DeliverNext();
    }

    private void DeliverNext()
    {
        // Passes over orders with no listed product, which stay in the file, and stops at the
        // first it can deliver. Confirm calls back in for the next.
        while (mToDeliver.TryDequeue(out var order))
        {
            if (Products.FirstOrDefault(product => product.Listing.ShopID == order.ShopID) is { } product)
            {
                // It goes to the back, so that an order which keeps failing cannot hold the others up at every login.
                mOrders.Value.Remove(order);
                mOrders.Value.Add(order);
                mOrders.Save();
                var receipt = GameJson.Serialize(new { orderId = order.ID, productId = order.ShopID });
                // The transaction ID is the order's own, which is how Confirm finds it again.
                mListener.ProcessPurchase(product with { Receipt = receipt, TransactionID = order.ID });
                return;
            }
        }
    }

    /// <summary>
    /// Being a record, it compares by value, so Remove finds the stored entry by its contents.
    /// </summary>
    private sealed record Order(string ID, string Account, string ShopID, bool IsPending);
}
