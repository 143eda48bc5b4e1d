/*
 * Returns the applicants that are waiting; the list is null when its key is missing.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildListJoinRequests : ResponseCloudBase
{
    [JsonProperty("requests")] public List<GuildJoinRequestInfo>? Requests;
}
