/*
 * Asks the server to make Count donations; ResponseGuildDonate tells how many were applied.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildDonate")]
public sealed class RequestGuildDonate(int count)
{
    [JsonProperty("count")] public int Count = count;
}
