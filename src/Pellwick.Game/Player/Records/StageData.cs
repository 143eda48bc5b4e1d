/*
 * Stores the clear state of one stage as three JSON fields; loading starts from the private empty
 * constructor and fills the record through its setters.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>A stage that the player has reached.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class StageData
{
    [JsonConstructor]
    private StageData()
    {
    }

    public StageData(int id, int clearLevel, bool isClear)
    {
        ID = id;
        ClearLevel = clearLevel;
        IsClear = isClear;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("clear_level")]
    public int ClearLevel { get; set; }

    [JsonProperty("isclear")]
    public bool IsClear { get; set; }
}
