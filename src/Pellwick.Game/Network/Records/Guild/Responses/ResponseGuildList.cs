/*
 * Returns one page of guilds and the cursor that RequestGuildList takes for the next.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildList : ResponseCloudBase
{
    [JsonProperty("guilds")] public List<GuildInfo>? Guilds;

    /// <summary>Null on the last page.</summary>
    [JsonProperty("nextCursor")] public int? NextCursor;
}
