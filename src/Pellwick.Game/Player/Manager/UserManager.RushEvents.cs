/*
 * Runs the rush event that rotates with the calendar week. PrepareRushEventStateForProgress
 * compares the stored week, kind and end time with those computed from Now, and a new week or kind
 * wipes the quests, points and reward counts of every kind together with the rush packages.
 * UpdateRushEventQuest counts only for the stored kind before its stored end, so in a new week the
 * rotation has to be prepared before progress can count. The switch methods tie each kind to its
 * save keys, tables and user fields; a new kind needs an entry in all of them.
 */
namespace Pellwick.Game.Player;

// Nothing here changes the state while RushEventFeature.Enabled is off.
public sealed partial class UserManager
{
    /// <summary>
    /// Added to the week index before the modulo in InRotation. Changing it can give the current
    /// week another kind, which the next prepare treats as a new rush and wipes the progress.
    /// </summary>
    public const int RUSH_EVENT_PHASE = 0;

    public static int RushEventWeekIndex() => DailyInitHelper.GetWeekIndex(Now);

    /// <summary>
    /// The start of next week serves as an exclusive end: IsRushEventActive is already false at
    /// that exact moment.
    /// </summary>
    public static DateTime RushEventWeekEnd() => DailyInitHelper.GetWeekStart(RushEventWeekIndex() + 1);

    /// <summary>
    /// Judged by the stored kind and end, not by the calendar, so once the end passes this is false
    /// for every kind until a prepare call stores the new week.
    /// </summary>
    public static bool IsRushEventActive(RushEventType type) =>
        RushEventFeature.Enabled && HasUserData && UserData.RushEventType == type && Now < UserData.RushEventRemainTime;

    /// <summary>Rotates to this calendar week's rush when that is due.</summary>
    public static bool PrepareRushEventStateForProgress(ICollection<string>? saveKeys)
    {
        if (!RushEventFeature.Enabled || !HasUserData)
        {
            return false;
        }

        var user = UserData;
        var (week, end) = (RushEventWeekIndex(), RushEventWeekEnd());
        var kind = InRotation<RushEventType>(week + RUSH_EVENT_PHASE);
        var isNewRush = week != user.RushEventWeek || kind != user.RushEventType;
        // When the week and kind match but the end differs, the code goes on to store the new end
        // and keeps the progress.
        if (!isNewRush && user.RushEventRemainTime == end)
        {
            return false;
        }

        (user.RushEventWeek, user.RushEventType, user.RushEventRemainTime) = (week, kind, end);
        AddSaveKey(saveKeys, SaveKeys.RUSH_EVENT_WEEK, SaveKeys.RUSH_EVENT_TYPE, SaveKeys.RUSH_EVENT_REMAIN_TIME);
        if (isNewRush)
        {
            ResetRushEventData();
            AddRushEventResetSaveKeys(saveKeys);
        }

        return true;
    }

    public void CheckAndRotateRushEventIfExpired() => SaveIfPrepared(PrepareRushEventStateForProgress);

    /// <summary>
    /// Covers every kind, not just the one that ends, so a kind that comes round again starts from
    /// zero. Needs loaded user data, and a registered SaveField for each point and reward key,
    /// because the lookup result is used without a null check.
    /// </summary>
    public static void ResetRushEventData()
    {
        foreach (var kind in Enum.GetValues<RushEventType>())
        {
            ResetQuestDictionary(GetRushUserQuests(kind), GetRushQuestProtos(kind));
            SaveField.Find(GetRushPointSaveKey(kind))!.Set(UserData, 0);
            SaveField.Find(GetRushRewardSaveKey(kind))!.Set(UserData, 0);
        }

        ResetRushPackagePurchaseData();
    }

    /// <summary>
    /// Has to name everything that ResetRushEventData touches; data wiped in memory but left out
    /// here would not be queued for saving.
    /// </summary>
    public static void AddRushEventResetSaveKeys(ICollection<string>? saveKeys)
    {
        foreach (var kind in Enum.GetValues<RushEventType>())
        {
            AddSaveKey(saveKeys, GetRushQuestSaveKey(kind), GetRushPointSaveKey(kind), GetRushRewardSaveKey(kind));
        }

        AddSaveKey(saveKeys, SaveKeys.TOTAL_PURCHASE_DATA, SaveKeys.CURRENT_PACKAGE_DATA);
    }

    public static void ResetRushPackagePurchaseData()
    {
        // Removes the records instead of zeroing them. With the package record gone its deadline
        // is gone too, so EnsureUnlockedPackageRemainTimes can set a fresh one.
        foreach (var store in DataManager.Stores.Values.Where(store => RushEventFeature.IsRushSellType(store.SellType)))
        {
            UserData.TotalPurchaseData.Remove(store.ID);
            UserData.CurrentPackageData.Remove(store.ID);
        }
    }

    /// <summary>
    /// Adds records for missing rows and leaves existing points alone; with the feature off it
    /// loops over an empty list.
    /// </summary>
    public static void EnsureRushEventQuestData()
    {
        foreach (var kind in RushEventFeature.Enabled ? Enum.GetValues<RushEventType>() : [])
        {
            EnsureQuestDictionary(GetRushUserQuests(kind), GetRushQuestProtos(kind));
        }
    }

