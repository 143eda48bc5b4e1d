/*
 * Reports an artifact dungeon result. The constructor gathers the stage, reward percent and ad
 * state from the running game, advances the weekly quest and then attaches the quest table; it
 * leaves PassData null.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>Building it advances the weekly quest of its dungeon.</summary>
[CloudPath(ServerCodeType.ArtifactDungeonResult, "ClearArtifactDungeon")]
public sealed class RequestClearArtifactDungeon : RequestCloudBase
{
    [JsonProperty("stage")] public int Stage;
    [JsonProperty("maxstage")] public int MaxStage;
    [JsonProperty("percent")] public float Percent;
    [JsonProperty("isads")] public bool IsAds;
    [JsonProperty("adsdata")] public OrderedDictionary<int, AdsData>? AdsData;
    [JsonProperty("weeklyquestdata")] public OrderedDictionary<int, WeeklyQuestData>? WeeklyQuestData;
    [JsonProperty("weekly_quest_week")] public int WeeklyQuestWeek;
    [JsonProperty("passdata")] public OrderedDictionary<int, PassData>? PassData;

    public RequestClearArtifactDungeon(int stage, bool isAds)
    {
        // Stage 0 means "use the pending battle": 5 stays 5, while 0 becomes the ProtoData.ID of
        // NextBattleInfo, or 0 if that is not an ArtifactBattleInfo.
        Stage = stage != 0 ? stage : (GameInstanceManager.Instance.NextBattleInfo as ArtifactBattleInfo)?.ProtoData.ID ?? 0;
        Percent = StatusHelper.GetDungeonRewardPercent();
        MaxStage = Player.Dungeon_Artifact;
        IsAds = isAds;
        AdsData = isAds ? Player.AdsData : null;
        // Runs before the two reads below, so the request carries quest data as it stands after
        // the update.
        UserManager.Instance.UpdateWeeklyQuest(WeeklyQuestType.ArtifactDungeonClear, 1);
        WeeklyQuestData = Player.WeeklyQuestData;
        WeeklyQuestWeek = Player.WeeklyQuestWeek;
    }
}
