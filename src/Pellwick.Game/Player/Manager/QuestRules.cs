/*
 * Advances, tests and resets quest records by pairing them with the table rows that hold their
 * goals. WithRows does the pairing through the record's QuestID, and Advance passes each selected
 * pair to SetPoint, which keeps points within the goal. The methods change records in memory and
 * report changes; saving is left to the caller.
 */
namespace Pellwick.Game.Player;

/// <summary>What every family of quests has in common. A record whose row has left the table is ignored.</summary>
internal static class QuestRules
{
    /// <summary>Which of the targeted quests take progress.</summary>
    public enum Scope
    {
        All,
        Unclaimed,
        Unfinished,
    }

    /// <summary>Adds the amount to each targeted quest, within 0 and its goal; true when any changed.</summary>
    public static bool Advance<TQuest, TRow>(
        OrderedDictionary<int, TQuest> quests, IReadOnlyDictionary<int, TRow> rows, Func<TRow, bool> isTarget, int amount, Scope scope)
        where TQuest : QuestProgress
        where TRow : IQuestGoal
    {
        var isChanged = false;
        foreach (var (quest, row) in WithRows(quests, rows))
        {
            // Unclaimed and Unfinished differ for a negative amount: at 10 of 10, unclaimed, an
            // amount of -1 gives 9 under Unclaimed and changes nothing under Unfinished.
            var isOpen = scope == Scope.All || (!quest.Get && (scope == Scope.Unclaimed || quest.Point < row.Count));
            if (isOpen && isTarget(row))
            {
                // The sum is made in long, so a large amount cannot wrap around before it is
                // clamped.
                isChanged |= SetPoint(quest, (long)quest.Point + amount, row);
            }
        }

        return isChanged;
    }

    public static bool SetPoint(QuestProgress quest, long point, IQuestGoal row)
    {
        var before = quest.Point;
        // With a goal of 10, a point of 14 becomes 10 and -3 becomes 0. A stored point above a
        // lowered goal also comes down.
        quest.Point = (int)Math.Max(0, Math.Min(point, row.Count));
        return quest.Point != before;
    }

    public static bool IsClaimable(QuestProgress quest, IQuestGoal row) => !quest.Get && quest.Point >= row.Count;

    public static bool AnyClaimable<TQuest, TRow>(OrderedDictionary<int, TQuest> quests, IReadOnlyDictionary<int, TRow> rows)
        where TQuest : QuestProgress
        where TRow : IQuestGoal
    {
        foreach (var (_, quest) in quests)
        {
            if (rows.TryGetValue(quest.QuestID, out var row) && IsClaimable(quest, row))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A claimed quest counts as done even if its points are below the present goal.
    /// </summary>
    public static bool AnyDone<TQuest, TRow>(
        OrderedDictionary<int, TQuest> quests, IReadOnlyDictionary<int, TRow> rows, Func<TRow, bool> isTarget)
        where TQuest : QuestProgress
        where TRow : IQuestGoal =>
        WithRows(quests, rows).Any(entry => isTarget(entry.Row) && (entry.Quest.Get || entry.Quest.Point >= entry.Row.Count));

    /// <summary>
    /// The sequence is lazy and reads the live map, so a caller may change the records while
    /// iterating but must not add or remove entries.
    /// </summary>
    public static IEnumerable<(TQuest Quest, TRow Row)> WithRows<TQuest, TRow>(
        OrderedDictionary<int, TQuest> quests, IReadOnlyDictionary<int, TRow> rows)
        where TQuest : QuestProgress =>
        quests.Values.Where(quest => rows.ContainsKey(quest.QuestID)).Select(quest => (quest, rows[quest.QuestID]));

    /// <summary>Starts every quest over, keeping its record.</summary>
    public static void ClearProgress(OrderedDictionary<int, DailyQuestData> quests)
    {
        foreach (var quest in quests.Values)
        {
            quest.Get = false;
            quest.Point = 0;
        }
    }
}
