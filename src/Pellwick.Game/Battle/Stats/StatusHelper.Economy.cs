/*
 * Works out reward bonuses, farm slots and growing times, stamina, and the costs of DNA and
 * buildings from the player's current progress. The reward methods add up bonus fractions and
 * leave it to the caller to apply them. The cost methods take a table value and lower it by a DNA
 * fraction through LowerByDNA, which rounds down. Growing times are shortened twice, first by
 * FarmCoolTimePercent and then by the building's time scale. The farm slots and the farm cool time
 * also answer without user data, since the DNA and purchase shares then count as zero.
 */
namespace Pellwick.Game.Battle;

// Rewards, costs and waiting times outside the battle.
public static partial class StatusHelper
{
    public const int FARM_SLOT_MAX = 4;
    private const float MAX_FARM_COOL_TIME_REDUCTION = 0.95f;
    private const int MAX_FAIL_PACKAGE_TIER = 3;

    public static float GetStageRewardPercent() => GetArtifactValue(ArtifactType.StageReward)
        + GetPartsSpecialValue(PartsSpecialType.StageReward) + GetDNAValue(DNAType.StageReward)
        + GetRabbitCollectionValue(RabbitCollectionType.StageReward) + GetSoupValue(SoupStatType.StageReward);

    public static float GetDungeonRewardPercent() => GetArtifactValue(ArtifactType.DungeonReward)
        + GetPartsSpecialValue(PartsSpecialType.DungeonReward) + GetDNAValue(DNAType.DungeonReward)
        + GetRabbitCollectionValue(RabbitCollectionType.DungeonReward) + GetSoupValue(SoupStatType.DungeonReward);

    /// <summary>
    /// Takes costume and building stats where the two sums above take parts. The sum has no lower
    /// bound here, so GetDailyStorePrice raises a negative one to 0 before it uses it.
    /// </summary>
    public static float GetAutoRewardPercent() => GetArtifactValue(ArtifactType.AutoReward) + GetDNAValue(DNAType.AutoReward)
        + GetRabbitCollectionValue(RabbitCollectionType.AutoReward) + GetCostumeValue(CostumeStatType.AutoReward)
        + GetSoupValue(SoupStatType.AutoPlayReward) + GetBuildStatValue(BuildType.AutoReward);

    /// <summary>Both the argument and the answer run from 0 to 100.</summary>
    public static float GetArtifactUpgradeSuccessPercent(float basePercent) =>
        Math.Clamp(basePercent * (1 + GetBuildStatValue(BuildType.Artifact)), 0, 100);

    /// <summary>The tier falls back to 0 with each new period.</summary>
    public static int GetCurrentStageFailPackageTier() =>
        UserManager.HasUserData && User.FailPackagePeriod == DailyInitHelper.GetFailPackagePeriodIndex(GameInstanceManager.ServerTime)
            ? Math.Clamp(User.FailPackageTier, 0, MAX_FAIL_PACKAGE_TIER)
            : 0;

    /// <summary>
    /// The cast drops the fraction, so a DNA value of 1.9 adds one slot. The other overload then
    /// adds the purchased slots and applies the cap.
    /// </summary>
    public static int FarmActiveSlotCount(int defaultCount, DNAType countType) =>
        FarmActiveSlotCount(defaultCount + (int)DNAValueOrZero(countType));

    /// <summary>
    /// With 2 default and 3 purchased slots the sum is 5, which is cut to 4.
    /// </summary>
    public static int FarmActiveSlotCount(int defaultCount) =>
        Math.Clamp(defaultCount + (UserManager.HasUserData ? User.PurchasedFarmSlot : 0), 0, FARM_SLOT_MAX);

