/*
 * Asks the server to hand the guild's mastership to the player in TargetGameUid.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildTransferMaster")]
public sealed class RequestGuildTransferMaster(string? targetGameUid)
{
    [JsonProperty("targetGameUid")] public string? TargetGameUid = targetGameUid;
}
