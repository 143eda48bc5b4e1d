/*
 * Returns the outcome of a raid reward claim, with the personal and guild results of that week.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildRaidClaimReward : ResponseCloudBase
{
    [JsonProperty("weekKey")] public string? WeekKey;

    [JsonProperty("personalDamage"), JsonConverter(typeof(BigIntegerStringConverter))]
    public BigInteger PersonalDamage;

    [JsonProperty("personalRatio")] public double PersonalRatio;
    [JsonProperty("killCount")] public int KillCount;
    /// <summary>
    /// Null when the answer gives no rank, so test it before showing a number.
    /// </summary>
    [JsonProperty("guildRank")] public int? GuildRank;
    [JsonProperty("claimed")] public bool Claimed;
}
