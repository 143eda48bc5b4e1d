/*
 * Applies a daily quest reply: quest id 0 replaces the whole table, another id updates one entry,
 * and the currency counts follow in both cases.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGetDailyQuest : ResponseCloudBase
{
    [JsonProperty("getitems")] public OrderedDictionary<int, int>? GetItems;
    [JsonProperty("dailyquest")] public OrderedDictionary<int, DailyQuestData>? DailyQuest;
    [JsonProperty("gold")] public int Gold;
    [JsonProperty("freegem")] public int FreeGem;
    [JsonProperty("fightclubticket")] public int FightClubTicket;

    public void Apply(int questId)
    {
        if (questId == 0)
        {
            Player.DailyQuest = DailyQuest ?? [];
        }
        else if (DailyQuest != null && DailyQuest.TryGetValue(questId, out var quest))
        {
            // Only this entry is taken, so the other quests keep their local state; a reply
            // without the id changes no quest.
            Player.DailyQuest[questId] = quest;
        }

        SetCountIfPositive(ItemType.FreeGem, FreeGem);
        SetCountIfPositive(ItemType.Gold, Gold);
        SetCountIfPositive(ItemType.FightClubTicket, FightClubTicket);
    }
}
