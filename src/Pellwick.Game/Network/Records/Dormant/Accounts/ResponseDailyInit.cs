/*
 * Carries the answer to a daily reset; Apply replaces the player's items, sets the day's flags and
 * tickets, and then clears quest progress.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseDailyInit : ResponseCloudBase
{
    [JsonProperty("getdailyreward")] public bool GetDailyReward;

    [JsonProperty("itemdata", NullValueHandling = NullValueHandling.Ignore), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData;

    [JsonProperty("fightclubticket")] public int FightClubTicket;
    [JsonProperty("artifactticket")] public int ArtifactTicket;
    [JsonProperty("dnaticket")] public int DNATicket;
    [JsonProperty("poisonticket")] public int PoisonTicket;

    public void Apply()
    {
        // The reset time comes from the game's server clock, not from the answer.
        Player.DailyInitTime = GameInstanceManager.ServerTime;
        Player.DailyPurchaseData = [];
        Player.GetDailyReward = GetDailyReward;
        Player.GetNewUserDailyReward = false;
        // A missing itemdata leaves an empty dictionary, not the previous items.
        Player.ItemData = ItemData ?? [];
        Player.NewUser = false;
        Player.DailyStoreInit = true;
        SetCountIfPositive(ItemType.FightClubTicket, FightClubTicket);
        SetCountIfPositive(ItemType.ArtifactTicket, ArtifactTicket);
        SetCountIfPositive(ItemType.DNATicket, DNATicket);
        SetCountIfPositive(ItemType.PoisonTicket, PoisonTicket);
        // Entries are reset in place, so the set of quests stays as it was.
        foreach (var quest in Player.DailyQuest.Values)
        {
            quest.Get = false;
            quest.Point = 0;
        }
    }
}
