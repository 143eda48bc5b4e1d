/*
 * Applies the daily reset to the loaded user data and builds the free-gem mail that goes with it.
 * Execute tops up items, stamps the reset time, clears flags and counters, refills ads, and then
 * resets quests and the roulette. It changes only state in memory and does not check whether a day
 * has passed, so the caller decides when to run it and saves afterwards. A field newly reset here
 * also needs its key in ResetSaveKeys, or the caller's save will miss it.
 */
using System.Globalization;

namespace Pellwick.Game.Player;

public static partial class DailyInitHelper
{
    /// <summary>The keys that carry what <see cref="Execute"/> changes.</summary>
    public static IReadOnlyList<string> ResetSaveKeys { get; } =
    [
        SaveKeys.DAILY_INIT_TIME, SaveKeys.ITEM_DATA, SaveKeys.DAILY_PURCHASE_DATA, SaveKeys.GET_DAILY_REWARD,
        SaveKeys.GET_NEW_USER_DAILY_REWARD, SaveKeys.NEW_USER, SaveKeys.DAILY_STORE_INIT, SaveKeys.DAILY_QUEST,
        SaveKeys.WEEKLY_QUEST_DATA, SaveKeys.ADS_DATA, SaveKeys.ROULETTE_QUEST, SaveKeys.ROULETTE_LEVEL, SaveKeys.GET_BLESSING_REWARD,
        SaveKeys.GET_MONTHLY_SUPPORT_REWARD, SaveKeys.FAIL_PACKAGE_AUTO_DISMISS_COUNT, SaveKeys.STAGE_CROP_DAILY_COUNT,
        SaveKeys.STAGE_CARROT_DAILY_COUNT, SaveKeys.STAGE_LETTUCE_DAILY_COUNT, SaveKeys.STAGE_TOMATO_DAILY_COUNT,
        SaveKeys.TREASURE_HUNT_KEY_ROLL_COUNT, SaveKeys.MARBLE_DICE_ROLL_COUNT, SaveKeys.DAILY_BONUS_DATA, SaveKeys.STAMINA_BUY_COUNT,
        SaveKeys.VAMPIRE_STORE_INIT, SaveKeys.GUILD_DONATION_COUNT, SaveKeys.GUILD_DONATION_FREE_USED, SaveKeys.GUILD_JOIN_LOCKED,
        SaveKeys.MOONLIGHT_FREE_USED, SaveKeys.MOONLIGHT_ATTEND_CLAIMED,
    ];

    /// <summary>The count that the daily reset tops an item up to; 0 for none.</summary>
    public static int GetDailyInitValue(ItemType type) => ItemCategoryHelper.FindItem(type)?.DailyInitValue ?? 0;

    /// <summary>Starts a new day, in memory. The caller saves <see cref="ResetSaveKeys"/>.</summary>
    public static void Execute()
    {
        // Reads the live user data, so it must be loaded before this call.
        var user = UserManager.UserData;
        TopUpDailyItems();
        user.DailyInitTime = GameInstanceManager.ServerTime;
        ResetFlagsAndCounters(user);
        RestoreAds(user);
        foreach (var bonus in user.DailyBonusData.Values)
        {
            bonus.IsBuy = false;
        }

        QuestRules.ClearProgress(user.DailyQuest);
        UserManager.EnsureWeeklyQuestState();
        QuestRules.ClearProgress(user.RouletteQuest);
        UserManager.ClearRouletteQuestDirty();
        // Has to follow TopUpDailyItems, which may just have raised the tickets to their daily
        // value; here they go back to 0. The level follows the event's day while the roulette
        // event runs and is 1 otherwise. Without a ticket bucket, both stay as they are.
        if (EventRewardHelper.FindBucket(ItemType.EventRouletteTicket) is { } tickets)
        {
            user.RouletteLevel = UserManager.IsWeeklyEventActive(WeeklyEventType.Roulette) ? UserManager.GetRouletteEventDay() : 1;
            tickets.ItemCount = 0;
        }
    }

    private static void TopUpDailyItems()
    {
        foreach (var row in DataManager.Items.Values)
        {
            if (row.DailyInitValue > 0 && EventRewardHelper.FindBucket(row.ItemType) is { } bucket)
            {
                // Tops up without adding: with a daily value of 5, a count of 3 becomes 5 and a
                // count of 8 stays 8. Unspent items therefore do not pile up from day to day.
                bucket.ItemCount = Math.Max(bucket.ItemCount, row.DailyInitValue);
            }
        }
    }

    private static void ResetFlagsAndCounters(UserData user)
    {
        user.DailyPurchaseData = [];
        user.GuildDonationFreeUsed = false;
        user.GuildJoinLocked = false;
        // Holds what is left for the day, so it restarts at the full allowance, while the counters
        // of use below restart at 0.
        user.GuildDonationCount = UserData.DAILY_GUILD_DONATIONS;
        user.FailPackageAutoDismissCount = 0;

        user.GetDailyReward = false;
        user.GetNewUserDailyReward = false;
        user.GetBlessingReward = false;
        user.GetMonthlySupportReward = false;
        user.NewUser = false;
        // These two are raised rather than cleared, unlike the claim flags above.
        user.DailyStoreInit = true;
        user.VampireStoreInit = true;

        user.StageCropDailyCount = 0;
        user.StageTomatoDailyCount = 0;
        user.StageCarrotDailyCount = 0;
        user.StageLettuceDailyCount = 0;
        user.TreasureHuntKeyRollCount = 0;
        user.MarbleDiceRollCount = 0;
        user.StaminaBuyCount = 0;
        user.MoonlightFreeUsed = 0;
        user.MoonlightAttendClaimed = false;
    }

    /// <summary>
    /// Sets each ad's remaining views back to its table maximum. An entry whose ID is no longer in
    /// the table keeps its old count. The mailbox ad also needs a new mail, because the mail from
    /// CreateAdMail lasts only until the end of its day.
    /// </summary>
    private static void RestoreAds(UserData user)
    {
        foreach (var ads in user.AdsData.Values)
        {
            if (!DataManager.Ads.TryGetValue(ads.ID, out var row))
            {
                continue;
            }

            ads.Count = row.MaxCount;
            if (row.AdsType == AdsType.MailBoxFreeGem)
            {
                UserManager.Instance.Mails.Add(CreateAdMail(row));
            }
        }
    }

    /// <summary>The free-gem offer appears as a mail that exists only on this device and expires at midnight.</summary>
    public static MailData CreateAdMail(AdsProto row)
    {
        // Read once, so that the date and the time of day come from the same instant. At 18:00 the
        // mail gets 21600 seconds; exactly at midnight it gets a full 86400.
        var now = GameInstanceManager.ServerTime;
        // The mail carries a text id in place of wording, and the same id serves as title and
        // description.
        var title = MailData.AD_TITLE_ID.ToString(CultureInfo.InvariantCulture);
        return new MailData
        {
            Items = [new() { itemCode = $"{row.RewardID}_0", Count = row.RewardCount.ToString(CultureInfo.InvariantCulture) }],
            ExpireSeconds = (now.Date.AddDays(1) - now).TotalSeconds,
            Messages = [new() { Title = title, Desc = title }],
        };
    }
}
