/*
 * Describes the stage, rewards, boss and seed count of a DNA dungeon floor. It derives from Proto
 * directly, so its boss multipliers are raw cells without the scaling methods of
 * ScaledDungeonProto.
 */
namespace Pellwick.Game.Core;

/// <summary>One floor of the DNA dungeon.</summary>
[ProtoCsvSource("dna_dungeon")]
public sealed record DNADungeonProto : Proto
{
    [DataKey("stage_id")] public int StageID { get; init; }
    [DataSplit("reward_id")] public int[] RewardID { get; init; } = [];
    [DataSplit("reward_count")] public int[] RewardCount { get; init; } = [];
    [DataKey("boss_id")] public int BossID { get; init; }
    [DataKey("boss_hp_multiplier")] public float BossHpMultiplier { get; init; }
    [DataKey("boss_atk_multiplier")] public float BossAtkMultiplier { get; init; }
    [DataKey("seed_count")] public int SeedCount { get; init; }
}
