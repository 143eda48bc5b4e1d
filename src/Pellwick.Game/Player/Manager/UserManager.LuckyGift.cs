/*
 * Runs the lucky gift cycle, a period of 7 days with its own reward pool, quests and draw count.
 * EnsureLuckyGiftCycle is the entry point: it starts a cycle when one is due and rebuilds a
 * running one whose data is stale. The candidate map, LuckyGiftSpecial02Data, holds up to three
 * possible ceiling rewards, and the pool, LuckyGiftData, holds one of them beside the other
 * rewards. Both map a reward's ID to itself, so keys and values are interchangeable. Candidates
 * must be built before a ceiling is selected. Most changes stay in memory for the caller to save,
 * but UpdateLuckyGiftQuest saves its own.
 */
namespace Pellwick.Game.Player;

public sealed partial class UserManager
{
    public const int LuckyGiftSpecial02SlotCount = 3;

    private const int LUCKY_GIFT_CYCLE_DAYS = 7;
    private const int LUCKY_GIFT_SPECIAL_01_COUNT = 2;

    /// <summary>The keys that a change of cycle touches.</summary>
    public static IReadOnlyList<string> LuckyGiftCycleSaveKeys { get; } =
    [
        SaveKeys.LUCKY_GIFT_REMAIN_TIME, SaveKeys.LUCKY_GIFT_DATA, SaveKeys.LUCKY_GIFT_REWARD, SaveKeys.LUCKY_GIFT_DRAW_COUNT,
        SaveKeys.LUCKY_GIFT_QUEST, SaveKeys.LUCKY_GIFT_SPECIAL02_DATA, SaveKeys.TOTAL_PURCHASE_DATA,
    ];

    private static bool HasLuckyGiftRewards => HasUserData && DataManager.LuckyGiftRewards.Count > 0;

    public static bool IsLuckyGiftOpen() => BuildController.IsContentOpen(ContentType.LuckyGift);

    /// <summary>
    /// LuckyGiftRemainTime is the end of the cycle. A missing user or a cycle that was never
    /// started compares as false.
    /// </summary>
    public static bool IsLuckyGiftCycleActive() => Now < UserData?.LuckyGiftRemainTime;

    public static void EnsureLuckyGiftQuestData() => EnsureQuestDictionary(UserData?.LuckyGiftQuest, DataManager.LuckyGiftQuests);

    /// <summary>
    /// Either a quest can be claimed, or the draw count has reached the point reward whose Index
    /// equals LuckyGiftReward.
    /// </summary>
    public static bool HasClaimableLuckyGift() =>
        IsLuckyGiftCycleActive()
        && (QuestRules.AnyClaimable(UserData.LuckyGiftQuest, DataManager.LuckyGiftQuests)
            || DataManager.LuckyGiftPointRewards.Values.Any(
                row => row.Index == UserData.LuckyGiftReward && UserData.LuckyGiftDrawCount >= row.Value));

    /// <summary>Starts a cycle when one is due, or rebuilds the stale pool of the running one; true when anything changed.</summary>
    public bool EnsureLuckyGiftCycle()
    {
        if (IsLuckyGiftCycleActive())
        {
            // A rebuild in mid-cycle replaces the candidates and the pool but keeps the draw
            // count, quest progress and end time.
            return !IsLuckyGiftCycleDataCurrent() && RebuildLuckyGiftRewardData();
        }

        // The content must be open for the first cycle. Once an end time is stored, later cycles
        // start without that check.
        return HasUserData && (UserData.LuckyGiftRemainTime is not null || IsLuckyGiftOpen()) && StartLuckyGiftCycle();
    }

    /// <summary>Starts a cycle from now. The caller saves <see cref="LuckyGiftCycleSaveKeys"/>.</summary>
    public bool StartLuckyGiftCycle()
    {
        if (!HasLuckyGiftRewards)
        {
            return false;
        }

        EnsureLuckyGiftQuestData();
        // The counters, quests and end time below are reset only after the pool was built, so a
        // failure here does not begin a new period.
        if (!RebuildLuckyGiftRewardData())
        {
            return false;
        }

        UserData.LuckyGiftDrawCount = 0;
        UserData.LuckyGiftReward = 0;
        QuestRules.ClearProgress(UserData.LuckyGiftQuest);
        ZeroPurchaseCounts(DataManager.Stores.Values.Where(row => row.SellType == SellType.LuckyGiftPackage).Select(row => row.ID));
        // Counted from now, not from the old end: a player who returns 3 days late still gets a
        // full 7 days.
        UserData.LuckyGiftRemainTime = Now.AddDays(LUCKY_GIFT_CYCLE_DAYS);
        return true;
    }

