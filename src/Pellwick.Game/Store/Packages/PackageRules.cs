/*
 * Works out how many purchases count against a store row, whether the row is sold out, and which
 * rows a tab lists. GetListed first maps each follow-up package to the one before it, then filters
 * the store table by type, disabled ids, turn and offer state. Deadlines and the player's opened
 * packages are read from CurrentPackageData, so user data has to be loaded before listing.
 */
namespace Pellwick.Game.Store;

/// <summary>How often a store row was bought, and which rows the package tabs offer.</summary>
public static class PackageRules
{
    /// <summary>The item id of a line that is a lasting perk.</summary>
    public const int PERK_ID = -1;

    public const string ADS_REMOVE_PRODUCT = "Reward Ads Remove Package";

    public static readonly IReadOnlySet<int> DISABLED_PACKAGE_IDS = new HashSet<int> { 10091 };

    private static UserData Player => UserManager.UserData;

    public static StoreProto? FindFirst(SellType sellType) => DataManager.Stores.Values.FirstOrDefault(row => row.SellType == sellType);

    /// <summary>
    /// Null when the player holds no entry for the row. Comparisons with a null deadline are false,
    /// and callers rely on that.
    /// </summary>
    public static DateTime? DeadlineOf(StoreProto row) => Player.CurrentPackageData.GetValueOrDefault(row.ID)?.RemainTime;

    /// <summary>The purchases that count against the row's limit. A stage-fail offer has tiers instead.</summary>
    public static int GetBuyCount(StoreProto row) => row switch
    {
        { PackageOpenType: StorePackageOpenType.StageFail } => 0,
        { SellType: SellType.DailyPacakge } => Player.DailyPurchaseData.GetValueOrDefault(row.ID),
        { SellType: SellType.MoonlightPackage } => MoonlightPackageHelper.GetBuyCount(row),
        _ => TimePackageHelper.GetPurchaseCount(row.ID),
    };

    /// <summary>
    /// In the last arm a limit of 0 never counts as sold out; a limit of 1 does after the first
    /// purchase.
    /// </summary>
    public static bool IsSoldOut(StoreProto row) => row.SellType switch
    {
        SellType.MonthlySupportPackage => MonthlySupportPackageManager.IsActive,
        SellType.Pass => row.SpecialValues is [var track, ..] && PassSystemHelper.HasPass((PassGroupType)(int)track),
        _ => row.LimitCount > 0 && GetBuyCount(row) >= row.LimitCount,
    };

    /// <summary>In table order.</summary>
    public static List<StoreProto> GetListed(Func<SellType, bool> accepts)
    {
        Dictionary<int, int> predecessors = [];
        foreach (var row in DataManager.Stores.Values)
        {
            // NextPackage is text, and a value that does not parse to a positive id names no
            // follow-up.
            if (int.TryParse(row.NextPackage, out var next) && next > 0)
            {
                predecessors[next] = row.ID;
            }
        }

        // A row without a predecessor has its turn at once. A follow-up waits for one purchase of
        // its predecessor, unless the player already holds an entry for it.
        bool IsItsTurn(StoreProto row) => !predecessors.TryGetValue(row.ID, out var predecessor)
            || Player.CurrentPackageData.ContainsKey(row.ID)
            || TimePackageHelper.GetPurchaseCount(predecessor) > 0;

        return [.. DataManager.Stores.Values.Where(row =>
            accepts(row.SellType) && !DISABLED_PACKAGE_IDS.Contains(row.ID) && IsItsTurn(row) && IsOnOffer(row))];
    }

    private static bool IsOnOffer(StoreProto row)
    {
        var isOpen = row.PackageOpenType == StorePackageOpenType.StageFail
            ? MainRootPanel.IsCurrentFailPackageCandidate(row.ID) && Player.CurrentPackageData.ContainsKey(row.ID)
            : UserManager.IsStorePackageOpen(row) && GetBuyCount(row) < row.LimitCount;
        // The negation matters: a null deadline makes the comparison false, so a row without a
        // deadline stays on offer. Turning it into a plain "greater than" would drop such rows.
        return isOpen && !(DeadlineOf(row) <= GameInstanceManager.ServerTime);
    }
}
