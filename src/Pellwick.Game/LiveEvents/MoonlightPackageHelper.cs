/*
 * Chooses which purchase record counts a package, daily for the rabbit package and total for the
 * rest, and works out from the server date which legend that package shows as its first reward.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>The moonlight packages' counts, and the legend that the daily one holds today.</summary>
public static class MoonlightPackageHelper
{
    public const int DAILY_RABBIT_PACKAGE_ID = 10134;

    public static readonly IReadOnlyList<int> LegendaryRabbitIDs = [.. Enumerable.Range(50001, 12)];

    public static bool IsDailyRabbitPackage(StoreProto? store) => store is { SellType: SellType.MoonlightPackage, ID: DAILY_RABBIT_PACKAGE_ID };

    public static int GetBuyCount(StoreProto? store) => store is null || UserManager.UserData is not { } player
        ? 0
        : (IsDailyRabbitPackage(store) ? player.DailyPurchaseData : player.TotalPurchaseData).GetValueOrDefault(store.ID);

    /// <summary>
    /// Days since the anchor, wrapped to the list's 12 entries: day 14 gives 2, and day -1 gives -1
    /// + 12 = 11, so dates before the anchor stay in range. Only a Local time is converted; an
    /// Unspecified one is taken as UTC.
    /// </summary>
    public static int GetRotationIndex(DateTime serverTime)
    {
        var utc = serverTime.Kind == DateTimeKind.Local ? serverTime.ToUniversalTime() : serverTime;
        var count = LegendaryRabbitIDs.Count;
        return ((utc.Date - DailyInitHelper.WeekAnchorUtc).Days % count + count) % count;
    }

    public static int GetCurrentLegendaryRabbitID() => LegendaryRabbitIDs[GetRotationIndex(GameInstanceManager.ServerTime)];

    public static int ResolveDisplayItemID(StoreProto store, int rewardIndex) =>
        rewardIndex < 0 || rewardIndex >= store.ItemIDs.Length ? 0
        : rewardIndex == 0 && IsDailyRabbitPackage(store) ? GetCurrentLegendaryRabbitID()
        : store.ItemIDs[rewardIndex];
}
