/*
 * Hands gold and both gem counts to EventRewardHelper unconditionally, so the reply must carry all
 * three, even those that did not change.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseBuyGold : ResponseCloudBase
{
    [JsonProperty("gold")] public int Gold;
    [JsonProperty("freegem")] public int FreeGem;
    [JsonProperty("paygem")] public int PayGem;

    public void Apply()
    {
        EventRewardHelper.SetCount(ItemType.Gold, Gold);
        EventRewardHelper.SetCount(ItemType.FreeGem, FreeGem);
        EventRewardHelper.SetCount(ItemType.PayGem, PayGem);
    }
}
