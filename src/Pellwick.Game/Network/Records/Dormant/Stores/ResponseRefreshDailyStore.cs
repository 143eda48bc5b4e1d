/*
 * Replaces the daily store table after a refresh; a null table becomes empty.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseRefreshDailyStore : ResponseCloudBase
{
    [JsonProperty("dailystoredata")] public OrderedDictionary<int, StoreData>? DailyStoreData;

    public void Apply()
    {
        Player.DailyStoreData = DailyStoreData ?? [];
    }
}
