/*
 * Asks the server to withdraw the caller's join request to the given guild.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildCancelJoinRequest")]
public sealed class RequestGuildCancelJoinRequest(string? guildId)
{
    [JsonProperty("guildId")] public string? GuildId = guildId;
}
