/*
 * Requests a lettuce or tomato draw paid with gems, adding price and count to the shared fields;
 * count advances the quest only for lettuce.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.DrawLettuceWithGem, "DrawLettuceWithGem")]
[MemberOrder("id", "istomato", "requestid", "skilldata", "lettucefarmdata", "tomatofarmdata", "turretdata", "walldata", "radardata",
    "energydata", "dailyquest", "gem", "itemdata", "notplanting", "slotindex", "storepurchase", "count", "passdata")]
public sealed class RequestDrawLettuceWithGem(int id, int gem, bool isTomato, int count) : RequestDrawLettuceBase(id, isTomato, count)
{
    [JsonProperty("gem")] public int Gem = gem;
    /// <summary>
    /// Stays false unless the caller sets it after construction.
    /// </summary>
    [JsonProperty("storepurchase")] public bool IsStorePurchase;
    [JsonProperty("count")] public int Count = count;
}