    /// <summary>
    /// The answer is the fraction taken off the growing time. DNA 0.6 and a purchased 0.5 make 1.1,
    /// cut to 0.95, so GrowTime keeps at least a twentieth of the time instead of falling below
    /// zero.
    /// </summary>
    public static float FarmCoolTimePercent(DNAType coolType) =>
        Math.Clamp(
            DNAValueOrZero(coolType) + (UserManager.HasUserData ? User.PurchasedFarmCoolTimePercent : 0), 0, MAX_FARM_COOL_TIME_REDUCTION);

    public static float CarrotFarmNeedTime(CarrotProto crop) => GrowTime(crop, DNAType.CarrotFarmCoolTime, BuildType.CarrotFarm);

    /// <summary>Serves tomatoes too.</summary>
    public static float LettuceFarmNeedTime(FarmCropProto crop) => crop is TomatoProto
        ? GrowTime(crop, DNAType.TomatoFarmCoolTime, BuildType.TomatoFarm)
        : GrowTime(crop, DNAType.LettuceFarmCoolTime, BuildType.LettuceFarm);

    /// <summary>
    /// Broccoli has no DNA or purchased reduction; the building alone changes its time.
    /// </summary>
    public static float BroccoliFarmNeedTime(BroccoliProto crop) => crop.NeedTime * GetBuildTimeScale(BuildType.BroccoliFarm);

    /// <summary>
    /// A factor on the time, not a reduction: a stat of 0.8 leaves 80 %. A stat of zero or less
    /// counts as 1, and the floor from the settings wins over a smaller stat.
    /// </summary>
    public static float GetBuildTimeScale(BuildType type) =>
        MathF.Max(GetBuildStatValue(type) is var scale and > 0 ? scale : 1, DataManager.GameSettings.BuildFarmCoolTimeFloor);

    /// <summary>
    /// The DNA value is a flat number of points here, not a fraction.
    /// </summary>
    public static int MaxStamina() => DataManager.GameSettings.MaxStamina + (int)GetDNAValue(DNAType.StaminaLimit);

    /// <summary>In whole seconds.</summary>
    public static float StaminaRecoverTime() => LowerByDNA(DataManager.GameSettings.StaminaRecoverTime, DNAType.StaminaRecoverTime);

    /// <summary>
    /// Rounding down favours the player: 10 at a reduction of 0.25 is 7.5 and costs 7.
    /// </summary>
    public static int DNACost(int dnaCount) => LowerByDNA(dnaCount, DNAType.DNACost);

    /// <summary>
    /// For a time of 100, a DNA value of 0.25 and a scale of 0.8, this gives 75 and then 60.
    /// </summary>
    public static float DNATime(float time) => GetBuildTimeScale(BuildType.DNA) * (time - time * GetDNAValue(DNAType.DNACoolTime));

    /// <summary>Like the wood and the time: of the building's next upgrade.</summary>
    public static int GetBuildNeedGold(BuildData building) =>
        LowerByDNA(building.ProtoData.NeedGold[building.Level], DNAType.BuildCostDecrease);

    public static int GetBuildNeedWood(BuildData building) =>
        LowerByDNA(building.ProtoData.NeedWood[building.Level], DNAType.BuildCostDecrease);

    public static float GetBuildNeedTime(BuildData building) =>
        CalculatePercent(building.ProtoData.NeedTime[building.Level], GetDNAValue(DNAType.BuildUpgradeTimeDecrease), isSubtract: true);

    /// <summary>
    /// The two reductions multiply: a time of 100, halved by the cool time and scaled by 0.8,
    /// becomes 40.
    /// </summary>
    private static float GrowTime(CropProto crop, DNAType coolType, BuildType farm) =>
        CalculatePercent(crop.NeedTime, FarmCoolTimePercent(coolType), isSubtract: true) * GetBuildTimeScale(farm);

    private static int LowerByDNA(int value, DNAType type) => CalculatePercent(value, GetDNAValue(type), isSubtract: true);

    private static float DNAValueOrZero(DNAType type) => UserManager.HasUserData ? GetDNAValue(type) : 0;
}
