/*
 * Applies a stamina purchase, paid with gems or by watching an ad.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseBuyStamina : ResponseCloudBase
{
    [JsonProperty("freegem")] public int FreeGem;
    [JsonProperty("paygem")] public int PayGem;
    [JsonProperty("stamina")] public int Stamina;

    public void Apply(bool isAds)
    {
        // An ad costs no gems, so the gem fields are ignored and the current counts stay.
        if (!isAds)
        {
            EventRewardHelper.SetCount(ItemType.FreeGem, FreeGem);
            EventRewardHelper.SetCount(ItemType.PayGem, PayGem);
        }

        EventRewardHelper.SetCount(ItemType.Stamina, Stamina);
    }
}
