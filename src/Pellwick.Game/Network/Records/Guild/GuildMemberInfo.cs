/*
 * Describes one guild member, as listed in the own-guild and member answers.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class GuildMemberInfo
{
    [JsonProperty("gameUid")] public string? GameUid;
    [JsonProperty("role")] public string? Role;
    [JsonProperty("nickname")] public string? Nickname;
    [JsonProperty("profileName")] public string? ProfileName;
    [JsonProperty("level")] public int Level;
    [JsonProperty("contributionPoint")] public long ContributionPoint;
    [JsonProperty("lastLoginAt")] public long? LastLoginAt;

    /// <summary>The member's profile card as JSON text.</summary>
    [JsonProperty("snapshot")] public string? Snapshot;

    /// <summary>
    /// Worked out from Role on each read and kept out of the JSON; null, "master" in lower case or
    /// other unknown text gives Normal.
    /// </summary>
    [JsonIgnore] public GuildRole RoleType => GuildRoleParser.Parse(Role);
}
