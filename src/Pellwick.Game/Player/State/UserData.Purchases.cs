using Newtonsoft.Json;

namespace Pellwick.Game.Player;

public sealed partial class UserData
{
    [JsonProperty(SaveKeys.IS_FIRST_PAY), FlagText]
    private string? mIsFirstPay = FLAG_OFF;

    [JsonProperty(SaveKeys.IS_SECOND_PAY), FlagText]
    private string? mIsSecondPay = FLAG_OFF;

    /// <summary>One bucket per item type.</summary>
    [JsonProperty(SaveKeys.ITEM_DATA), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData> ItemData { get; set; } = [];

    /// <summary>Purchase buffs (ads removal, battle speeds, offline-reward hours, farm slot, farm cool time).</summary>
    [JsonProperty(SaveKeys.PURCHASE_BUFF_DATA)]
    public OrderedDictionary<PurchaseBuffType, float> PurchaseBuffData { get; set; } = [];

    /// <summary>The first-purchase bonus was granted.</summary>
    public bool IsFirstPay
    {
        get => ExtensionComponents.GetBoolean(mIsFirstPay);
        set => mIsFirstPay = ToFlagText(value);
    }

    /// <summary>The second-purchase bonus was granted.</summary>
    public bool IsSecondPay
    {
        get => ExtensionComponents.GetBoolean(mIsSecondPay);
        set => mIsSecondPay = ToFlagText(value);
    }

    /// <summary>Purchases of the day per store row.</summary>
    [JsonProperty(SaveKeys.DAILY_PURCHASE_DATA)]
    public OrderedDictionary<int, int> DailyPurchaseData { get; set; } = [];

    /// <summary>Purchases of the weekend per store row.</summary>
    [JsonProperty(SaveKeys.WEEKEND_PURCHASE_DATA)]
    public OrderedDictionary<int, int> WeekendPurchaseData { get; set; } = [];

    /// <summary>Purchases in total per store row.</summary>
    [JsonProperty(SaveKeys.TOTAL_PURCHASE_DATA)]
    public OrderedDictionary<int, int> TotalPurchaseData { get; set; } = [];

    /// <summary>Offered time-limited packages per package id.</summary>
    [JsonProperty(SaveKeys.CURRENT_PACKAGE_DATA)]
    public OrderedDictionary<int, PackageData> CurrentPackageData { get; set; } = [];

    /// <summary>Legacy: read at login, never written.</summary>
    [JsonProperty(SaveKeys.RABBIT_PACKAGE_DATA)]
    public OrderedDictionary<int, PackageData> RabbitPackageData { get; set; } = [];

    /// <summary>Bought booster packages.</summary>
    [JsonProperty(SaveKeys.PACKAGE_BOOSTER_DATA)]
    public OrderedDictionary<int, PackageBoosterData> PackageBoosterData { get; set; } = [];

    /// <summary>Daily bonus rows and whether each was bought.</summary>
    [JsonProperty(SaveKeys.DAILY_BONUS_DATA)]
    public OrderedDictionary<int, PackageBoosterData> DailyBonusData { get; set; } = [];

    /// <summary>Automatic dismissals of the retry package offer.</summary>
    [JsonProperty(SaveKeys.FAIL_PACKAGE_AUTO_DISMISS_COUNT)]
    public int FailPackageAutoDismissCount { get; set; }

    /// <summary>Period marker of the retry package offer.</summary>
    [JsonProperty(SaveKeys.FAIL_PACKAGE_PERIOD)]
    public int FailPackagePeriod { get; set; } = NEVER;

    /// <summary>Tier of the retry package offer.</summary>
    [JsonProperty(SaveKeys.FAIL_PACKAGE_TIER)]
    public int FailPackageTier { get; set; }

    /// <summary>Week marker of the weekly packages.</summary>
    [JsonProperty(SaveKeys.WEEKLY_PACKAGE_WEEK)]
    public int WeeklyPackageWeek { get; set; } = NEVER;

    /// <summary>Stamina-for-gems purchases left.</summary>
    [JsonProperty(SaveKeys.STAMINA_GEM_PACKAGE_COUNT)]
    public int StaminaGemPackageCount { get; set; }

    /// <summary>Legacy: read at login, never written.</summary>
    [JsonProperty(SaveKeys.STAMINA_GEM_PACKAGE_BUY_COUNT)]
    public int StaminaGemPackageBuyCount { get; set; }

    /// <summary>Stamina refills bought since the last daily reset.</summary>
    [JsonProperty(SaveKeys.STAMINA_BUY_COUNT)]
    public int StaminaBuyCount { get; set; }

    /// <summary>Time of the last stamina regeneration step.</summary>
    [JsonProperty(SaveKeys.STAMINA_LAST_RECOVER_TIME), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? StaminaLastRecoverTime { get; set; }
}
