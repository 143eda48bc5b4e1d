namespace Pellwick.Game.Growth;

/// <summary>
/// When a collection can gain a level. Owning the whole set earns the first; each further one needs every member at the collection's
/// own level.
/// </summary>
public static class CollectionHelper
{
    public static OrderedDictionary<int, SmartFarmPartsData> GetPartsData(PartsType kind) => UserManager.UserData.PartsOf(kind);

    public static int GetLevel(CollectionProto row) =>
        (row is PartsCollectionProto ? UserManager.UserData.PartsCollectionData : UserManager.UserData.RabbitCollectionData)[row.ID].Level;

    public static bool IsMaxLevel(CollectionProto row) =>
        GetLevel(row) >= (row is PartsCollectionProto ? DataManager.GameSettings.PartsMaxLevel : DataManager.GameSettings.RabbitMaxLevel);

    public static bool IsAllOwned(CollectionProto row) => MembersOf(row).All(id => Member(row, id) is not null);

    /// <summary>The level to ask of the members: the collection's own, or one above the weakest member's while that is lower.</summary>
    public static int GetNeedUpgradeNum(CollectionProto row) =>
        IsAllOwned(row) ? MembersOf(row).Select(id => Member(row, id)!.Upgrade + 1).Append(GetLevel(row)).Min() : GetLevel(row);

    public static bool CanUpgrade(CollectionProto row) => !IsMaxLevel(row) && !MembersOf(row).Any(id => IsSlotLocked(row, id));

    /// <summary>Whether that member is what holds the collection back.</summary>
    public static bool IsSlotLocked(CollectionProto row, int id) =>
        Member(row, id) is not { } member || (GetLevel(row) >= 1 && !IsMaxLevel(row) && member.Upgrade < GetNeedUpgradeNum(row));

    public static bool HasUpgradableRabbit() => DataManager.RabbitCollections.Values.Any(CanUpgrade);

    public static bool HasUpgradableParts() => DataManager.PartsCollections.Values.Any(CanUpgrade);

    public static bool HasUpgradable() => HasUpgradableRabbit() || HasUpgradableParts();

    public static int[] MembersOf(CollectionProto row) =>
        row is PartsCollectionProto parts ? parts.PartsIDs : ((RabbitCollectionProto)row).RabbitIDs;

    private static IPieceRecord? Member(CollectionProto row, int id) => row is PartsCollectionProto parts
        ? GetPartsData(parts.PartsType).GetValueOrDefault(id)
        : UserManager.UserData.RabbitData.GetValueOrDefault(id);
}
