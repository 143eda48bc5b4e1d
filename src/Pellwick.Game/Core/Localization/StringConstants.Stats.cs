/*
 * Maps the values of several stat and bonus enums to the ids of the texts that name or describe
 * them. The maps hold ids instead of finished strings, so they stay valid when the language
 * changes: SpeedText, for one, takes an id from its map and lets StringTable.GetString find the
 * text in the current language. The ids are inherited from Strings. Some of them stand in more
 * than one map, so rewording such a text changes it for each enum that points to it. The maps are
 * filled once, when the class is initialised, and are exposed as read-only.
 */
namespace Pellwick.Game.Core;

// The string ids that describe stats and bonuses. A map holds only the values that have a text.
partial class StringConstants
{
    /// <summary>
    /// Indexing with a BuildType that has no entry throws KeyNotFoundException, so code that may
    /// meet such a value needs TryGetValue. The entries are written in index form, where a repeated
    /// key silently replaces the earlier one instead of throwing as Add would; a copied line with
    /// an unchanged key therefore loses a text without any error.
    /// </summary>
    public static readonly IReadOnlyDictionary<BuildType, int> BUILD_TYPE_UPGRADE_INFO =
        new Dictionary<BuildType, int>
        {
            [BuildType.AutoReward] = BUILD_BONUS_AUTO_REWARD,
            [BuildType.CarrotFarm] = BUILD_BONUS_CARROT_FARM,
            [BuildType.LettuceFarm] = BUILD_BONUS_LETTUCE_FARM,
            [BuildType.BroccoliFarm] = BUILD_BONUS_BROCCOLI_FARM,
            [BuildType.MagicLibrary] = BUILD_BONUS_MAGIC_LIBRARY,
            [BuildType.Store] = BUILD_BONUS_STORE,
            [BuildType.Artifact] = BUILD_BONUS_ARTIFACT,
            [BuildType.DNA] = BUILD_BONUS_DNA,
            [BuildType.FightClub] = BUILD_BONUS_FIGHT_CLUB,
            [BuildType.Soup] = BUILD_BONUS_SOUP,
            [BuildType.VampireStore] = BUILD_BONUS_VAMPIRE_STORE,
            [BuildType.TomatoFarm] = BUILD_BONUS_TOMATO_FARM,
        };

    /// <summary>
    /// Needs an entry for each of the five values that MoveSpeedText and AtkSpeedText can choose,
    /// because SpeedText indexes it without a check. Both share these words although their scales
    /// run in opposite directions: a move speed of 2.7 lies between 2.5 and 3.3 and gives Fast,
    /// while an attack delay of 0.8 seconds lies between 0.7 and 1 and also gives Fast, so both
    /// show the text of SPEED_FAST.
    /// </summary>
    public static readonly IReadOnlyDictionary<SpeedStatInfo, int> SPEED_STAT_INFOS =
        new Dictionary<SpeedStatInfo, int>
        {
            [SpeedStatInfo.VerySlow] = SPEED_VERY_SLOW,
            [SpeedStatInfo.Slow] = SPEED_SLOW,
            [SpeedStatInfo.Normal] = SPEED_NORMAL,
            [SpeedStatInfo.Fast] = SPEED_FAST,
            [SpeedStatInfo.VeryFast] = SPEED_VERY_FAST,
        };

    /// <summary>
    /// The eight entries that do not concern monsters use ids that TRAIT_OPTION_STAT_NAME uses too,
    /// so an artifact and a trait option with the same effect carry the same name. The four monster
    /// ids appear in no other map here and can be reworded without touching the others.
    /// </summary>
    public static readonly IReadOnlyDictionary<ArtifactType, int> ARTIFACT_BUFF_NAME =
        new Dictionary<ArtifactType, int>
        {
            [ArtifactType.WeaponSkillDamage] = STAT_WEAPON_SKILL_DAMAGE,
            [ArtifactType.ElementSkillDamage] = STAT_ELEMENT_SKILL_DAMAGE,
            [ArtifactType.RabbitAtk] = STAT_RABBIT_ATK,
            [ArtifactType.RabbitHp] = STAT_RABBIT_HP,
            [ArtifactType.SmartFarmHp] = STAT_SMART_FARM_HP,
            [ArtifactType.StageReward] = STAT_STAGE_REWARD,
            [ArtifactType.DungeonReward] = STAT_DUNGEON_REWARD,
            [ArtifactType.AutoReward] = STAT_AUTO_REWARD,
            [ArtifactType.MonsterAtk] = STAT_MONSTER_ATK,
            [ArtifactType.MonsterAtkSpeed] = STAT_MONSTER_ATK_SPEED,
            [ArtifactType.MonsterMoveSpeed] = STAT_MONSTER_MOVE_SPEED,
            [ArtifactType.MonsterHp] = STAT_MONSTER_HP,
        };

