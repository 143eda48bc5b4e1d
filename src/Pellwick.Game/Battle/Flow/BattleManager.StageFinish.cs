/*
 * Ends a stage battle: reports its kills, then takes the won or the lost path to the result popup.
 * A win gathers quest progress, unlocked packages and rewards into one SaveTransaction, and
 * commits it while the clear animation plays. The stage ranking, the first-clear analytics and the
 * guide quest follow only if that save succeeded. A loss shows the same popup without rewards, as
 * does a win whose save failed.
 */
namespace Pellwick.Game.Battle;

public sealed partial class BattleManager
{

    /// <summary>One carrot for winning, and one for each threshold that the farm's remaining hit points reach.</summary>
    public static int GetClearLevel(int currentHp, int maxHp)
    {
        // The cast avoids integer division, which would give 0 for a damaged farm. If the
        // thresholds were 0.5 and 0.8, 60 of 100 hit points would reach one of them and give level
        // 2.
        var ratio = (double)currentHp / maxHp;
        return 1 + DataManager.GameSettings.StageClearCondition.Count(threshold => ratio >= threshold);
    }

    /// <summary>Reports the running battle's kills, whether it was won, lost or given up.</summary>
    public static void ReportWeeklyKills(int stageProtoID)
    {
        // Without a running battle or a single kill there is nothing to send.
        if (InstanceOrNull is not { KillCount: >= 1 and var kills })
        {
            return;
        }

        // Achievements get the kills even while the ranking is closed.
        PlayGamesAchievements.AddKills(kills);
        if (BuildController.IsContentOpen(ContentType.Ranking))
        {
            NetworkManager.Instance.SendRequest<ResponseSimple, int, int, string>(
                NetworkManager.Backend.LeaderboardManager.ReportKills, stageProtoID, kills,
                BuildProfile(UserManager.UserData.StageData.Count));
        }
    }

    /// <summary>
    /// Asks about the stage after the one just cleared. A null answer counts as open here, but as
    /// closed for the ranking.
    /// </summary>
    public static bool IsStoreOpenAfterClear(StageBattleInfo battleInfo) =>
        BuildController.IsContentOpenAt(ContentType.Store, battleInfo.ProtoData.ID + 1) ?? true;

    public static bool IsRankingOpenAtReached(int reached) => BuildController.IsContentOpenAt(ContentType.Ranking, reached) ?? false;

    /// <summary>
    /// Puts on offer the packages that this clear unlocks. A timed one waits for the store, so that its time is not wasted.
    /// </summary>
    public static void UpdatePackageData(StageBattleInfo battleInfo, ICollection<string> saveKeys)
    {
        var isStoreOpen = IsStoreOpenAfterClear(battleInfo);
        var reached = battleInfo.ProtoData.ID + 1;
        foreach (var store in DataManager.Stores.Values)
        {
            var isTimed = store.RemainHour > 0;
            // OpenIndex may lie below the reached stage, so a timed package held back by a closed
            // store is offered by a later clear.
            if (store.PackageOpenType == StorePackageOpenType.Stage && store.OpenIndex <= reached && (isStoreOpen || !isTimed))
            {
                var package = new PackageData(store.ID, isTimed ? GameInstanceManager.ServerTime.AddHours(store.RemainHour) : null);
                // TryAdd keeps a package that is already on offer, so another clear does not
                // restart its time.
                UserManager.AddSaveKeyIf(
                    UserManager.UserData.CurrentPackageData.TryAdd(store.ID, package), saveKeys, SaveKeys.CURRENT_PACKAGE_DATA);
            }
        }
    }

    private static string BuildProfile(int reached) =>
        GameJson.Serialize(UserManager.Instance.GetUserInfoData(reached, isDailyWave: false));

    private static void ReportStageRank(int reached)
    {
        if (IsRankingOpenAtReached(reached))
        {
            NetworkManager.Instance.SendRequest<ResponseSimple, string, string, double, string>(
                NetworkManager.Backend.LeaderboardManager.Record, RankingDialogStage.TABLE_CODE, UserManager.Instance.UID, reached,
                BuildProfile(reached));
        }
    }

