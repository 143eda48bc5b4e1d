/*
 * Applies a fight club store purchase: the store table, then items and rabbits, then the coin,
 * stamina and tonic counts.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseBuyFightClubItem : ResponseCloudBase
{
    [JsonProperty("fightclubstoredata")] public OrderedDictionary<int, StoreData>? FightClubStoreData;

    [JsonProperty("itemdata", NullValueHandling = NullValueHandling.Ignore), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData;

    [JsonProperty("rabbitdata")] public OrderedDictionary<int, RabbitData>? RabbitData;
    [JsonProperty("fightclubcoin")] public int FightClubCoin;
    [JsonProperty("stamina")] public int Stamina;
    [JsonProperty("carrottonic")] public int CarrotTonic;
    [JsonProperty("lettucetonic")] public int LettuceTonic;

    public void Apply()
    {
        // A reply without the store table leaves the player with an empty one, so it must be sent
        // after every purchase.
        Player.FightClubStoreData = FightClubStoreData ?? [];
        // Items and rabbits are replaced only when sent, since a purchase may touch just one of
        // them.
        Player.ItemData = ItemData ?? Player.ItemData;
        Player.RabbitData = RabbitData ?? Player.RabbitData;
        SetCountIfPositive(ItemType.FightClubCoin, FightClubCoin);
        SetCountIfPositive(ItemType.Stamina, Stamina);
        SetCountIfPositive(ItemType.CarrotTonic, CarrotTonic);
        SetCountIfPositive(ItemType.LettuceTonic, LettuceTonic);
    }
}
