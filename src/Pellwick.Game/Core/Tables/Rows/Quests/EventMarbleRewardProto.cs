namespace Pellwick.Game.Core;

/// <summary>One square of the dice board; table order is board order.</summary>
[ProtoCsvSource("event_marble_reward")]
public sealed record EventMarbleRewardProto : SingleItemProto
{
    [DataKey("name")] public int Name { get; init; }
}
