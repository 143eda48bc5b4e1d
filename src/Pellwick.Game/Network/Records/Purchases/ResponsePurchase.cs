/*
 * Reads the purchase state that the server returns, and Apply writes it over the player's.
 * Nullable fields let Apply tell a missing key from a real zero or false.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponsePurchase : ResponseCloudBase
{
    [JsonProperty("dailypurchasedata")] public OrderedDictionary<int, int>? DailyPurchaseData;
    [JsonProperty("weekendpurchasedata")] public OrderedDictionary<int, int>? WeekendPurchaseData;
    [JsonProperty("totalpurchasedata")] public OrderedDictionary<int, int>? TotalPurchaseData;
    [JsonProperty("currentpackagedata")] public OrderedDictionary<int, PackageData>? CurrentPackageData;
    [JsonProperty("purchasebuffdata")] public OrderedDictionary<PurchaseBuffType, float>? PurchaseBuffData;
    /// <summary>
    /// Null keeps the player's present pass in Apply, whereas an explicit false removes it.
    /// </summary>
    [JsonProperty("haspass")] public bool? HasPass;
    [JsonProperty("haspassdata")] public OrderedDictionary<int, bool>? HasPassData;
    [JsonProperty("blessingreward")] public int? BlessingReward;
    [JsonProperty("monthly_support_day")] public int? MonthlySupportDay;
    [JsonProperty("get_monthly_support_reward")] public bool? GetMonthlySupportReward;

    [JsonProperty("monthly_support_end_time"), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? MonthlySupportEndTime;

    /// <summary>
    /// Not nullable, so a missing key reads as false and Apply stores that.
    /// </summary>
    [JsonProperty("isfirstpay")] public bool IsFirstPay;
    [JsonProperty("issecondpay")] public bool IsSecondPay;
    [JsonProperty("fail_package_period")] public int? FailPackagePeriod;
    [JsonProperty("fail_package_tier")] public int? FailPackageTier;

    /// <summary>
    /// Call this only for a successful answer: it does not look at ErrorCode, and an answer without
    /// the purchase keys would empty four collections and reset both payment flags.
    /// </summary>
    public void Apply()
    {
        // A missing collection becomes an empty one here, and likewise for the weekend, total and
        // buff data; CurrentPackageData and HasPassData keep the player's own instead.
        Player.DailyPurchaseData = DailyPurchaseData ?? [];
        Player.WeekendPurchaseData = WeekendPurchaseData ?? [];
        Player.TotalPurchaseData = TotalPurchaseData ?? [];
        Player.CurrentPackageData = CurrentPackageData ?? Player.CurrentPackageData;
        Player.PurchaseBuffData = PurchaseBuffData ?? [];
        Player.HasPass = HasPass ?? Player.HasPass;
        Player.HasPassData = HasPassData ?? Player.HasPassData;
        Player.BlessingReward = BlessingReward ?? Player.BlessingReward;
        Player.MonthlySupportDay = MonthlySupportDay ?? Player.MonthlySupportDay;
        Player.GetMonthlySupportReward = GetMonthlySupportReward ?? Player.GetMonthlySupportReward;
        // Null leaves the old end time in place, so this can replace it but not clear it.
        Player.MonthlySupportEndTime = MonthlySupportEndTime ?? Player.MonthlySupportEndTime;
        Player.IsFirstPay = IsFirstPay;
        Player.IsSecondPay = IsSecondPay;
        Player.FailPackagePeriod = FailPackagePeriod ?? Player.FailPackagePeriod;
        Player.FailPackageTier = FailPackageTier ?? Player.FailPackageTier;
    }
}
