using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>Mastership cannot be given this way; it moves only by <see cref="RequestGuildTransferMaster"/>.</summary>
[CloudPath(ServerCodeType.Guild, "GuildSetRole")]
public sealed class RequestGuildSetRole(string? targetGameUid, GuildRole role)
{
    [JsonProperty("targetGameUid")] public string? TargetGameUid = targetGameUid;
    [JsonProperty("role")] public string Role = role == GuildRole.SubMaster ? nameof(GuildRole.SubMaster) : nameof(GuildRole.Normal);
}
