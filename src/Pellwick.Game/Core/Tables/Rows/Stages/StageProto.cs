/*
 * Describes a stage by its scenery, its wave number and four groups of reward lists: one for waves
 * and three for the first, second and third clear. Entries of a group belong together by index, so
 * its lists must be edited together.
 */
namespace Pellwick.Game.Core;

/// <summary>One stage with its rewards. The lists of a reward group are parallel.</summary>
[ProtoCsvSource("stage")]
public sealed record StageProto : Proto
{
    [DataKey("stage")] public int Stage { get; init; }
    [DataKey("bg_name")] public string BGName { get; init; } = "";
    [DataKey("battle_scene")] public string BattleSceneName { get; init; } = "";
    [DataKey("wave")] public int Wave { get; init; }
    /// <summary>
    /// Entry i of a wave reward is spread over five lists: id, condition, type, count and percent.
    /// An index is valid only if it lies inside each of them.
    /// </summary>
    [DataSplit("wave_reward_ids")] public int[] WaveRewardIds { get; init; } = [];
    [DataSplit("wave_reward_condition")] public int[] WaveRewardCondition { get; init; } = [];
    [DataSplit("wave_reward_types")] public int[] WaveRewardTypes { get; init; } = [];
    [DataSplit("wave_reward_counts")] public int[] WaveRewardCounts { get; init; } = [];
    [DataSplit("wave_reward_percent")] public float[] WaveRewardPercent { get; init; } = [];
    /// <summary>
    /// The clear rewards use three lists, with no condition or percent: ids [7, 8] with counts [1,
    /// 5] mean one of 7 and five of 8.
    /// </summary>
    [DataSplit("first_clear_reward_ids")] public int[] FirstClearRewardIds { get; init; } = [];
    [DataSplit("first_clear_reward_type")] public int[] FirstClearRewardType { get; init; } = [];
    [DataSplit("first_clear_reward_count")] public int[] FirstClearRewardCount { get; init; } = [];
    [DataSplit("second_clear_reward_ids")] public int[] SecondClearRewardIds { get; init; } = [];
    [DataSplit("second_clear_reward_type")] public int[] SecondClearRewardType { get; init; } = [];
    [DataSplit("second_clear_reward_count")] public int[] SecondClearRewardCount { get; init; } = [];
    [DataSplit("third_clear_reward_ids")] public int[] ThirdClearRewardIds { get; init; } = [];
    [DataSplit("third_clear_reward_type")] public int[] ThirdClearRewardType { get; init; } = [];
    [DataSplit("third_clear_reward_count")] public int[] ThirdClearRewardCount { get; init; } = [];

    /// <summary>The planted-seed counts at which a farm grows.</summary>
    [DataSplit("farm_growth_seed_thresholds")] public int[] FarmGrowthSeedThresholds { get; init; } = [];
}
