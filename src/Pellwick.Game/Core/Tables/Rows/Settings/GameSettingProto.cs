/*
 * Collects the tunable numbers for stages, farms, dungeons, draws, rankings and guild raids in one
 * record. It does not derive from Proto, so it has no ID to be looked up by. Column keys come from
 * nameof, so renaming a property also renames the column it asks for. A number that nothing sets
 * stays 0, and a list that nothing sets stays empty. The only logic is in UpgradeGold and
 * UpgradePiece, which pick a rabbit cost list by grade.
 */
namespace Pellwick.Game.Core;

/// <summary>The balance and limits of the whole game.</summary>
[ProtoCsvSource("gamesetting")]
public sealed record GameSettingProto
{
    [DataKey(nameof(MaxStamina))] public int MaxStamina { get; init; }
    [DataKey(nameof(StageNeedStamina))] public int StageNeedStamina { get; init; }
    [DataKey(nameof(StageStartSeedCount))] public int StageStartSeedCount { get; init; }
    [DataKey(nameof(StageSeedKillsPerDrop))] public int StageSeedKillsPerDrop { get; init; }
    [DataKey(nameof(StageShotsPerSeed))] public int StageShotsPerSeed { get; init; }
    /// <summary>
    /// Nothing here forces this list and the seed thresholds below to the same length, so code that
    /// reads both by one index has to check both.
    /// </summary>
    [DataSplit(nameof(StageFarmCadenceDivisors))] public int[] StageFarmCadenceDivisors { get; init; } = [];
    [DataSplit(nameof(StageFarmCadenceSeedThresholds))] public int[] StageFarmCadenceSeedThresholds { get; init; } = [];
    /// <summary>
    /// These are ids, not rows, so each needs a lookup before use; an empty list names no skills.
    /// </summary>
    [DataSplit(nameof(StageStartSkillIDs))] public int[] StageStartSkillIDs { get; init; } = [];

    /// <summary>
    /// An int, so unlike the float times further down it cannot hold part of a unit.
    /// </summary>
    [DataKey(nameof(StaminaRecoverTime))] public int StaminaRecoverTime { get; init; }
    [DataKey(nameof(StaminaRecoverCount))] public int StaminaRecoverCount { get; init; }
    [DataSplit(nameof(StageClearCondition))] public float[] StageClearCondition { get; init; } = [];
    [DataSplit(nameof(StageSweepCount))] public int[] StageSweepCount { get; init; } = [];

    [DataKey(nameof(AutoPlayRewardMinuteCondition))] public float AutoPlayRewardMinuteCondition { get; init; }

    /// <summary>Minutes.</summary>
    [DataKey(nameof(AutoPlayRewardMaxTime))] public int AutoPlayRewardMaxTime { get; init; }

    /// <summary>
    /// Percents are floats so that a fraction can be set: 12.5 stays 12.5 until the code that
    /// applies it rounds the result.
    /// </summary>
    [DataKey(nameof(TreasureHuntOfflineKeyPercent))] public float TreasureHuntOfflineKeyPercent { get; init; }
    [DataKey(nameof(MarbleOfflineDicePercent))] public float MarbleOfflineDicePercent { get; init; }
    /// <summary>
    /// Keys and dice each have their own daily number of plays and reduced percent, so tuning one
    /// pair leaves the other as it is.
    /// </summary>
    [DataKey(nameof(TreasureHuntKeyDailyFullPlays))] public int TreasureHuntKeyDailyFullPlays { get; init; }
    [DataKey(nameof(TreasureHuntKeyReducedPercent))] public float TreasureHuntKeyReducedPercent { get; init; }
    [DataKey(nameof(MarbleDiceDailyFullPlays))] public int MarbleDiceDailyFullPlays { get; init; }
    [DataKey(nameof(MarbleDiceReducedPercent))] public float MarbleDiceReducedPercent { get; init; }

