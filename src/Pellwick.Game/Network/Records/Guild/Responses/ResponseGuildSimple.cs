/*
 * Answers guild calls that need only an Ok flag beside the error fields.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildSimple : ResponseCloudBase
{
    [JsonProperty("ok")] public bool Ok;
}
