/*
 * Returns the raid ranking of one week with the champion guild's id.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildRaidRanking : ResponseCloudBase
{
    [JsonProperty("weekKey")] public string? WeekKey;
    [JsonProperty("ranking")] public List<GuildRaidRankEntry>? Ranking;
    /// <summary>
    /// Null when no rank is given for the caller's guild.
    /// </summary>
    [JsonProperty("myGuildRank")] public int? MyGuildRank;
    [JsonProperty("championGuildId")] public string? ChampionGuildId;
}