    /// <summary>
    /// An int rather than a bool, so code has to compare it with a number; a table that leaves it
    /// unset gives 0.
    /// </summary>
    [DataKey(nameof(StageCropRewardEnabled))] public int StageCropRewardEnabled { get; init; }
    /// <summary>
    /// The stages and the limits are separate lists. An entry added to one needs its partner in the
    /// other, or an index valid here can run past the end there.
    /// </summary>
    [DataSplit(nameof(StageCropDailyLimitStages))] public int[] StageCropDailyLimitStages { get; init; } = [];
    [DataSplit(nameof(StageCropDailyLimits))] public int[] StageCropDailyLimits { get; init; } = [];
    [DataKey(nameof(StageCropPostLimitPercent))] public float StageCropPostLimitPercent { get; init; }
    /// <summary>
    /// Seconds, while AutoPlayRewardMaxTime is an int in minutes, so convert before comparing the
    /// two: 90 here is 1.5 minutes.
    /// </summary>
    [DataKey(nameof(StageBattleTicketLifetimeSeconds))] public int StageBattleTicketLifetimeSeconds { get; init; }

    [DataKey(nameof(AdsPopupCount))] public int AdsPopupCount { get; init; }
    /// <summary>
    /// The spelling is part of the column key through nameof, so the property and the table header
    /// have to change together.
    /// </summary>
    [DataKey(nameof(CarrotImmediatlyOpenNeedGem))] public int CarrotImmediatlyOpenNeedGem { get; init; }

    /// <summary>
    /// The cap is not checked against the lengths of the cost lists below, so raising it means
    /// making sure that they still cover the levels that can be bought.
    /// </summary>
    [DataKey(nameof(RabbitMaxLevel))] public int RabbitMaxLevel { get; init; }
    /// <summary>
    /// UpgradeGold chooses among these five lists. For Rare it returns RabbitRareUpgradeGold
    /// itself, not a copy, so a write to the result would change the setting for all its readers.
    /// Another grade with a cost needs both a list here and an arm in that switch.
    /// </summary>
    [DataSplit(nameof(RabbitNormalUpgradeGold))] public int[] RabbitNormalUpgradeGold { get; init; } = [];
    [DataSplit(nameof(RabbitMagicUpgradeGold))] public int[] RabbitMagicUpgradeGold { get; init; } = [];
    [DataSplit(nameof(RabbitRareUpgradeGold))] public int[] RabbitRareUpgradeGold { get; init; } = [];
    [DataSplit(nameof(RabbitEpicUpgradeGold))] public int[] RabbitEpicUpgradeGold { get; init; } = [];
    [DataSplit(nameof(RabbitLegendUpgradeGold))] public int[] RabbitLegendUpgradeGold { get; init; } = [];
    /// <summary>
    /// UpgradePiece chooses among these with a switch of its own. A grade added to only one of the
    /// two switches would have a cost list in one currency and null in the other.
    /// </summary>
    [DataSplit(nameof(RabbitNormalUpgradePiece))] public int[] RabbitNormalUpgradePiece { get; init; } = [];
    [DataSplit(nameof(RabbitMagicUpgradePiece))] public int[] RabbitMagicUpgradePiece { get; init; } = [];
    [DataSplit(nameof(RabbitRareUpgradePiece))] public int[] RabbitRareUpgradePiece { get; init; } = [];
    [DataSplit(nameof(RabbitEpicUpgradePiece))] public int[] RabbitEpicUpgradePiece { get; init; } = [];
    [DataSplit(nameof(RabbitLegendUpgradePiece))] public int[] RabbitLegendUpgradePiece { get; init; } = [];

    [DataKey(nameof(ArtifactDrawPrice))] public int ArtifactDrawPrice { get; init; }

    /// <summary>From the highest grade down.</summary>
    [DataSplit(nameof(ArtifactDrawPercent))] public float[] ArtifactDrawPercent { get; init; } = [];

    [DataKey(nameof(DNADungeonPlayTime))] public float DNADungeonPlayTime { get; init; }
    [DataKey(nameof(DNADungeonStartDraftCount))] public int DNADungeonStartDraftCount { get; init; }
    [DataKey(nameof(DNADungeonStartFloorBacktrack))] public int DNADungeonStartFloorBacktrack { get; init; }
    [DataKey(nameof(DNADungeonBossHpScale))] public float DNADungeonBossHpScale { get; init; }
    [DataKey(nameof(DNADungeonBossAtkScale))] public float DNADungeonBossAtkScale { get; init; }
    /// <summary>
    /// Empty unless set, so code that reads the first threshold has to check the length before it
    /// does.
    /// </summary>
    [DataSplit(nameof(DungeonFarmGrowthSeedThresholds))] public int[] DungeonFarmGrowthSeedThresholds { get; init; } = [];

