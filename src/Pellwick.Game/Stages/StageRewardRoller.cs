/*
 * ApplyStageClear takes a snapshot, rolls the wave, tier and crop rewards into separate maps,
 * merges them, and then records the level and opens the next stage. RevertStageClear undoes this
 * from the snapshot and the merged map. Time away has its own roll, and either kind of reward can
 * be granted again for doubling. All grants go through GrantById, which changes the player's items
 * and the result map together, so a map lists what was really given.
 */
using ItemMap = System.Collections.Generic.OrderedDictionary<int, int>;

namespace Pellwick.Game.Stages;

/// <summary>Rolls and grants what stages pay. It changes the player's state in memory only; the caller saves.</summary>
public static partial class StageRewardRoller
{
    public const int MaxClearLevel = 3;
    public const int EVENT_DICE_ID = 10051;
    public const int EVENT_KEY_ID = 10052;

    /// <summary>Everything that <see cref="ApplyStageClear"/> touches.</summary>
    public static IReadOnlyList<string> ClearSaveKeys { get; } =
    [
        SaveKeys.ITEM_DATA, SaveKeys.STAGE_DATA, SaveKeys.STAGE_CROP_REWARD_COUNT, SaveKeys.STAGE_CROP_DAILY_COUNT,
        SaveKeys.STAGE_CARROT_REWARD_COUNT, SaveKeys.STAGE_LETTUCE_REWARD_COUNT, SaveKeys.STAGE_TOMATO_REWARD_COUNT,
        SaveKeys.STAGE_CARROT_DAILY_COUNT, SaveKeys.STAGE_LETTUCE_DAILY_COUNT, SaveKeys.STAGE_TOMATO_DAILY_COUNT,
        SaveKeys.STAGE_CROP_INDEPENDENT_VERSION, SaveKeys.TREASURE_HUNT_KEY_ROLL_COUNT, SaveKeys.MARBLE_DICE_ROLL_COUNT,
    ];

    private static UserData User => UserManager.UserData;

    /// <summary>Pays one clear, records it and opens the next stage. Returns all that was granted, by item id.</summary>
    public static ItemMap ApplyStageClear(
        int stageId, int reportedClearLevel, out StageClearRevert revert, out StageRewardBreakdown breakdown)
    {
        // Set before the checks, so that an early return still hands back usable values: a blank
        // snapshot and empty maps.
        revert = new StageClearRevert { StageId = stageId };
        breakdown = StageRewardBreakdown.Empty;
        var getItems = new ItemMap();
        if (!UserManager.HasUserData || !DataManager.Stages.TryGetValue(stageId, out var stage))
        {
            return getItems;
        }

        // Has to come before the rolls, which move the crop and event counters that the snapshot
        // must hold.
        revert = StageClearRevert.Capture(stageId, User);
        var prevLevel = Math.Clamp(revert.PrevClearLevel, 0, MaxClearLevel);
        // The level never falls, and any clear counts as at least 1. From level 1, a report of 3
        // gives 3 and pays tiers 2 and 3; from level 3, a report of 1 stays at 3 and pays no tier.
        var newLevel = Math.Max(prevLevel, Math.Clamp(reportedClearLevel, 1, MaxClearLevel));
        RollWaveRewards(stage, Math.Max(0, StatusHelper.GetStageRewardPercent()), breakdown.Repeat);
        RollClearTierRewards(stage, prevLevel, newLevel, breakdown.FirstClear);
        RollCropReward(stageId, breakdown.Special);
        // The three sources may pay the same item, so their counts are added up: 50 gold from
        // waves and 100 from a tier make 150.
        MergeInto(getItems, breakdown.Repeat);
        MergeInto(getItems, breakdown.FirstClear);
        MergeInto(getItems, breakdown.Special);

        // The stage usually has a record already, made when the stage before it was cleared; that
        // one is updated in place.
        if (!User.StageData.TryAdd(stageId, new StageData(stageId, newLevel, true)))
        {
            User.StageData[stageId].ClearLevel = newLevel;
            User.StageData[stageId].IsClear = true;
        }

        if (UnlockNextStage(stageId))
        {
            // Noted only when this clear opened the stage, so that undoing a repeat clear leaves
            // an older record alone.
            revert = revert with { AddedNextStageId = stageId + 1 };
        }

        return getItems;
    }

    /// <summary>Undoes a clear; for several in a row, give the first one's snapshot and the sum of their items.</summary>
    public static void RevertStageClear(StageClearRevert revert, ItemMap getItems)
    {
        // A clear of an unknown stage changed nothing, and its snapshot is blank.
        if (!UserManager.HasUserData || !DataManager.Stages.ContainsKey(revert.StageId))
        {
            return;
        }

        foreach (var (id, count) in getItems)
        {
            // Ids without an item row are passed over, just as GrantById never grants them.
            if (TypeOf(id) is { } type)
            {
                EventRewardHelper.Spend(type, count);
            }
        }

        revert.Restore(User);
        Log.Warning(
            $"[StageReward] Took back the clear of stage {revert.StageId}; the crop cycle is at {revert.PrevCropRewardCount} again.");
    }

