namespace Pellwick.Game.Core;

/// <summary>One difficulty of the guild raid.</summary>
[ProtoCsvSource("guild_raid_dungeon")]
public sealed record GuildRaidDungeonProto : Proto
{
    [DataKey("hp_multiplier")] public float HpMultiplier { get; init; }
}
