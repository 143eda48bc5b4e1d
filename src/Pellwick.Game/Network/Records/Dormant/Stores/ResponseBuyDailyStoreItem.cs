/*
 * Applies a daily store purchase: the store table, then items and rabbits, then the remaining
 * currencies.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseBuyDailyStoreItem : ResponseCloudBase
{
    [JsonProperty("dailystoredata")] public OrderedDictionary<int, StoreData>? DailyStoreData;

    [JsonProperty("itemdata", NullValueHandling = NullValueHandling.Ignore), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData;

    [JsonProperty("rabbitdata")] public OrderedDictionary<int, RabbitData>? RabbitData;
    [JsonProperty("gold")] public int Gold;
    [JsonProperty("freegem")] public int FreeGem;
    [JsonProperty("paygem")] public int PayGem;

    public void Apply()
    {
        // The store table is emptied when the reply has none, whereas items and rabbits below keep
        // their current tables.
        Player.DailyStoreData = DailyStoreData ?? [];
        Player.ItemData = ItemData ?? Player.ItemData;
        Player.RabbitData = RabbitData ?? Player.RabbitData;
        // Currencies the reply leaves out are 0 and go through the positive-only setter.
        SetCountIfPositive(ItemType.Gold, Gold);
        SetCountIfPositive(ItemType.FreeGem, FreeGem);
        SetCountIfPositive(ItemType.PayGem, PayGem);
    }
}
