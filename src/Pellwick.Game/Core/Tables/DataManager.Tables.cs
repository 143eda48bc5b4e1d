/*
 * Holds the tables that are rows by id: a private slot for each table, and a public property that
 * exposes that slot's current rows. Creating a slot only enlists a loader in sSlotLoaders; nothing
 * is read until LoadTables runs the loaders with the loaded assets, and each then swaps in a new
 * dictionary built by SafeLoad. The word lists, settings, balance and wave tables are read before
 * the slots and kept in DataManager's State instead. A missing asset is logged and leaves its
 * table empty, while an exception stops the loaders that follow.
 */
namespace Pellwick.Game.Core;

public sealed partial class DataManager
{
    // Each slot adds itself here, so the tables load in the order of their declarations.
    private static readonly List<Action<IReadOnlyList<object>>> sSlotLoaders = [];

    /// <summary>
    /// Static fields are initialised in textual order, so the slots must stay below sSlotLoaders:
    /// one placed above it would call Add on a list that is still null, and the type initialiser
    /// would fail. The type argument and the name together pick the asset, as GetList looks for a
    /// ProtoDataContainer of that row type that answers to that name. A mismatch in either logs an
    /// error and gives an empty table.
    /// </summary>
    private static readonly Slot<AdsProto> sAds = new("ads");
    private static readonly Slot<RabbitProto> sRabbits = new("rabbit");
    private static readonly Slot<SkillProto> sSkills = new("skill");
    private static readonly Slot<ItemProto> sItems = new("item");
    private static readonly Slot<StageProto> sStages = new("stage");
    private static readonly Slot<StageMonsterProto> sStageMonsters = new("stage_monster");
    /// <summary>
    /// The order shows when a load fails. Should this loader throw, the six tables above already
    /// hold new rows, this one and those below keep their old ones, and that run never reaches the
    /// line that sets IsLoaded.
    /// </summary>
    private static readonly Slot<BossProto> sBossProtos = new("boss");
    /// <summary>
    /// The filter runs before the rows are keyed, so a hidden row can't replace a shown one. Of two
    /// rows with id 5, the first shown and the second hidden, the first stays; without the filter
    /// the second would win.
    /// </summary>
    private static readonly Slot<CardDraftProto> sCardDrafts = new("card_draft", row => row.DisplayType == DisplayType.Show);
    private static readonly Slot<ContentOpenProto> sContentOpens = new("content_open");
    private static readonly Slot<SmartFarmProto> sSmartFarms = new("smart_farm");
    private static readonly Slot<CarrotProto> sCarrots = new("carrot");
    private static readonly Slot<StageCropCycleProto> sStageCropCycles = new("stage_crop_cycle");
    /// <summary>
    /// The four parts tables share a row type, and a row gets its kind from the slot that holds it:
    /// once the loaders have run, LoadTables goes through PartsOf for each PartsType and writes
    /// that type into the rows. Exchanging two of these names would still compile, but would give
    /// the rows the wrong kind.
    /// </summary>
    private static readonly Slot<SmartFarmPartsProto> sTurrets = new("turret");
    private static readonly Slot<SmartFarmPartsProto> sEnergies = new("energy");
    private static readonly Slot<SmartFarmPartsProto> sWalls = new("wall");
    private static readonly Slot<SmartFarmPartsProto> sRadars = new("radar");
    private static readonly Slot<FightClubStoreProto> sFightClubStores = new("fight_club_store");
    private static readonly Slot<ArtifactDungeonProto> sArtifactDungeons = new("artifact_dungeon");
    private static readonly Slot<ArtifactProto> sArtifacts = new("artifact");
    private static readonly Slot<DNADungeonProto> sDNADungeons = new("dna_dungeon");
    private static readonly Slot<DNAProto> sDNA = new("dna");
    private static readonly Slot<LettuceProto> sLettuces = new("lettuce");
    private static readonly Slot<TomatoProto> sTomatoes = new("tomato");
    private static readonly Slot<CostumeProto> sCostumes = new("costume");
    private static readonly Slot<DailyRewardProto> sDailyRewards = new("dailyreward");
    private static readonly Slot<DailyQuestProto> sDailyQuests = new("dailyquest");
    private static readonly Slot<GuideQuestProto> sGuideQuests = new("guidequest");
    private static readonly Slot<GuideQuestPointRewardProto> sGuideQuestPointRewards = new("guidequest_point_reward");
    /// <summary>
    /// DisplayType is tested first, so the policy is asked only about shown rows. Its answer is
    /// taken at load time: a row it refuses is absent from Stores until another load asks again.
    /// </summary>
    private static readonly Slot<StoreProto> sStores = new("store", row => row.DisplayType == DisplayType.Show && PlatformStorePolicy.Allows(row));
    /// <summary>
    /// Unlike sStores, this slot and the other store tables, such as guild_store and vampire_store,
    /// have no filter, so neither DisplayType nor PlatformStorePolicy is consulted when they load.
    /// </summary>
    private static readonly Slot<DailyStoreProto> sDailyStores = new("daily_store");
    private static readonly Slot<RabbitSkillProto> sRabbitSkills = new("rabbit_skill");
    private static readonly Slot<RabbitSkillSummonProto> sRabbitSkillSummons = new("rabbit_skill_summon");
    private static readonly Slot<WeeklyQuestProto> sWeeklyQuests = new("weeklyquest");
    /// <summary>
    /// With hidden rows dropped here, Count and any enumeration of the collection cover shown rows
    /// only, and callers need no test of their own.
    /// </summary>
    private static readonly Slot<RabbitCollectionProto> sRabbitCollections =
        new("rabbit_collection", row => row.DisplayType == DisplayType.Show);
    private static readonly Slot<PartsCollectionProto> sPartsCollections =
        new("parts_collection", row => row.DisplayType == DisplayType.Show);
    /// <summary>
    /// The four pass tables share a row type but are keyed apart, so id 1 may occur in each without
    /// a clash. An id alone therefore doesn't identify a pass; the table it came from is needed
    /// too.
    /// </summary>
    private static readonly Slot<PassProto> sQuestPasses = new("pass");
    private static readonly Slot<PassProto> sSmartFarmPasses = new("pass_smartfarm");
    private static readonly Slot<PassProto> sSkillPasses = new("pass_skill");
    private static readonly Slot<PassProto> sRabbitPasses = new("pass_rabbit");
    private static readonly Slot<DailyDungeonProto> sDailyDungeons = new("daily_dungeon");
    private static readonly Slot<PackageBoosterProto> sPackageBoosters =
        new("package_booster", row => row.DisplayType == DisplayType.Show);
    private static readonly Slot<DailyBonusProto> sDailyBonuses = new("daily_bonus", row => row.DisplayType == DisplayType.Show);
    private static readonly Slot<PoisonDungeonProto> sPoisonDungeons = new("poison_dungeon");
    private static readonly Slot<MoonlightDungeonProto> sMoonlightDungeons = new("moonlight_dungeon");
    private static readonly Slot<MoonlightStoreProto> sMoonlightStores = new("moonlight_store");
    private static readonly Slot<MoonlightDailyRewardProto> sMoonlightDailyRewards = new("moonlight_dailyreward");
    private static readonly Slot<BroccoliProto> sBroccolies = new("broccoli");
    private static readonly Slot<VampireStoreProto> sVampireStores = new("vampire_store");
    private static readonly Slot<SoupStatProto> sSoupStats = new("soup_stat");
    private static readonly Slot<SoupSummonProto> sSoupSummons = new("soup_summon");
    private static readonly Slot<StageGiftProto> sStageGifts = new("stage_gift");
    private static readonly Slot<NewUserDailyRewardProto> sNewUserDailyRewards = new("newuser_dailyreward");
    private static readonly Slot<BuildProto> sBuilds = new("build", row => row.DisplayType == DisplayType.Show);
    private static readonly Slot<GuildExpProto> sGuildExps = new("guild_exp");
    private static readonly Slot<GuildStoreProto> sGuildStores = new("guild_store");
    private static readonly Slot<GuildRaidProto> sGuildRaids = new("guild_raid");
    private static readonly Slot<GuildRaidDungeonProto> sGuildRaidDungeons = new("guild_raid_dungeon");
    private static readonly Slot<GuildRaidRewardProto> sGuildRaidRewards = new("guild_raid_reward");
    private static readonly Slot<EventTreasureHuntProto> sEventTreasureHunts = new("event_treasure_hunt");
    private static readonly Slot<EventTreasureHuntQuestProto> sEventTreasureHuntQuests = new("event_treasure_hunt_quest");
    private static readonly Slot<LuckyGiftRewardProto> sLuckyGiftRewards = new("lucky_gift_reward");
    private static readonly Slot<LuckyGiftPointRewardProto> sLuckyGiftPointRewards = new("lucky_gift_point_reward");
    private static readonly Slot<LuckyGiftQuestProto> sLuckyGiftQuests = new("lucky_gift_quest");
    private static readonly Slot<EventRouletteQuestProto> sEventRouletteQuests = new("event_roulette_quest");
    private static readonly Slot<EventRouletteLevelProto> sEventRouletteLevels = new("event_roulette_level");
    private static readonly Slot<EventMarbleQuestProto> sEventMarbleQuests = new("event_marble_quest");
    private static readonly Slot<EventMarbleRewardProto> sEventMarbleRewards = new("event_marble_reward");
    private static readonly Slot<EventSmugglerStoreProto> sEventSmugglerStores = new("event_smuggler_store");
    /// <summary>
    /// Each rush event takes two slots, one for quests and one for point rewards, and the four
    /// events share the two row types. Only the file name tells the events apart, so a name copied
    /// from another event would load that event's rows without an error.
    /// </summary>
    private static readonly Slot<RushEventQuestProto> sEventCarrotDrawRushQuests = new("event_carrot_draw_rush_quest");
    private static readonly Slot<RushEventPointRewardProto> sEventCarrotDrawRushPointRewards = new("event_carrot_draw_rush_point_reward");
    private static readonly Slot<RushEventQuestProto> sEventLettuceDrawRushQuests = new("event_lettuce_draw_rush_quest");
    private static readonly Slot<RushEventPointRewardProto> sEventLettuceDrawRushPointRewards =
        new("event_lettuce_draw_rush_point_reward");
    private static readonly Slot<RushEventQuestProto> sEventRabbitGrowthRushQuests = new("event_rabbit_growth_rush_quest");
    private static readonly Slot<RushEventPointRewardProto> sEventRabbitGrowthRushPointRewards =
        new("event_rabbit_growth_rush_point_reward");
    /// <summary>
    /// A new table needs a slot here and a property below. The slot enlists itself, so LoadTables
    /// needs no change, but without the property its rows are loaded and can't be reached from
    /// outside the class.
    /// </summary>
    private static readonly Slot<RushEventQuestProto> sEventArtifactDrawRushQuests = new("event_artifact_draw_rush_quest");
    private static readonly Slot<RushEventPointRewardProto> sEventArtifactDrawRushPointRewards =
        new("event_artifact_draw_rush_point_reward");

