/*
 * Rotates the treasure hunt, roulette and marble events by operational week and keeps their
 * quests, tokens and package purchases. PrepareWeeklyEventStateForReward compares the stored week,
 * kind and end with the current ones, and on a new event wipes all of them and lists the keys to
 * save. The update and claim checks work only while the stored event is active, so they depend on
 * that rotation having run. The weekly packages have a separate reset that follows the calendar
 * week.
 */
namespace Pellwick.Game.Player;

public sealed partial class UserManager
{
    /// <summary>Shifts the rotation so that a server opens with the treasure hunt.</summary>
    public const int WEEKLY_EVENT_PHASE = 2;

    public static readonly IReadOnlyList<int> TREASURE_HUNT_PACKAGE_IDS = [10106, 10107, 10108];
    public static readonly IReadOnlyList<int> MARBLE_PACKAGE_IDS = [10109, 10110, 10111];
    public static readonly IReadOnlyList<int> WEEKLY_PACKAGE_IDS = [10117, 10118];

    /// <summary>
    /// Top level used when the roulette level table is empty.
    /// </summary>
    private const int DEFAULT_MAX_ROULETTE_LEVEL = 7;

    public static int DebugWeeklyWeekOffset
    {
        get => sState.Value.DebugWeeklyWeekOffset;
        set => sState.Value.DebugWeeklyWeekOffset = value;
    }

    public static void ClearRouletteQuestDirty() => RouletteQuestDirty = false;

    /// <summary>
    /// The debug offset moves the week index, and so the kind, but not NextWeekBoundary: an offset
    /// of 1 brings next week's event with this week's end.
    /// </summary>
    public static int WeeklyEventWeekIndex() => DailyInitHelper.GetOperationalCycleIndex(Now) + DebugWeeklyWeekOffset;

    public static DateTime NextWeekBoundary() => DailyInitHelper.GetOperationalWeekEnd(Now);

    /// <summary>
    /// The stored end is exclusive, and a null one makes the comparison false, so an event that was
    /// never set up is not active.
    /// </summary>
    public static bool IsWeeklyEventActive(WeeklyEventType type) =>
        HasUserData && UserData.WeeklyEventType == type && Now < UserData.WeeklyEventRemainTime;

    /// <summary>Rotates to this week's event when that is due. When only the end has moved, the event's progress stays.</summary>
    public static bool PrepareWeeklyEventStateForReward(ICollection<string>? saveKeys)
    {
        // The rotation is counted from the server's opening week; while that is unknown, the
        // stored event is left as it is.
        if (!HasUserData || !DailyInitHelper.TryGetServerOpenWeekIndex(out var openWeek))
        {
            return false;
        }

        var user = UserData;
        var week = WeeklyEventWeekIndex();
        // In the opening week the step is 0 + 2, so the third kind runs; with three kinds, the
        // following weeks take the first and then the second.
        var kind = InRotation<WeeklyEventType>(week - openWeek + WEEKLY_EVENT_PHASE);
        var end = NextWeekBoundary();
        var isNewEvent = week != user.WeeklyEventWeek || kind != user.WeeklyEventType;
        if (!isNewEvent && user.WeeklyEventRemainTime == end)
        {
            return false;
        }

        (user.WeeklyEventWeek, user.WeeklyEventType, user.WeeklyEventRemainTime) = (week, kind, end);
        AddSaveKey(saveKeys, SaveKeys.WEEKLY_EVENT_WEEK, SaveKeys.WEEKLY_EVENT_REMAIN_TIME, SaveKeys.WEEKLY_EVENT_TYPE);
        if (isNewEvent)
        {
            ResetWeeklyEventData();
            AddWeeklyEventResetSaveKeys(saveKeys);
        }

        return true;
    }

    public void CheckAndRotateWeeklyEventIfExpired() => SaveIfPrepared(PrepareWeeklyEventStateForReward);

    /// <summary>Wipes all three events, whichever comes next.</summary>
    public static void ResetWeeklyEventData()
    {
        ResetTreasureHuntData();
        ResetTreasureHuntPackagePurchaseData();
        ResetRouletteEventData();
        ResetEventMarbleData();
        ResetMarblePackagePurchaseData();
    }

