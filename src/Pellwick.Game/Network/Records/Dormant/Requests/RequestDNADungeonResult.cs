/*
 * Reports a DNA dungeon result, with the inherited proto table listed first in the member order.
 * The constructor collects stage, reward percent and ad data, then advances the weekly quest
 * before attaching its table; ProtoData and PassData are left for the caller.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>Building it advances the weekly quest of its dungeon.</summary>
[CloudPath(ServerCodeType.DNADungeonResult, "ClearDNADungeon")]
[MemberOrder("proto", "stage", "maxstage", "percent", "isads", "adsdata", "weeklyquestdata", "weekly_quest_week", "passdata")]
public sealed class RequestDNADungeonResult : RequestProtoBase
{
    [JsonProperty("stage")] public int Stage;
    [JsonProperty("maxstage")] public int MaxStage;
    [JsonProperty("percent")] public float Percent;
    [JsonProperty("isads")] public bool IsAds;
    [JsonProperty("adsdata")] public OrderedDictionary<int, AdsData>? AdsData;
    [JsonProperty("weeklyquestdata")] public OrderedDictionary<int, WeeklyQuestData>? WeeklyQuestData;
    [JsonProperty("weekly_quest_week")] public int WeeklyQuestWeek;
    [JsonProperty("passdata")] public OrderedDictionary<int, PassData>? PassData;

    public RequestDNADungeonResult(int stage, bool isAds)
    {
        // A stage of 0 falls back to the CurrentID of the pending DNABattleInfo, and to 0 when the
        // pending battle is of another kind.
        Stage = stage != 0 ? stage : (GameInstanceManager.Instance.NextBattleInfo as DNABattleInfo)?.CurrentID ?? 0;
        Percent = StatusHelper.GetDungeonRewardPercent();
        MaxStage = Player.Dungeon_DNA;
        IsAds = isAds;
        // Attached whatever isAds says, unlike in the artifact dungeon request.
        AdsData = Player.AdsData;
        UserManager.Instance.UpdateWeeklyQuest(WeeklyQuestType.DNADungeonClear, 1);
        WeeklyQuestData = Player.WeeklyQuestData;
        WeeklyQuestWeek = Player.WeeklyQuestWeek;
    }
}
