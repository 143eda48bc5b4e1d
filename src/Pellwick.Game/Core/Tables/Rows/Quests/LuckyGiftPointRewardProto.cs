/*
 * Ties a point threshold to one reward held in scalar columns, so unlike RewardListProto rows it
 * has no parallel lists to keep in step.
 */
namespace Pellwick.Game.Core;

/// <summary>The reward for reaching a number of lucky-gift points.</summary>
[ProtoCsvSource("lucky_gift_point_reward")]
public sealed record LuckyGiftPointRewardProto : Proto
{
    [DataKey("value")] public int Value { get; init; }
    [DataKey("reward_type"), EnumValue] public ItemType RewardType { get; init; }
    [DataKey("reward_id")] public int RewardID { get; init; }
    [DataKey("reward_val")] public int RewardValue { get; init; }
    [DataKey("index")] public int Index { get; init; }
}