    /// <summary>Builds a pool of two first specials, every normal reward, and one ceiling reward.</summary>
    public bool RebuildLuckyGiftRewardData()
    {
        if (!HasLuckyGiftRewards)
        {
            return false;
        }

        var pool = UserData.LuckyGiftData;
        pool.Clear();
        UserData.LuckyGiftSpecial02Data.Clear();

        var rows = DataManager.LuckyGiftRewards.Values.ToLookup(row => row.LuckyGiftType);
        var specials = rows[LuckyGiftType.Special_01].ToList();
        // Owned costumes are left out, then the rest are split by whether they are costumes. The
        // false group becomes the anchors.
        var ceilings = rows[LuckyGiftType.Special_02].Where(row => !IsOwnedCostume(row)).ToLookup(row => row.ItemType == ItemType.Costume);
        var (anchors, costumes) = (ceilings[false].ToList(), ceilings[true].ToList());
        // This check also guards the loop below, which could not reach its count with fewer than
        // two first specials.
        if (specials.Count < LUCKY_GIFT_SPECIAL_01_COUNT || anchors.Count == 0)
        {
            Log.Error("[LuckyGift] 보상 풀이 비어 있다 — lucky_gift_reward.csv 의 lucky_gift_type 분포 확인 + Tools/2 CSV→SO 베이크 필요.");
            return false;
        }

        BuildLuckyGiftSpecial02Candidates(anchors, costumes);
        // Each draw takes the row out of specials, so the two rewards are different.
        while (pool.Count < LUCKY_GIFT_SPECIAL_01_COUNT)
        {
            MoveRandomReward(specials, pool);
        }

        pool.AddMissing(rows[LuckyGiftType.Normal].Select(row => row.ID), id => id);
        // Draws from the candidates built above and adds the ceiling. With 8 normal rewards, the
        // pool ends at 2 + 8 + 1 = 11.
        if (!SelectRandomLuckyGiftSpecial02())
        {
            Log.Error("[LuckyGift] Special_02 후보가 하나도 없다 — 천장 보상이 성립하지 않는다.");
            return false;
        }

        return true;
    }

    /// <summary>One anchor (a ceiling reward that is no costume) comes first, so a candidate remains when every costume is won.</summary>
    public void BuildLuckyGiftSpecial02Candidates(
        IEnumerable<LuckyGiftRewardProto> anchorList, IEnumerable<LuckyGiftRewardProto> costumeList)
    {
        var candidates = UserData.LuckyGiftSpecial02Data;
        // The lists are copied because each draw removes the row it picks, and the caller's
        // collections should stay whole.
        var (anchors, costumes) = (anchorList.ToList(), costumeList.ToList());
        candidates.Clear();
        AddLuckyGiftSpecial02Candidate(anchors);
        // Costumes fill the free slots before further anchors. One anchor and five costumes give
        // the anchor and two costumes; three anchors and one costume give anchor, costume, anchor.
        // A single anchor alone gives one candidate, and the loop stops because nothing is left.
        while (candidates.Count < LuckyGiftSpecial02SlotCount && costumes.Count + anchors.Count > 0)
        {
            AddLuckyGiftSpecial02Candidate(costumes.Count > 0 ? costumes : anchors);
        }
    }

    /// <summary>
    /// The drawn reward is removed from the list passed in, so repeated calls on it pick different
    /// rewards.
    /// </summary>
    public void AddLuckyGiftSpecial02Candidate(List<LuckyGiftRewardProto> pool) => MoveRandomReward(pool, UserData.LuckyGiftSpecial02Data);

    /// <summary>Makes a random candidate the pool's only ceiling reward; false when there is no candidate.</summary>
    public bool SelectRandomLuckyGiftSpecial02()
    {
        if (!HasUserData)
        {
            return false;
        }

        // FindLuckyGiftRows returns a separate list, which allows removing from the pool inside
        // the loop.
        foreach (var row in FindLuckyGiftRows(UserData.LuckyGiftData.Keys).Where(row => row.LuckyGiftType == LuckyGiftType.Special_02))
        {
            UserData.LuckyGiftData.Remove(row.ID);
        }

        // The draw removes its pick from a temporary list, so the chosen reward remains among the
        // stored candidates, as IsLuckyGiftCycleDataCurrent requires.
        return MoveRandomReward(FindLuckyGiftRows(UserData.LuckyGiftSpecial02Data.Values), UserData.LuckyGiftData);
    }

