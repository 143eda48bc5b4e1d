/*
 * Keeps a product, found by its ID or through a store row, and draws the price and the enabled
 * state from it. Setup may run while the shop is still opening, when the lookup gives null; a task
 * begun at start waits for the shop's answer and then repeats the setup with the remembered IDs. A
 * click passes those IDs to IAPManager, unless an override is set.
 */
namespace Pellwick.Game.Store;

/// <summary>Shows a product's price and starts its purchase. It may be set up before the shop has answered.</summary>
public sealed class PurchaseButton(PurchaseType type = PurchaseType.Package) : Component, IView
{
    private const string NO_PRICE = "0";

    private string mProductID = "";
    private int mStoreID;
    private ShopProduct? mProduct;
    private bool mIsSoldOut;
    private Label mText_Price = null!;
    private Button mButton = null!;
    private Action? mClickOverride, mBeforePurchase;

    public RectNode Build(Layout ui) => ui.Button(Tone.Yellow, out mText_Price, OnClickPurchase).As(out mButton);

    public void Setup(string productID)
    {
        (mProductID, mStoreID) = (productID, 0);
        mProduct = IAPManager.Instance.GetProduct(productID);
        RefreshProduct();
    }

    public void Setup(StoreProto? row)
    {
        mStoreID = row?.ID ?? 0;
        mProduct = IAPManager.Instance.GetProduct(row);
        // The listed ID wins over the row's own name, because rows that share a shop ID are listed
        // under a single name.
        mProductID = mProduct?.Listing.ID ?? row?.ProductName ?? "";
        RefreshProduct();
    }

    /// <summary>For an offer that is shown although its limit is reached.</summary>
    public void SetSoldOut(bool isSoldOut)
    {
        mIsSoldOut = isSoldOut;
        RefreshProduct();
    }

    public void RefreshProduct()
    {
        mText_Price.Text = mIsSoldOut ? StringTable.GetString(Strings.STORE_SOLD_OUT) : mProduct?.PriceText ?? NO_PRICE;
        mButton.Interactable = mProduct is { IsAvailable: true } && !mIsSoldOut;
        Node.Require<ButtonImage>().OnOffImage(mButton.Interactable);
    }

    public void SetClickOverride(Action? action) => mClickOverride = action;

    public void SetBeforePurchase(Action? action) => mBeforePurchase = action;

    public void OnClickPurchase()
    {
        // Runs ahead of an override too, not only ahead of a purchase.
        mBeforePurchase?.Invoke();
        if (mClickOverride is not null)
        {
            mClickOverride();
        }
        else
        {
            IAPManager.Instance.Purchase(mProductID, type, mStoreID);
        }
    }

    protected override void OnStart() => StartTask(CoSetupOnceShopAnswers());

    private Routine CoSetupOnceShopAnswers()
    {
        var shop = IAPManager.Instance;
        while (!shop.IsInitializationFinished)
        {
            yield return Wait.Frame;
        }

        if (shop.IsInitializationFailed)
        {
            // With no product the button is disabled and shows a price of 0, or the sold-out text.
            mProduct = null;
            RefreshProduct();
        }
        else if (DataManager.Stores.TryGetValue(mStoreID, out var row))
        {
            // The row is tried first because it keeps the store ID; Setup by product ID resets
            // that to 0.
            Setup(row);
        }
        else if (mProductID.Length > 0)
        {
            Setup(mProductID);
        }
    }
}
