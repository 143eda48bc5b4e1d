namespace Pellwick.Game.Core;

/// <summary>The reward for reaching a number of points in a rush event.</summary>
[ProtoCsvSource(
    "event_carrot_draw_rush_point_reward",
    "event_lettuce_draw_rush_point_reward",
    "event_rabbit_growth_rush_point_reward",
    "event_artifact_draw_rush_point_reward")]
public sealed record RushEventPointRewardProto : RewardListProto
{
    [DataKey("value")] public int Value { get; init; }
}
