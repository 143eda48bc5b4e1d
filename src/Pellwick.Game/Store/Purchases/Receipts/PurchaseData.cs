namespace Pellwick.Game.Store;

/// <summary>A phone shop's receipt, whose payload is text that holds the signed order as text again.</summary>
public sealed class PurchaseData
{
    public PayloadData? PayloadData;
    public string? Store, TransactionID, Payload;

    public static PurchaseData FromJson(string text)
    {
        var receipt = GameJson.Deserialize<PurchaseData>(text) ?? new();
        receipt.PayloadData = GameJson.Deserialize<PayloadData>(receipt.Payload ?? "");
        receipt.PayloadData?.JsonData = GameJson.Deserialize<JsonData>(receipt.PayloadData.json ?? "");
        return receipt;
    }
}
