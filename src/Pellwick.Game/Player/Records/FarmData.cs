using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>One slot of a crop farm.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class FarmData
{
    [JsonConstructor]
    private FarmData()
    {
    }

    public FarmData(int index)
    {
        Index = index;
    }

    /// <summary>The item id of the planted crop; 0 when empty.</summary>
    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("index")]
    public int Index { get; set; }

    [JsonProperty("time"), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime EndTime { get; set; }

    [JsonProperty("ads")]
    public bool IsAds { get; set; }
}
