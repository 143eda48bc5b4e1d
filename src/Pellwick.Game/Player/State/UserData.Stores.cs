using Newtonsoft.Json;

namespace Pellwick.Game.Player;

public sealed partial class UserData
{
    [JsonProperty(SaveKeys.DAILY_STORE_INIT), FlagText]
    private string? mDailyStoreInit = FLAG_ON;

    [JsonProperty(SaveKeys.VAMPIRE_STORE_INIT), FlagText]
    private string? mVampireStoreInit = FLAG_ON;

    [JsonProperty(SaveKeys.HAS_PASS), FlagText]
    private string? mHasPass = FLAG_OFF;

    /// <summary>The daily store's lineup.</summary>
    [JsonProperty(SaveKeys.DAILY_STORE_DATA)]
    public OrderedDictionary<int, StoreData> DailyStoreData { get; set; } = [];

    /// <summary>The daily store's lineup must be (re)built.</summary>
    public bool DailyStoreInit
    {
        get => ExtensionComponents.GetBoolean(mDailyStoreInit);
        set => mDailyStoreInit = ToFlagText(value);
    }

    /// <summary>The fight-club store's lineup.</summary>
    [JsonProperty(SaveKeys.FIGHT_CLUB_STORE_DATA)]
    public OrderedDictionary<int, StoreData> FightClubStoreData { get; set; } = [];

    /// <summary>The vampire store's lineup.</summary>
    [JsonProperty(SaveKeys.VAMPIRE_STORE_DATA)]
    public OrderedDictionary<int, StoreData> VampireStoreData { get; set; } = [];

    /// <summary>The vampire store's lineup must be (re)built.</summary>
    public bool VampireStoreInit
    {
        get => ExtensionComponents.GetBoolean(mVampireStoreInit);
        set => mVampireStoreInit = ToFlagText(value);
    }

    /// <summary>The pass is owned.</summary>
    public bool HasPass
    {
        get => ExtensionComponents.GetBoolean(mHasPass);
        set => mHasPass = ToFlagText(value);
    }

    /// <summary>Pass reward rows.</summary>
    [JsonProperty(SaveKeys.PASS_DATA)]
    public OrderedDictionary<int, PassData> PassData { get; set; } = [];

    /// <summary>Smart farm pass reward rows.</summary>
    [JsonProperty(SaveKeys.SMART_FARM_PASS_DATA)]
    public OrderedDictionary<int, PassData> SmartFarmPassData { get; set; } = [];

    /// <summary>Skill pass reward rows.</summary>
    [JsonProperty(SaveKeys.SKILL_PASS_DATA)]
    public OrderedDictionary<int, PassData> SkillPassData { get; set; } = [];

    /// <summary>Rabbit pass reward rows.</summary>
    [JsonProperty(SaveKeys.RABBIT_PASS_DATA)]
    public OrderedDictionary<int, PassData> RabbitPassData { get; set; } = [];

    /// <summary>Pass ownership, per pass.</summary>
    [JsonProperty(SaveKeys.HAS_PASS_DATA)]
    public OrderedDictionary<int, bool> HasPassData { get; set; } = [];

    /// <summary>End of the running quest-pass season.</summary>
    [JsonProperty(SaveKeys.PASS_INIT_TIME), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? PassInitTime { get; set; }
}
