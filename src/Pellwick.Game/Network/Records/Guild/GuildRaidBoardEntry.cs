/*
 * Pairs one player id with that player's raid damage, for the board in ResponseGuildRaidGetState.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class GuildRaidBoardEntry
{
    [JsonProperty("gameUid")] public string? GameUid;

    [JsonProperty("damage"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger Damage;
}
