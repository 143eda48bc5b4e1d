/*
 * Asks the server to turn down the join request of the player in TargetGameUid.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildReject")]
public sealed class RequestGuildReject(string? targetGameUid)
{
    [JsonProperty("targetGameUid")] public string? TargetGameUid = targetGameUid;
}
