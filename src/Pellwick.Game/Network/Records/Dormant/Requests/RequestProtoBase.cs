/*
 * Base for requests that also carry nested string tables under "proto".
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public abstract class RequestProtoBase : RequestCloudBase
{
    [JsonProperty("proto")] public Dictionary<string, Dictionary<string, string>>? ProtoData;
}
