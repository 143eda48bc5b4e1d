using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildJoinRequest : ResponseCloudBase
{
    /// <summary>False while the request waits for approval.</summary>
    [JsonProperty("joined")] public bool Joined;
}
