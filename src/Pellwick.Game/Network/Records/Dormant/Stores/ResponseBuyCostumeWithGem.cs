/*
 * Hands both gem counts to EventRewardHelper after a costume purchase, including a count of zero.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseBuyCostumeWithGem : ResponseCloudBase
{
    [JsonProperty("paygem")] public int PayGem;
    [JsonProperty("freegem")] public int FreeGem;

    public void Apply()
    {
        EventRewardHelper.SetCount(ItemType.PayGem, PayGem);
        EventRewardHelper.SetCount(ItemType.FreeGem, FreeGem);
    }
}
