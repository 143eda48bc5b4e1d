/*
 * Carries rabbit data and gold after an upgrade; null rabbit data keeps the current entries, while
 * gold is set regardless.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseRabbitUpgrade : ResponseCloudBase
{
    [JsonProperty("rabbitdata")] public OrderedDictionary<int, RabbitData>? RabbitData;
    [JsonProperty("gold")] public int Gold;

    public void Apply()
    {
        Player.RabbitData = RabbitData ?? Player.RabbitData;
        EventRewardHelper.SetCount(ItemType.Gold, Gold);
    }
}
