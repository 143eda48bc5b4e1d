namespace Pellwick.Game.Player;

public sealed partial class UserManager
{
    /// <summary>Adds a fresh record for every row that has none; true when any was added.</summary>
    public static bool EnsureQuestDictionary<TRow>(
        OrderedDictionary<int, DailyQuestData>? userQuests, IReadOnlyDictionary<int, TRow>? protos) =>
        userQuests is not null && protos is not null && userQuests.AddMissing(protos.Keys, id => new DailyQuestData(id));

    public static void ResetQuestDictionary<TRow>(
        OrderedDictionary<int, DailyQuestData>? userQuests, IReadOnlyDictionary<int, TRow>? protos)
    {
        userQuests?.Clear();
        EnsureQuestDictionary(userQuests, protos);
    }

    /// <summary>Starts the weekly quests over in a new week and matches their records to the table; true when any changed.</summary>
    public static bool EnsureWeeklyQuestState()
    {
        if (!HasUserData || !DataManager.IsLoaded)
        {
            return false;
        }

        var user = UserData;
        var week = DailyInitHelper.GetWeekIndex(Now);
        var isChanged = user.WeeklyQuestWeek != week;
        if (isChanged)
        {
            user.WeeklyQuestData = [];
            user.WeeklyQuestWeek = week;
        }

        isChanged |= user.WeeklyQuestData.AddMissing(DataManager.WeeklyQuests.Keys, id => new WeeklyQuestData(id));
        for (var i = user.WeeklyQuestData.Count - 1; i >= 0; i--)
        {
            if (!DataManager.WeeklyQuests.ContainsKey(user.WeeklyQuestData.GetAt(i).Key))
            {
                user.WeeklyQuestData.RemoveAt(i);
                isChanged = true;
            }
        }

        return isChanged;
    }

    /// <summary>Counts an action for the roulette, guide, lucky-gift and daily quests. The caller saves the daily quests.</summary>
    public void UpdateDailyQuest(DailyQuestType type, int point)
    {
        UpdateWeeklyEventQuest(type, point);
        UpdateGuideQuest(type, point);
        UpdateLuckyGiftQuest(type, point);
        if (HasUserData)
        {
            QuestRules.Advance(UserData.DailyQuest, DataManager.DailyQuests, row => row.QuestType == type, point, QuestRules.Scope.All);
        }
    }

    /// <summary>Counts an action for the guide and weekly quests. The caller saves the weekly quests.</summary>
    public void UpdateWeeklyQuest(WeeklyQuestType type, int point)
    {
        UpdateGuideQuest(type, point);
        if (CurrentWeeklyQuests() is { } quests)
        {
            QuestRules.Advance(quests, DataManager.WeeklyQuests, row => row.QuestType == type, point, QuestRules.Scope.Unclaimed);
        }
    }

    public bool CheckDailyQuestDone(DailyQuestType type) =>
        HasUserData && QuestRules.AnyDone(UserData.DailyQuest, DataManager.DailyQuests, row => row.QuestType == type);

    public bool CheckWeeklyQuestDone(WeeklyQuestType type) =>
        CurrentWeeklyQuests() is { } quests && QuestRules.AnyDone(quests, DataManager.WeeklyQuests, row => row.QuestType == type);

    public bool HasClaimableWeeklyQuest() =>
        CurrentWeeklyQuests() is { } quests && QuestRules.AnyClaimable(quests, DataManager.WeeklyQuests);

    /// <summary>Returns an action that puts back the points that <see cref="UpdateDailyQuest"/> of this type would change.</summary>
    public Action CaptureQuestRollback(DailyQuestType type)
    {
        var restores = new List<Action>();
        var guideType = ToGuideQuestType(type);
        Capture(UserData?.DailyQuest, DataManager.DailyQuests, row => row.QuestType == type);
        Capture(UserData?.RouletteQuest, DataManager.EventRouletteQuests, row => row.QuestType == type);
        var hasLuckyGift = Capture(UserData?.LuckyGiftQuest, DataManager.LuckyGiftQuests, row => row.QuestType == type);
        var hasGuide = Capture(UserData?.GuideQuest, DataManager.GuideQuests, row => row.QuestType == guideType);

        // These two save themselves as they advance, so the restored points must be saved as well.
        if (hasLuckyGift)
        {
            restores.Add(QueueLuckyGiftQuestSave);
        }

        if (hasGuide)
        {
            restores.Add(QueueGuideQuestSave);
        }

        return () => restores.ForEach(restore => restore());

        bool Capture<TRow>(OrderedDictionary<int, DailyQuestData>? quests, IReadOnlyDictionary<int, TRow> rows, Func<TRow, bool> isTarget)
        {
            var count = restores.Count;
            CaptureQuestPoints(restores, quests, id => rows.TryGetValue(id, out var row) && isTarget(row));
            return restores.Count > count;
        }
    }

    public static void CaptureQuestPoints(List<Action> restores, OrderedDictionary<int, DailyQuestData>? quests, Func<int, bool> isTarget)
    {
        foreach (var quest in quests?.Values.Where(quest => isTarget(quest.QuestID)) ?? [])
        {
            var point = quest.Point;
            restores.Add(() => quest.Point = point);
        }
    }

    private static OrderedDictionary<int, WeeklyQuestData>? CurrentWeeklyQuests()
    {
        EnsureWeeklyQuestState();
        return UserData?.WeeklyQuestData;
    }
}
