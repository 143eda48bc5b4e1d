/*
 * Requests an ordinary carrot draw; count is both sent and used to advance the harvest quest.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.DrawCarrot, "DrawCarrot")]
[MemberOrder("id", "rabbitdata", "carrotfarmdata", "dailyquest", "passdata", "itemdata", "notplanting", "count",
    "carrot_legend_point")]
public sealed class RequestDrawCarrot(int id, int count) : RequestDrawCarrotBase(id, count)
{
    [JsonProperty("count")] public int Count = count;
}
