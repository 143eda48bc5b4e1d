/*
 * Sorts skill types into yes-or-no families and maps them to the crowd control they may leave on a
 * monster. The methods are extensions that keep no state, and apart from the random draw in Roll
 * the answer depends on the argument alone. The three crowd-control lookups serve basic hits,
 * third hits and skill objects, and give null for a type they do not list. Families overlap, so a
 * new type has to be checked against each list: PASSIVE_SHILELD, for example, both needs contact
 * and is cast without animation.
 */
using static Pellwick.Game.Core.RabbitSkillType;

namespace Pellwick.Game.Battle;

/// <summary>The families of rabbit skills that the rules treat alike.</summary>
public static class RabbitSkillKinds
{
    /// <summary>Chances are in percent.</summary>
    public const int CERTAIN = 100;

    /// <summary>
    /// Cool time and duration must both be above this; exactly 100 does not count.
    /// </summary>
    private const float PERMANENT_SUMMON_SECONDS = 100;

    /// <summary>Draws against the skill's chance.</summary>
    public static bool Roll(this RabbitSkillData skill) => skill.Percent > Rng.Range(0, CERTAIN);

    /// <summary>Cast once, and again only some time after the summon has died.</summary>
    public static bool IsPermanentSummonSkill(this RabbitSkillData? skillData) => skillData?.ProtoData is
    {
        // Null skill data fails the pattern and answers false. A SUMMON_STAT_HP skill with cool
        // time 120 and duration 120 matches, but not with duration 60. SUMMON_RANDOM_STAT_PERCENT
        // is not matched at any length.
        SkillType: SUMMON_STAT_HP or SUMMON_STAT_PERCENT, CoolTime: > PERMANENT_SUMMON_SECONDS, Duration: > PERMANENT_SUMMON_SECONDS,
    };

    /// <summary>Needs a monster within the rabbit's own attack range.</summary>
    public static bool IsContactRequiredSkill(this RabbitSkillType skillType) => skillType is
        SHILELD or UNBEATABLE_COUNTERATTACK or DAMAGE_RANGE_SLOWDOWN or DAMAGE_RANGE or WHIRLWIND or SHIELD_DAMAGE_AURA
        or WHIRLWIND_STUN_BLEEDING or PASSIVE_SHILELD or DAMAGE_RANGE_SLOWDOWN_SKELETON or PASSIVE_SHILELD_ATK;

    /// <summary>Reaches at least as far as the rabbit's attack, on any slot.</summary>
    public static bool IsPositionFreeSkill(this RabbitSkillType skillType) =>
        skillType is SUMMON_STAT_HP or SUMMON_STAT_PERCENT or SUMMON_RANDOM_STAT_PERCENT;

    public static bool IsBattleWideSupportSkill(this RabbitSkillType skillType) =>
        skillType is HP_RECOVER_RANDOM or UNBEATABLE_RANDOM or ATK_UP_RANDOM or HEAL_FOR_SUMMON or ALL_ATK_UP or ALL_HP_RECOVER;

    /// <summary>
    /// Both types are battle-wide support as well, so code that treats recovery differently has to
    /// test for it first. HEAL_FOR_SUMMON is in the wider family but not in this one.
    /// </summary>
    public static bool IsRecoverySupportSkill(this RabbitSkillType skillType) => skillType is HP_RECOVER_RANDOM or ALL_HP_RECOVER;

    /// <summary>
    /// This type also passes IsPositionFreeSkill, so the two answers are not exclusive.
    /// </summary>
    public static bool IsInfiltratorSummonSkill(this RabbitSkillType skillType) => skillType == SUMMON_RANDOM_STAT_PERCENT;

    /// <summary>
    /// A list kept by hand: a new type has to be added here, and to GetThirdHitCC too if its third
    /// hit carries crowd control. PASSIVE_DAMAGE_RANDOM_STUN_THREE_HIT is listed here but gets its
    /// stun from GetSkillObjectCC.
    /// </summary>
    public static bool IsThreeHitSkill(this RabbitSkillType skillType) => skillType is
        PASSIVE_PUSH_THREE_HIT or PASSIVE_SLOWDOWN_THREE_HIT or PASSIVE_STUN_THREE_HIT or PASSIVE_DAMAGE_INCREASE_THREE_HIT
        or PASSIVE_DAMAGE_SPLASH_THREE_HIT or PASSIVE_DAMAGE_RANDOM_THREE_HIT or PASSIVE_PANIC_THREE_HIT or PASSIVE_CONFUSION_THREE_HIT
        or PASSIVE_SPLASH_THREE_HIT or PASSIVE_DAMAGE_SPLASH_STUN_THREE_HIT or PASSIVE_TARGET_COUNT_THREE_HIT
        or PASSIVE_DAMAGE_RANDOM_STUN_THREE_HIT or PASSIVE_BLEEDING_THREE_HIT or PASSIVE_POISON_THREE_HIT or PASSIVE_BURN_THREE_HIT
        or PASSIVE_DAMAGE_STUN_THREE_HIT;

