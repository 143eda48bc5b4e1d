/*
 * Requests a carrot draw paid with gems; the same count is sent and advances the harvest quest.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.DrawCarrotWithGem, "DrawCarrotWithGem")]
[MemberOrder("id", "rabbitdata", "carrotfarmdata", "gem", "itemdata", "notplanting", "storepurchase", "count", "dailyquest",
    "passdata", "carrot_legend_point")]
public sealed class RequestDrawCarrotWithGem(int id, int gem, int count) : RequestDrawCarrotBase(id, count)
{
    [JsonProperty("gem")] public int Gem = gem;
    /// <summary>
    /// Stays false unless the caller sets it after construction.
    /// </summary>
    [JsonProperty("storepurchase")] public bool IsStorePurchase;
    [JsonProperty("count")] public int Count = count;
}
