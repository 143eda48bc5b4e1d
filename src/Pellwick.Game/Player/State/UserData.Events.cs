using Newtonsoft.Json;

namespace Pellwick.Game.Player;

public sealed partial class UserData
{
    /// <summary>Week marker of the weekly event.</summary>
    [JsonProperty(SaveKeys.WEEKLY_EVENT_WEEK)]
    public int WeeklyEventWeek { get; set; } = NEVER;

    /// <summary>End of this week's event.</summary>
    [JsonProperty(SaveKeys.WEEKLY_EVENT_REMAIN_TIME), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? WeeklyEventRemainTime { get; set; }

    /// <summary>Kind of this week's event.</summary>
    [JsonProperty(SaveKeys.WEEKLY_EVENT_TYPE)]
    public WeeklyEventType WeeklyEventType { get; set; }

    /// <summary>Roulette event quests.</summary>
    [JsonProperty(SaveKeys.ROULETTE_QUEST)]
    public OrderedDictionary<int, DailyQuestData> RouletteQuest { get; set; } = [];

    [JsonProperty(SaveKeys.ROULETTE_LEVEL)]
    public int RouletteLevel { get; set; } = 1;

    /// <summary>Board position of the dice event.</summary>
    [JsonProperty(SaveKeys.EVENT_MARBLE_POSITION)]
    public int EventMarblePosition { get; set; }

    /// <summary>Dice event quests.</summary>
    [JsonProperty(SaveKeys.EVENT_MARBLE_QUESTS)]
    public OrderedDictionary<int, DailyQuestData> EventMarbleQuests { get; set; } = [];

    /// <summary>Dice rolls made.</summary>
    [JsonProperty(SaveKeys.MARBLE_DICE_ROLL_COUNT)]
    public int MarbleDiceRollCount { get; set; }

    /// <summary>Treasure hunt board cells.</summary>
    [JsonProperty(SaveKeys.EVENT_TREASURE_HUNT_DATA)]
    public OrderedDictionary<int, TreasureHuntData> EventTreasureHuntData { get; set; } = [];

    /// <summary>Treasure hunt quests.</summary>
    [JsonProperty(SaveKeys.EVENT_TREASURE_HUNT_QUESTS)]
    public OrderedDictionary<int, DailyQuestData> EventTreasureHuntQuests { get; set; } = [];

    /// <summary>Treasure hunt keys used.</summary>
    [JsonProperty(SaveKeys.TREASURE_HUNT_KEY_ROLL_COUNT)]
    public int TreasureHuntKeyRollCount { get; set; }

    /// <summary>Smuggler store rows.</summary>
    [JsonProperty(SaveKeys.EVENT_SMUGGLER_STORE_DATA)]
    public OrderedDictionary<int, EventSmugglerStoreData> EventSmugglerStoreData { get; set; } = [];

    /// <summary>Week marker of the rush event.</summary>
    [JsonProperty(SaveKeys.RUSH_EVENT_WEEK)]
    public int RushEventWeek { get; set; } = NEVER;

    /// <summary>End of the rush event.</summary>
    [JsonProperty(SaveKeys.RUSH_EVENT_REMAIN_TIME), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? RushEventRemainTime { get; set; }

    /// <summary>Kind of the rush event.</summary>
    [JsonProperty(SaveKeys.RUSH_EVENT_TYPE)]
    public RushEventType RushEventType { get; set; }

    /// <summary>Carrot draw rush quests.</summary>
    [JsonProperty(SaveKeys.EVENT_CARROT_DRAW_RUSH_QUESTS)]
    public OrderedDictionary<int, DailyQuestData> EventCarrotDrawRushQuests { get; set; } = [];

    /// <summary>Carrot draw rush points.</summary>
    [JsonProperty(SaveKeys.EVENT_CARROT_DRAW_RUSH_POINT)]
    public int EventCarrotDrawRushPoint { get; set; }

    /// <summary>Carrot draw rush rewards taken.</summary>
    [JsonProperty(SaveKeys.EVENT_CARROT_DRAW_RUSH_REWARD)]
    public int EventCarrotDrawRushReward { get; set; }

    /// <summary>Lettuce draw rush quests.</summary>
    [JsonProperty(SaveKeys.EVENT_LETTUCE_DRAW_RUSH_QUESTS)]
    public OrderedDictionary<int, DailyQuestData> EventLettuceDrawRushQuests { get; set; } = [];

    /// <summary>Lettuce draw rush points.</summary>
    [JsonProperty(SaveKeys.EVENT_LETTUCE_DRAW_RUSH_POINT)]
    public int EventLettuceDrawRushPoint { get; set; }

    /// <summary>Lettuce draw rush rewards taken.</summary>
    [JsonProperty(SaveKeys.EVENT_LETTUCE_DRAW_RUSH_REWARD)]
    public int EventLettuceDrawRushReward { get; set; }

    /// <summary>Rabbit growth rush quests.</summary>
    [JsonProperty(SaveKeys.EVENT_RABBIT_GROWTH_RUSH_QUESTS)]
    public OrderedDictionary<int, DailyQuestData> EventRabbitGrowthRushQuests { get; set; } = [];

    /// <summary>Rabbit growth rush points.</summary>
    [JsonProperty(SaveKeys.EVENT_RABBIT_GROWTH_RUSH_POINT)]
    public int EventRabbitGrowthRushPoint { get; set; }

    /// <summary>Rabbit growth rush rewards taken.</summary>
    [JsonProperty(SaveKeys.EVENT_RABBIT_GROWTH_RUSH_REWARD)]
    public int EventRabbitGrowthRushReward { get; set; }

    /// <summary>Artifact draw rush quests.</summary>
    [JsonProperty(SaveKeys.EVENT_ARTIFACT_DRAW_RUSH_QUESTS)]
    public OrderedDictionary<int, DailyQuestData> EventArtifactDrawRushQuests { get; set; } = [];

    /// <summary>Artifact draw rush points.</summary>
    [JsonProperty(SaveKeys.EVENT_ARTIFACT_DRAW_RUSH_POINT)]
    public int EventArtifactDrawRushPoint { get; set; }

    /// <summary>Artifact draw rush rewards taken.</summary>
    [JsonProperty(SaveKeys.EVENT_ARTIFACT_DRAW_RUSH_REWARD)]
    public int EventArtifactDrawRushReward { get; set; }

    /// <summary>End of the running lucky-gift cycle.</summary>
    [JsonProperty(SaveKeys.LUCKY_GIFT_REMAIN_TIME), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? LuckyGiftRemainTime { get; set; }

    /// <summary>Lucky-gift draws made in the cycle.</summary>
    [JsonProperty(SaveKeys.LUCKY_GIFT_DRAW_COUNT)]
    public int LuckyGiftDrawCount { get; set; }

    /// <summary>Lucky-gift rewards taken in the cycle.</summary>
    [JsonProperty(SaveKeys.LUCKY_GIFT_REWARD)]
    public int LuckyGiftReward { get; set; }

    /// <summary>Reward rows of the cycle.</summary>
    [JsonProperty(SaveKeys.LUCKY_GIFT_DATA)]
    public OrderedDictionary<int, int> LuckyGiftData { get; set; } = [];

    /// <summary>Costume candidates of the cycle's second special reward.</summary>
    [JsonProperty(SaveKeys.LUCKY_GIFT_SPECIAL02_DATA)]
    public OrderedDictionary<int, int> LuckyGiftSpecial02Data { get; set; } = [];

    [JsonProperty(SaveKeys.LUCKY_GIFT_QUEST)]
    public OrderedDictionary<int, DailyQuestData> LuckyGiftQuest { get; set; } = [];

    /// <summary>Id of the moonlight season the moonlight members belong to.</summary>
    [JsonProperty(SaveKeys.MOONLIGHT_EVENT_ID)]
    public string? MoonlightEventId { get; set; }

    /// <summary>Free moonlight entries used.</summary>
    [JsonProperty(SaveKeys.MOONLIGHT_FREE_USED)]
    public int MoonlightFreeUsed { get; set; }

    /// <summary>Highest moonlight level cleared.</summary>
    [JsonProperty(SaveKeys.MOONLIGHT_CLEARED_LEVEL)]
    public int MoonlightClearedLevel { get; set; }

    /// <summary>Moonlight store purchases per store row.</summary>
    [JsonProperty(SaveKeys.MOONLIGHT_STORE_BUY_DATA)]
    public OrderedDictionary<int, int> MoonlightStoreBuyData { get; set; } = [];

    /// <summary>Moonlight attendance days claimed.</summary>
    [JsonProperty(SaveKeys.MOONLIGHT_ATTEND_DAY)]
    public int MoonlightAttendDay { get; set; }

    /// <summary>Today's moonlight attendance was claimed.</summary>
    [JsonProperty(SaveKeys.MOONLIGHT_ATTEND_CLAIMED)]
    public bool MoonlightAttendClaimed { get; set; }
}
