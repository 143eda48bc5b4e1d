namespace Pellwick.Game.Growth;

/// <summary>When the smart farm's red dots are lit.</summary>
public static class SmartFarmBadgeHelper
{
    public static bool HasAny() => UserManager.HasUserData
        && (GameInstanceManager.InstanceOrNull?.GameSave.NewCostume == true || CanUpgradeFarm() || PartsRules.Kinds.Any(HasPartsAction));

    public static bool CanUpgradeFarm() => UserManager.HasUserData
        && DataManager.SmartFarms.TryGetValue(UserManager.UserData.SmartFarmData.Level, out var row)
        && row.ID < DataManager.SmartFarms.Count
        && EventRewardHelper.Count(ItemType.Gold) >= row.NeedGold
        && PartsRules.Kinds.All(kind => HasNeedPiece(UserManager.UserData.PartsOf(kind), row.NeedOf(kind)));

    /// <summary>Only the newest part of the kind counts: it is not worn yet, or it can be upgraded.</summary>
    public static bool HasPartsAction(PartsType kind) =>
        UserManager.HasUserData && UserManager.UserData.PartsOf(kind).Values.LastOrDefault() is { } newest
        && (!newest.Wear || (newest.Upgrade < DataManager.GameSettings.PartsMaxLevel
            && newest.CanAfford(DataManager.PartsOf(kind).GetValueOrDefault(newest.ID)?.NeedUpgradePiece)));

    /// <param name="need">A part id and a number of spare pieces.</param>
    public static bool HasNeedPiece(OrderedDictionary<int, SmartFarmPartsData> parts, int[] need) =>
        need is not [var id, >= 1 and var pieces, ..] || parts.GetValueOrDefault(id)?.Piece >= pieces;
}
