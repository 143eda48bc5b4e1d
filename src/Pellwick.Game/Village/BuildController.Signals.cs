namespace Pellwick.Game.Village;

// The exclamation mark: whether there is something to do in a building.
partial class BuildController
{
    private static UserData User => UserManager.UserData;
    private static GameSettingProto Settings => DataManager.GameSettings;

    public static bool IsCropOf(BuildType farm, ItemType item) => farm switch
    {
        BuildType.CarrotFarm => ItemCategoryHelper.IsCarrot(item),
        BuildType.LettuceFarm => ItemCategoryHelper.IsLettuce(item),
        BuildType.BroccoliFarm => ItemCategoryHelper.IsBroccoli(item),
        BuildType.TomatoFarm => ItemCategoryHelper.IsTomato(item),
        _ => false,
    };

    /// <summary>A crop is ripe, or there is both a free plot and something to plant in it.</summary>
    public static bool HasFarmCropSignal(BuildType farm)
    {
        if (FarmSlotsOf(farm) is not { } slots)
        {
            return false;
        }

        var usable = UsableSlotsOf(farm);
        return slots.Values.Any(slot => slot.ID > 0 && slot.EndTime <= GameInstanceManager.ServerTime)
            || (slots.Any(slot => slot.Key < usable && slot.Value.ID < 1)
                && User.ItemData.Values.Any(item => item.ItemCount >= 1 && IsCropOf(farm, item.ItemType)));
    }

    public bool HasExclamationSignal() =>
        Data is not null && ProtoData is not null && !mIsLock && !mIsHidden && (CanUpgrade(Data) || HasWork(ProtoData.BuildType));

    private static bool CanUpgrade(BuildData data) =>
        data.EndTime is null && !BuildUpgradeHelper.IsMaxLevel(data) && Holds(ItemType.Wood, StatusHelper.GetBuildNeedWood(data));

    private static bool HasWork(BuildType type) => type switch
    {
        BuildType.AutoReward => AutoPlayRules.PendingPlays > 0,
        BuildType.MagicLibrary => User.SkillData.Values.Any(CanUpgradeSkill),
        BuildType.Store => StoreDialogDailyStore.HasClaimable(),
        BuildType.Artifact => PopupArtifact.HasUpgradable() || Holds(ItemType.ArtifactGem, Settings.ArtifactDrawPrice),
        BuildType.DNA => User.DNAData.Values.Any(DNAResearch.NeedsAction),
        BuildType.FightClub => Holds(ItemType.FightClubTicket, 1),
        BuildType.Soup => User.SoupSummonLevel < DataManager.SoupSummons.Count
            && Holds(ItemType.Antidote, Settings.SoupUpgradeNeedAntidote),
        BuildType.VampireStore => User.VampireStoreInit || User.VampireStoreData.Values.Any(CanAffordVampireOffer),
        _ => HasFarmCropSignal(type),
    };

    private static bool CanUpgradeSkill(SkillData skill) =>
        skill.Upgrade < Math.Min(Settings.SkillMaxLevel, Settings.SkillUpgradePiece.Length)
        && skill.Piece >= Settings.SkillUpgradePiece[skill.Upgrade];

    private static bool CanAffordVampireOffer(StoreData offer) =>
        DataManager.VampireStores.TryGetValue(offer.ID, out var row)
            && Holds(ItemType.DailyWavePoint, StatusHelper.GetVampireStorePrice(row.Price));

    private static bool Holds(ItemType item, int count) => EventRewardHelper.Count(item) >= count;

    private static OrderedDictionary<int, FarmData>? FarmSlotsOf(BuildType farm) => farm switch
    {
        BuildType.CarrotFarm => User.CarrotFarmData,
        BuildType.LettuceFarm => User.LettuceFarmData,
        BuildType.BroccoliFarm => User.BroccoliFarmData,
        BuildType.TomatoFarm => User.TomatoFarmData,
        _ => null,
    };

    private static int UsableSlotsOf(BuildType farm) => farm switch
    {
        BuildType.CarrotFarm => StatusHelper.FarmActiveSlotCount(Settings.CarrotFarmDefaultCount, DNAType.CarrotFarmCount),
        BuildType.LettuceFarm => StatusHelper.FarmActiveSlotCount(Settings.LettuceFarmDefaultCount, DNAType.LettuceFarmCount),
        BuildType.TomatoFarm => StatusHelper.FarmActiveSlotCount(Settings.TomatoFarmDefaultCount, DNAType.TomatoFarmCount),
        _ => StatusHelper.FarmActiveSlotCount(Settings.BroccoliFarmDefaultCount),
    };
}