    /// <summary>
    /// Answers from the type alone; the number of kills is held in RabbitKillData.
    /// </summary>
    public static bool IsKillCountSkill(this RabbitSkillType skillType) =>
        skillType is KILL_MONSTER_ATK_UP or KILL_MONSTER_RUSH or KILL_MONSTER_TARGET_COUNT or KILL_MONSTER_SUMMON_ATK_HP;

    /// <summary>Lands in the middle of an attack, which it must not interrupt.</summary>
    public static bool IsCastWithoutAnimation(this RabbitSkillType skillType) =>
        skillType is PASSIVE_DAMAGE_RANDOM_THREE_HIT or PASSIVE_SHILELD or PASSIVE_DAMAGE_RANDOM_STUN_THREE_HIT or PASSIVE_SHILELD_ATK;

    /// <summary>
    /// These are the types that GetBasicHitCC or GetThirdHitCC maps to poison, bleeding or burn.
    /// Skills whose objects cause bleeding, such as DAMAGE_MOVE_BLEEDING, answer false.
    /// </summary>
    public static bool IsDamageOverTimeSkill(this RabbitSkillType skillType) => skillType is
        PASSIVE_POISON or PASSIVE_BLEEDING or PASSIVE_BURN or PASSIVE_BLEEDING_THREE_HIT or PASSIVE_POISON_THREE_HIT
            or PASSIVE_BURN_THREE_HIT;

    /// <summary>
    /// RUSH_PUSH is listed both here and in GetSkillObjectCC, so its push can come from either
    /// lookup.
    /// </summary>
    public static SkillCCType? GetBasicHitCC(this RabbitSkillType skillType) => skillType switch
    {
        PASSIVE_POISON => SkillCCType.Poison,
        PASSIVE_BLEEDING => SkillCCType.Bleeding,
        PASSIVE_SLOWDOWN => SkillCCType.SlowDown,
        PASSIVE_PUSH or PASSIVE_PUSH_AND_MOVE or RUSH_PUSH => SkillCCType.Push,
        PASSIVE_STUN => SkillCCType.Stun,
        PASSIVE_BURN => SkillCCType.Burn,
        PASSIVE_PANIC => SkillCCType.Panic,
        PASSIVE_EXECUTION => SkillCCType.Execution,
        _ => null,
    };

    /// <summary>
    /// PASSIVE_EXECUTION is the one type found both here and in GetBasicHitCC. It is not in
    /// IsThreeHitSkill, so asking that first would leave it out.
    /// </summary>
    public static SkillCCType? GetThirdHitCC(this RabbitSkillType skillType) => skillType switch
    {
        PASSIVE_EXECUTION => SkillCCType.Execution,
        PASSIVE_PUSH_THREE_HIT => SkillCCType.Push,
        PASSIVE_SLOWDOWN_THREE_HIT => SkillCCType.SlowDown,
        PASSIVE_STUN_THREE_HIT or PASSIVE_DAMAGE_SPLASH_STUN_THREE_HIT or PASSIVE_DAMAGE_STUN_THREE_HIT => SkillCCType.Stun,
        PASSIVE_PANIC_THREE_HIT => SkillCCType.Panic,
        PASSIVE_CONFUSION_THREE_HIT => SkillCCType.Confusion,
        PASSIVE_BLEEDING_THREE_HIT => SkillCCType.Bleeding,
        PASSIVE_POISON_THREE_HIT => SkillCCType.Poison,
        PASSIVE_BURN_THREE_HIT => SkillCCType.Burn,
        _ => null,
    };

    /// <summary>What a skill's missile or area hit may leave on a monster.</summary>
    public static SkillCCType? GetSkillObjectCC(this RabbitSkillType skillType) => skillType switch
    {
        DAMAGE_MISSILE_PANIC => SkillCCType.Panic,
        DAMAGE_MISSILE_PUSH or RUSH_PUSH => SkillCCType.Push,
        DAMAGE_RANGE_SLOWDOWN or DAMAGE_RANGE_SLOWDOWN_SKELETON => SkillCCType.SlowDown,
        DAMAGE_STUN or HIDE_RUSH_STUN or PASSIVE_DAMAGE_RANDOM_STUN_THREE_HIT => SkillCCType.Stun,
        DAMAGE_MOVE_BLEEDING or RUSH_BLEEDING => SkillCCType.Bleeding,
        _ => null,
    };
}
