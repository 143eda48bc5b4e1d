/*
 * Saves a research node's id, level and end time, and reads its table row through the current ID.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>An opened DNA research node.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DNAData
{
    [JsonConstructor]
    private DNAData()
    {
    }

    /// <summary>
    /// Leaves Level at 0 and EndTime null, so a new node has no research running.
    /// </summary>
    public DNAData(int id)
    {
        ID = id;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("level")]
    public int Level { get; set; }

    /// <summary>When the running research ends.</summary>
    [JsonProperty("time"), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? EndTime { get; set; }

    public DNAProto ProtoData => DataManager.DNA[ID];
}
