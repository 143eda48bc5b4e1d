namespace Pellwick.Game.Core;

/// <summary>The guild raid's reward for one band of results.</summary>
[ProtoCsvSource("guild_raid_reward")]
public sealed record GuildRaidRewardProto : SingleItemProto
{
    [DataKey("kind")] public int Kind { get; init; }
    [DataKey("min")] public int Min { get; init; }
    [DataKey("max")] public int Max { get; init; }
}
