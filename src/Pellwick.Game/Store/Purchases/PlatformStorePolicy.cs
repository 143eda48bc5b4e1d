namespace Pellwick.Game.Store;

/// <summary>Where a platform would take out the products that it may not sell. This one sells them all.</summary>
public static class PlatformStorePolicy
{
    private static readonly IReadOnlySet<string> sBlockedProducts = new HashSet<string>();

    public static bool IsBlockedProduct(string inAppID) => sBlockedProducts.Contains(inAppID);

    public static bool Allows(StoreProto row) => !IsBlockedProduct(row.InAppID);
}
