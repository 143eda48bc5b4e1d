namespace Pellwick.Game.Store;

/// <summary>The order inside a <see cref="PayloadData"/>, spelt as the shop spells it.</summary>
public sealed class JsonData
{
    public string? orderId, packageName, productId;
    public long purchaseTime;
    public int purchaseState;
    public string? purchaseToken;
}
