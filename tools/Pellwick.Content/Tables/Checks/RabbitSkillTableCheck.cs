/*
 * Checks the numbers of the rabbits' skills and how rabbits refer to them. CheckSkills filters the
 * skills by type and sets a lower limit where a smaller value would make the skill fail.
 * CheckRabbits compares a rabbit's skill ids with its specials, for which SkillSpecialsOf picks
 * out the two kinds that concern skills. Summons must in turn name skills that exist.
 */
using Pellwick.Game.Battle;
using static Pellwick.Game.Core.RabbitSkillType;

namespace Pellwick.Content.Tables;

/// <summary>What the battle takes for granted about rabbits and their skills.</summary>
public sealed class RabbitSkillTableCheck : TableCheck
{
    private const int CAST_CLIP_COUNT = 2;
    private const float MIN_WHIRL_TICK = 0.15f;
    private const float MIN_RUSH_SPLASH = 2.5f;
    private const float MIN_SPLASH = 0.5f;

    protected override void Check()
    {
        CheckSkills();
        CheckRabbits();
        Table<RabbitSkillSummonProto>().In<RabbitSkillProto>("skill_id");
    }

    /// <summary>
    /// Keeps the row's order and its duplicates, because the callers count the result and compare
    /// its order.
    /// </summary>
    private static IEnumerable<RabbitSpecialType> SkillSpecialsOf(RabbitProto row) =>
        row.SpecialType.Select(type => (RabbitSpecialType)type)
        .Where(type => type is RabbitSpecialType.SkillOpen or RabbitSpecialType.SkillUpgrade);

    private void CheckSkills()
    {
        var skills = Table<RabbitSkillProto>();
        // For these types info_count is a summon's id. RabbitLeftoversCheck.Summons makes the same
        // test, so the two must change together.
        skills.Where(row => row.SkillType.IsPositionFreeSkill() || row.SkillType == HEAL_FOR_SUMMON)
            .In<RabbitSkillSummonProto>("info_count");
        skills.Where(row => row.SkillType is WHIRLWIND or WHIRLWIND_STUN_BLEEDING or RUSH_WHIRLWIND)
            .Require("delay", row => row.Delay >= MIN_WHIRL_TICK, $"a whirlwind ticks no faster than every {MIN_WHIRL_TICK} s");
        // The alternatives all belong to the one type pattern, so passive skills of any of the
        // three rush types are left out.
        skills.Where(row => !row.IsPassive && row.SkillType is RUSH_PUSH or RUSH_BLEEDING or HIDE_RUSH_STUN)
            .Require("splash_range", row => row.SplashRange >= MIN_RUSH_SPLASH, "a rush stops short of its target, and would miss it");
        // Exactly 0 is allowed, but nothing between 0 and the minimum: 0.3 fails and 0.5 passes.
        skills.Require("splash_range", row => row.SplashRange is 0 or >= MIN_SPLASH, "a splash this small misses its own target");
    }

    private void CheckRabbits()
    {
        var actives = Table<RabbitSkillProto>().Where(row => !row.IsPassive).Ids;
        // Ids of 0 or below are not counted, so two opens and one upgrade need three ids above 0.
        // The order rule compares enum numbers and so relies on SkillOpen's being lower than
        // SkillUpgrade's. The last rule counts a repeated id once and skips passive skills, which
        // are not in actives.
        Table<RabbitProto>()
            .Require("skill_id", row => row.SkillID.Count(id => id > 0) == SkillSpecialsOf(row).Count(), "each skill special needs one id")
            .Require("special_type", row => SkillSpecialsOf(row).SequenceEqual(SkillSpecialsOf(row).Order()),
                "skills are opened before any is upgraded")
            .Require("skill_id", row => row.SkillID.Distinct().Count(actives.Contains) <= CAST_CLIP_COUNT,
                $"a rabbit has clips for {CAST_CLIP_COUNT} active skills");
    }
}
