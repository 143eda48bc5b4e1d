/*
 * Checks that the rigs of rabbits and their summons have the clips and events that their attacks
 * need. The rabbits share the caster's needs and are split by attack type for the rest, while
 * summons need only a basic attack.
 */
using Pellwick.Content.Rigs;

namespace Pellwick.Content.Tables;

/// <summary>A rabbit whose clip lacks its event never hits, or stays frozen in its cast.</summary>
public sealed class RabbitRigCheck : TableCheck
{
    private const string COLUMN = "resources_name";

    protected override void Check()
    {
        var caster = RigNeeds.Unit.And(("born", null), ("skill_01", "skill"), ("skill_02", "skill"), ("skill_02_out", null));
        var rabbits = Table<RabbitProto>().Icon(COLUMN);
        rabbits.Where(row => row.RabbitAttackType == RabbitAttackType.Heal).Rig(COLUMN, caster.And(("attack1", "heal_01")));
        // Healers need heal_01 on attack1 and no three_hit clip. The two filters are exact
        // opposites, so a new attack type lands here and must have both hits.
        rabbits.Where(row => row.RabbitAttackType != RabbitAttackType.Heal)
            .Rig(COLUMN, caster.And(("attack1", "atk_01"), ("three_hit", "atk_02")));
        Table<RabbitSkillSummonProto>().Rig(COLUMN, RigNeeds.Unit.And(("attack1", "atk_01")));
    }
}
