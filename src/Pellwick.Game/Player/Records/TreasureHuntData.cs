/*
 * Stores one cell as four JSON fields.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>One cell of the treasure-hunt board.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class TreasureHuntData
{
    /// <summary>
    /// Json.NET picks this constructor when it loads a cell and then fills the members through
    /// their setters, so a field that the JSON lacks keeps its default.
    /// </summary>
    public TreasureHuntData()
    {
    }

    public TreasureHuntData(int id, int index, TreasureHuntGradeType gradeType, bool isOpen)
    {
        ID = id;
        Index = index;
        GradeType = gradeType;
        IsOpen = isOpen;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("index")]
    public int Index { get; set; }

    [JsonProperty("grade")]
    public TreasureHuntGradeType GradeType { get; set; }

    [JsonProperty("open")]
    public bool IsOpen { get; set; }
}