    /// <summary>
    /// A float, though RabbitMaxLevel is an int, so using it as an array index needs a cast, which
    /// drops any fraction: 9.8 becomes 9.
    /// </summary>
    [DataKey(nameof(SkillMaxLevel))] public float SkillMaxLevel { get; init; }
    /// <summary>
    /// Skills have one gold list and one piece list, with no choice by grade as rabbits have, so no
    /// method is needed to pick between them.
    /// </summary>
    [DataSplit(nameof(SkillUpgradeGold))] public int[] SkillUpgradeGold { get; init; } = [];
    [DataSplit(nameof(SkillUpgradePiece))] public int[] SkillUpgradePiece { get; init; } = [];
    [DataKey(nameof(LettuceImmediatlyOpenNeedGem))] public int LettuceImmediatlyOpenNeedGem { get; init; }
    [DataKey(nameof(DNAImmediatlyOpenNeedGem))] public int DNAImmediatlyOpenNeedGem { get; init; }
    [DataKey(nameof(SkillEffectSplashMaxIndex))] public int SkillEffectSplashMaxIndex { get; init; }
    [DataKey(nameof(LaserAtkDelay))] public float LaserAtkDelay { get; init; }
    [DataKey(nameof(PartsMaxLevel))] public float PartsMaxLevel { get; init; }

    /// <summary>
    /// Each farm has its own property and no method maps a farm to its count, so code that works on
    /// farms in general has to choose among these four itself.
    /// </summary>
    [DataKey(nameof(CarrotFarmDefaultCount))] public int CarrotFarmDefaultCount { get; init; }
    [DataKey(nameof(LettuceFarmDefaultCount))] public int LettuceFarmDefaultCount { get; init; }
    [DataKey(nameof(TomatoFarmDefaultCount))] public int TomatoFarmDefaultCount { get; init; }
    [DataKey(nameof(BroccoliFarmDefaultCount))] public int BroccoliFarmDefaultCount { get; init; }
    [DataKey(nameof(PartsUnbeatableTime))] public float PartsUnbeatableTime { get; init; }
    [DataKey(nameof(PartsUnbeatablePercent))] public float PartsUnbeatablePercent { get; init; }

    /// <summary>
    /// The price can differ from entry to entry, but StaminaBuyGetCount is one number, so the
    /// amount bought cannot vary with the price.
    /// </summary>
    [DataSplit(nameof(StaminaBuyPrices))] public int[] StaminaBuyPrices { get; init; } = [];
    [DataKey(nameof(StaminaBuyGetCount))] public int StaminaBuyGetCount { get; init; }
    [DataKey(nameof(BattleRabbitMaxCount))] public int BattleRabbitMaxCount { get; init; }
    [DataKey(nameof(NicknameChangePrice))] public int NicknameChangePrice { get; init; }
    [DataKey(nameof(DailyDungeonMaxLevel))] public int DailyDungeonMaxLevel { get; init; }
    /// <summary>
    /// Nothing here keeps this at or below NicknameMaxLength. With a minimum of 8 and a maximum of
    /// 2, no length would meet both.
    /// </summary>
    [DataKey(nameof(NicknameMinLength))] public int NicknameMinLength { get; init; }
    [DataKey(nameof(NicknameMaxLength))] public int NicknameMaxLength { get; init; }
    [DataKey(nameof(DNADungeonBossMoveSpeed))] public float DNADungeonBossMoveSpeed { get; init; }
    [DataKey(nameof(StaminaGemPackagePerCount))] public int StaminaGemPackagePerCount { get; init; }
    [DataKey(nameof(StaminaGemPackageMaxCount))] public int StaminaGemPackageMaxCount { get; init; }

