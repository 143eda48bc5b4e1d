/*
 * Works out what the player has earned while away, both as a forecast and as a claim. The time
 * since LastAutoRewardTime becomes whole minutes, then whole plays, and Claim turns those plays
 * into items and moves the time forward. BuildExpectedRewards changes nothing: it computes
 * averages from the wave rewards of the top cleared stage. All of it reads the current
 * UserManager.UserData and the loaded settings, so both must be there first.
 */
namespace Pellwick.Game.Stages;

/// <summary>While the player is away, the highest cleared stage counts as played once every few minutes, up to a cap.</summary>
public static class AutoPlayRules
{
    /// <summary>
    /// The subtraction comes before the ??, so a player without a recorded time gets zero.
    /// </summary>
    public static TimeSpan Elapsed => GameInstanceManager.ServerTime - User.LastAutoRewardTime ?? TimeSpan.Zero;

    /// <summary>
    /// A recorded time ahead of the server clock gives 0, not a negative number, and part minutes
    /// are cut off.
    /// </summary>
    public static int PendingMinutes => (int)Math.Clamp(Elapsed.TotalMinutes, 0, User.AutoPlayRewardMaxMinutes);

    public static int PendingPlays => (int)MathF.Floor(PendingMinutes / MinutesPerPlay);

    private static UserData User => UserManager.UserData;
    private static float MinutesPerPlay => DataManager.GameSettings.AutoPlayRewardMinuteCondition;

    /// <summary>Grants what has piled up, in memory, and answers it by item id; null when no play is complete.</summary>
    public static OrderedDictionary<int, int>? Claim(bool isDouble)
    {
        // Read before the time is moved, since PendingPlays is computed from it. With 10 minutes a
        // play and 25 pending this is 2: the time moves on by 20 and 5 minutes stay.
        var plays = PendingPlays;
        if (plays <= 0)
        {
            return null;
        }

        // The minutes of an unfinished play carry over, but not those beyond the cap.
        User.LastAutoRewardTime = PendingMinutes < User.AutoPlayRewardMaxMinutes
            ? User.LastAutoRewardTime?.AddMinutes(plays * MinutesPerPlay)
            : GameInstanceManager.ServerTime;
        var granted = StageRewardRoller.ApplyAutoPlayReward(plays);
        return isDouble ? StageRewardRoller.ApplyAutoPlayRewardDouble(granted) : granted;
    }

    /// <summary>What so many plays pay on average.</summary>
    public static List<ItemData> BuildExpectedRewards(int playCount)
    {
        if (playCount <= 0 || StageRewardHelper.GetTopClearedStage() is not { WaveRewardIds.Length: > 0 } stage)
        {
            return [];
        }

        var bonus = StatusHelper.GetAutoRewardPercent();
        var rewards = new List<ItemData>();
        var paying = WaveReward.RowsOf(stage)
            .Where(row => row is { Type: ItemType.Gold or ItemType.Wood, Percent: > 0 } && DataManager.Items.ContainsKey(row.ItemId));
        foreach (var rows in paying.GroupBy(row => row.ItemId).OrderBy(rows => rows.Key))
        {
            // A row of 10 items at 25 percent, rolled twice, over 3 plays gives 25 * 60 / 100 =
            // 15. The cast to long keeps the product of the counts from overflowing an int.
            var expected = rows.Aggregate(0f, (sum, row) =>
                sum + Math.Min(row.Percent, 100) * ((long)row.Count * row.Rolls * playCount) / 100);
            // The bonus is a fraction: 0.2 turns 15 into 18. Rounding down happens once per item,
            // after its rows are summed, so small shares are not lost one by one.
            var count = TableMaths.Floor((1 + bonus) * expected);
            var isChance = rows.Any(row => row.Percent < 100);
            // A certain reward that rounds down to 0 is left out, but one that depends on luck
            // stays in the list, marked as a mere chance.
            if (isChance || count > 0)
            {
                rewards.Add(new ItemData(rows.Key, count, rows.Last().Type, isChance, isChance && count < 1));
            }
        }

        var settings = DataManager.GameSettings;
        AddEventItem(WeeklyEventType.TreasureHunt, StageRewardRoller.EVENT_KEY_ID, settings.TreasureHuntOfflineKeyPercent);
        AddEventItem(WeeklyEventType.Marble, StageRewardRoller.EVENT_DICE_ID, settings.MarbleOfflineDicePercent);
        return rewards;

        // Event items get no bonus. At 30 percent, 5 plays give 1.5, shown as 1; at 10 percent
        // they give 0.5, which becomes 0 and is marked as chance only.
        void AddEventItem(WeeklyEventType type, int itemId, float percent)
        {
            if (percent > 0 && UserManager.IsWeeklyEventActive(type) && WeeklyEventHelper.IsUnlocked()
                && DataManager.Items.TryGetValue(itemId, out var item))
            {
                var count = TableMaths.Floor(Math.Min(percent, 100) * playCount / 100);
                rewards.Add(new ItemData(itemId, count, item.ItemType, isExpected: true, isChanceOnly: count < 1));
            }
        }
    }
}
