/*
 * Asks for the raid ranking of the week in WeekKey, limited to Limit rows.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildRaidRanking")]
public sealed class RequestGuildRaidRanking(string? weekKey, int limit)
{
    [JsonProperty("weekKey")] public string? WeekKey = weekKey;
    [JsonProperty("limit")] public int Limit = limit;
}
