/*
 * Answers a cancelled join request, with separate flags for Ok and Cancelled.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildCancelJoinRequest : ResponseCloudBase
{
    [JsonProperty("ok")] public bool Ok;
    [JsonProperty("cancelled")] public bool Cancelled;
}
