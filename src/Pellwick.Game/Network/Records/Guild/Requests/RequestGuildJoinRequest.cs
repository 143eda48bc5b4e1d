/*
 * Asks to join a guild, sending the applicant's snapshot and profile name;
 * ResponseGuildJoinRequest tells whether that joined at once.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildJoinRequest")]
public sealed class RequestGuildJoinRequest(string? guildId, string? snapshot, string? profileName)
{
    [JsonProperty("guildId")] public string? GuildId = guildId;
    [JsonProperty("snapshot")] public string? Snapshot = snapshot;
    [JsonProperty("profileName")] public string? ProfileName = profileName;
}
