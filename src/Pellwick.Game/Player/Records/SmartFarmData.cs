using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>The smart farm's level and the id of the equipped part of each kind.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SmartFarmData
{
    [JsonProperty("level")]
    public int Level { get; set; }

    [JsonProperty("turret")]
    public int Turret { get; set; }

    [JsonProperty("energy")]
    public int Energy { get; set; }

    [JsonProperty("wall")]
    public int Wall { get; set; }

    [JsonProperty("radar")]
    public int Radar { get; set; }
}
