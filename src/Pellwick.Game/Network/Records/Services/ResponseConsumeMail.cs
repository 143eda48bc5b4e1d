using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseConsumeMail : ResponseCloudBase
{
    /// <summary>Ids of the mails that were marked. Only these may be granted.</summary>
    [JsonProperty("consumed")] public List<string> Consumed = [];

    /// <summary>Ids of the mails that are still open on the server.</summary>
    [JsonProperty("failed")] public List<string> Failed = [];
}
