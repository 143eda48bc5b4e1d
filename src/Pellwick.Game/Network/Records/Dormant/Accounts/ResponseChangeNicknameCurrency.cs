/*
 * Carries two gem counts; Apply passes both to SetCount, including the 0 left by a missing member.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseChangeNicknameCurrency : ResponseCloudBase
{
    [JsonProperty("freegem")] public int FreeGem;
    [JsonProperty("paygem")] public int PayGem;

    public void Apply()
    {
        EventRewardHelper.SetCount(ItemType.FreeGem, FreeGem);
        EventRewardHelper.SetCount(ItemType.PayGem, PayGem);
    }
}
