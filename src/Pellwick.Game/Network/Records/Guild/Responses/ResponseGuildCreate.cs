using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildCreate : ResponseCloudBase
{
    [JsonProperty("guild")] public GuildInfo? Guild;

    /// <summary>Receives the reason text in place of the inherited member.</summary>
    [JsonProperty("error")] public string? Error;
}
