/*
 * Stores one owned part as four JSON fields; a part built from an id and a piece count starts with
 * Upgrade 0 and is not worn.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>An owned farm part.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SmartFarmPartsData : IPieceRecord
{
    public SmartFarmPartsData()
    {
    }

    public SmartFarmPartsData(int id, int piece)
    {
        ID = id;
        Piece = piece;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("piece")]
    public int Piece { get; set; }

    [JsonProperty("upgrade")]
    public int Upgrade { get; set; }

    [JsonProperty("wear")]
    public bool Wear { get; set; }
}