    /// <summary>Hides a request behind an animation: input is blocked only for what remains of it afterwards.</summary>
    private static Routine CoWaitRequestAfterAnimation(Waitable? animation, Waitable request)
    {
        // The caller has already started the request, so it runs during the animation.
        yield return animation;
        if (request.KeepWaiting)
        {
            NetworkManager.Instance.SetBlock(true);
            yield return request;
            NetworkManager.Instance.SetBlock(false);
        }
    }

    private Routine CoFinishStageBattle(StageBattleInfo battleInfo)
    {
        // This method is no iterator: the time scale and the kill report take effect at the call,
        // before the returned routine runs.
        Time.Scale = 1;
        ReportWeeklyKills(battleInfo.ProtoData.ID);
        return mIsClear ? CoFinishWonStage(battleInfo) : CoFinishLostStage(battleInfo);
    }

    private static Routine CoFinishWonStage(StageBattleInfo battleInfo)
    {
        var (stage, user) = (battleInfo.ProtoData, UserManager.Instance);
        PlayGamesAchievements.ReportStageClear(stage.Stage);
        var animation = UI.PopupStageClearAnimation.OpenPopup();
        var clearLevel = GetClearLevel(MainTower!.CurrentHp, MainTower.MaxHp);
        // This and the reached stage are worked out before ApplyStageClear, which may change
        // StageData. With 5 entries, clearing ID 5 counts as the newest stage and reaches 6, if
        // that many stages exist; clearing ID 3 is a replay.
        var isNewestStage = stage.ID >= UserManager.UserData.StageData.Count;
        var reached = Math.Min(UserManager.UserData.StageData.Count + 1, DataManager.Stages.Count);

        var change = SaveTransaction.Begin([.. StageRewardRoller.ClearSaveKeys, SaveKeys.WEEKLY_QUEST_DATA, SaveKeys.DAILY_QUEST]);
        user.UpdateWeeklyQuest(WeeklyQuestType.StageClear, 1);
        user.UpdateDailyQuest(DailyQuestType.StageClear, 1);
        user.UpdateDailyQuest(DailyQuestType.StageCarrotCount, clearLevel);
        // Adds its save key to the transaction, so it has to come before Commit.
        UpdatePackageData(battleInfo, change.Keys);
        StageRewardRoller.ApplyStageClear(stage.ID, clearLevel, out var before, out var breakdown);
        // The commit leaves input alone, because CoWaitRequestAfterAnimation does the blocking
        // once the animation is over.
        yield return Wait.For(CoWaitRequestAfterAnimation(animation, change.Commit(block: false)));

        // A failed save still shows the level reached, but skips everything below, so no rank is
        // reported for progress that was not stored.
        if (!change.IsSucceeded)
        {
            ToastManager.Instance.Show(Strings.ERR_FAIL_REGISTER_CURRENCY);
            ShowUnrewardedResult(battleInfo, isClear: true, clearLevel);
            yield break;
        }

        if (isNewestStage)
        {
            ReportStageRank(reached);
        }

        if (!before.PrevIsClear)
        {
            AnalyticsManager.Log(AnalyticsTypes.StageClear, stage.Stage, "", "");
        }

        const int top = StageRewardRoller.MaxClearLevel;
        // Doubling is offered when this clear beats the earlier level. The new level counts as at
        // least 1, so an earlier level of 0 qualifies, while an equal level does not.
        var canDoubleReward = Math.Clamp(clearLevel, 1, top) > Math.Clamp(before.PrevClearLevel, 0, top);
        user.SyncGuideQuestReachedStage();
        UI.PopupStageResult.OpenPopup(battleInfo, true, clearLevel, before.AddedNextStageId, canDoubleReward, breakdown);
    }

    private static Routine CoFinishLostStage(StageBattleInfo battleInfo)
    {
        AnalyticsManager.Log(AnalyticsTypes.StageFail, battleInfo.ProtoData.Stage, "", "");
        GameInstanceManager.Instance.IsStageFail = true;
        yield return UI.PopupStageFailAnimation.OpenPopup();
        ShowUnrewardedResult(battleInfo, isClear: false, clearLevel: 0);
    }

    /// <summary>
    /// Shared by a loss and a failed save: no added stage, no doubled reward and an empty
    /// breakdown.
    /// </summary>
    private static void ShowUnrewardedResult(StageBattleInfo battleInfo, bool isClear, int clearLevel) =>
        UI.PopupStageResult.OpenPopup(battleInfo, isClear, clearLevel, 0, false, StageRewardRoller.StageRewardBreakdown.Empty);
}
