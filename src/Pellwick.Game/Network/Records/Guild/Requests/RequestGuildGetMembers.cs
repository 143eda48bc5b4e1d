/*
 * Asks for one guild and its members, answered by ResponseGuildGetMembers.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildGetMembers")]
public sealed class RequestGuildGetMembers(string? guildId)
{
    [JsonProperty("guildId")] public string? GuildId = guildId;
}