    /// <summary>
    /// No property gives a shared length for the three weekly lists. Code that reads them by one
    /// index has to stop at the shortest, as RewardSlotCount does for reward lists: lengths of 4, 4
    /// and 3 leave three complete entries.
    /// </summary>
    [DataSplit(nameof(WeeklyKillRankTierTypes))] public int[] WeeklyKillRankTierTypes { get; init; } = [];
    [DataSplit(nameof(WeeklyKillRankTierMaxes))] public int[] WeeklyKillRankTierMaxes { get; init; } = [];
    [DataSplit(nameof(WeeklyKillRankRewards))] public int[] WeeklyKillRankRewards { get; init; } = [];
    /// <summary>
    /// The daily ranking has the same three-list form but its own values, so a change to the weekly
    /// tiers does not reach it.
    /// </summary>
    [DataSplit(nameof(DailyWaveRankTierTypes))] public int[] DailyWaveRankTierTypes { get; init; } = [];
    [DataSplit(nameof(DailyWaveRankTierMaxes))] public int[] DailyWaveRankTierMaxes { get; init; } = [];
    [DataSplit(nameof(DailyWaveRankRewards))] public int[] DailyWaveRankRewards { get; init; } = [];
    [DataKey(nameof(DailyWavePointPerWave))] public int DailyWavePointPerWave { get; init; }
    [DataKey(nameof(WeeklyWaveDeckRefreshPoint))] public int WeeklyWaveDeckRefreshPoint { get; init; }
    [DataKey(nameof(VampireStoreRefreshGemPrice))] public int VampireStoreRefreshGemPrice { get; init; }
    [DataKey(nameof(RabbitSkillLimitCount))] public int RabbitSkillLimitCount { get; init; }

    [DataKey(nameof(SoupStatOptionDefaultNeedPowder))] public int SoupStatOptionDefaultNeedPowder { get; init; }
    [DataKey(nameof(SoupStatOptionLockAddPowder))] public int SoupStatOptionLockAddPowder { get; init; }
    [DataKey(nameof(SoupUpgradeNeedAntidote))] public int SoupUpgradeNeedAntidote { get; init; }
    [DataKey(nameof(SoupUpgradeGetExp))] public int SoupUpgradeGetExp { get; init; }
    [DataKey(nameof(PoisonDungeonBossSkillCoolTime))] public float PoisonDungeonBossSkillCoolTime { get; init; }
    [DataKey(nameof(PoisonDungeonBossSkillDmgPercent))] public float PoisonDungeonBossSkillDmgPercent { get; init; }

    [DataKey(nameof(StageBossBaseHp))] public float StageBossBaseHp { get; init; }
    [DataKey(nameof(StageBossBaseAtk))] public float StageBossBaseAtk { get; init; }
    [DataKey(nameof(StageBossSummonCoolTime))] public float StageBossSummonCoolTime { get; init; }
    /// <summary>
    /// Not tied to StageBossSummonMaxAlive, so code that summons has to apply both numbers; this
    /// one may be the larger.
    /// </summary>
    [DataKey(nameof(StageBossSummonCount))] public int StageBossSummonCount { get; init; }
    [DataKey(nameof(StageBossSummonMaxAlive))] public int StageBossSummonMaxAlive { get; init; }
    [DataKey(nameof(StageBossSealCoolTime))] public float StageBossSealCoolTime { get; init; }
    [DataKey(nameof(StageBossSealDuration))] public float StageBossSealDuration { get; init; }
    [DataKey(nameof(StageBossSealWarningTime))] public float StageBossSealWarningTime { get; init; }
    [DataKey(nameof(StageBossFearCoolTime))] public float StageBossFearCoolTime { get; init; }
    [DataKey(nameof(StageBossFearDuration))] public float StageBossFearDuration { get; init; }
    [DataKey(nameof(StageBossFearWarningTime))] public float StageBossFearWarningTime { get; init; }
    /// <summary>
    /// Distinct from StageBossSealCoolTime and StageBossSealDuration above, and without a warning
    /// time, so take care which pair is read.
    /// </summary>
    [DataKey(nameof(StageBossSealSkillCoolTime))] public float StageBossSealSkillCoolTime { get; init; }
    [DataKey(nameof(StageBossSealSkillDuration))] public float StageBossSealSkillDuration { get; init; }

