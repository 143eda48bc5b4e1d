/*
 * Ties game values to the ids of their texts. Holding ids and not texts lets these static tables
 * outlive a language change: StringTable.GetString turns an id into words when it is shown. The
 * two lists depend on position, so an entry inserted in the middle shifts the later ones and has
 * to match the enumeration or lane order; in ITEM_CONTENTS_NAMES, index 0 is NO_TEXT and index 9
 * is SOURCE_STAGE. The maps are keyed by value, so their order is free, but the indexer throws for
 * a value without an entry.
 */
namespace Pellwick.Game.Core;

// The string ids of names and help pages. A map holds only the values that have a text.
partial class StringConstants
{
    /// <summary>Indexed by <see cref="ItemContentsType"/>.</summary>
    public static readonly IReadOnlyList<int> ITEM_CONTENTS_NAMES =
    [
        NO_TEXT,
        SOURCE_CARROT_FARM,
        SOURCE_LETTUCE_FARM,
        SOURCE_TOMATO_FARM,
        SOURCE_BROCCOLI_FARM,
        SOURCE_ARTIFACT_DUNGEON,
        SOURCE_DNA_DUNGEON,
        SOURCE_POISON_DUNGEON,
        SOURCE_DAILY_WAVE,
        SOURCE_STAGE,
        SOURCE_QUEST,
        SOURCE_GUIDE_QUEST,
        SOURCE_PASS,
        SOURCE_FIGHT_CLUB,
        SOURCE_VAMPIRE_STORE,
        SOURCE_EVENT,
        SOURCE_LUCKY_GIFT,
        SOURCE_AUTO_PLAY,
        SOURCE_ATTENDANCE,
        SOURCE_STORE,
        SOURCE_GUILD,
        BATTLE_NAME_MOONLIGHT,
    ];

    /// <summary>Indexed by lane.</summary>
    public static readonly IReadOnlyList<int> FARM_POSITION_NAMES = [FARM_LEFT_NAME, FARM_MIDDLE_NAME, FARM_RIGHT_NAME];

    /// <summary>
    /// Covers items that are named by their type alone. For an item type that may be missing here,
    /// use TryGetValue and take the name from elsewhere, since the indexer throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<ItemType, int> ITEM_NAMES =
        new Dictionary<ItemType, int>
        {
            [ItemType.FreeGem] = ITEM_FREE_GEM,
            [ItemType.Gold] = ITEM_GOLD,
            [ItemType.Stamina] = ITEM_STAMINA,
            [ItemType.ArtifactGem] = ITEM_ARTIFACT_GEM,
            [ItemType.DNA] = ITEM_DNA,
            [ItemType.Costume] = ITEM_COSTUME,
            [ItemType.MoonlightKey] = ITEM_MOONLIGHT_KEY,
            [ItemType.MoonlightTicket] = ITEM_MOONLIGHT_TICKET,
            [ItemType.WeeklyWaveTicket] = ITEM_WEEKLY_WAVE_TICKET,
        };

    /// <summary>
    /// Has the same six keys as GRADE_HIT_EFFECT_NAMES, so a new grade needs an entry in both, or
    /// one of the two lookups fails.
    /// </summary>
    public static readonly IReadOnlyDictionary<GradeType, int> GRADE_NAMES =
        new Dictionary<GradeType, int>
        {
            [GradeType.Normal] = GRADE_NORMAL,
            [GradeType.Magic] = GRADE_MAGIC,
            [GradeType.Rare] = GRADE_RARE,
            [GradeType.Epic] = GRADE_EPIC,
            [GradeType.Legend] = GRADE_LEGEND,
            [GradeType.Myth] = GRADE_MYTH,
        };

    /// <summary>
    /// Moonlight's id is also the last entry of ITEM_CONTENTS_NAMES, so a new wording changes the
    /// battle's name and the item source together. The other battles have ids of their own here:
    /// Stage uses BATTLE_NAME_STAGE, while the source list uses SOURCE_STAGE, and those can be
    /// worded apart.
    /// </summary>
    public static readonly IReadOnlyDictionary<BattleType, int> BATTLE_TYPE_NAME =
        new Dictionary<BattleType, int>
        {
            [BattleType.Stage] = BATTLE_NAME_STAGE,
            [BattleType.Artifact] = BATTLE_NAME_ARTIFACT,
            [BattleType.DNA] = BATTLE_NAME_DNA,
            [BattleType.DailyWave] = BATTLE_NAME_DAILY_WAVE,
            [BattleType.Poison] = BATTLE_NAME_POISON,
            [BattleType.Moonlight] = BATTLE_NAME_MOONLIGHT,
        };

