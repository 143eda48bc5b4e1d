using Newtonsoft.Json;

namespace Pellwick.Game.Player;

public sealed partial class UserData
{
    /// <summary>Daily quests per quest id.</summary>
    [JsonProperty(SaveKeys.DAILY_QUEST)]
    public OrderedDictionary<int, DailyQuestData> DailyQuest { get; set; } = [];

    /// <summary>Weekly quests per quest id.</summary>
    [JsonProperty(SaveKeys.WEEKLY_QUEST_DATA)]
    public OrderedDictionary<int, WeeklyQuestData> WeeklyQuestData { get; set; } = [];

    /// <summary>Week marker of the weekly quests.</summary>
    [JsonProperty(SaveKeys.WEEKLY_QUEST_WEEK)]
    public int WeeklyQuestWeek { get; set; } = NEVER;

    /// <summary>Beginner guide quests per quest id.</summary>
    [JsonProperty(SaveKeys.GUIDE_QUEST)]
    public OrderedDictionary<int, DailyQuestData> GuideQuest { get; set; } = [];

    /// <summary>Guide points earned.</summary>
    [JsonProperty(SaveKeys.GUIDE_POINT)]
    public int GuidePoint { get; set; }

    /// <summary>Guide point rewards taken.</summary>
    [JsonProperty(SaveKeys.GUIDE_REWARD)]
    public int GuideReward { get; set; }

    /// <summary>Start of the beginner guide.</summary>
    [JsonProperty(SaveKeys.GUIDE_START_TIME), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? GuideStartTime { get; set; }

    /// <summary>End of the beginner guide.</summary>
    [JsonProperty(SaveKeys.GUIDE_REMAIN_TIME), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? GuideRemainTime { get; set; }

    /// <summary>Rewarded-video counters per ads row id.</summary>
    [JsonProperty(SaveKeys.ADS_DATA)]
    public OrderedDictionary<int, AdsData> AdsData { get; set; } = [];
}
