/*
 * Runs the timed guide quests: their start and end, their progress, and their delayed saving.
 * EnsureGuideQuestData must fill in the times and records first, since the guide counts as
 * inactive without an end time. Progress arrives through UpdateGuideQuest, or through
 * SyncGuideQuestReachedStage for stage quests, and a change then goes to QueueGuideQuestSave. That
 * method sets a dirty flag and keeps one save routine running, which gathers several changes into
 * one save.
 */
namespace Pellwick.Game.Player;

public sealed partial class UserManager
{
    public const int GUIDE_QUEST_UNLOCK_DAYS = 7;
    public const int GUIDE_QUEST_AVAILABLE_DAYS = 14;

    private const float GUIDE_SAVE_QUIET_SECONDS = 3f;
    private const float GUIDE_SAVE_RETRY_SECONDS = 5f;

    /// <summary>
    /// Set by each queued change and cleared when a quiet period begins. If it is set again after
    /// the wait, more changes came in meanwhile.
    /// </summary>
    private bool mGuideQuestDirty;
    private TaskHandle? mGuideSaveTask;

    public static int DebugGuideDayOffset
    {
        get => sState.Value.DebugGuideDayOffset;
        set => sState.Value.DebugGuideDayOffset = value;
    }

    /// <summary>The day of the guide, 1 to 7, counted in spans of 24 hours from its start. It limits claiming, not progress.</summary>
    public int GuideQuestDay => UserData?.GuideStartTime is { } start
        ? Math.Clamp((int)Math.Floor((Now - start).TotalDays) + 1 + DebugGuideDayOffset, 1, GUIDE_QUEST_UNLOCK_DAYS)
        : 1;

    /// <summary>
    /// GuideRemainTime is the moment the guide ends, not a duration. While it is null the
    /// comparison is false.
    /// </summary>
    public bool IsGuideQuestActive => HasUserData && DataManager.GuideQuests.Count > 0 && Now < UserData.GuideRemainTime;

    /// <summary>
    /// On false, guideType holds StageClear merely as a filler, so the caller must check the result
    /// before using it.
    /// </summary>
    public static bool TryGetGuideQuestType(DailyQuestType type, out GuideQuestType guideType)
    {
        var mapped = ToGuideQuestType(type);
        guideType = mapped ?? GuideQuestType.StageClear;
        return mapped is not null;
    }

    /// <summary>Repairs the guide's state and saves what changed, without waiting for the save.</summary>
    public void EnsureGuideQuestData()
    {
        var saveKeys = new List<string>();
        EnsureGuideQuestData(saveKeys);
        if (saveKeys.Count > 0)
        {
            SaveHelper.Save(saveKeys, block: true);
        }
    }

    /// <summary>
    /// Adds to saveKeys the key of each part it changed and leaves the saving to the caller.
    /// </summary>
    public void EnsureGuideQuestData(ICollection<string> saveKeys)
    {
        if (!HasUserData || DataManager.GuideQuests.Count == 0)
        {
            return;
        }

        var user = UserData;
        // The key is recorded before the assignment below, because the null test could not tell
        // afterwards that the value was missing.
        AddSaveKeyIf(user.GuideStartTime is null, saveKeys, SaveKeys.GUIDE_START_TIME);
        // A missing start is worked out from the end: an end on day 20 gives a start on day 6.
        // With neither stored, the guide starts now.
        user.GuideStartTime ??= user.GuideRemainTime?.AddDays(-GUIDE_QUEST_AVAILABLE_DAYS) ?? Now;
        AddSaveKeyIf(user.GuideRemainTime is null, saveKeys, SaveKeys.GUIDE_REMAIN_TIME);
        user.GuideRemainTime ??= user.GuideStartTime.Value.AddDays(GUIDE_QUEST_AVAILABLE_DAYS);
        AddSaveKeyIf(EnsureQuestDictionary(user.GuideQuest, DataManager.GuideQuests), saveKeys, SaveKeys.GUIDE_QUEST);
        // Comes last because it needs the end time and the quest records set up above.
        SyncGuideQuestReachedStage(saveKeys);
    }

    /// <summary>Stage quests mirror the stage reached instead of counting clears. Without a collection, a change saves itself.</summary>
    public void SyncGuideQuestReachedStage(ICollection<string>? saveKeys = null)
    {
        if (!IsGuideQuestActive)
        {
            return;
        }

        var isChanged = false;
        foreach (var (quest, row) in QuestRules.WithRows(UserData.GuideQuest, DataManager.GuideQuests))
        {
            if (row.QuestType == GuideQuestType.StageClear && !quest.Get)
            {
                // The number of stage records serves as the stage reached, with at least 1. With
                // 12 records, a goal of 10 is stored as 10; with none, the point is 1. The value
                // is set rather than added, so repeated calls do not inflate it.
                isChanged |= QuestRules.SetPoint(quest, Math.Max(UserData.StageData.Count, 1), row);
            }
        }

        if (AddSaveKeyIf(isChanged, saveKeys, SaveKeys.GUIDE_QUEST) && saveKeys is null)
        {
            QueueGuideQuestSave();
        }
    }