    /// <summary>
    /// Effects that depend on a rabbit's grade have an entry and an id for each grade, since the
    /// lookup gives one fixed id and puts no grade name into a text. A new grade therefore needs
    /// its own lines for damage, hp, unbeatable and revive; the revive entries begin at Magic.
    /// SPECIAL_SMART_FARM_HP also serves RABBIT_SPECIAL_DESC, and SPECIAL_SKILL_DAMAGE also serves
    /// SKILL_SPECIAL_DESC, so their wording has to fit both uses.
    /// </summary>
    public static readonly IReadOnlyDictionary<PartsSpecialType, int> PARTS_SPECIAL_DESC =
        new Dictionary<PartsSpecialType, int>
        {
            [PartsSpecialType.WeaponSkillDamage] = SPECIAL_WEAPON_SKILL_DAMAGE,
            [PartsSpecialType.ElementSkillDamage] = SPECIAL_ELEMENT_SKILL_DAMAGE,
            [PartsSpecialType.WeaponSkillCoolTime] = SPECIAL_WEAPON_SKILL_COOL_TIME,
            [PartsSpecialType.ElementSkillCoolTime] = SPECIAL_ELEMENT_SKILL_COOL_TIME,
            [PartsSpecialType.WeaponSkillCount] = SPECIAL_WEAPON_SKILL_COUNT,
            [PartsSpecialType.ElementSkillCount] = SPECIAL_ELEMENT_SKILL_COUNT,
            [PartsSpecialType.WeaponSkillRange] = SPECIAL_WEAPON_SKILL_RANGE,
            [PartsSpecialType.ElementSkillRange] = SPECIAL_ELEMENT_SKILL_RANGE,
            [PartsSpecialType.SmartFarmHpRecoverWave] = SPECIAL_SMART_FARM_HP_RECOVER_WAVE,
            [PartsSpecialType.SmartFarmHpRecoverBoss] = SPECIAL_SMART_FARM_HP_RECOVER_BOSS,
            [PartsSpecialType.SmartFarmHp] = SPECIAL_SMART_FARM_HP,
            [PartsSpecialType.SmartFarmDamageReduction] = SPECIAL_SMART_FARM_DAMAGE_REDUCTION,
            [PartsSpecialType.RabbitHpRecoverWave] = SPECIAL_RABBIT_HP_RECOVER_WAVE,
            [PartsSpecialType.NormalRabbitDamage] = SPECIAL_NORMAL_RABBIT_DAMAGE,
            [PartsSpecialType.MagicRabbitDamage] = SPECIAL_MAGIC_RABBIT_DAMAGE,
            [PartsSpecialType.RareRabbitDamage] = SPECIAL_RARE_RABBIT_DAMAGE,
            [PartsSpecialType.EpicRabbitDamage] = SPECIAL_EPIC_RABBIT_DAMAGE,
            [PartsSpecialType.LegendRabbitDamage] = SPECIAL_LEGEND_RABBIT_DAMAGE,
            [PartsSpecialType.NormalRabbitHp] = SPECIAL_NORMAL_RABBIT_HP,
            [PartsSpecialType.MagicRabbitHp] = SPECIAL_MAGIC_RABBIT_HP,
            [PartsSpecialType.RareRabbitHp] = SPECIAL_RARE_RABBIT_HP,
            [PartsSpecialType.EpicRabbitHp] = SPECIAL_EPIC_RABBIT_HP,
            [PartsSpecialType.LegendRabbitHp] = SPECIAL_LEGEND_RABBIT_HP,
            [PartsSpecialType.RabbitMoveSpeed] = SPECIAL_RABBIT_MOVE_SPEED,
            [PartsSpecialType.RabbitAttackRange] = SPECIAL_RABBIT_ATTACK_RANGE,
            [PartsSpecialType.StageReward] = SPECIAL_STAGE_REWARD,
            [PartsSpecialType.DungeonReward] = SPECIAL_DUNGEON_REWARD,
            [PartsSpecialType.DraftAddStart] = SPECIAL_DRAFT_ADD_START,
            [PartsSpecialType.SkillAddStart] = SPECIAL_SKILL_ADD_START,
            [PartsSpecialType.NormalRabbitUnbeatable] = SPECIAL_NORMAL_RABBIT_UNBEATABLE,
            [PartsSpecialType.MagicRabbitUnbeatable] = SPECIAL_MAGIC_RABBIT_UNBEATABLE,
            [PartsSpecialType.RareRabbitUnbeatable] = SPECIAL_RARE_RABBIT_UNBEATABLE,
            [PartsSpecialType.EpicRabbitUnbeatable] = SPECIAL_EPIC_RABBIT_UNBEATABLE,
            [PartsSpecialType.LegendRabbitUnbeatable] = SPECIAL_LEGEND_RABBIT_UNBEATABLE,
            [PartsSpecialType.MagicRabbitRevive] = SPECIAL_MAGIC_RABBIT_REVIVE,
            [PartsSpecialType.RareRabbitRevive] = SPECIAL_RARE_RABBIT_REVIVE,
            [PartsSpecialType.EpicRabbitRevive] = SPECIAL_EPIC_RABBIT_REVIVE,
            [PartsSpecialType.LegendRabbitRevive] = SPECIAL_LEGEND_RABBIT_REVIVE,
            [PartsSpecialType.DraftRefresh] = SPECIAL_DRAFT_REFRESH,
            [PartsSpecialType.SmartFarmRevive] = SPECIAL_SMART_FARM_REVIVE,
            [PartsSpecialType.DraftAddBoss] = SPECIAL_DRAFT_ADD_BOSS,
            [PartsSpecialType.SkillDamage] = SPECIAL_SKILL_DAMAGE,
            [PartsSpecialType.RabbitDamage] = SPECIAL_RABBIT_DAMAGE,
            [PartsSpecialType.RabbitHp] = SPECIAL_RABBIT_HP,
        };

