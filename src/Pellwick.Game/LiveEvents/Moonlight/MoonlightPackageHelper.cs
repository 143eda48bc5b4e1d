namespace Pellwick.Game.LiveEvents;

/// <summary>Counts the purchases of the moonlight packages, and knows which legend the daily one holds.</summary>
public static class MoonlightPackageHelper
{
    public const int EntryPackageStoreID = 10133, DailyRabbitPackageStoreID = 10134, CropPackageStoreID = 10135;

    public static readonly IReadOnlyList<int> LegendaryRabbitIDs = [.. Enumerable.Range(50001, 12)];
    public static readonly DateTime RotationAnchorUtc = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The packages that can still be bought, in display order; none while the season is closed.</summary>
    public static IEnumerable<StoreProto> OnSale() => SeasonEventHelper.IsOpenForUser()
        ? DataManager.Stores.Values.Where(row => row.SellType == SellType.MoonlightPackage && GetBuyCount(row) < row.LimitCount).OrderBy(row => row.Sort)
        : [];

    public static bool IsDailyRabbitPackage(StoreProto? store) => store is { SellType: SellType.MoonlightPackage, ID: DailyRabbitPackageStoreID };

    public static int GetBuyCount(StoreProto? store) => store is not null && UserManager.UserData is { } player
        ? (IsDailyRabbitPackage(store) ? player.DailyPurchaseData : player.TotalPurchaseData).GetValueOrDefault(store.ID)
        : 0;

    public static int GetRotationIndex(DateTime serverTime)
    {
        var utc = serverTime.Kind == DateTimeKind.Local ? serverTime.ToUniversalTime() : serverTime;
        var index = (int)Math.Floor((utc - RotationAnchorUtc).TotalDays) % LegendaryRabbitIDs.Count;
        return index < 0 ? index + LegendaryRabbitIDs.Count : index;
    }

    public static int GetCurrentLegendaryRabbitID() => LegendaryRabbitIDs[GetRotationIndex(GameInstanceManager.ServerTime)];

    /// <summary>The id that any package's card shows for one of its rewards; 0 for a reward that it does not have.</summary>
    public static int ResolveDisplayItemID(StoreProto? store, int rewardIndex) =>
        store is null || rewardIndex < 0 || rewardIndex >= store.ItemIDs.Length ? 0
        : rewardIndex == 0 && IsDailyRabbitPackage(store) ? GetCurrentLegendaryRabbitID()
        : store.ItemIDs[rewardIndex];
}
