using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>One tier of a pass.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class PassData
{
    [JsonConstructor]
    private PassData()
    {
    }

    public PassData(int id)
    {
        ID = id;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    /// <summary>The free reward was claimed.</summary>
    [JsonProperty("free")]
    public bool Free { get; set; }

    /// <summary>The paid reward was claimed.</summary>
    [JsonProperty("pay")]
    public bool Pay { get; set; }

    [JsonProperty("point")]
    public int Point { get; set; }
}
