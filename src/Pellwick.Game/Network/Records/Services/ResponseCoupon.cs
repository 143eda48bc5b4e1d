/*
 * Lists the items that a redeemed coupon gives, each with its code and count.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseCoupon : ResponseCloudBase
{
    /// <summary>
    /// Null when the key is missing, so test it before looping.
    /// </summary>
    [JsonProperty("Items")] public List<CouponItemData>? ItemData;

    public sealed class CouponItemData
    {
        /// <summary>The item id, an underscore and more.</summary>
        [JsonProperty("item_code")] public string? itemCode;

        [JsonProperty("item_count")] public int Count;
    }
}
