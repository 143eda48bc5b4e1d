/*
 * Replaces the weekly quest table and week, sets the free gem count, and tells the caller how many
 * gems were won.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGetWeeklyQuest : ResponseCloudBase
{
    [JsonProperty("getitems")] public OrderedDictionary<int, int>? GetItems;
    [JsonProperty("weeklyquestdata")] public OrderedDictionary<int, WeeklyQuestData>? WeeklyQuestData;
    [JsonProperty("weekly_quest_week")] public int WeeklyQuestWeek;
    [JsonProperty("freegem")] public int FreeGem;

    /// <returns>The number of free gems among the rewards.</returns>
    public int Apply()
    {
        Player.WeeklyQuestData = WeeklyQuestData ?? [];
        Player.WeeklyQuestWeek = WeeklyQuestWeek;
        SetCountIfPositive(ItemType.FreeGem, FreeGem);
        // Looks up each item id and sums only free gem amounts: 5 gems and 3 of another item give
        // 5; no list gives 0.
        return GetItems?.Where(item => DataManager.Items[item.Key].ItemType == ItemType.FreeGem).Sum(item => item.Value) ?? 0;
    }
}
