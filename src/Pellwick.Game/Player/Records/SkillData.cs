/*
 * Keeps the saved state of one owned skill and finds its table row by id.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>An owned farm skill.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SkillData : IPieceRecord
{
    [JsonConstructor]
    private SkillData()
    {
    }

    public SkillData(int id)
    {
        ID = id;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("upgrade")]
    public int Upgrade { get; set; }

    [JsonProperty("piece")]
    public int Piece { get; set; }

    /// <summary>Not saved: the crowd-control chance during a battle.</summary>
    public float CCPercent { get; set; }

    /// <summary>
    /// Looked up at each read and never saved, since opt-in serialization writes only the members
    /// marked with JsonProperty.
    /// </summary>
    public SkillProto ProtoData => DataManager.Skills[ID];
}
