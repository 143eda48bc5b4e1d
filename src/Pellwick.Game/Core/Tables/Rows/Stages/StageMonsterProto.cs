/*
 * Carries the unscaled fighting stats of a monster kind, which is also the name of its resources,
 * from the stage_monster table.
 */
namespace Pellwick.Game.Core;

/// <summary>One monster kind, before any wave's scaling.</summary>
[ProtoCsvSource("stage_monster")]
public sealed record StageMonsterProto : Proto
{
    [DataKey("monster_damage")] public float MonsterDamage { get; init; }
    [DataKey("monster_hp")] public float MonsterHp { get; init; }
    [DataKey("monster_move_speed")] public float MonsterMoveSpeed { get; init; }

    /// <summary>Seconds between attacks.</summary>
    [DataKey("monster_atk_speed")] public float MonsterAtkSpeed { get; init; }

    /// <summary>
    /// Read from the monster_name column, so a search for the property name does not find it.
    /// </summary>
    [DataKey("monster_name")] public string ResourcesName { get; init; } = "";
    [DataKey("monster_attack_range")] public float MonsterAttackRange { get; init; }
}
