/*
 * Describes one applicant to a guild, as an element of the list in ResponseGuildListJoinRequests.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class GuildJoinRequestInfo
{
    [JsonProperty("gameUid")] public string? GameUid;
    [JsonProperty("nickname")] public string? Nickname;
    [JsonProperty("profileName")] public string? ProfileName;
    [JsonProperty("level")] public int Level;
}
