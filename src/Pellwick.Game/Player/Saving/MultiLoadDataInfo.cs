using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>One loaded field of the save document; its value is empty when the document lacks the field.</summary>
public sealed class MultiLoadDataInfo
{
    [JsonProperty("PlayerId")]
    public string? PlayerID { get; set; }

    [JsonProperty("StorageKey")]
    public string? Key { get; set; }

    [JsonProperty("StorageValue")]
    public string? Value { get; set; }
}