    // Rows by id, in table order. Empty until the load has run.
    public static IReadOnlyDictionary<int, AdsProto> Ads => sAds.Rows;
    /// <summary>
    /// Asks the slot again on each access. A load replaces the dictionary instead of refilling it,
    /// so a reference kept from before a reload goes on showing the old rows.
    /// </summary>
    public static IReadOnlyDictionary<int, RabbitProto> Rabbits => sRabbits.Rows;
    public static IReadOnlyDictionary<int, SkillProto> Skills => sSkills.Rows;
    public static IReadOnlyDictionary<int, ItemProto> Items => sItems.Rows;
    public static IReadOnlyDictionary<int, StageProto> Stages => sStages.Rows;
    public static IReadOnlyDictionary<int, StageMonsterProto> StageMonsters => sStageMonsters.Rows;
    public static IReadOnlyDictionary<int, BossProto> BossProtos => sBossProtos.Rows;
    public static IReadOnlyDictionary<int, CardDraftProto> CardDrafts => sCardDrafts.Rows;
    public static IReadOnlyDictionary<int, ContentOpenProto> ContentOpens => sContentOpens.Rows;
    public static IReadOnlyDictionary<int, SmartFarmProto> SmartFarms => sSmartFarms.Rows;
    public static IReadOnlyDictionary<int, CarrotProto> Carrots => sCarrots.Rows;
    public static IReadOnlyDictionary<int, StageCropCycleProto> StageCropCycles => sStageCropCycles.Rows;
    /// <summary>
    /// PartsOf falls back to this table for any PartsType other than Energy, Wall or Radar. A new
    /// kind of part needs its own case there, or LoadTables would stamp the new type on the turret
    /// rows as well.
    /// </summary>
    public static IReadOnlyDictionary<int, SmartFarmPartsProto> Turrets => sTurrets.Rows;
    public static IReadOnlyDictionary<int, SmartFarmPartsProto> Energies => sEnergies.Rows;
    public static IReadOnlyDictionary<int, SmartFarmPartsProto> Walls => sWalls.Rows;
    public static IReadOnlyDictionary<int, SmartFarmPartsProto> Radars => sRadars.Rows;
    public static IReadOnlyDictionary<int, FightClubStoreProto> FightClubStores => sFightClubStores.Rows;
    public static IReadOnlyDictionary<int, ArtifactDungeonProto> ArtifactDungeons => sArtifactDungeons.Rows;
    public static IReadOnlyDictionary<int, ArtifactProto> Artifacts => sArtifacts.Rows;
    public static IReadOnlyDictionary<int, DNADungeonProto> DNADungeons => sDNADungeons.Rows;
    public static IReadOnlyDictionary<int, DNAProto> DNA => sDNA.Rows;
    public static IReadOnlyDictionary<int, LettuceProto> Lettuces => sLettuces.Rows;
    public static IReadOnlyDictionary<int, TomatoProto> Tomatoes => sTomatoes.Rows;
    public static IReadOnlyDictionary<int, CostumeProto> Costumes => sCostumes.Rows;
    public static IReadOnlyDictionary<int, DailyRewardProto> DailyRewards => sDailyRewards.Rows;
    public static IReadOnlyDictionary<int, DailyQuestProto> DailyQuests => sDailyQuests.Rows;
    public static IReadOnlyDictionary<int, GuideQuestProto> GuideQuests => sGuideQuests.Rows;
    public static IReadOnlyDictionary<int, GuideQuestPointRewardProto> GuideQuestPointRewards => sGuideQuestPointRewards.Rows;
    /// <summary>
    /// A missing id can mean a hidden or refused row as well as an unknown one. The indexer throws
    /// for it, so TryGetValue suits ids that may not be on offer.
    /// </summary>
    public static IReadOnlyDictionary<int, StoreProto> Stores => sStores.Rows;
    public static IReadOnlyDictionary<int, DailyStoreProto> DailyStores => sDailyStores.Rows;
    public static IReadOnlyDictionary<int, RabbitSkillProto> RabbitSkills => sRabbitSkills.Rows;
    public static IReadOnlyDictionary<int, RabbitSkillSummonProto> RabbitSkillSummons => sRabbitSkillSummons.Rows;
    public static IReadOnlyDictionary<int, WeeklyQuestProto> WeeklyQuests => sWeeklyQuests.Rows;
    public static IReadOnlyDictionary<int, RabbitCollectionProto> RabbitCollections => sRabbitCollections.Rows;
    public static IReadOnlyDictionary<int, PartsCollectionProto> PartsCollections => sPartsCollections.Rows;
    public static IReadOnlyDictionary<int, PassProto> QuestPasses => sQuestPasses.Rows;
    public static IReadOnlyDictionary<int, PassProto> SmartFarmPasses => sSmartFarmPasses.Rows;
    public static IReadOnlyDictionary<int, PassProto> SkillPasses => sSkillPasses.Rows;
    public static IReadOnlyDictionary<int, PassProto> RabbitPasses => sRabbitPasses.Rows;
    public static IReadOnlyDictionary<int, DailyDungeonProto> DailyDungeons => sDailyDungeons.Rows;
    public static IReadOnlyDictionary<int, PackageBoosterProto> PackageBoosters => sPackageBoosters.Rows;
    public static IReadOnlyDictionary<int, DailyBonusProto> DailyBonuses => sDailyBonuses.Rows;
    public static IReadOnlyDictionary<int, PoisonDungeonProto> PoisonDungeons => sPoisonDungeons.Rows;
    public static IReadOnlyDictionary<int, MoonlightDungeonProto> MoonlightDungeons => sMoonlightDungeons.Rows;
    public static IReadOnlyDictionary<int, MoonlightStoreProto> MoonlightStores => sMoonlightStores.Rows;
    public static IReadOnlyDictionary<int, MoonlightDailyRewardProto> MoonlightDailyRewards => sMoonlightDailyRewards.Rows;
    public static IReadOnlyDictionary<int, BroccoliProto> Broccolies => sBroccolies.Rows;
    public static IReadOnlyDictionary<int, VampireStoreProto> VampireStores => sVampireStores.Rows;
    public static IReadOnlyDictionary<int, SoupStatProto> SoupStats => sSoupStats.Rows;
    public static IReadOnlyDictionary<int, SoupSummonProto> SoupSummons => sSoupSummons.Rows;
    public static IReadOnlyDictionary<int, StageGiftProto> StageGifts => sStageGifts.Rows;
    public static IReadOnlyDictionary<int, NewUserDailyRewardProto> NewUserDailyRewards => sNewUserDailyRewards.Rows;
    public static IReadOnlyDictionary<int, BuildProto> Builds => sBuilds.Rows;
    public static IReadOnlyDictionary<int, GuildExpProto> GuildExps => sGuildExps.Rows;
    public static IReadOnlyDictionary<int, GuildStoreProto> GuildStores => sGuildStores.Rows;
    public static IReadOnlyDictionary<int, GuildRaidProto> GuildRaids => sGuildRaids.Rows;
    public static IReadOnlyDictionary<int, GuildRaidDungeonProto> GuildRaidDungeons => sGuildRaidDungeons.Rows;
    public static IReadOnlyDictionary<int, GuildRaidRewardProto> GuildRaidRewards => sGuildRaidRewards.Rows;
    public static IReadOnlyDictionary<int, EventTreasureHuntProto> EventTreasureHunts => sEventTreasureHunts.Rows;
    public static IReadOnlyDictionary<int, EventTreasureHuntQuestProto> EventTreasureHuntQuests => sEventTreasureHuntQuests.Rows;
    public static IReadOnlyDictionary<int, LuckyGiftRewardProto> LuckyGiftRewards => sLuckyGiftRewards.Rows;
    public static IReadOnlyDictionary<int, LuckyGiftPointRewardProto> LuckyGiftPointRewards => sLuckyGiftPointRewards.Rows;
    public static IReadOnlyDictionary<int, LuckyGiftQuestProto> LuckyGiftQuests => sLuckyGiftQuests.Rows;
    public static IReadOnlyDictionary<int, EventRouletteQuestProto> EventRouletteQuests => sEventRouletteQuests.Rows;
    public static IReadOnlyDictionary<int, EventRouletteLevelProto> EventRouletteLevels => sEventRouletteLevels.Rows;
    public static IReadOnlyDictionary<int, EventMarbleQuestProto> EventMarbleQuests => sEventMarbleQuests.Rows;
    public static IReadOnlyDictionary<int, EventMarbleRewardProto> EventMarbleRewards => sEventMarbleRewards.Rows;
    public static IReadOnlyDictionary<int, EventSmugglerStoreProto> EventSmugglerStores => sEventSmugglerStores.Rows;
    public static IReadOnlyDictionary<int, RushEventQuestProto> EventCarrotDrawRushQuests => sEventCarrotDrawRushQuests.Rows;
    public static IReadOnlyDictionary<int, RushEventPointRewardProto> EventCarrotDrawRushPointRewards =>
        sEventCarrotDrawRushPointRewards.Rows;
    public static IReadOnlyDictionary<int, RushEventQuestProto> EventLettuceDrawRushQuests => sEventLettuceDrawRushQuests.Rows;
    public static IReadOnlyDictionary<int, RushEventPointRewardProto> EventLettuceDrawRushPointRewards =>
        sEventLettuceDrawRushPointRewards.Rows;
    public static IReadOnlyDictionary<int, RushEventQuestProto> EventRabbitGrowthRushQuests => sEventRabbitGrowthRushQuests.Rows;
    public static IReadOnlyDictionary<int, RushEventPointRewardProto> EventRabbitGrowthRushPointRewards =>
        sEventRabbitGrowthRushPointRewards.Rows;
    public static IReadOnlyDictionary<int, RushEventQuestProto> EventArtifactDrawRushQuests => sEventArtifactDrawRushQuests.Rows;
    public static IReadOnlyDictionary<int, RushEventPointRewardProto> EventArtifactDrawRushPointRewards =>
        sEventArtifactDrawRushPointRewards.Rows;

