namespace Pellwick.Game.Shell;

/// <summary>What an initialised <see cref="IPurchaseService"/> can be asked.</summary>
public interface IPurchaseCounter
{
    IReadOnlyList<ShopProduct> Products { get; }

    void BeginPurchase(ShopProduct product);

    /// <summary>Until this is called, the purchase is delivered again at every initialisation.</summary>
    void Confirm(ShopProduct purchase);
}
