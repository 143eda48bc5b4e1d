namespace Pellwick.Game.Shell;

/// <summary>A product as the shop knows it. One that is being delivered also has a receipt and a transaction.</summary>
public sealed record ShopProduct(ProductListing Listing, string PriceText, decimal Price, string CurrencyCode, bool IsAvailable = true)
{
    public string Receipt { get; init; } = "";

    public string TransactionID { get; init; } = "";

    public string? Details { get; init; }
}
