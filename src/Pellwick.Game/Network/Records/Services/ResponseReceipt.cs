/*
 * Returns the details read from a store receipt: buyer, product, order and price.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseReceipt : ResponseCloudBase
{
    [JsonProperty("UserID")] public string? UserID;
    [JsonProperty("PackageName")] public string? PackageName;
    [JsonProperty("ProductID")] public string? ProductID;
    [JsonProperty("OrderID")] public string? OrderID;
    [JsonProperty("Currency")] public string? Currency;
    [JsonProperty("Quantity")] public int Quantity;
    /// <summary>
    /// Text here, while RequestPurchase takes its price as a double, so passing it on needs
    /// parsing.
    /// </summary>
    [JsonProperty("Price")] public string? Price;
}
