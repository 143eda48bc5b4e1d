/*
 * Finds the store rows that are open to the player, not sold out and still ahead of their
 * deadline. The list queries test CanReadPackageData before running IsActive, which reads user
 * data through PackageRules without a check of its own.
 */
namespace Pellwick.Game.Store;

/// <summary>Which packages are running against a deadline.</summary>
public static class TimePackageHelper
{
    public static bool CanReadPackageData() => DataManager.IsLoaded && UserManager.HasUserData;

    /// <summary>
    /// A row without a deadline is not active, because null compared with the server time is false.
    /// </summary>
    public static bool IsActive(StoreProto? row) => row is { SellType: SellType.Package, RemainHour: > 0 }
        && !PackageRules.DISABLED_PACKAGE_IDS.Contains(row.ID)
        && UserManager.IsStorePackageOpen(row)
        && PackageRules.DeadlineOf(row) > GameInstanceManager.ServerTime
        && !PackageRules.IsSoldOut(row);

    public static List<StoreProto> GetActivePackages() => CanReadPackageData() ? [.. DataManager.Stores.Values.Where(IsActive)] : [];

    public static bool HasActivePackage() => CanReadPackageData() && DataManager.Stores.Values.Any(IsActive);

    public static int GetPurchaseCount(int storeID) => UserManager.UserData?.TotalPurchaseData.GetValueOrDefault(storeID) ?? 0;
}
