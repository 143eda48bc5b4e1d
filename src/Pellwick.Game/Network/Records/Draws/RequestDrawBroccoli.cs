/*
 * Requests an ordinary broccoli draw; everything but the count comes from the base classes.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.DrawBroccoli, "DrawBroccoli")]
[MemberOrder("id", "broccolifarmdata", "dailyquest", "passdata", "itemdata", "notplanting", "count")]
public sealed class RequestDrawBroccoli(int id, int count) : RequestDrawBroccoliBase(id)
{
    [JsonProperty("count")] public int Count = count;
}
