namespace Pellwick.Game.Store;

/// <summary>A receipt whose payload only the server can read.</summary>
public sealed class IOSPurchaseData
{
    public string? Store, TransactionID, Payload;

    public static IOSPurchaseData FromJson(string text) => GameJson.Deserialize<IOSPurchaseData>(text) ?? new();
}
