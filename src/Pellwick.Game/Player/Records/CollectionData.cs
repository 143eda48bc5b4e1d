using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>The level reached in one rabbit or part collection.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class CollectionData
{
    public CollectionData()
    {
    }

    public CollectionData(int id)
    {
        ID = id;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("level")]
    public int Level { get; set; }
}
