/*
 * Derives the state of the monthly package from the player's day count, end time and collected
 * flag, and builds the reward lists. At 30 days it is completed whatever the end time; before
 * that, the end time decides between active and expired. GetRewards gives the list for a single
 * day, and GetTotalPreviewRewards joins all thirty with the row's own lines.
 */
namespace Pellwick.Game.Store;

/// <summary>The package that pays once a day, thirty times. A missed day is not lost as long as the end time has not come.</summary>
public static class MonthlySupportPackageManager
{
    public const int UnlockStage = 15;
    public const int TotalDays = 30;
    public const int MilestoneCycle = 7;
    public const int LastMilestoneDay = 28;
    public const int DailyFreeGem = 200, DailyStamina = 15, DailyWood = 100, CompletionPayGem = 3000;
    public const int FreeGemItemID = 10001, StaminaItemID = 10003, WoodItemID = 10054, PayGemItemID = 10053;

    private static readonly PackageReward[] sLegendaryCrops =
        [new(ItemType.Carrot_07, 10010, 1), new(ItemType.Lettuce_07, 10025, 1), new(ItemType.Tomato_07, 10061, 1)];

    private static readonly PackageReward[] sTonics =
        [new(ItemType.CarrotTonic, 10014, 1), new(ItemType.LettuceTonic, 10027, 1), new(ItemType.TomatoTonic, 10063, 1)];

    public static bool IsUnlocked => Player.StageData.Count >= UnlockStage;

    /// <summary>
    /// A null end time makes this comparison and the one in IsExpired false, so a player without
    /// one is neither active nor expired.
    /// </summary>
    public static bool IsActive => !IsCompleted && Player.MonthlySupportEndTime > GameInstanceManager.ServerTime;

    public static bool IsCompleted => Player.MonthlySupportDay >= TotalDays;

    public static bool IsExpired => !IsCompleted && Player.MonthlySupportEndTime <= GameInstanceManager.ServerTime;

    public static bool HasReceivableReward => IsActive && !Player.GetMonthlySupportReward;

    public static bool ShouldShowShortcut => IsUnlocked;

    /// <summary>
    /// A day count of 4 shows 5 while the reward is still open, and a count of 5 shows 5 once it is
    /// taken.
    /// </summary>
    public static int MonthlySupportDayForDisplay =>
        Math.Clamp(Player.MonthlySupportDay + (Player.GetMonthlySupportReward ? 0 : 1), 1, TotalDays);

    /// <summary>
    /// Part of a day counts as a whole one: 36 hours left gives 2. Value is read only when IsActive
    /// holds, which rules out null.
    /// </summary>
    public static int RemainingDays =>
        IsActive ? (int)Math.Ceiling((Player.MonthlySupportEndTime!.Value - GameInstanceManager.ServerTime).TotalDays) : 0;

    private static UserData Player => UserManager.UserData;

    public static StoreProto? GetStore() => PackageRules.FindFirst(SellType.MonthlySupportPackage);

    public static bool IsMilestoneDay(int day) => day is >= 1 and <= LastMilestoneDay && day % MilestoneCycle == 0;

    public static List<PackageReward> GetDailyRewards() =>
    [
        new(ItemType.FreeGem, FreeGemItemID, DailyFreeGem),
        new(ItemType.Stamina, StaminaItemID, DailyStamina),
        new(ItemType.Wood, WoodItemID, DailyWood),
    ];

    public static List<PackageReward> GetMilestoneBonusRewards() => [.. sLegendaryCrops, .. sTonics];

    public static List<PackageReward> GetCompletionBonusRewards() => [new(ItemType.PayGem, PayGemItemID, CompletionPayGem)];

    /// <summary>
    /// Day 7 gives 3 daily and 6 bonus rewards, day 30 gives 3 and the pay gems, and a plain day
    /// gives 3.
    /// </summary>
    public static List<PackageReward> GetRewards(int day) =>
        [.. GetDailyRewards(), .. IsMilestoneDay(day) ? GetMilestoneBonusRewards() : day == TotalDays ? GetCompletionBonusRewards() : []];

    /// <summary>Everything that one purchase yields.</summary>
    public static List<PackageReward> GetTotalPreviewRewards(StoreProto store)
    {
        List<PackageReward> total = [];
        // The daily free gems merge to 30 * 200 = 6000 and each milestone crop to 4, besides what
        // the row's own lines add.
        foreach (var reward in PackageReward.LinesOf(store).Concat(Enumerable.Range(1, TotalDays).SelectMany(GetRewards)))
        {
            AddOrMerge(total, reward);
        }

        return total;
    }

    public static void AddOrMerge(List<PackageReward> rewards, PackageReward reward)
    {
        var index = rewards.FindIndex(other => (other.Type, other.ItemID) == (reward.Type, reward.ItemID));
        if (index < 0)
        {
            rewards.Add(reward);
        }
        else
        {
            rewards[index] = reward with { Count = rewards[index].Count + reward.Count };
        }
    }
}