    /// <summary>Opens the stage after the given one (0 opens the first); false when there is none or it is open already.</summary>
    public static bool UnlockNextStage(int clearedStageId)
    {
        var next = clearedStageId + 1;
        // TryAdd leaves an existing record as it is, so clearing a stage again cannot reset
        // progress on the next one.
        return UserManager.HasUserData && DataManager.Stages.ContainsKey(next)
            && User.StageData.TryAdd(next, new StageData(next, 0, false));
    }

    /// <summary>Grants the items once more, and returns the doubled counts.</summary>
    public static ItemMap ApplyStageClearDouble(ItemMap? firstClearItems) => GrantAgain(firstClearItems, static _ => true);

    /// <summary>Grants the gold and wood once more, and returns all the items with those two doubled.</summary>
    public static ItemMap ApplyAutoPlayRewardDouble(ItemMap? baseItems) => GrantAgain(baseItems, IsOfflineDoubleTarget);

    /// <summary>The reward for time away: the gold and wood of so many plays of the top cleared stage, and event items by chance.</summary>
    public static ItemMap ApplyAutoPlayReward(int playCount)
    {
        var getItems = new ItemMap();
        // No plays or no cleared stage gives an empty map.
        if (playCount <= 0 || StageRewardHelper.GetTopClearedStage() is not { } stage)
        {
            return getItems;
        }

        var boost = Math.Max(0, StatusHelper.GetAutoRewardPercent());
        foreach (var row in WaveReward.RowsOf(stage).Where(row => row.Type is ItemType.Gold or ItemType.Wood))
        {
            // Each wave roll of each play is its own try: 5 rolls over 12 plays make 60.
            var hits = CountHits(row.Percent, row.Rolls * playCount);
            // The boost is a fraction and is rounded down once, on the total: 10 hits of 5 with a
            // boost of 0.5 give 75. The long keeps count times hits from overflowing before that.
            GrantById(row.ItemId, TableMaths.Floor((1 + boost) * ((long)row.Count * hits)), getItems);
        }

        if (WeeklyEventHelper.IsUnlocked())
        {
            // At most one event pays; the treasure hunt comes first if both are active.
            if (UserManager.IsWeeklyEventActive(WeeklyEventType.TreasureHunt))
            {
                RollOfflineDial(EVENT_KEY_ID, DataManager.GameSettings.TreasureHuntOfflineKeyPercent, playCount, getItems);
            }
            else if (UserManager.IsWeeklyEventActive(WeeklyEventType.Marble))
            {
                RollOfflineDial(EVENT_DICE_ID, DataManager.GameSettings.MarbleOfflineDicePercent, playCount, getItems);
            }
        }

        return getItems;
    }

    /// <summary>
    /// Each play is one try for a single item; no hits grant nothing and leave no entry in the map.
    /// </summary>
    public static void RollOfflineDial(int itemId, float percent, int playCount, ItemMap getItems) =>
        GrantById(itemId, CountHits(percent, playCount), getItems);

    /// <summary>Adds the counts of one item map to another.</summary>
    public static void MergeInto(ItemMap target, ItemMap source)
    {
        foreach (var (id, count) in source)
        {
            target[id] = target.GetValueOrDefault(id) + count;
        }
    }

    private static void RollWaveRewards(StageProto stage, float boost, ItemMap getItems)
    {
        // Asked as of after this clear, so the clear that unlocks the events can already pay their
        // items.
        var isEventOpen = WeeklyEventHelper.IsUnlockedAfterClear(stage.ID);
        var canPayDice = isEventOpen && UserManager.IsWeeklyEventActive(WeeklyEventType.Marble);
        var canPayKeys = isEventOpen && UserManager.IsWeeklyEventActive(WeeklyEventType.TreasureHunt);
        // These record that an event row was tried while its event was on, whether or not it hit,
        // because the daily counters count plays and not wins.
        var (isDiceRolled, isKeyRolled) = (false, false);
        foreach (var row in WaveReward.RowsOf(stage).Where(row => !IsCropId(row.ItemId)))
        {
            var percent = row.Percent;
            if (row.Type == ItemType.EventDice)
            {
                // With the event off the chance is 0, so the row pays nothing and draws no random
                // number.
                percent = canPayDice ? GetMarbleDicePercent(percent) : 0;
                isDiceRolled = canPayDice;
            }
            else if (row.Type == ItemType.EventTreasureHuntKey)
            {
                percent = canPayKeys ? GetTreasureHuntKeyPercent(percent) : 0;
                isKeyRolled = canPayKeys;
            }

            // Only gold is boosted, and it is rounded down for each hit, unlike the reward for
            // time away: 5 with a boost of 0.5 becomes 7, so 10 hits pay 70 and not 75.
            var amount = row.Type == ItemType.Gold ? TableMaths.Floor((1 + boost) * row.Count) : row.Count;
            GrantById(row.ItemId, amount * CountHits(percent, row.Rolls), getItems);
        }

        // Raised after the loop and by one at most, so all rows of a clear see the same count, and
        // several rows of one event still make one play.
        User.TreasureHuntKeyRollCount += isKeyRolled ? 1 : 0;
        User.MarbleDiceRollCount += isDiceRolled ? 1 : 0;
    }

