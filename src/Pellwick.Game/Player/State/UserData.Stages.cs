using Newtonsoft.Json;

namespace Pellwick.Game.Player;

public sealed partial class UserData
{
    /// <summary>Stages played, per stage id.</summary>
    [JsonProperty(SaveKeys.STAGE_DATA)]
    public OrderedDictionary<int, StageData> StageData { get; set; } = [];

    /// <summary>Stage gifts per gift id (<c>Get</c> marks a claimed gift).</summary>
    [JsonProperty(SaveKeys.STAGE_GIFT_DATA)]
    public OrderedDictionary<int, DailyQuestData> StageGiftData { get; set; } = [];

    /// <summary>Contents already announced as open, per content-open row id.</summary>
    [JsonProperty(SaveKeys.CONTENT_OPEN_DATA)]
    public OrderedDictionary<int, bool> ContentOpenData { get; set; } = [];

    /// <summary>Start of the running offline auto-play reward.</summary>
    [JsonProperty(SaveKeys.LAST_AUTO_REWARD_TIME), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? LastAutoRewardTime { get; set; }

    /// <summary>Highest artifact dungeon level that may be played.</summary>
    [JsonProperty(SaveKeys.DUNGEON_ARTIFACT)]
    public int Dungeon_Artifact { get; set; } = 1;

    /// <summary>Highest DNA dungeon level that may be played.</summary>
    [JsonProperty(SaveKeys.DUNGEON_DNA)]
    public int Dungeon_DNA { get; set; } = 1;

    /// <summary>Highest poison dungeon level that may be played.</summary>
    [JsonProperty(SaveKeys.DUNGEON_POISON)]
    public int Dungeon_Poison { get; set; } = 1;

    /// <summary>Weekly-wave progress; only the dungeon hub's new-content mark reads it.</summary>
    [JsonProperty(SaveKeys.DUNGEON_DAILY_WAVE)]
    public int Dungeon_DailyWave { get; set; }

    /// <summary>Weekly-wave season last played.</summary>
    [JsonProperty(SaveKeys.DAILY_WAVE_PLAY_SEASON)]
    public int DailyWavePlaySeason { get; set; } = NEVER;

    /// <summary>Unit ids of the weekly-wave deck.</summary>
    [JsonProperty(SaveKeys.WEEKLY_WAVE_DECK_LIST)]
    public List<int> WeeklyWaveDeckList { get; set; } = [];

    /// <summary>Week marker of the weekly-wave deck.</summary>
    [JsonProperty(SaveKeys.WEEKLY_WAVE_DECK_WEEK)]
    public int WeeklyWaveDeckWeek { get; set; } = NEVER;

    /// <summary>The weekly-wave attempt last rewarded.</summary>
    [JsonProperty(SaveKeys.WEEKLY_WAVE_REWARD_ATTEMPT_ID)]
    public string WeeklyWaveRewardAttemptID { get; set; } = "";

    /// <summary>Carrot farm slots per slot index.</summary>
    [JsonProperty(SaveKeys.CARROT_FARM_DATA)]
    public OrderedDictionary<int, FarmData> CarrotFarmData { get; set; } = [];

    /// <summary>Lettuce farm slots.</summary>
    [JsonProperty(SaveKeys.LETTUCE_FARM_DATA)]
    public OrderedDictionary<int, FarmData> LettuceFarmData { get; set; } = [];

    /// <summary>Broccoli farm slots.</summary>
    [JsonProperty(SaveKeys.BROCCOLI_FARM_DATA)]
    public OrderedDictionary<int, FarmData> BroccoliFarmData { get; set; } = [];

    /// <summary>Tomato farm slots.</summary>
    [JsonProperty(SaveKeys.TOMATO_FARM_DATA)]
    public OrderedDictionary<int, FarmData> TomatoFarmData { get; set; } = [];

    /// <summary>Carrot draw points towards a legendary result, kept within 0..199 by the draw.</summary>
    [JsonProperty(SaveKeys.CARROT_LEGEND_POINT)]
    public int CarrotLegendPoint { get; set; }

    /// <summary>Crop rewards of stage clears in the current cycle.</summary>
    [JsonProperty(SaveKeys.STAGE_CROP_REWARD_COUNT)]
    public int StageCropRewardCount { get; set; }

    /// <summary>Crop rewards of stage clears today.</summary>
    [JsonProperty(SaveKeys.STAGE_CROP_DAILY_COUNT)]
    public int StageCropDailyCount { get; set; }

    /// <summary>Carrot rewards of stage clears in the current cycle.</summary>
    [JsonProperty(SaveKeys.STAGE_CARROT_REWARD_COUNT)]
    public int StageCarrotRewardCount { get; set; }

    /// <summary>Lettuce rewards of stage clears in the current cycle.</summary>
    [JsonProperty(SaveKeys.STAGE_LETTUCE_REWARD_COUNT)]
    public int StageLettuceRewardCount { get; set; }

    /// <summary>Tomato rewards of stage clears in the current cycle.</summary>
    [JsonProperty(SaveKeys.STAGE_TOMATO_REWARD_COUNT)]
    public int StageTomatoRewardCount { get; set; }

    /// <summary>Carrot rewards of stage clears today.</summary>
    [JsonProperty(SaveKeys.STAGE_CARROT_DAILY_COUNT)]
    public int StageCarrotDailyCount { get; set; }

    /// <summary>Lettuce rewards of stage clears today.</summary>
    [JsonProperty(SaveKeys.STAGE_LETTUCE_DAILY_COUNT)]
    public int StageLettuceDailyCount { get; set; }

    /// <summary>Tomato rewards of stage clears today.</summary>
    [JsonProperty(SaveKeys.STAGE_TOMATO_DAILY_COUNT)]
    public int StageTomatoDailyCount { get; set; }

    /// <summary>Version of the stage crop counting rule the counters follow.</summary>
    [JsonProperty(SaveKeys.STAGE_CROP_INDEPENDENT_VERSION)]
    public int StageCropIndependentVersion { get; set; }
}
