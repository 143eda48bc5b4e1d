using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>Base of every result record.</summary>
public class ResponseCloudBase
{
    /// <summary>Zero on success; anything else is a game error.</summary>
    [JsonProperty("errorCode")] public NetworkError ErrorCode;

    [JsonProperty("error")] public string? ErrorReason;
}
