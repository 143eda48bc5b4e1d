/*
 * Adds the player's broccoli farm table to the common crop draw.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public abstract class RequestDrawBroccoliBase(int id) : RequestDrawCrop(id)
{
    [JsonProperty("broccolifarmdata")] public OrderedDictionary<int, FarmData>? BroccoliFarmData = Player.BroccoliFarmData;
}
