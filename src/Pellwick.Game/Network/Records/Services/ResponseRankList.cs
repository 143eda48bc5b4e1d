/*
 * Returns the rows of a ranking, or null when the key is missing.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseRankList : ResponseCloudBase
{
    [JsonProperty("items")] public List<RankData>? RankList;
}