    /// <summary>Drops a costume that the player now owns from the candidates and the pool; true when it was a candidate.</summary>
    public bool RemoveLuckyGiftCostumeCandidate(int costumeID)
    {
        if (!HasUserData)
        {
            return false;
        }

        var won = FindLuckyGiftRows(UserData.LuckyGiftSpecial02Data.Keys)
            .FindAll(row => row.ItemType == ItemType.Costume && row.ItemID == costumeID);
        var wasCeiling = false;
        foreach (var row in won)
        {
            UserData.LuckyGiftSpecial02Data.Remove(row.ID);
            // The |= operator runs Remove for every row, even once wasCeiling is true, so no won
            // costume stays in the pool.
            wasCeiling |= UserData.LuckyGiftData.Remove(row.ID);
        }

        // A new ceiling is drawn only if the won costume was the ceiling. If another candidate was
        // won, the present ceiling stays.
        if (wasCeiling && !SelectRandomLuckyGiftSpecial02())
        {
            Log.Error("[LuckyGift] 코스튬 획득 후 교체할 Special_02 후보가 없다.");
        }

        return won.Count > 0;
    }

    /// <summary>False once the table has changed under the stored pool, or a candidate costume was obtained elsewhere.</summary>
    public bool IsLuckyGiftCycleDataCurrent()
    {
        var candidateIDs = UserData.LuckyGiftSpecial02Data;
        var candidates = FindLuckyGiftRows(candidateIDs.Keys);
        var pool = FindLuckyGiftRows(UserData.LuckyGiftData.Keys);
        // Equal counts mean that no stored id has lost its row. For normal rewards they also prove
        // the same set, since the ids are unique: a row added to the table makes its count larger
        // than the pool's. The list pattern demands exactly one ceiling, which must be a
        // candidate.
        return candidates.Count == candidateIDs.Count
            && candidates.TrueForAll(row => row.LuckyGiftType == LuckyGiftType.Special_02 && !IsOwnedCostume(row))
            && pool.Count == UserData.LuckyGiftData.Count
            && CountOf(LuckyGiftType.Normal, pool) == CountOf(LuckyGiftType.Normal, DataManager.LuckyGiftRewards.Values)
            && CountOf(LuckyGiftType.Special_01, pool) == LUCKY_GIFT_SPECIAL_01_COUNT
            && pool.FindAll(row => row.LuckyGiftType == LuckyGiftType.Special_02) is [var ceiling]
            && candidateIDs.ContainsKey(ceiling.ID);

        static int CountOf(LuckyGiftType type, IEnumerable<LuckyGiftRewardProto> rows) => rows.Count(row => row.LuckyGiftType == type);
    }

    /// <summary>Counts an action and saves the progress. After the cycle's end it starts the next cycle instead.</summary>
    public void UpdateLuckyGiftQuest(DailyQuestType type, int point)
    {
        // The action that finds the cycle over is not counted toward the new one. If no cycle was
        // ever started, nothing happens.
        if (IsLuckyGiftCycleActive())
        {
            var quests = UserData.LuckyGiftQuest;
            if (QuestRules.Advance(quests, DataManager.LuckyGiftQuests, row => row.QuestType == type, point, QuestRules.Scope.Unclaimed))
            {
                QueueLuckyGiftQuestSave();
            }
        }
        else if (UserData?.LuckyGiftRemainTime is not null && StartLuckyGiftCycle())
        {
            NetworkManager.Instance.SaveEssential(LuckyGiftCycleSaveKeys);
        }
    }

    internal static void QueueLuckyGiftQuestSave() => NetworkManager.Instance.SaveEssential(SaveKeys.LUCKY_GIFT_QUEST);

    private static bool IsOwnedCostume(LuckyGiftRewardProto row) =>
        row.ItemType == ItemType.Costume && UserData.CostumeData.ContainsKey(row.ItemID);

    /// <summary>
    /// Ids without a table row are dropped, so a caller can compare counts to detect them. The
    /// result is a new list that may be changed freely.
    /// </summary>
    private static List<LuckyGiftRewardProto> FindLuckyGiftRows(IEnumerable<int> ids) =>
        [.. ids.Where(DataManager.LuckyGiftRewards.ContainsKey).Select(id => DataManager.LuckyGiftRewards[id])];

    private static bool MoveRandomReward(List<LuckyGiftRewardProto> from, OrderedDictionary<int, int> to)
    {
        if (from.Count == 0)
        {
            return false;
        }

        var index = Rng.Range(0, from.Count);
        // Writing by key means an ID already in the map does not add an entry. The row is read
        // before RemoveAt shifts the list.
        to[from[index].ID] = from[index].ID;
        from.RemoveAt(index);
        return true;
    }
}
