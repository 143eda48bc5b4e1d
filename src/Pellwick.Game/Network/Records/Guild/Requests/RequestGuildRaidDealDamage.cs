/*
 * Reports the damage of one raid run, with the kind of entry it spends and the caller's highest
 * stage.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildRaidDealDamage")]
public sealed class RequestGuildRaidDealDamage(BigInteger damage, string? entryKind, int maxStage)
{
    /// <summary>
    /// The converter is set per field, so another BigInteger here needs the same attribute.
    /// </summary>
    [JsonProperty("damage"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger Damage = damage;

    /// <summary>"ticket" or "ad".</summary>
    [JsonProperty("entryKind")] public string? EntryKind = entryKind;

    [JsonProperty("maxStage")] public int MaxStage = maxStage;
}
