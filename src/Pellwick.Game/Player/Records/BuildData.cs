/*
 * Saves a building's id, level and upgrade end, and reads its table row through the current ID.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>A village building.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class BuildData
{
    [JsonConstructor]
    private BuildData()
    {
    }

    public BuildData(int id)
    {
        ID = id;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    /// <summary>
    /// A new building starts at 1, and a saved one without a level keeps that 1.
    /// </summary>
    [JsonProperty("level")]
    public int Level { get; set; } = 1;

    /// <summary>When the running upgrade ends.</summary>
    [JsonProperty("time"), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? EndTime { get; set; }

    public BuildProto ProtoData => DataManager.Builds[ID];
}
