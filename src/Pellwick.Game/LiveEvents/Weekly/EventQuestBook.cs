/*
 * Joins a quest table with the player's records for one event, so that lists, buttons and claims
 * work from the same rules. Each static book supplies its table, records and save key, and the
 * lookups go through delegates, so they read the data current at each call. A claim normally runs
 * from GetClaimableTargets to Claim, which changes the records in place and returns a save that
 * the caller has to wait for.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>One event's quests: their table, the player's records and the key that saves those.</summary>
public sealed class EventQuestBook(
    string saveKey, Func<IEnumerable<QuestProto>> rows, Func<UserData, OrderedDictionary<int, DailyQuestData>> records)
{
    public static readonly EventQuestBook Roulette =
        new(SaveKeys.ROULETTE_QUEST, () => DataManager.EventRouletteQuests.Values, player => player.RouletteQuest);

    public static readonly EventQuestBook TreasureHunt =
        new(SaveKeys.EVENT_TREASURE_HUNT_QUESTS,
            () => DataManager.EventTreasureHuntQuests.Values, player => player.EventTreasureHuntQuests);

    public static readonly EventQuestBook Marble =
        new(SaveKeys.EVENT_MARBLE_QUESTS, () => DataManager.EventMarbleQuests.Values, player => player.EventMarbleQuests)
        {
            IsClaimAllOpen = () => UserManager.IsWeeklyEventActive(WeeklyEventType.Marble),
        };

    public static readonly EventQuestBook LuckyGift =
        new(SaveKeys.LUCKY_GIFT_QUEST, () => DataManager.LuckyGiftQuests.Values, player => player.LuckyGiftQuest)
        {
            ChimesBeforeRewards = true,
        };

    public bool ChimesBeforeRewards { get; private init; }

    /// <summary>
    /// The gate is asked first, so a closed event answers without searching the table.
    /// </summary>
    public bool CanClaimAll => IsClaimAllOpen() && GetClaimableTargets().Count > 0;

    /// <summary>
    /// Counts records rather than table rows, and an unfinished quest counts too, so true does not
    /// mean that something can be claimed now.
    /// </summary>
    public bool HasUnclaimed => records(UserManager.UserData).Values.Any(quest => !quest.Get);

    private Func<bool> IsClaimAllOpen { get; init; } = () => true;

    public DailyQuestData? Find(QuestProto row) => records(UserManager.UserData).GetValueOrDefault(row.ID);

    /// <summary>
    /// A row without a record drops out here, which is what lets Claim look up its targets without
    /// a null check.
    /// </summary>
    public List<QuestProto> GetClaimableTargets() => [.. rows().Where(row => Find(row) is { } quest && QuestRules.IsClaimable(quest, row))];

    /// <summary>Unclaimed before claimed, then complete before incomplete, then in table order.</summary>
    public List<QuestProto> Sorted() =>
        [.. rows().OrderBy(row => Find(row) is { Get: true }).ThenByDescending(row => (Find(row)?.Point ?? 0) >= row.Count)];

    /// <summary>Marks the quests, grants their rewards as the table states them, and starts the save.</summary>
    public SaveTransaction Claim(IEnumerable<QuestProto> targets, RewardCollector rewards)
    {
        var change = SaveTransaction.Begin(saveKey, SaveKeys.ITEM_DATA);
        foreach (var row in targets)
        {
            // Every target must have a record, or this throws after earlier targets have already
            // been marked and granted.
            Find(row)!.Get = true;
            EventRewardHelper.Grant(row.RewardType, row.RewardValue);
            rewards.Add(row.RewardType, row.RewardID, row.RewardValue);
        }

        return change.Commit();
    }
}
