namespace Pellwick.Game.Store;

/// <summary>The signed part of a <see cref="PurchaseData"/>, spelt as the shop spells it.</summary>
public sealed class PayloadData
{
    public JsonData? JsonData;
    public string? signature, json;
}
