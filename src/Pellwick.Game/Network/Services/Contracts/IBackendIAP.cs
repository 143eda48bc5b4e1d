namespace Pellwick.Game.Network;

/// <summary>Has a store receipt verified; the answer is a <see cref="ResponseReceipt"/>.</summary>
public interface IBackendIAP
{
    void Android(string receipt, string skuDetails, string currencyCode, double price, BackendDelegate? callback);

    void IOS(string receipt, string productId, string currencyCode, double price, BackendDelegate? callback);
}
