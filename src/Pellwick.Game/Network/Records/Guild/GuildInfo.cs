/*
 * Carries one guild as the server describes it; the create, own-guild, member and list answers
 * reuse it, so changing a JSON key here affects what they can read.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class GuildInfo
{
    /// <summary>
    /// Strings stay null when their key is missing, while numbers and flags read as 0 and false.
    /// </summary>
    [JsonProperty("guildId")] public string? GuildId;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("icon")] public int Icon;
    [JsonProperty("notice")] public string? Notice;
    [JsonProperty("masterGameUid")] public string? MasterGameUid;
    [JsonProperty("masterNickname")] public string? MasterNickname;
    [JsonProperty("memberCount")] public int MemberCount;
    [JsonProperty("memberMax")] public int MemberMax;
    [JsonProperty("point")] public long Point;
    [JsonProperty("level")] public int Level;
    [JsonProperty("exp")] public long Exp;
    [JsonProperty("autoJoin")] public bool AutoJoin;
    [JsonProperty("raidChampion")] public bool RaidChampion;
    [JsonProperty("raidChampionWeekKey")] public string? RaidChampionWeekKey;
}
