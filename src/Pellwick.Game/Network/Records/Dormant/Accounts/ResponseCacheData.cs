/*
 * Carries one optional string, read from the answer's "value" member.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseCacheData : ResponseCloudBase
{
    [JsonProperty("value")] public string? Value;
}
