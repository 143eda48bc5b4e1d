/*
 * Saves a rabbit's progress and chosen costume, and reads its table row through the current ID.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>An owned rabbit.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RabbitData : IPieceRecord
{
    public RabbitData()
    {
    }

    public RabbitData(int id, int piece)
    {
        ID = id;
        Piece = piece;
        // Must follow the ID assignment, because Proto looks the row up by ID; the rabbit starts
        // in the costume its row names.
        CostumeID = Proto.CostumeID;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("upgrade")]
    public int Upgrade { get; set; }

    [JsonProperty("exceed")]
    public int Exceed { get; set; }

    [JsonProperty("piece")]
    public int Piece { get; set; }

    [JsonProperty("costume")]
    public int CostumeID { get; set; }

    public RabbitProto Proto => DataManager.Rabbits[ID];

    public string ResourceName => Proto.ResourceName;
}
