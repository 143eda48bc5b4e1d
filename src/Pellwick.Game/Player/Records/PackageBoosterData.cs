using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>Whether a booster package or a daily bonus was bought.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class PackageBoosterData
{
    [JsonConstructor]
    private PackageBoosterData()
    {
    }

    public PackageBoosterData(int id)
    {
        ID = id;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("buy")]
    public bool IsBuy { get; set; }
}
