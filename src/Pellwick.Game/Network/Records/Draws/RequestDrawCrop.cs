using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>What every crop draw sends.</summary>
public abstract class RequestDrawCrop(int id) : RequestCloudBase
{
    /// <summary>The crop's row in its crop table.</summary>
    [JsonProperty("id")] public int ID = id;

    /// <summary>Sent only while the quest that this draw advances was still open.</summary>
    [JsonProperty("dailyquest")] public OrderedDictionary<int, DailyQuestData>? DailyQuest;

    [JsonProperty("passdata")] public OrderedDictionary<int, PassData>? PassData;

    /// <summary>Sent only for crops that are opened without planting.</summary>
    [JsonProperty("itemdata"), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData;

    [JsonProperty("notplanting")] public bool IsNotPlanting;

    /// <summary>Marks the crops as opened straight from the bag, without a farm slot.</summary>
    public void OpenWithoutPlanting()
    {
        IsNotPlanting = true;
        ItemData = Player.ItemData;
    }
}