    /// <summary>
    /// Damage and Hp have ids of their own here, apart from the SPECIAL_RABBIT_DAMAGE and
    /// SPECIAL_RABBIT_HP of the parts, so the two wordings can differ. SmartFarmHp is the exception
    /// and borrows the id of the parts map.
    /// </summary>
    public static readonly IReadOnlyDictionary<RabbitSpecialType, int> RABBIT_SPECIAL_DESC =
        new Dictionary<RabbitSpecialType, int>
        {
            [RabbitSpecialType.Damage] = RABBIT_SPECIAL_DAMAGE,
            [RabbitSpecialType.Hp] = RABBIT_SPECIAL_HP,
            [RabbitSpecialType.SmartFarmHp] = SPECIAL_SMART_FARM_HP,
            [RabbitSpecialType.SkillOpen] = RABBIT_SPECIAL_SKILL_OPEN,
            [RabbitSpecialType.HpVital] = RABBIT_SPECIAL_HP_VITAL,
            [RabbitSpecialType.MoveSpeed] = RABBIT_SPECIAL_MOVE_SPEED,
            [RabbitSpecialType.AtkRange] = RABBIT_SPECIAL_ATK_RANGE,
            [RabbitSpecialType.TargetCount] = RABBIT_SPECIAL_TARGET_COUNT,
            [RabbitSpecialType.AtkSpeed] = RABBIT_SPECIAL_ATK_SPEED,
            [RabbitSpecialType.PeneCount] = RABBIT_SPECIAL_PENE_COUNT,
            [RabbitSpecialType.SkillUpgrade] = RABBIT_SPECIAL_SKILL_UPGRADE,
        };

