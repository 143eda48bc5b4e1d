/*
 * Asks for the guild raid reward of the week named by WeekKey.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildRaidClaimReward")]
public sealed class RequestGuildRaidClaimReward(string? weekKey)
{
    [JsonProperty("weekKey")] public string? WeekKey = weekKey;
}
