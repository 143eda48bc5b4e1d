namespace Pellwick.Game.Core;

/// <summary>The reward for reaching a number of guide points.</summary>
[ProtoCsvSource("guidequest_point_reward")]
public sealed record GuideQuestPointRewardProto : RewardListProto
{
    [DataKey("value")] public int Value { get; init; }
}
