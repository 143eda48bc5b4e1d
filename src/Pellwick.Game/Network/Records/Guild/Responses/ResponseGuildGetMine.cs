/*
 * Returns the caller's own guild, its members and the caller's role.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildGetMine : ResponseCloudBase
{
    [JsonProperty("guild")] public GuildInfo? Guild;
    [JsonProperty("members")] public List<GuildMemberInfo>? Members;
    /// <summary>
    /// Raw role name; GuildRoleParser.Parse turns it into a GuildRole.
    /// </summary>
    [JsonProperty("myRole")] public string? MyRole;
}
