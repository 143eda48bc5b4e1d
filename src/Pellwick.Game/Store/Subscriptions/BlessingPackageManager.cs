/*
 * Works out which share of the blessing package is due and when the package is offered. The
 * player's BlessingReward counts the shares still to collect, and the current day, the shortcut
 * and the receivable state are read from it. A share is a run of consecutive reward lines in the
 * store row, placed by DayItemCounts. The automatic opening hangs on a saved flag, which
 * MarkAutoOpened sets.
 */
namespace Pellwick.Game.Store;

/// <summary>The package that is collected over three days, a larger share each day.</summary>
public static class BlessingPackageManager
{
    public const int AUTO_OPEN_STAGE = 6;

    private const int BEGINNER_CARROT = 10011, BEGINNER_LEGENDARY_CROP = 10068, BEGINNER_GROWTH = 10069;

    /// <summary>How many of the row's lines each day pays.</summary>
    public static readonly IReadOnlyList<int> DayItemCounts = [1, 2, 3];

    /// <summary>From 1; 0 while no package is running.</summary>
    public static int CurrentDay => HasSharesLeft ? DayItemCounts.Count + 1 - Player.BlessingReward : 0;

    /// <summary>
    /// With 3 shares left CurrentDay is 1, and with 1 left it is 3 (3 + 1 - 1).
    /// </summary>
    public static bool HasSharesLeft => Player.BlessingReward >= 1;

    /// <summary>
    /// Hidden once the package is bought and its last share is collected.
    /// </summary>
    public static bool ShouldShowShortcut => GetStore() is { } row && (HasSharesLeft || !IsBought(row));

    public static bool HasReceivableReward => HasSharesLeft && !Player.GetBlessingReward;

    /// <summary>
    /// HasUserData is tested first because the later conditions read the player's data.
    /// </summary>
    public static bool ShouldAutoOpen => UserManager.HasUserData
        && GameInstanceManager.InstanceOrNull is { GameSave.BlessingPackageShown: false }
        && BuildController.IsContentOpen(ContentType.Store)
        && Player.StageData.Count >= AUTO_OPEN_STAGE
        && GetStore() is { } row
        && TimePackageHelper.GetPurchaseCount(row.ID) < row.LimitCount;

    private static UserData Player => UserManager.UserData;

    public static StoreProto? GetStore() => PackageRules.FindFirst(SellType.Blessing);

    public static bool IsBought(StoreProto row) => Player.TotalPurchaseData.ContainsKey(row.ID);

    public static void MarkAutoOpened()
    {
        if (GameInstanceManager.InstanceOrNull is { GameSave.BlessingPackageShown: false } game)
        {
            game.GameSave.BlessingPackageShown = true;
            game.SavePlayerPrefs();
        }
    }

    /// <summary>The title of any package.</summary>
    public static int GetPackageDisplayNameId(StoreProto row) => row switch
    {
        { ID: BEGINNER_CARROT } => Strings.PACKAGE_NAME_BEGINNER_CARROT,
        { ID: BEGINNER_LEGENDARY_CROP } => Strings.PACKAGE_NAME_BEGINNER_LEGENDARY_CROP,
        { ID: BEGINNER_GROWTH } => Strings.PACKAGE_NAME_BEGINNER_GROWTH,
        { SellType: SellType.Blessing } => Strings.PACKAGE_NAME_BLESSING,
        { SellType: SellType.MonthlySupportPackage } => Strings.PACKAGE_NAME_MONTHLY_SUPPORT,
        _ => row.Name,
    };

    public static string GetPackageDisplayName(StoreProto row) => StringTable.GetString(GetPackageDisplayNameId(row));

    public static int GetStartIndex(int dayIndex) => DayItemCounts.Take(dayIndex).Sum();

    /// <summary>The lines of the share that is due. False when none is, or the row is too short for it.</summary>
    public static bool TryGetCurrentRewardRange(StoreProto? row, out int dayIndex, out int startIndex, out int itemCount)
    {
        (dayIndex, startIndex, itemCount) = (CurrentDay - 1, 0, 0);
        // With no package running dayIndex is -1, and the start and count stay 0.
        if (row is null || dayIndex < 0 || dayIndex >= DayItemCounts.Count)
        {
            return false;
        }

        (startIndex, itemCount) = (GetStartIndex(dayIndex), DayItemCounts[dayIndex]);
        // The third share needs 3 + 3 = 6 lines; the out values are filled even when the row is
        // shorter and the result is false.
        return PackageReward.LinesOf(row).Count() >= startIndex + itemCount;
    }
}
