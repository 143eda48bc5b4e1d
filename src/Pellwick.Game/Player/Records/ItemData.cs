using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>The bucket that holds the player's stock of one item type; also one line of a reward list.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ItemData
{
    public ItemData()
    {
    }

    public ItemData(int itemID, int itemCount, ItemType itemType, bool isExpected = false, bool isChanceOnly = false)
    {
        ItemID = itemID;
        ItemCount = itemCount;
        ItemType = itemType;
        IsExpected = isExpected;
        IsChanceOnly = isChanceOnly;
    }

    [JsonProperty("id")]
    public int ItemID { get; set; }

    [JsonProperty("count")]
    public int ItemCount { get; set; }

    /// <summary>Not saved: a load takes it from the item table.</summary>
    public ItemType ItemType { get; set; }

    /// <summary>For reward previews: the count is an estimate.</summary>
    public bool IsExpected { get; set; }

    /// <summary>For reward previews: the item may not drop at all.</summary>
    public bool IsChanceOnly { get; set; }

    public ItemProto ProtoData => DataManager.Items[ItemID];
}
