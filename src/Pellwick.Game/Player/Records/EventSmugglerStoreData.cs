/*
 * Saves which item an offer holds and whether it was bought.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>One offer of the smuggler store.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class EventSmugglerStoreData
{
    public EventSmugglerStoreData()
    {
    }

    /// <summary>
    /// The offer's id and its item's id are separate numbers; IsBuy starts false.
    /// </summary>
    public EventSmugglerStoreData(int id, int itemID)
    {
        ID = id;
        ItemID = itemID;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("item_id")]
    public int ItemID { get; set; }

    [JsonProperty("buy")]
    public bool IsBuy { get; set; }
}