    public void UpdateGuideQuest(GuideQuestType type, int point)
    {
        // Finished quests that are unclaimed stay in scope, and quests of later days advance too.
        var isChanged = IsGuideQuestActive && QuestRules.Advance(
            UserData.GuideQuest, DataManager.GuideQuests, row => row.QuestType == type, point, QuestRules.Scope.Unclaimed);
        if (isChanged)
        {
            QueueGuideQuestSave();
        }
    }

    /// <summary>
    /// Actions that have no guide counterpart are ignored.
    /// </summary>
    public void UpdateGuideQuest(DailyQuestType type, int point)
    {
        if (ToGuideQuestType(type) is { } guideType)
        {
            UpdateGuideQuest(guideType, point);
        }
    }

    public void UpdateGuideQuest(WeeklyQuestType type, int point)
    {
        if (ToGuideQuestType(type) is { } guideType)
        {
            UpdateGuideQuest(guideType, point);
        }
    }

    public bool HasClaimableGuideQuest()
    {
        if (!IsGuideQuestActive)
        {
            return false;
        }

        var day = GuideQuestDay;
        var quests = QuestRules.WithRows(UserData.GuideQuest, DataManager.GuideQuests);
        // GuideReward is used as an index into the rewards sorted by Value: at 2, the third reward
        // is next. Past the last reward the row is null, and the comparison below is false.
        var nextReward = DataManager.GuideQuestPointRewards.Values.OrderBy(row => row.Value).ElementAtOrDefault(UserData.GuideReward);
        return quests.Any(entry => entry.Row.Day <= day && QuestRules.IsClaimable(entry.Quest, entry.Row))
            || UserData.GuidePoint >= nextReward?.Value;
    }

    /// <summary>Saves the guide quests once a burst of changes has died down, and keeps trying until that succeeds.</summary>
    public void QueueGuideQuestSave()
    {
        // The flag is set before the task check, so a routine already waiting notices this change
        // and no second one is started.
        mGuideQuestDirty = true;
        if (mGuideSaveTask is not { IsRunning: true } && IsRunning)
        {
            mGuideSaveTask = StartTask(CoSaveGuideQuestProgress());
        }
    }

    /// <summary>
    /// Neither mapping yields StageClear, because stage quests are set from the stage records
    /// instead.
    /// </summary>
    private static GuideQuestType? ToGuideQuestType(DailyQuestType type) => type switch
    {
        DailyQuestType.CarrotHarvest => GuideQuestType.CarrotHarvest,
        DailyQuestType.LettuceHarvest => GuideQuestType.LettuceHarvest,
        DailyQuestType.DNAUpgrade => GuideQuestType.DNAUpgrade,
        DailyQuestType.ArtifactDraw => GuideQuestType.ArtifactDraw,
        DailyQuestType.BuildUpgrade => GuideQuestType.BuildUpgrade,
        _ => null,
    };

    private static GuideQuestType? ToGuideQuestType(WeeklyQuestType type) => type switch
    {
        WeeklyQuestType.RabbitUpgrade => GuideQuestType.RabbitUpgrade,
        WeeklyQuestType.PartsUpgrade => GuideQuestType.PartsUpgrade,
        WeeklyQuestType.SkillUpgrade => GuideQuestType.SkillUpgrade,
        WeeklyQuestType.DNADungeonClear => GuideQuestType.DNADungeonClear,
        WeeklyQuestType.ArtifactDungeonClear => GuideQuestType.ArtifactDungeonClear,
        WeeklyQuestType.FightClubPlay => GuideQuestType.FightClubPlay,
        _ => null,
    };

    /// <summary>
    /// Changes at 0 and 2 seconds lead to one save: the wait ends at 3 with the flag set again, so
    /// a new wait runs to 6 and then the save starts.
    /// </summary>
    private Routine CoSaveGuideQuestProgress()
    {
        while (mGuideQuestDirty)
        {
            // Cleared before the waits, so a change made during the quiet period or during the
            // save sets it again and brings another pass.
            mGuideQuestDirty = false;
            yield return Wait.RealSeconds(GUIDE_SAVE_QUIET_SECONDS);
            if (mGuideQuestDirty)
            {
                continue;
            }

            var save = SaveHelper.Save([SaveKeys.GUIDE_QUEST], block: false);
            yield return save;
            if (!save.IsSucceeded)
            {
                // Marks the data as unsaved again so the loop goes on. The next attempt comes
                // after the 5 second pause and at least one more quiet period of 3 seconds.
                mGuideQuestDirty = true;
                yield return Wait.RealSeconds(GUIDE_SAVE_RETRY_SECONDS);
            }
        }
    }
}