    /// <summary>
    /// Ties one table's rows to the loader that fills them. Construction has a lasting effect on
    /// the outer class, so a slot belongs in a static field: one created on every call would add
    /// another loader each time, and each later load would run them all.
    /// </summary>
    private sealed class Slot<T> where T : Proto
    {
        /// <summary>
        /// Starts from an empty dictionary, so a lookup before the first load finds no row rather
        /// than failing on null.
        /// </summary>
        private readonly PerRun<Dictionary<int, T>> mRows = new(() => []);

        /// <summary>
        /// The lambda captures the name and the filter and waits for the assets; a null filter
        /// keeps every row. SafeLoad finishes before the assignment, so if it throws, the old rows
        /// stay whole. A missing asset is different: SafeLoad then returns an empty dictionary,
        /// which does replace the old rows.
        /// </summary>
        public Slot(string fileName, Func<T, bool>? filter = null) =>
            sSlotLoaders.Add(assets => mRows.Value = SafeLoad(assets, fileName, filter));

        /// <summary>
        /// Hands out the live dictionary, not a copy. The public properties narrow it to a
        /// read-only interface, so code in DataManager that uses Rows directly must take care not
        /// to add or remove entries.
        /// </summary>
        public Dictionary<int, T> Rows => mRows.Value;
    }
}
