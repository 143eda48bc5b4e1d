/*
 * Carries the item dictionary after planting; Apply replaces the player's items whole, with an
 * empty dictionary when null.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponsePlantingLettuce : ResponseCloudBase
{
    [JsonProperty("itemdata", NullValueHandling = NullValueHandling.Ignore), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData;

    public void Apply()
    {
        Player.ItemData = ItemData ?? [];
    }
}
