/*
 * Checks the costumes' art and the skills' basic numbers. A costume has one resource name, from
 * which Check derives the names of two rigs, one held to sPlot and one to sCrop. The skills are
 * then filtered by attack type, because each kind of attack depends on a different column to hit
 * anything.
 */
using Pellwick.Content.Rigs;

namespace Pellwick.Content.Tables;

/// <summary>The art that a costume's name stands for, and skills that could never hit anything.</summary>
public sealed class FarmTableCheck : TableCheck
{
    private const int PREFIX_LENGTH = 3;

    private static readonly RigNeeds sPlot = new(("idle", null), ("attack1", null), ("die", null));
    private static readonly RigNeeds sCrop = new(("grow", null), ("idle_S", null), ("idle_M", null), ("idle_L", null));

    protected override void Check()
    {
        // The letters go in after the third character: a name such as "abc01" leads to the rigs
        // "abcG_01" and "abcT_01". Insert throws on a name shorter than PREFIX_LENGTH.
        Table<CostumeProto>()
            .Icon("resource_name")
            .Rig("resource_name", sPlot, name => name.Insert(PREFIX_LENGTH, "G_"))
            .Rig("resource_name", sCrop, name => name.Insert(PREFIX_LENGTH, "T_"));

        var skills = Table<SkillProto>()
            .Icon("resources_name")
            .Require("skill_attack_type", row =>
                row.SkillAttackType != SkillAttackType.DAMAGE_GROUND, "only a card can give a skill a ground effect");
        skills.Where(row => row.SkillAttackType == SkillAttackType.DAMAGE_MISSILE)
            .Require("move_speed", row => row.MoveSpeed > 0, "a missile must move");
        skills.Where(row => row.SkillAttackType == SkillAttackType.DAMAGE_LASER)
            .Each<float>("duration", seconds => seconds > 0, "is too short for a beam");
        // The bound is inclusive, so 0.5 passes and 0.4 fails. Missile and laser skills are not
        // held to it.
        skills.Where(row => row.SkillAttackType is SkillAttackType.DAMAGE or SkillAttackType.DAMAGE_RANDOM)
            .Each<float>("splash_range", range => range >= 0.5f, "is too small for a strike to hit its target");
    }
}
