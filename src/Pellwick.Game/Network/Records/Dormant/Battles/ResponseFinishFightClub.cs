/*
 * Carries the counts after a fight club match; Apply sets the ticket and coin counts.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseFinishFightClub : ResponseCloudBase
{
    [JsonProperty("fightclubticket")] public int FightClubTicket;
    [JsonProperty("fightclubcoin")] public int FightClubCoin;
    /// <summary>
    /// Left out of Apply, which uses FightClubCoin for the count.
    /// </summary>
    [JsonProperty("getcoin")] public int GetCoin;

    public void Apply()
    {
        EventRewardHelper.SetCount(ItemType.FightClubTicket, FightClubTicket);
        SetCountIfPositive(ItemType.FightClubCoin, FightClubCoin);
    }
}