    public void UpdateRushEventQuest(RushEventQuestType type, int amount, ICollection<string>? saveKeys)
    {
        if (!RushEventFeature.Enabled || amount <= 0 || !HasUserData)
        {
            return;
        }

        var kind = ToEventType(type);
        // The active check comes first, so points for a kind that is not running this week are
        // dropped, and the quest lookups happen only with user data present.
        var isChanged = IsRushEventActive(kind) && QuestRules.Advance(
            GetRushUserQuests(kind)!, GetRushQuestProtos(kind)!, row => row.QuestType == type, amount, QuestRules.Scope.Unfinished);
        AddSaveKeyIf(isChanged, saveKeys, GetRushQuestSaveKey(kind));
    }

    public static bool HasClaimableRushEvent()
    {
        if (UserData?.RushEventType is not { } kind || !IsRushEventActive(kind) || GetRushUserQuests(kind) is not { } quests)
        {
            return false;
        }

        // The reward number is used as a zero-based index of the next point reward: at 2 the third
        // row by ID is next. Past the last row nextReward is null, the comparison is false, and
        // only the quests can still make the result true.
        var nextReward = SortedPointRewards(GetRushPointRewardProtos(kind)).ElementAtOrDefault(GetRushReward(kind));
        return QuestRules.AnyClaimable(quests, GetRushQuestProtos(kind)!) || GetRushPoint(kind) >= nextReward?.Value;
    }

    /// <summary>
    /// The stored reward number indexes this list, so row IDs must rise in the order in which the
    /// rewards are claimed.
    /// </summary>
    public static List<RushEventPointRewardProto> SortedPointRewards(IReadOnlyDictionary<int, RushEventPointRewardProto>? rewards) =>
        rewards?.Values.OrderBy(row => row.ID).ToList() ?? [];

    /// <summary>
    /// Casts by number, so each quest type must have the same numeric value as its event type. An
    /// undefined value throws instead of becoming a wrong kind.
    /// </summary>
    public static RushEventType ToEventType(RushEventQuestType type) =>
        Enum.IsDefined(type) ? (RushEventType)type : throw new ArgumentOutOfRangeException(nameof(type), type, null);

    /// <summary>
    /// Part of all three save keys: CarrotDraw gives event_carrot_draw_rush_point, for example. A
    /// changed string changes the keys under which progress is looked up and saved.
    /// </summary>
    public static string RushEventKey(RushEventType type) => type switch
    {
        RushEventType.CarrotDraw => "carrot_draw",
        RushEventType.LettuceDraw => "lettuce_draw",
        RushEventType.RabbitGrowth => "rabbit_growth",
        RushEventType.ArtifactDraw => "artifact_draw",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public static string GetRushQuestSaveKey(RushEventType type) => $"event_{RushEventKey(type)}_rush_quest_data";

    public static string GetRushPointSaveKey(RushEventType type) => $"event_{RushEventKey(type)}_rush_point";

    public static string GetRushRewardSaveKey(RushEventType type) => $"event_{RushEventKey(type)}_rush_reward";

    public static OrderedDictionary<int, DailyQuestData>? GetRushUserQuests(RushEventType type) => GetRushProgress(type).Quests;

    public static int GetRushPoint(RushEventType type) => GetRushProgress(type).Point;

    public static int GetRushReward(RushEventType type) => GetRushProgress(type).Reward;

    /// <summary>
    /// An unlisted kind gives null here, whereas RushEventKey throws for it.
    /// </summary>
    public static IReadOnlyDictionary<int, RushEventQuestProto>? GetRushQuestProtos(RushEventType type) => type switch
    {
        RushEventType.CarrotDraw => DataManager.EventCarrotDrawRushQuests,
        RushEventType.LettuceDraw => DataManager.EventLettuceDrawRushQuests,
        RushEventType.RabbitGrowth => DataManager.EventRabbitGrowthRushQuests,
        RushEventType.ArtifactDraw => DataManager.EventArtifactDrawRushQuests,
        _ => null,
    };

    public static IReadOnlyDictionary<int, RushEventPointRewardProto>? GetRushPointRewardProtos(RushEventType type) => type switch
    {
        RushEventType.CarrotDraw => DataManager.EventCarrotDrawRushPointRewards,
        RushEventType.LettuceDraw => DataManager.EventLettuceDrawRushPointRewards,
        RushEventType.RabbitGrowth => DataManager.EventRabbitGrowthRushPointRewards,
        RushEventType.ArtifactDraw => DataManager.EventArtifactDrawRushPointRewards,
        _ => null,
    };

    /// <summary>
    /// Quests is the user's own dictionary, so changes made through it reach the state. Point and
    /// Reward are copied numbers, which is why the reset writes them through SaveField. Without
    /// user data the result is null, 0 and 0.
    /// </summary>
    private static (OrderedDictionary<int, DailyQuestData>? Quests, int Point, int Reward) GetRushProgress(RushEventType type) =>
        UserData is not { } user ? default : type switch
        {
            RushEventType.CarrotDraw =>
                (user.EventCarrotDrawRushQuests, user.EventCarrotDrawRushPoint, user.EventCarrotDrawRushReward),
            RushEventType.LettuceDraw =>
                (user.EventLettuceDrawRushQuests, user.EventLettuceDrawRushPoint, user.EventLettuceDrawRushReward),
            RushEventType.RabbitGrowth =>
                (user.EventRabbitGrowthRushQuests, user.EventRabbitGrowthRushPoint, user.EventRabbitGrowthRushReward),
            RushEventType.ArtifactDraw =>
                (user.EventArtifactDrawRushQuests, user.EventArtifactDrawRushPoint, user.EventArtifactDrawRushReward),
            _ => default,
        };
}
