/*
 * Adds a type, a percent and a decide count to a single-item row.
 */
namespace Pellwick.Game.Core;

/// <summary>One prize of the lucky gift.</summary>
[ProtoCsvSource("lucky_gift_reward")]
public sealed record LuckyGiftRewardProto : SingleItemProto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("lucky_gift_type"), EnumValue] public LuckyGiftType LuckyGiftType { get; init; }
    /// <summary>
    /// Whole numbers only, unlike the float percents of the roulette wheel.
    /// </summary>
    [DataKey("percent")] public int Percent { get; init; }
    [DataKey("decide_count")] public int DecideCount { get; init; }
}
