/*
 * Asks for the caller's own guild; the snapshot is null unless given.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildGetMine")]
public sealed class RequestGuildGetMine(string? snapshot = null)
{
    [JsonProperty("snapshot")] public string? Snapshot = snapshot;
}