    private static float GetMarbleDicePercent(float tablePercent) => ReduceAfterFullPlays(
        tablePercent, User.MarbleDiceRollCount, DataManager.GameSettings.MarbleDiceDailyFullPlays,
        DataManager.GameSettings.MarbleDiceReducedPercent);

    private static float GetTreasureHuntKeyPercent(float tablePercent) => ReduceAfterFullPlays(
        tablePercent, User.TreasureHuntKeyRollCount,
        DataManager.GameSettings.TreasureHuntKeyDailyFullPlays, DataManager.GameSettings.TreasureHuntKeyReducedPercent);

    /// <summary>
    /// With 10 full plays, counts 0 to 9 use the table's chance and 10 onwards the reduced one. A
    /// setting of 0 or less turns the reduction off.
    /// </summary>
    private static float ReduceAfterFullPlays(float tablePercent, int playsToday, int fullPlays, float reducedPercent) =>
        fullPlays > 0 && playsToday >= fullPlays ? reducedPercent : tablePercent;

    private static void RollClearTierRewards(StageProto stage, int prevLevel, int newClearLevel, ItemMap getItems)
    {
        // The level already held is also the index of the next tier to pay: going from 1 to 3 runs
        // levels 1 and 2, the second and third tiers. Equal levels pay nothing.
        for (var level = prevLevel; level < newClearLevel; level++)
        {
            var tier = level switch
            {
                0 => stage.FirstClearRewardIds.Zip(stage.FirstClearRewardCount),
                1 => stage.SecondClearRewardIds.Zip(stage.SecondClearRewardCount),
                _ => stage.ThirdClearRewardIds.Zip(stage.ThirdClearRewardCount),
            };
            foreach (var (id, count) in tier.Where(reward => !IsCropId(reward.First)))
            {
                GrantById(id, count, getItems);
            }
        }
    }

    private static ItemMap GrantAgain(ItemMap? items, Func<int, bool> isDoubled)
    {
        var doubled = new ItemMap();
        // A null map, or no user data, yields an empty result and no grant.
        foreach (var (id, count) in (UserManager.HasUserData ? items : null) ?? [])
        {
            if (count >= 1)
            {
                // Starts from the count given the first time, to which GrantById adds the second:
                // 30 gold becomes 60, while an item that is not doubled stays at its count and
                // grants nothing more.
                doubled[id] = count;
                GrantById(id, isDoubled(id) ? count : 0, doubled);
            }
        }

        return doubled;
    }

    private static void GrantById(int itemId, int count, ItemMap getItems)
    {
        // Counts below 1 and ids without an item row are dropped before either the player or the
        // map changes, so a later revert never spends what was not given.
        if (count > 0 && TypeOf(itemId) is { } type)
        {
            EventRewardHelper.Grant(type, count);
            getItems[itemId] = getItems.GetValueOrDefault(itemId) + count;
        }
    }

    /// <summary>Certain and impossible chances draw no random number.</summary>
    private static bool ProbabilityHit(float percent) => percent >= 100 || (percent > 0 && Rng.Value * 100 < percent);

    private static int CountHits(float percent, int tries)
    {
        var hits = 0;
        // Each try is rolled by itself, so the result varies between 0 and the number of tries;
        // with no tries it is 0.
        for (var i = 0; i < tries; i++)
        {
            hits += ProbabilityHit(percent) ? 1 : 0;
        }

        return hits;
    }

    /// <summary>
    /// Null for an id with no item row. Callers rely on this to skip unknown items, and the type
    /// tests below are then false.
    /// </summary>
    private static ItemType? TypeOf(int itemId) => DataManager.Items.GetValueOrDefault(itemId)?.ItemType;

    private static bool IsOfflineDoubleTarget(int itemId) => TypeOf(itemId) is ItemType.Gold or ItemType.Wood;

    /// <summary>Crops come only from the crop cycle, never from a stage's own lists.</summary>
    private static bool IsCropId(int itemId) => TypeOf(itemId)
        is (>= ItemType.Carrot_01 and <= ItemType.Carrot_07)
        or (>= ItemType.Lettuce_01 and <= ItemType.Lettuce_08)
        or (>= ItemType.Broccoli_01 and <= ItemType.Broccoli_07)
        or (>= ItemType.Tomato_01 and <= ItemType.Tomato_07);
}
