/*
 * Returns one guild with its members and whether the caller has asked to join it.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildGetMembers : ResponseCloudBase
{
    [JsonProperty("guild")] public GuildInfo? Guild;
    [JsonProperty("members")] public List<GuildMemberInfo>? Members;
    [JsonProperty("myJoinRequested")] public bool MyJoinRequested;
}
