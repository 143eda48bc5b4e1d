/*
 * Applies the daily reward reply: progress first, then the currency counts, then the item table.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGetDailyReward : ResponseCloudBase
{
    [JsonProperty("freegem")] public int FreeGem;
    [JsonProperty("gold")] public int Gold;
    [JsonProperty("carrottonic")] public int CarrotTonic;
    [JsonProperty("lettucetonic")] public int LettuceTonic;
    [JsonProperty("dailyreward")] public int DailyReward;
    [JsonProperty("getdailyreward")] public bool GetDailyReward;

    [JsonProperty("itemdata", NullValueHandling = NullValueHandling.Ignore), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData;

    public void Apply()
    {
        // Progress and claimed flag are written unconditionally; a reply that omits them resets
        // them to 0 and false.
        Player.DailyReward = DailyReward;
        Player.GetDailyReward = GetDailyReward;
        SetCountIfPositive(ItemType.FreeGem, FreeGem);
        SetCountIfPositive(ItemType.Gold, Gold);
        SetCountIfPositive(ItemType.CarrotTonic, CarrotTonic);
        SetCountIfPositive(ItemType.LettuceTonic, LettuceTonic);
        // Unlike those two, a missing item table leaves the player's current one in place.
        Player.ItemData = ItemData ?? Player.ItemData;
    }
}
