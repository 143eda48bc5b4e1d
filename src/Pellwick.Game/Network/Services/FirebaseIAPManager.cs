namespace Pellwick.Game.Network;

public sealed class FirebaseIAPManager(FirebasePlugin plugin) : IBackendIAP
{
    private const string VERIFY_RECEIPT = "verifyReceipt";

    private readonly FirebasePlugin mPlugin = plugin;

    public void Android(string receipt, string skuDetails, string currencyCode, double price, BackendDelegate? callback) =>
        mPlugin.CallFunction(
            VERIFY_RECEIPT, new { platform = "android", receipt, skuDetails, currencyCode, price, uid = mPlugin.GetPlayerId() }, callback);

    public void IOS(string receipt, string productId, string currencyCode, double price, BackendDelegate? callback) =>
        mPlugin.CallFunction(
            VERIFY_RECEIPT, new { platform = "ios", receipt, productId, currencyCode, price, uid = mPlugin.GetPlayerId() }, callback);
}
