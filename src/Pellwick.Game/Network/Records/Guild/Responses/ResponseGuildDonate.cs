/*
 * Reports the guild's progress after a donation, the donor's contribution and the coins earned.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGuildDonate : ResponseCloudBase
{
    [JsonProperty("level")] public int Level;
    [JsonProperty("exp")] public long Exp;
    [JsonProperty("point")] public long Point;
    [JsonProperty("contributionPoint")] public long ContributionPoint;
    [JsonProperty("donatedToday")] public int DonatedToday;
    /// <summary>
    /// Sent apart from the requested RequestGuildDonate.Count, so do not assume the two are equal.
    /// </summary>
    [JsonProperty("appliedCount")] public int AppliedCount;
    [JsonProperty("dailyCap")] public int DailyCap;
    [JsonProperty("coinReward")] public int CoinReward;
    [JsonProperty("championBonusCoin")] public int ChampionBonusCoin;
}
