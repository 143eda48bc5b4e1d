/*
 * Asks for one page of guilds, with an optional search text.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildList")]
public sealed class RequestGuildList(int cursor, int limit, string? search)
{
    /// <summary>
    /// For a later page, pass the NextCursor of the previous ResponseGuildList.
    /// </summary>
    [JsonProperty("cursor")] public int Cursor = cursor;
    [JsonProperty("limit")] public int Limit = limit;
    [JsonProperty("search")] public string? Search = search;
}