    /// <summary>
    /// Must match what ResetWeeklyEventData changes. ITEM_DATA is here because each reset also
    /// zeroes the event's token item.
    /// </summary>
    public static void AddWeeklyEventResetSaveKeys(ICollection<string>? saveKeys) => AddSaveKey(
        saveKeys,
        SaveKeys.EVENT_TREASURE_HUNT_DATA, SaveKeys.EVENT_TREASURE_HUNT_QUESTS, SaveKeys.ROULETTE_QUEST, SaveKeys.ROULETTE_LEVEL,
        SaveKeys.EVENT_MARBLE_POSITION, SaveKeys.EVENT_MARBLE_QUESTS,
        SaveKeys.ITEM_DATA, SaveKeys.TOTAL_PURCHASE_DATA, SaveKeys.CURRENT_PACKAGE_DATA);

    /// <summary>The weekly packages follow the calendar week, not the operational one.</summary>
    public static bool PrepareWeeklyPackageState(ICollection<string>? saveKeys)
    {
        var week = DailyInitHelper.GetWeekIndex(Now);
        if (!HasUserData || UserData.WeeklyPackageWeek == week)
        {
            return false;
        }

        // Storing the week makes further calls in the same week return early, so purchases made
        // after the reset are not wiped.
        UserData.WeeklyPackageWeek = week;
        ResetWeeklyPackagePurchaseData();
        AddSaveKey(saveKeys, SaveKeys.WEEKLY_PACKAGE_WEEK, SaveKeys.TOTAL_PURCHASE_DATA);
        return true;
    }

    public static void ResetWeeklyPackagePurchaseData() => ZeroPurchaseCounts(WEEKLY_PACKAGE_IDS);

    public static void ResetTreasureHuntPackagePurchaseData() => ZeroPurchaseCounts(TREASURE_HUNT_PACKAGE_IDS);

    /// <summary>
    /// Also removes the package records, and with them their deadlines, so that the next marble
    /// event can set new ones; the treasure hunt reset only zeroes counts.
    /// </summary>
    public static void ResetMarblePackagePurchaseData()
    {
        ZeroPurchaseCounts(MARBLE_PACKAGE_IDS);
        foreach (var id in MARBLE_PACKAGE_IDS)
        {
            UserData?.CurrentPackageData.Remove(id);
        }
    }

    public static void ResetTreasureHuntData()
    {
        UserData?.EventTreasureHuntData.Clear();
        ResetEvent(UserData?.EventTreasureHuntQuests, DataManager.EventTreasureHuntQuests, ItemType.EventTreasureHuntKey);
    }

    /// <summary>
    /// Level 1 is the lowest. The dirty flag is dropped because it stood for progress that is now
    /// wiped.
    /// </summary>
    public static void ResetRouletteEventData()
    {
        UserData?.RouletteLevel = 1;
        ClearRouletteQuestDirty();
        ResetEvent(UserData?.RouletteQuest, DataManager.EventRouletteQuests, ItemType.EventRouletteTicket);
    }

    public static void ResetEventMarbleData()
    {
        UserData?.EventMarblePosition = 0;
        ResetEvent(UserData?.EventMarbleQuests, DataManager.EventMarbleQuests, ItemType.EventDice);
    }

    /// <summary>
    /// Takes the highest level key, not the number of rows, and never goes below 1, so it is a
    /// valid upper bound for the clamp in GetRouletteEventDay.
    /// </summary>
    public static int MaxRouletteLevel() =>
        Math.Max(1, DataManager.EventRouletteLevels.Keys.DefaultIfEmpty(DEFAULT_MAX_ROULETTE_LEVEL).Max());

    /// <summary>Today's roulette level: one more for each day of the operational week, up to the top level.</summary>
    public static int GetRouletteEventDay() => UserData?.WeeklyEventRemainTime is null
        ? 1
        : Math.Clamp((Now.Date - DailyInitHelper.GetOperationalWeekStart(Now).Date).Days + 1, 1, MaxRouletteLevel());

