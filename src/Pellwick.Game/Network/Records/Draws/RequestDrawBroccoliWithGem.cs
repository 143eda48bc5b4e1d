/*
 * Requests a broccoli draw paid with gems, adding the price and count to the shared broccoli
 * fields.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.DrawBroccoliWithGem, "DrawBroccoliWithGem")]
[MemberOrder("id", "broccolifarmdata", "gem", "itemdata", "notplanting", "storepurchase", "count", "dailyquest", "passdata")]
public sealed class RequestDrawBroccoliWithGem(int id, int gem, int count) : RequestDrawBroccoliBase(id)
{
    [JsonProperty("gem")] public int Gem = gem;
    /// <summary>
    /// Stays false unless the caller sets it after construction.
    /// </summary>
    [JsonProperty("storepurchase")] public bool IsStorePurchase;
    [JsonProperty("count")] public int Count = count;
}