    /// <summary>
    /// Damage borrows SPECIAL_SKILL_DAMAGE, the id that PartsSpecialType.SkillDamage has in the
    /// parts map; the other entries use ids found only here. CoolTime and Range are likewise
    /// separate from the weapon and element variants that the parts have.
    /// </summary>
    public static readonly IReadOnlyDictionary<SkillSpecialType, int> SKILL_SPECIAL_DESC =
        new Dictionary<SkillSpecialType, int>
        {
            [SkillSpecialType.Damage] = SPECIAL_SKILL_DAMAGE,
            [SkillSpecialType.CoolTime] = SKILL_SPECIAL_COOL_TIME,
            [SkillSpecialType.DraftLevelUp] = SKILL_SPECIAL_DRAFT_LEVEL_UP,
            [SkillSpecialType.DraftOpen] = SKILL_SPECIAL_DRAFT_OPEN,
            [SkillSpecialType.Push] = SKILL_SPECIAL_PUSH,
            [SkillSpecialType.Scale] = SKILL_SPECIAL_SCALE,
            [SkillSpecialType.Range] = SKILL_SPECIAL_RANGE,
            [SkillSpecialType.Stun] = SKILL_SPECIAL_STUN,
            [SkillSpecialType.Cold] = SKILL_SPECIAL_COLD,
        };

    /// <summary>
    /// None has an entry, so a costume stat of None can be looked up like the rest and gives
    /// STAT_NONE instead of throwing. The other six ids are shared with both the artifact and the
    /// trait map.
    /// </summary>
    public static readonly IReadOnlyDictionary<CostumeStatType, int> COSTUME_STAT_DESC =
        new Dictionary<CostumeStatType, int>
        {
            [CostumeStatType.SmartFarmHp] = STAT_SMART_FARM_HP,
            [CostumeStatType.WeaponSkillDamage] = STAT_WEAPON_SKILL_DAMAGE,
            [CostumeStatType.ElementSkillDamage] = STAT_ELEMENT_SKILL_DAMAGE,
            [CostumeStatType.RabbitHp] = STAT_RABBIT_HP,
            [CostumeStatType.RabbitAtk] = STAT_RABBIT_ATK,
            [CostumeStatType.AutoReward] = STAT_AUTO_REWARD,
            [CostumeStatType.None] = STAT_NONE,
        };

    /// <summary>
    /// Keyed by SoupStatType in spite of the field's name. AutoPlayReward leads to
    /// STAT_AUTO_REWARD, the same text that AutoReward has for artifacts and costumes. The cool
    /// time and range ids are used by this map alone; the parts describe the same kinds of effect
    /// through separate SPECIAL ids.
    /// </summary>
    public static readonly IReadOnlyDictionary<SoupStatType, int> TRAIT_OPTION_STAT_NAME =
        new Dictionary<SoupStatType, int>
        {
            [SoupStatType.WeaponSkillDamage] = STAT_WEAPON_SKILL_DAMAGE,
            [SoupStatType.ElementSkillDamage] = STAT_ELEMENT_SKILL_DAMAGE,
            [SoupStatType.WeaponSkillCoolTime] = STAT_WEAPON_SKILL_COOL_TIME,
            [SoupStatType.ElementSkillCoolTime] = STAT_ELEMENT_SKILL_COOL_TIME,
            [SoupStatType.WeaponSkillRange] = STAT_WEAPON_SKILL_RANGE,
            [SoupStatType.ElementSkillRange] = STAT_ELEMENT_SKILL_RANGE,
            [SoupStatType.SmartFarmHp] = STAT_SMART_FARM_HP,
            [SoupStatType.RabbitAtk] = STAT_RABBIT_ATK,
            [SoupStatType.RabbitHp] = STAT_RABBIT_HP,
            [SoupStatType.StageReward] = STAT_STAGE_REWARD,
            [SoupStatType.DungeonReward] = STAT_DUNGEON_REWARD,
            [SoupStatType.AutoPlayReward] = STAT_AUTO_REWARD,
        };
}
