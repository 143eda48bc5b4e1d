namespace Pellwick.Game.Core;

/// <summary>The strength of one wave of one stage. Its values scale the monster and boss rows.</summary>
[ProtoCsvSource("balance")]
public sealed record BalanceProto : Proto
{
    [DataKey("stage")] public int Stage { get; init; }
    [DataKey("wave_max")] public int WaveMax { get; init; }
    [DataKey("wave")] public int Wave { get; init; }
    [DataKey("monster_create_delay")] public float MonsterCreateDelay { get; init; }
    [DataKey("monster_count")] public int MonsterCount { get; init; }
    [DataKey("draft_condition")] public int DraftCondition { get; init; }
    [DataSplit("monster_ids")] public int[] MonsterIDs { get; init; } = [];
    [DataKey("monster_atk_value")] public float MonsterAtkValue { get; init; }
    [DataKey("monster_hp_value")] public float MonsterHPValue { get; init; }

    /// <summary>Zero or less: the wave has no boss.</summary>
    [DataKey("boss_ids")] public int BossID { get; init; }

    [DataKey("boss_atk_value")] public float BossAtkValue { get; init; }
    [DataKey("boss_hp_value")] public float BossHpValue { get; init; }
    [DataKey("monster_move_speed_value")] public float MonsterMoveSpeedValue { get; init; }

    /// <summary>Divides the attack delay.</summary>
    [DataKey("monster_atk_speed_value")] public float MonsterAtkSpeedValue { get; init; }

    [DataKey("boss_move_speed_value")] public float BossMoveSpeedValue { get; init; }

    /// <summary>Divides the attack delay.</summary>
    [DataKey("boss_atk_speed_value")] public float BossAtkSpeedValue { get; init; }
}
