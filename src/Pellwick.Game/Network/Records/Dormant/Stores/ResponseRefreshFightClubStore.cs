/*
 * Replaces the fight club store table after a refresh; a null table becomes empty.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseRefreshFightClubStore : ResponseCloudBase
{
    [JsonProperty("fightclubstoredata")] public OrderedDictionary<int, StoreData>? FightClubStoreData;

    public void Apply()
    {
        Player.FightClubStoreData = FightClubStoreData ?? [];
    }
}
