/*
 * Carries the rabbit and parts collections after a level-up; Apply replaces each one separately.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseCollectionLevelUp : ResponseCloudBase
{
    [JsonProperty("rabbit_collectiondata")] public OrderedDictionary<int, CollectionData>? RabbitCollectionData;
    [JsonProperty("parts_collectiondata")] public OrderedDictionary<int, CollectionData>? PartsCollectionData;

    public void Apply()
    {
        // An answer may hold just one collection; a null one keeps the player's current data.
        Player.RabbitCollectionData = RabbitCollectionData ?? Player.RabbitCollectionData;
        Player.PartsCollectionData = PartsCollectionData ?? Player.PartsCollectionData;
    }
}