    [DataKey(nameof(GuildRaidBossBasicInterval))] public float GuildRaidBossBasicInterval { get; init; }
    [DataKey(nameof(GuildRaidBossHeavyInterval))] public float GuildRaidBossHeavyInterval { get; init; }
    /// <summary>
    /// The record converts no scales: a value stays as the table gives it, so a setting named Rate
    /// and one named Percent are not brought to a common scale here.
    /// </summary>
    [DataKey(nameof(GuildRaidBossHeavyDamageRate))] public float GuildRaidBossHeavyDamageRate { get; init; }
    [DataKey(nameof(GuildRaidBossHeavyFearDuration))] public float GuildRaidBossHeavyFearDuration { get; init; }
    [DataKey(nameof(GuildRaidBossHeavySealDuration))] public float GuildRaidBossHeavySealDuration { get; init; }
    /// <summary>
    /// A list of times, while the charge, groggy and overdrive times are single values and so
    /// cannot differ from one entry to the next.
    /// </summary>
    [DataSplit(nameof(GuildRaidCoreTimes))] public float[] GuildRaidCoreTimes { get; init; } = [];
    [DataKey(nameof(GuildRaidCoreChargeTime))] public float GuildRaidCoreChargeTime { get; init; }
    [DataKey(nameof(GuildRaidCoreBlockHpRate))] public float GuildRaidCoreBlockHpRate { get; init; }
    [DataKey(nameof(GuildRaidCoreGroggyTime))] public float GuildRaidCoreGroggyTime { get; init; }
    [DataKey(nameof(GuildRaidCoreGroggyDamageRate))] public float GuildRaidCoreGroggyDamageRate { get; init; }
    [DataKey(nameof(GuildRaidCoreOverdriveTime))] public float GuildRaidCoreOverdriveTime { get; init; }
    [DataKey(nameof(GuildRaidCoreOverdriveDamageRate))] public float GuildRaidCoreOverdriveDamageRate { get; init; }
    [DataKey(nameof(GuildRaidCoreOverdriveAtkSpeedRate))] public float GuildRaidCoreOverdriveAtkSpeedRate { get; init; }
    [DataKey(nameof(GuildRaidStartDraftCount))] public int GuildRaidStartDraftCount { get; init; }
    [DataKey(nameof(GuildRaidSeedBurstTime))] public float GuildRaidSeedBurstTime { get; init; }
    [DataKey(nameof(GuildRaidSeedBurstCount))] public int GuildRaidSeedBurstCount { get; init; }

    /// <summary>
    /// A float, although the carrot, lettuce and DNA counterparts are ints, so code that spends
    /// whole gems has to choose how to round; a cast turns 2.5 into 2.
    /// </summary>
    [DataKey(nameof(BuildImmediatlyOpenNeedGem))] public float BuildImmediatlyOpenNeedGem { get; init; }
    [DataKey(nameof(BuildFarmCoolTimeFloor))] public float BuildFarmCoolTimeFloor { get; init; }
    [DataSplit(nameof(TreasureHuntGradeCount))] public int[] TreasureHuntGradeCount { get; init; } = [];
    [DataKey(nameof(NeedEventRoulettePlayCount))] public int NeedEventRoulettePlayCount { get; init; }
    /// <summary>
    /// Counts and prices are separate lists, here and for the lucky gift below. Adding, removing or
    /// reordering an entry in one means doing the same in its partner, or a count would be read
    /// with another count's price.
    /// </summary>
    [DataSplit(nameof(EventMarbleDrawCount))] public int[] EventMarbleDrawCount { get; init; } = [];
    [DataSplit(nameof(EventMarbleDrawPrice))] public int[] EventMarbleDrawPrice { get; init; } = [];
    [DataSplit(nameof(LuckyGiftDrawCount))] public int[] LuckyGiftDrawCount { get; init; } = [];
    [DataSplit(nameof(LuckyGiftDrawPrice))] public int[] LuckyGiftDrawPrice { get; init; } = [];
    [DataKey(nameof(StoreCropBulkDrawCount))] public int StoreCropBulkDrawCount { get; init; }
    [DataKey(nameof(MoonlightFreeEntryCount))] public int MoonlightFreeEntryCount { get; init; }

    /// <summary>The gold that each rabbit level costs; none for Myth, which cannot be upgraded.</summary>
    public int[]? UpgradeGold(GradeType type) => type switch
    {
        GradeType.Normal => RabbitNormalUpgradeGold,
        GradeType.Magic => RabbitMagicUpgradeGold,
        GradeType.Rare => RabbitRareUpgradeGold,
        GradeType.Epic => RabbitEpicUpgradeGold,
        GradeType.Legend => RabbitLegendUpgradeGold,
        _ => null,
    };

    /// <summary>The pieces that each rabbit level costs; none for Myth, which cannot be upgraded.</summary>
    public int[]? UpgradePiece(GradeType type) => type switch
    {
        GradeType.Normal => RabbitNormalUpgradePiece,
        GradeType.Magic => RabbitMagicUpgradePiece,
        GradeType.Rare => RabbitRareUpgradePiece,
        GradeType.Epic => RabbitEpicUpgradePiece,
        GradeType.Legend => RabbitLegendUpgradePiece,
        _ => null,
    };
}
