namespace Pellwick.Game.Store;

/// <summary>One line of what a package gives.</summary>
public readonly record struct PackageReward(ItemType Type, int ItemID, int Count)
{
    /// <summary>As many as the shortest of the row's three lists holds.</summary>
    public static IEnumerable<PackageReward> LinesOf(ItemBundleProto row) =>
        row.ItemTypes.Zip(row.ItemIDs, row.ItemCounts).Select(line => new PackageReward((ItemType)line.First, line.Second, line.Third));
}