    /// <summary>
    /// Gives the id only. Idol, for example, leads to BOOSTER_IDOL, which still has to go through
    /// StringTable.GetString, and again after a language change if the label is to follow it.
    /// </summary>
    public static readonly IReadOnlyDictionary<BoosterType, int> BOOSTER_NAME =
        new Dictionary<BoosterType, int>
        {
            [BoosterType.Strongman] = BOOSTER_STRONGMAN,
            [BoosterType.Idol] = BOOSTER_IDOL,
            [BoosterType.DazzlingFeather] = BOOSTER_DAZZLING_FEATHER,
            [BoosterType.SeaSpear] = BOOSTER_SEA_SPEAR,
        };

    /// <summary>
    /// The texts describe single perks, not whole products. Double and triple speed are separate
    /// keys, so something that grants both takes two lookups.
    /// </summary>
    public static readonly IReadOnlyDictionary<PurchaseBuffType, int> PURCHASE_INFOS =
        new Dictionary<PurchaseBuffType, int>
        {
            [PurchaseBuffType.AdsRemove] = PERK_ADS_REMOVE,
            [PurchaseBuffType.Play_x2Speed] = PERK_PLAY_X2_SPEED,
            [PurchaseBuffType.Play_x3Speed] = PERK_PLAY_X3_SPEED,
            [PurchaseBuffType.OfflineRewardMaxHours] = PERK_OFFLINE_REWARD_MAX_HOURS,
            [PurchaseBuffType.FarmSlot] = PERK_FARM_SLOT,
            [PurchaseBuffType.FarmCoolTime] = PERK_FARM_COOL_TIME,
        };

    /// <summary>
    /// Holds the same 23 skills as SKILL_EFFECT_NAME and SKILL_SPLASH_EFFECT_NAME, though Meteor
    /// stands in a different place in each; the order has no effect on lookups. The spellings
    /// Roket, Satlight and Lighting are those of the enumeration's members, so correcting one here
    /// alone would not compile.
    /// </summary>
    public static readonly IReadOnlyDictionary<SkillBattleDetailType, int> SKILL_NAME =
        new Dictionary<SkillBattleDetailType, int>
        {
            [SkillBattleDetailType.CarrotMissile] = SKILL_CARROT_MISSILE,
            [SkillBattleDetailType.CarrotMachineGun] = SKILL_CARROT_MACHINE_GUN,
            [SkillBattleDetailType.CarrotRoket] = SKILL_CARROT_ROKET,
            [SkillBattleDetailType.CarrotShotGun] = SKILL_CARROT_SHOT_GUN,
            [SkillBattleDetailType.Cabbage] = SKILL_CABBAGE,
            [SkillBattleDetailType.FireCabbage] = SKILL_FIRE_CABBAGE,
            [SkillBattleDetailType.CabbageCone] = SKILL_CABBAGE_CONE,
            [SkillBattleDetailType.Laser] = SKILL_LASER,
            [SkillBattleDetailType.Satlight] = SKILL_SATLIGHT,
            [SkillBattleDetailType.CurveLaser] = SKILL_CURVE_LASER,
            [SkillBattleDetailType.Lighting] = SKILL_LIGHTING,
            [SkillBattleDetailType.ElectronicBall] = SKILL_ELECTRONIC_BALL,
            [SkillBattleDetailType.ElectronicWave] = SKILL_ELECTRONIC_WAVE,
            [SkillBattleDetailType.Fireball] = SKILL_FIREBALL,
            [SkillBattleDetailType.FireLaser] = SKILL_FIRE_LASER,
            [SkillBattleDetailType.FireShotGun] = SKILL_FIRE_SHOT_GUN,
            [SkillBattleDetailType.IceCarrot] = SKILL_ICE_CARROT,
            [SkillBattleDetailType.IceFlower] = SKILL_ICE_FLOWER,
            [SkillBattleDetailType.IceCarrotShower] = SKILL_ICE_CARROT_SHOWER,
            [SkillBattleDetailType.PoisonMushroom] = SKILL_POISON_MUSHROOM,
            [SkillBattleDetailType.PoisonCloud] = SKILL_POISON_CLOUD,
            [SkillBattleDetailType.ParalysisMushroom] = SKILL_PARALYSIS_MUSHROOM,
            [SkillBattleDetailType.Meteor] = SKILL_METEOR,
        };

