/*
 * Holds one guild's row in the raid ranking answer.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class GuildRaidRankEntry
{
    [JsonProperty("rank")] public int Rank;
    [JsonProperty("guildId")] public string? GuildId;
    [JsonProperty("guildName")] public string? GuildName;
    [JsonProperty("guildIcon")] public int GuildIcon;
    [JsonProperty("guildLevel")] public int GuildLevel;
    [JsonProperty("killCount")] public int KillCount;
    /// <summary>
    /// A double keeps about 15 to 17 significant digits, while the raid state answers use
    /// BigInteger, so large values may differ slightly between the two.
    /// </summary>
    [JsonProperty("currentDamage")] public double CurrentDamage;
    [JsonProperty("maxHp")] public double MaxHp;
    [JsonProperty("totalDamage")] public double TotalDamage;
    [JsonProperty("raidChampion")] public bool RaidChampion;
}
