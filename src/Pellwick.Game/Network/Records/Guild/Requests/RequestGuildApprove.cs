/*
 * Asks the server to accept the join request of the player in TargetGameUid.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildApprove")]
public sealed class RequestGuildApprove(string? targetGameUid)
{
    [JsonProperty("targetGameUid")] public string? TargetGameUid = targetGameUid;
}
