/*
 * Builds the purchase request from two sources: the constructor arguments describe the order, and
 * the field initializers take the purchase state from Player. Collections are taken by reference,
 * so a change made before the request is serialized still reaches the JSON, while numbers and
 * flags keep the value they had at construction. ResponsePurchase brings much of the same state
 * back.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>Asks the server to grant a store row for an order whose receipt it has verified.</summary>
[CloudPath(ServerCodeType.Purchase, "Purchase")]
public sealed class RequestPurchase(int id, string orderId, string platform, double price, string currency) : RequestCloudBase
{
    /// <summary>
    /// Reads Player while the object is being created, so the user data must be loaded before that.
    /// </summary>
    [JsonProperty("dailypurchasedata")] public OrderedDictionary<int, int>? DailyPurchaseData = Player.DailyPurchaseData;
    [JsonProperty("weekendpurchasedata")] public OrderedDictionary<int, int>? WeekendPurchaseData = Player.WeekendPurchaseData;
    [JsonProperty("totalpurchasedata")] public OrderedDictionary<int, int>? TotalPurchaseData = Player.TotalPurchaseData;
    [JsonProperty("fail_package_period")] public int FailPackagePeriod = Player.FailPackagePeriod;
    [JsonProperty("fail_package_tier")] public int FailPackageTier = Player.FailPackageTier;
    [JsonProperty("currentpackagedata")] public OrderedDictionary<int, PackageData>? CurrentPackageData = Player.CurrentPackageData;
    [JsonProperty("purchasebuffdata")] public OrderedDictionary<PurchaseBuffType, float>? PurchaseBuffData = Player.PurchaseBuffData;
    [JsonProperty("haspass")] public bool HasPass = Player.HasPass;
    [JsonProperty("haspassdata")] public OrderedDictionary<int, bool>? HasPassData = Player.HasPassData;
    [JsonProperty("blessingreward")] public int BlessingReward = Player.BlessingReward;
    [JsonProperty("monthly_support_day")] public int MonthlySupportDay = Player.MonthlySupportDay;
    [JsonProperty("get_monthly_support_reward")] public bool GetMonthlySupportReward = Player.GetMonthlySupportReward;

    /// <summary>
    /// The round-trip format with the invariant culture keeps the text the same in every locale; a
    /// null end time goes out as an empty string, not as JSON null.
    /// </summary>
    [JsonProperty("monthly_support_end_time")]
    public string MonthlySupportEndTime = Player.MonthlySupportEndTime?.ToString("o", CultureInfo.InvariantCulture) ?? "";

    [JsonProperty("isfirstpay")] public bool IsFirstPay = Player.IsFirstPay;
    [JsonProperty("issecondpay")] public bool IsSecondPay = Player.IsSecondPay;
    /// <summary>
    /// One argument fills both id and store_id: passing 7 sends 7 under each key.
    /// </summary>
    [JsonProperty("id")] public int ID = id;
    [JsonProperty("store_id")] public int StoreID = id;
    [JsonProperty("order_id")] public string OrderID = orderId;
    [JsonProperty("platform")] public string Platform = platform;
    [JsonProperty("price")] public double Price = price;
    [JsonProperty("currency")] public string Currency = currency;
}
