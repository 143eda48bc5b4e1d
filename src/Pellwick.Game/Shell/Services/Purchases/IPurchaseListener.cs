namespace Pellwick.Game.Shell;

public interface IPurchaseListener
{
    void OnInitialized(IPurchaseCounter controller, IPurchaseRestorer extensions);

    void OnInitializeFailed(ShopStartFailure reason, string? message = null);

    /// <summary>The purchase stays pending until the listener confirms it.</summary>
    void ProcessPurchase(ShopProduct purchase);

    void OnPurchaseFailed(ShopProduct product, PurchaseFailure reason);
}
