using Newtonsoft.Json;

namespace Pellwick.Game.Player;

public sealed partial class UserData
{
    /// <summary>Week whose guild raid reward was settled.</summary>
    [JsonProperty(SaveKeys.GUILD_RAID_SETTLED_WEEK)]
    public int GuildRaidSettledWeek { get; set; } = NEVER;

    /// <summary>Guild store purchases per store row.</summary>
    [JsonProperty(SaveKeys.GUILD_STORE_BUY_DATA)]
    public OrderedDictionary<int, int> GuildStoreBuyData { get; set; } = [];

    /// <summary>Day marker of the guild store's daily reset.</summary>
    [JsonProperty(SaveKeys.GUILD_STORE_DAILY_RESET)]
    public int GuildStoreDailyReset { get; set; } = NEVER;

    /// <summary>Week marker of the guild store's weekly reset.</summary>
    [JsonProperty(SaveKeys.GUILD_STORE_WEEKLY_RESET)]
    public int GuildStoreWeeklyReset { get; set; } = NEVER;

    /// <summary>Guild donations left today.</summary>
    [JsonProperty(SaveKeys.GUILD_DONATION_COUNT)]
    public int GuildDonationCount { get; set; } = DAILY_GUILD_DONATIONS;

    /// <summary>Today's free guild donation was used.</summary>
    [JsonProperty(SaveKeys.GUILD_DONATION_FREE_USED)]
    public bool GuildDonationFreeUsed { get; set; }

    /// <summary>Joining a guild is locked.</summary>
    [JsonProperty(SaveKeys.GUILD_JOIN_LOCKED)]
    public bool GuildJoinLocked { get; set; }

    /// <summary>Leaderboard table code of the stage ranking.</summary>
    [JsonProperty(SaveKeys.STAGE_RANK_TABLE_CODE)]
    public string StageRankTableCode { get; set; } = "";

    /// <summary>Key of that table code.</summary>
    [JsonProperty(SaveKeys.STAGE_RANK_TABLE_KEY)]
    public int StageRankTableKey { get; set; }

    /// <summary>Leaderboard table code of the weekly-wave ranking.</summary>
    [JsonProperty(SaveKeys.DAILY_WAVE_RANK_TABLE_CODE)]
    public string DailyWaveRankTableCode { get; set; } = "";

    /// <summary>Key of that table code.</summary>
    [JsonProperty(SaveKeys.DAILY_WAVE_RANK_TABLE_KEY)]
    public int DailyWaveRankTableKey { get; set; }
}
