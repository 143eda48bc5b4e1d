/*
 * Describes a guild-raid boss: its ids, look, attribute, battle time, attack pattern group and hp
 * value.
 */
namespace Pellwick.Game.Core;

/// <summary>One guild-raid boss.</summary>
[ProtoCsvSource("guild_raid")]
public sealed record GuildRaidProto : Proto
{
    [DataKey("boss_proto_id")] public int BossProtoID { get; init; }
    [DataKey("rabbit_id")] public int RabbitID { get; init; }
    [DataKey("name")] public int Name { get; init; }
    [DataKey("resource_name")] public string ResourceName { get; init; } = "";
    /// <summary>
    /// The cell holds the number of the attribute, not its name, so renumbering AttributeType
    /// changes what existing rows mean.
    /// </summary>
    [DataKey("attribute"), EnumValue] public AttributeType AttributeType { get; init; }
    [DataKey("battle_time")] public float BattleTime { get; init; }
    [DataKey("pattern_group")] public string PatternGroup { get; init; } = "";
    [DataKey("bg_key")] public string BgKey { get; init; } = "";
    [DataKey("hp_value")] public float HpValue { get; init; }
}
