/*
 * Requests an ordinary lettuce or tomato draw. The base class picks the farm table and handles the
 * quest; this class adds the free flag and the count.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.DrawLettuce, "DrawLettuce")]
[MemberOrder("id", "istomato", "requestid", "free", "skilldata", "lettucefarmdata", "tomatofarmdata", "turretdata", "walldata",
    "radardata", "energydata", "dailyquest", "passdata", "itemdata", "notplanting", "slotindex", "count")]
public sealed class RequestDrawLettuce(int id, bool isFree, int count, bool isTomato) : RequestDrawLettuceBase(id, isTomato, count)
{
    [JsonProperty("free")] public bool Free = isFree;
    [JsonProperty("count")] public int Count = count;
}
