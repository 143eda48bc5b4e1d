using Newtonsoft.Json;

namespace Pellwick.Game.Player;

public sealed partial class UserData
{
    [JsonProperty(SaveKeys.GET_DAILY_REWARD), FlagText]
    private string? mGetDailyReward = FLAG_OFF;

    [JsonProperty(SaveKeys.GET_NEW_USER_DAILY_REWARD), FlagText]
    private string? mGetNewUserDailyReward = FLAG_OFF;

    [JsonProperty(SaveKeys.GET_BLESSING_REWARD), FlagText]
    private string? mGetBlessingReward = FLAG_OFF;

    [JsonProperty(SaveKeys.GET_MONTHLY_SUPPORT_REWARD), FlagText]
    private string? mGetMonthlySupportReward = FLAG_OFF;

    [JsonProperty(SaveKeys.NEW_USER), FlagText]
    private string? mNewUser = FLAG_ON;

    [JsonProperty(SaveKeys.TUTORIAL)]
    private int mTutorial = 1;

    [JsonProperty(SaveKeys.NICKNAME_CHANGE_USED), FlagText]
    private string? mNicknameChangeUsed = FLAG_OFF;

    [JsonProperty(SaveKeys.DOUBLE_SPEED_FREE_USED), FlagText]
    private string? mDoubleSpeedFreeUsed = FLAG_OFF;

    /// <summary>Time of the last daily reset.</summary>
    [JsonProperty(SaveKeys.DAILY_INIT_TIME), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime DailyInitTime { get; set; }

    /// <summary>Server clock at the last battle end. A save always writes the current clock under this key.</summary>
    [JsonProperty(SaveKeys.LAST_LOGIN_TIME), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? LastLoginTime { get; set; }

    /// <summary>Day number (from 1) of the next daily attendance reward.</summary>
    [JsonProperty(SaveKeys.DAILY_REWARD)]
    public int DailyReward { get; set; } = 1;

    /// <summary>Today's attendance reward was claimed.</summary>
    public bool GetDailyReward
    {
        get => ExtensionComponents.GetBoolean(mGetDailyReward);
        set => mGetDailyReward = ToFlagText(value);
    }

    /// <summary>Day number (from 1) of the next new-player attendance reward.</summary>
    [JsonProperty(SaveKeys.NEW_USER_DAILY_REWARD)]
    public int NewUserDailyReward { get; set; } = 1;

    /// <summary>Today's new-player attendance reward was claimed.</summary>
    public bool GetNewUserDailyReward
    {
        get => ExtensionComponents.GetBoolean(mGetNewUserDailyReward);
        set => mGetNewUserDailyReward = ToFlagText(value);
    }

    /// <summary>Rewards left of the blessing package.</summary>
    [JsonProperty(SaveKeys.BLESSING_REWARD)]
    public int BlessingReward { get; set; }

    /// <summary>Today's blessing reward was claimed.</summary>
    public bool GetBlessingReward
    {
        get => ExtensionComponents.GetBoolean(mGetBlessingReward);
        set => mGetBlessingReward = ToFlagText(value);
    }

    /// <summary>Day counter of the monthly support package.</summary>
    [JsonProperty(SaveKeys.MONTHLY_SUPPORT_DAY)]
    public int MonthlySupportDay { get; set; }

    /// <summary>Today's monthly support reward was claimed.</summary>
    public bool GetMonthlySupportReward
    {
        get => ExtensionComponents.GetBoolean(mGetMonthlySupportReward);
        set => mGetMonthlySupportReward = ToFlagText(value);
    }

    /// <summary>End of the monthly support package.</summary>
    [JsonProperty(SaveKeys.MONTHLY_SUPPORT_END_TIME), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? MonthlySupportEndTime { get; set; }

    /// <summary>The player is new.</summary>
    public bool NewUser
    {
        get => ExtensionComponents.GetBoolean(mNewUser);
        set => mNewUser = ToFlagText(value);
    }

    /// <summary>The step of the step tutorial; fixed at 0 while <see cref="TUTORIAL_ENABLED"/> is off.</summary>
    public int Tutorial
    {
        get => TUTORIAL_ENABLED ? mTutorial : 0;
        set => mTutorial = TUTORIAL_ENABLED ? value : mTutorial;
    }

    /// <summary>The free nickname change was used.</summary>
    public bool NicknameChangeUsed
    {
        get => ExtensionComponents.GetBoolean(mNicknameChangeUsed);
        set => mNicknameChangeUsed = ToFlagText(value);
    }

    /// <summary>The free double battle speed was used.</summary>
    public bool DoubleSpeedFreeUsed
    {
        get => ExtensionComponents.GetBoolean(mDoubleSpeedFreeUsed);
        set => mDoubleSpeedFreeUsed = ToFlagText(value);
    }

    /// <summary>Unit id of the profile picture; 0 means the default.</summary>
    [JsonProperty(SaveKeys.PROFILE_ID)]
    public int ProfileID { get; set; }

    /// <summary>Chat block list keyed by user id.</summary>
    [JsonProperty(SaveKeys.BLOCK_LIST)]
    public OrderedDictionary<string, string> BlockList { get; set; } = [];

    /// <summary>Inbox ids of mails whose goods are already in this save, though the inbox may still hold them.</summary>
    [JsonProperty(SaveKeys.CLAIMED_MAILS)]
    public List<string> ClaimedMails { get; set; } = [];
}
