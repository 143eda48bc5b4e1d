/*
 * Stores one offer as four JSON fields; a newly built offer counts as not bought, because the
 * constructor with arguments leaves IsBuy at false.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>One offer of a rolled store lineup.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class StoreData
{
    [JsonConstructor]
    private StoreData()
    {
    }

    public StoreData(int id, int itemID, int index)
    {
        ID = id;
        ItemID = itemID;
        Index = index;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("item_id")]
    public int ItemID { get; set; }

    [JsonProperty("buy")]
    public bool IsBuy { get; set; }

    [JsonProperty("index")]
    public int Index { get; set; }
}
