/*
 * Checks that stage monsters and bosses have the clips to fight and an attack range within reach.
 * The raid table is read before the bosses' rigs, because the boss ids it names split the bosses
 * into two groups with different clips. Both groups share the fighter's needs and the same range
 * rule.
 */
using Pellwick.Content.Rigs;

namespace Pellwick.Content.Tables;

/// <summary>An enemy whose clip lacks its event never hits, and one that outranges the rabbits can never be fought.</summary>
public sealed class EnemyTableCheck : TableCheck
{
    private const float LONGEST_RANGE = 6;
    /// <summary>
    /// The text spells out LONGEST_RANGE by hand, so the two must change together.
    /// </summary>
    private const string RANGE_RULE = "must be above 0 and at most 6";

    protected override void Check()
    {
        var fighter = RigNeeds.Unit.And(("attack1", "atk_01"));
        Table<StageMonsterProto>()
            .Rig("monster_name", fighter)
            .Require("monster_attack_range", row => row.MonsterAttackRange is > 0 and <= LONGEST_RANGE, RANGE_RULE);

        var raids = Table<GuildRaidProto>().In<BossProto>("boss_proto_id");
        var raidBosses = raids.Rows.Select(row => row.BossProtoID).ToHashSet();
        var bosses = Table<BossProto>().Require("attack_range", row => row.AttackRange is > 0 and <= LONGEST_RANGE, RANGE_RULE);
        bosses.Where(row => !raidBosses.Contains(row.ID)).Rig("boss_name", fighter.And(("skill", "skill")));

        // A pair is a clip and the event it must carry, with null where no event is asked for. A
        // raid boss is held to these clips on top of the fighter's, and is not asked for the skill
        // clip that other bosses need.
        var raider = fighter.And(("born", null), ("three_attack", "atk_02"), ("core_charge", null), ("groggy", null), ("rage_enter", null));
        bosses.Where(row => raidBosses.Contains(row.ID)).Rig("boss_name", raider);
    }
}
