namespace Pellwick.Game.Core;

/// <summary>One boss kind. Its multipliers scale the base boss of the game settings.</summary>
[ProtoCsvSource("boss")]
public sealed record BossProto : Proto
{
    [DataKey("boss_name")] public string ResourcesName { get; init; } = "";
    [DataKey("hp_multiplier")] public float HpMultiplier { get; init; } = 1;
    [DataKey("atk_multiplier")] public float AtkMultiplier { get; init; } = 1;

    /// <summary>A <see cref="BossSkillType"/> number.</summary>
    [DataKey("boss_skill")] public int BossSkill { get; init; }

    [DataKey("skill_cooltime")] public float SkillCoolTime { get; init; }
    [DataKey("skill_duration")] public float SkillDuration { get; init; }
    [DataKey("skill_value")] public float SkillValue { get; init; }
    [DataKey("move_speed")] public float MoveSpeed { get; init; }

    /// <summary>Seconds between attacks.</summary>
    [DataKey("atk_speed")] public float AtkSpeed { get; init; }

    [DataKey("attack_range")] public float AttackRange { get; init; }
}
