/*
 * Asks the server to remove the player in TargetGameUid from the guild.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildKick")]
public sealed class RequestGuildKick(string? targetGameUid)
{
    [JsonProperty("targetGameUid")] public string? TargetGameUid = targetGameUid;
}
