/*
 * Turns a rabbit's perk rows and skill data into readable text. SkillOfRow finds the skill behind
 * a perk, ValueAtRow adds up what the perks have given that skill so far, and FormatDescription
 * puts such a value and the skill's own numbers into the placeholders of its description. It keeps
 * no state and reads the game's tables on each call.
 */
namespace Pellwick.Game.Growth;

using static RabbitSkillType;

/// <summary>Fills a rabbit skill's description with its numbers.</summary>
public static class RabbitSkillText
{
    /// <summary>The skill that a perk opens or improves; null for a plain stat. Such perks take the rabbit's skill ids in order.</summary>
    public static RabbitSkillProto? SkillOfRow(RabbitProto rabbit, int row) => IsSkillPerk(rabbit.SpecialType[row])
        ? DataManager.RabbitSkills[rabbit.SkillID[rabbit.SpecialType.Take(row).Count(IsSkillPerk)]]
        : null;

    /// <summary>An improvement builds on the earlier perks of the same skill.</summary>
    public static float ValueAtRow(RabbitProto rabbit, int row)
    {
        var value = rabbit.SpecialValue[row];
        if ((RabbitSpecialType)rabbit.SpecialType[row] == RabbitSpecialType.SkillUpgrade)
        {
            var skill = SkillOfRow(rabbit, row);
            // With an opening perk of 0.5 at row 0, a plain stat at row 1 and an upgrade of 0.2 to
            // the same skill at row 2, row 2 gives 0.7. Plain stats have no skill, so they never
            // match.
            value += Enumerable.Range(0, row).Where(i => SkillOfRow(rabbit, i)?.ID == skill?.ID).Sum(i => rabbit.SpecialValue[i]);
        }

        return value;
    }

    public static string FormatDescription(RabbitSkillProto skill, float value)
    {
        // A value of 0.5 reads as 50 for the raw kinds and as 150 for the bonus kinds.
        // KILL_MONSTER_ATK_UP shows its value unscaled.
        var count = skill.SkillType == KILL_MONSTER_ATK_UP ? value : UsesRawPercentValue(skill.SkillType) ? value * 100 : (value + 1) * 100;
        var limit = skill.SkillType == KILL_MONSTER_TARGET_COUNT ? skill.SkillCount : DataManager.GameSettings.RabbitSkillLimitCount;
        var text = StringTable.GetString(skill.Desc)
            .Replace("[#Count]", DisplayNumber(count))
            .Replace("[#Percent]", DisplayNumber(skill.Percent))
            .Replace("[#Duration]", DisplayNumber(skill.Duration))
            .Replace("[#SkillCount]", $"{skill.SkillCount}")
            .Replace("[#CCStat]", DisplayNumber(skill.CCStat * 100))
            .Replace("[#InfoCount]", $"{skill.InfoCount}")
            .Replace("[#SplashRange]", DisplayNumber(skill.SplashRange))
            .Replace("[#SkillLimit]", $"{limit}")
            .Replace("[#Delay]", DisplayNumber(skill.Delay));
        // Without a summon attack, the summon placeholders are left in the text as they are.
        return GetSummonAttackSkill(skill) is not { } attack ? text : text
            .Replace("[#SummonPercent]", DisplayNumber(attack.Percent))
            .Replace("[#SummonDuration]", DisplayNumber(attack.Duration))
            .Replace("[#SummonCCStat]", DisplayNumber(attack.CCStat * 100));
    }

    /// <summary>
    /// Each perk accepted here uses up one entry of the rabbit's SkillID, so accepting another kind
    /// would shift the skills of all perks after it.
    /// </summary>
    private static bool IsSkillPerk(int type) => (RabbitSpecialType)type is RabbitSpecialType.SkillOpen or RabbitSpecialType.SkillUpgrade;

    /// <summary>
    /// Keeps at most two decimals and drops trailing zeros: 2 gives "2" and 12.50 gives "12.5"
    /// where the culture writes a point.
    /// </summary>
    private static string DisplayNumber(float number) => $"{number:0.##}";

    /// <summary>
    /// InfoCount serves here as the key of the summon table. The answer is the first of the
    /// summon's skill ids that has a row, or null if there is no summon or no such id.
    /// </summary>
    private static RabbitSkillProto? GetSummonAttackSkill(RabbitSkillProto skill) => DataManager.RabbitSkillSummons
        .GetValueOrDefault(skill.InfoCount)?.SkillID
        .Select(static id => DataManager.RabbitSkills.GetValueOrDefault(id))
        .FirstOrDefault(static found => found is not null);

    /// <summary>The value of these kinds is the share itself. That of the others is a bonus on top of a whole attack.</summary>
    private static bool UsesRawPercentValue(RabbitSkillType type) => type
        is ATK_UP or PASSIVE_POISON or PASSIVE_EVASION or SHILELD or PASSIVE_VAMPIRE or PASSIVE_BLEEDING or PASSIVE_SLOWDOWN
        or POISON_GROUND or HP_RECOVER_RANDOM or UNBEATABLE_COUNTERATTACK or SHIELD_DAMAGE_AURA or PASSIVE_BURN or REVIVE
        or PASSIVE_MOVESPEED_DOWN_ATKSPEED_UP or PASSIVE_SLOWDOWN_THREE_HIT or PASSIVE_HIT_DAMAGE_DECREASE_COUNTER_ATTACK
        or MOVE_ATK_SPEED_VAMPIRE_SKIN or MOVESPEED_UP or HP_VITAL or HP_RECOVER_AURA or MOVESPEED_DOWN or SUMMON_STAT_HP
        or ATK_UP_RANDOM or PASSIVE_EXECUTION or PASSIVE_SHILELD or HEAL_FOR_SUMMON or PASSIVE_BLEEDING_THREE_HIT
        or PASSIVE_POISON_THREE_HIT or PASSIVE_BURN_THREE_HIT or REVIVE_SELF or ALL_ATK_UP or ALL_HP_RECOVER or PASSIVE_SHILELD_ATK;
}
