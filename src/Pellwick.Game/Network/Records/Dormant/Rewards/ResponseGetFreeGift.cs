/*
 * Applies a free gift reply, where the ad type decides whether the currency count is used.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGetFreeGift : ResponseCloudBase
{
    [JsonProperty("currency")] public int Currency;

    [JsonProperty("itemdata", NullValueHandling = NullValueHandling.Ignore), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData;

    public void Apply(AdsType type)
    {
        if (type == AdsType.MailBoxFreeGem)
        {
            // Currency is read as free gems for this type only; other gifts arrive through the
            // item table.
            EventRewardHelper.SetCount(ItemType.FreeGem, Currency);
        }

        Player.ItemData = ItemData ?? Player.ItemData;
    }
}