    /// <summary>
    /// A feature and the place where it is played or spent can have separate pages: Artifact and
    /// ArtifactDungeon, DNA and DNADungeon, FightClub and FightClubStore. A screen has to pass the
    /// value for its own page, because nothing here falls back from one to the other. The four
    /// farms also have a page each, with no common one.
    /// </summary>
    public static readonly IReadOnlyDictionary<ContentsHelp, int> HELP_DESC =
        new Dictionary<ContentsHelp, int>
        {
            [ContentsHelp.StageBattle] = HELP_STAGE_BATTLE,
            [ContentsHelp.CarrotFarm] = HELP_CARROT_FARM,
            [ContentsHelp.LettuceFarm] = HELP_LETTUCE_FARM,
            [ContentsHelp.Artifact] = HELP_ARTIFACT,
            [ContentsHelp.ArtifactDungeon] = HELP_ARTIFACT_DUNGEON,
            [ContentsHelp.DNA] = HELP_DNA,
            [ContentsHelp.DNADungeon] = HELP_DNA_DUNGEON,
            [ContentsHelp.FightClub] = HELP_FIGHT_CLUB,
            [ContentsHelp.FightClubStore] = HELP_FIGHT_CLUB_STORE,
            [ContentsHelp.Rabbit] = HELP_RABBIT,
            [ContentsHelp.PoisonDungeon] = HELP_POISON_DUNGEON,
            [ContentsHelp.BroccoliFarm] = HELP_BROCCOLI_FARM,
            [ContentsHelp.DailyWaveDungeon] = HELP_DAILY_WAVE_DUNGEON,
            [ContentsHelp.VampireStore] = HELP_VAMPIRE_STORE,
            [ContentsHelp.TomatoFarm] = HELP_TOMATO_FARM,
            [ContentsHelp.LuckyGift] = HELP_LUCKY_GIFT,
            [ContentsHelp.EventMarble] = HELP_EVENT_MARBLE,
            [ContentsHelp.TreasureHunt] = HELP_TREASURE_HUNT,
            [ContentsHelp.SmugglerStore] = HELP_SMUGGLER_STORE,
            [ContentsHelp.Roulette] = HELP_ROULETTE,
            [ContentsHelp.MoonlightEvent] = HELP_MOONLIGHT_EVENT,
        };

    /// <summary>
    /// Similar steps have their own texts: SecondStageRabbitAutoBatch is not Rabbit_AutoBatch, and
    /// the Magic and Rare draft summons differ as well. A new step that speaks needs an entry here.
    /// For a step that may have no text, use TryGetValue, because the indexer would throw in the
    /// middle of the tutorial.
    /// </summary>
    public static readonly IReadOnlyDictionary<TutorialType, int> TUTORIAL_DESC =
        new Dictionary<TutorialType, int>
        {
            [TutorialType.StartFirstStage] = TUTORIAL_START_FIRST_STAGE,
            [TutorialType.BattleSpeedIcon] = TUTORIAL_BATTLE_SPEED_ICON,
            [TutorialType.CarrotFarm_Main] = TUTORIAL_CARROT_FARM_MAIN,
            [TutorialType.SecondStageRabbitAutoBatch] = TUTORIAL_SECOND_STAGE_RABBIT_AUTO_BATCH,
            [TutorialType.LettuceFarm_Main] = TUTORIAL_LETTUCE_FARM_MAIN,
            [TutorialType.Skill_Main] = TUTORIAL_SKILL_MAIN,
            [TutorialType.Rabbit_AutoBatch] = TUTORIAL_RABBIT_AUTO_BATCH,
            [TutorialType.SmartFarm_Upgrade] = TUTORIAL_SMART_FARM_UPGRADE,
            [TutorialType.AutoReward_Get] = TUTORIAL_AUTO_REWARD_GET,
            [TutorialType.Artifact_Main] = TUTORIAL_ARTIFACT_MAIN,
            [TutorialType.FightClub_Main] = TUTORIAL_FIGHT_CLUB_MAIN,
            [TutorialType.DNA_Main] = TUTORIAL_DNA_MAIN,
            [TutorialType.SetupNickname] = TUTORIAL_SETUP_NICKNAME,
            [TutorialType.AutoExp] = TUTORIAL_AUTO_EXP,
            [TutorialType.DraftRabbitSummon_Magic] = TUTORIAL_DRAFT_RABBIT_SUMMON_MAGIC,
            [TutorialType.DraftRabbitSummon_Rare] = TUTORIAL_DRAFT_RABBIT_SUMMON_RARE,
        };
}
