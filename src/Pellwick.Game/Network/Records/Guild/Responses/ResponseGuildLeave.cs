/*
 * Answers a request to leave, and tells whether the guild was disbanded.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildLeave : ResponseCloudBase
{
    [JsonProperty("ok")] public bool Ok;
    [JsonProperty("disbanded")] public bool Disbanded;
}