    public static void EnsureWeeklyEventQuestData()
    {
        EnsureQuestDictionary(UserData?.RouletteQuest, DataManager.EventRouletteQuests);
        EnsureQuestDictionary(UserData?.EventMarbleQuests, DataManager.EventMarbleQuests);
    }

    public static void EnsureTreasureHuntQuestData() =>
        EnsureQuestDictionary(UserData?.EventTreasureHuntQuests, DataManager.EventTreasureHuntQuests);

    public void UpdateWeeklyEventQuest(DailyQuestType type, int point)
    {
        // The |= keeps a flag raised by an earlier call even if this one changes nothing. Roulette
        // quests use the daily quest types, which is how UpdateDailyQuest feeds them.
        RouletteQuestDirty |= IsWeeklyEventActive(WeeklyEventType.Roulette) && QuestRules.Advance(
            UserData.RouletteQuest, DataManager.EventRouletteQuests, row => row.QuestType == type, point, QuestRules.Scope.Unfinished);
    }

    public void UpdateEventMarbleQuest(EventMarbleQuestType type, int point, ICollection<string>? saveKeys)
    {
        var isChanged = IsWeeklyEventActive(WeeklyEventType.Marble) && QuestRules.Advance(
            UserData.EventMarbleQuests, DataManager.EventMarbleQuests, row => row.QuestType == type, point, QuestRules.Scope.Unfinished);
        AddSaveKeyIf(isChanged, saveKeys, SaveKeys.EVENT_MARBLE_QUESTS);
    }

    /// <summary>
    /// The result of Advance is not passed on, so the caller gets no sign of a change and has to
    /// see to the saving itself.
    /// </summary>
    public void UpdateTreasureHuntQuest(TreasureHuntQuestType type, int point)
    {
        if (IsWeeklyEventActive(WeeklyEventType.TreasureHunt))
        {
            var (quests, rows) = (UserData.EventTreasureHuntQuests, DataManager.EventTreasureHuntQuests);
            QuestRules.Advance(quests, rows, row => row.QuestType == type, point, QuestRules.Scope.Unclaimed);
        }
    }

    public static bool HasClaimableRouletteQuest() =>
        IsWeeklyEventActive(WeeklyEventType.Roulette) && QuestRules.AnyClaimable(UserData.RouletteQuest, DataManager.EventRouletteQuests);

    public static bool HasClaimableMarbleQuest() =>
        IsWeeklyEventActive(WeeklyEventType.Marble) && QuestRules.AnyClaimable(UserData.EventMarbleQuests, DataManager.EventMarbleQuests);

    public static bool HasClaimableTreasureHuntQuest() =>
        IsWeeklyEventActive(WeeklyEventType.TreasureHunt)
        && QuestRules.AnyClaimable(UserData.EventTreasureHuntQuests, DataManager.EventTreasureHuntQuests);

    private static TKind InRotation<TKind>(int step)
        where TKind : struct, Enum
    {
        var kinds = Enum.GetValues<TKind>();
        // The % operator keeps the sign of a negative step, so the length is added and the
        // remainder taken again: with three kinds, -1 gives -1, then 2, the last kind.
        return kinds[((step % kinds.Length) + kinds.Length) % kinds.Length];
    }

    private static void ResetEvent<TRow>(
        OrderedDictionary<int, DailyQuestData>? quests, IReadOnlyDictionary<int, TRow> rows, ItemType token)
    {
        // Clearing needs the rows to refill from, so without loaded tables the quests stay as they
        // are. The tokens are zeroed either way and do not carry over into a later event.
        if (DataManager.IsLoaded)
        {
            ResetQuestDictionary(quests, rows);
        }

        EventRewardHelper.FindBucket(token)?.ItemCount = 0;
    }

    private static void ZeroPurchaseCounts(IEnumerable<int> storeIDs)
    {
        foreach (var id in storeIDs)
        {
            // Zeroes only counts that exist, so a package never bought gets no entry.
            if (HasUserData && UserData.TotalPurchaseData.ContainsKey(id))
            {
                UserData.TotalPurchaseData[id] = 0;
            }
        }
    }
}
