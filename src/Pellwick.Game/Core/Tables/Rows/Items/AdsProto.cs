/*
 * Pairs a daily limit and a wait in minutes with one reward; the row holds no progress, so the
 * videos already watched have to be counted elsewhere.
 */
namespace Pellwick.Game.Core;

/// <summary>One rewarded-video placement.</summary>
[ProtoCsvSource("ads")]
public sealed record AdsProto : Proto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("type"), EnumValue] public AdsType AdsType { get; init; }

    /// <summary>Videos a day.</summary>
    [DataKey("max_count")] public int MaxCount { get; init; }

    /// <summary>Minutes.</summary>
    [DataKey("time")] public float AdsWaitTime { get; init; }

    [DataKey("reward_id")] public int RewardID { get; init; }
    [DataKey("reward_count")] public int RewardCount { get; init; }
}
