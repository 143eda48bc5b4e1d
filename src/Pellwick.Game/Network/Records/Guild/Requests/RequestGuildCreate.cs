/*
 * Asks the server to found a guild, sending its settings together with the founder's snapshot and
 * profile name.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildCreate")]
public sealed class RequestGuildCreate(string? name, int icon, string? notice, bool autoJoin, string? snapshot, string? profileName)
{
    [JsonProperty("name")] public string? Name = name;
    [JsonProperty("icon")] public int Icon = icon;
    [JsonProperty("notice")] public string? Notice = notice;
    [JsonProperty("autoJoin")] public bool AutoJoin = autoJoin;
    /// <summary>
    /// Uses the same key as GuildMemberInfo.Snapshot, where the text is a profile card in JSON.
    /// </summary>
    [JsonProperty("snapshot")] public string? Snapshot = snapshot;
    [JsonProperty("profileName")] public string? ProfileName = profileName;
}
