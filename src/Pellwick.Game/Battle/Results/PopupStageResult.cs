/*
 * Runs the stage result from opening to the end of the battle. OpenPopup stores the outcome in
 * fields, fills the window, and lets NoteWin or NoteLoss update the tutorial and the auto battle.
 * A finished video replaces the first-clear rewards and shows the list again. Closing, by hand or
 * by the auto-close timer, goes through EndBattle, which may put an interstitial before
 * FinishClose. The timer's handle is shared by these paths, so each stops it before it acts or
 * starts a new one.
 */
namespace Pellwick.Game.Battle;

/// <summary>
/// The end of a stage: a carrot for each clear level and the rewards, which a video can double. Closing it ends the battle.
/// </summary>
public sealed partial class PopupStageResult : BattleResultPopup
{
    public const int DOUBLE_REWARD_START_STAGE = 4;
    public const int INTERSTITIAL_START_STAGE = 16;
    public const int REVIEW_POPUP_STAGE_INTERVAL = 5;

    private const float CARROT_INTERVAL = 0.3f, CARROT_REST_SECONDS = 0.8f;

    private StageRewardRoller.StageRewardBreakdown mBreakdown = StageRewardRoller.StageRewardBreakdown.Empty;
    /// <summary>
    /// mNewlyReachedStage is 0 when the battle opened no new stage. mCompletedStage is the stage
    /// just played, won or lost.
    /// </summary>
    private int mNewlyReachedStage, mCompletedStage;
    private bool mWasClear, mWasAutoBattle, mIsDoubleAdsRequested;
    private TaskHandle? mAutoCloseRoutine;

    /// <summary>
    /// False for a missing group as well as for an empty one.
    /// </summary>
    private bool HasFirstClearRewards => mBreakdown.FirstClear is { Count: > 0 };

    /// <param name="canDoubleReward">The clear raised the stage's clear level.</param>
    public WindowResult OpenPopup(
        StageBattleInfo battleInfo, bool isClear, int clearLevel, int newlyReachedStage, bool canDoubleReward,
            StageRewardRoller.StageRewardBreakdown breakdown)
    {
        var stage = battleInfo.ProtoData;
        (mBreakdown, mNewlyReachedStage, mCompletedStage) = (breakdown, newlyReachedStage, stage.Stage);
        (mWasClear, mWasAutoBattle, mIsDoubleAdsRequested) = (isClear, AutoBattleController.IsOn, false);
        GameInstanceManager.Instance.GameSave.IsLastStageAnimation = true;
        // CoAwardCarrots only switches carrots on, so those of an earlier opening have to be
        // cleared first.
        mCarrots.ForEach(carrot => carrot.SetActive(false));
        mText_Stage.Text = BattleTitles.Stage(stage.ID);
        // HasFirstClearRewards reads mBreakdown, which is why the fields are set above. A win on
        // stage 3 offers no doubling; one on stage 4 can.
        mObj_DoubleReward.SetActive(isClear && canDoubleReward && mCompletedStage >= DOUBLE_REWARD_START_STAGE && HasFirstClearRewards);

        var result = OpenResult(isClear, isClear ? CoAwardCarrots(clearLevel) : null);
        ShowRewards();
        if (isClear)
        {
            NoteWin(stage);
        }
        else
        {
            NoteLoss(stage);
        }

        // Comes last, so that the auto battle has heard of the win or loss before it is asked
        // whether to close the window.
        ScheduleAutoClose();
        return result;
    }

    public void OnClickDoubleReward()
    {
        // A video that is closed early sends no word, so the last request does not bar a new one.
        if (HasFirstClearRewards)
        {
            // Without this the window could close itself while the video is running.
            StopTask(ref mAutoCloseRoutine);
            mIsDoubleAdsRequested = AdsManager.Instance.ShowAd(AdsType.StageDoubleReward);
        }
    }

    protected override void EndBattle()
    {
        StopTask(ref mAutoCloseRoutine);
        // FinishClose is either handed to the interstitial as its callback or called here when
        // none is shown.
        if (!ShouldAttemptStageResultInterstitial() || !AdsManager.Instance.TryShowStageResultInterstitial(FinishClose))
        {
            FinishClose();
        }
    }

    [EventHandler(AdsType.StageDoubleReward, 0)]
    private void EventAdsFinishStageDoubleReward()
    {
        // Worked out before the flag is cleared, since it depends on it. Clearing the flag means
        // that a second event for the same request does nothing.
        var isDue = mIsDoubleAdsRequested && IsOpen && HasFirstClearRewards;
        mIsDoubleAdsRequested = false;
        if (!isDue)
        {
            return;
        }

        // Only the first-clear group changes; the repeat and special groups keep their counts.
        mBreakdown = mBreakdown with { FirstClear = StageRewardRoller.ApplyStageClearDouble(mBreakdown.FirstClear) };
        NetworkManager.Instance.SaveEssential(SaveKeys.ITEM_DATA);
        ShowRewards();
        mObj_DoubleReward.SetActive(false);
        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        // The click stopped the timer, so it starts over with its full time for the new list.
        ScheduleAutoClose();
    }

    /// <summary>
    /// Drops items with a count of 0 or less and turns a missing group into an empty one, so
    /// ShowRewards can join the three groups without checks.
    /// </summary>
    private static IEnumerable<RewardEntry> Group(IEnumerable<KeyValuePair<int, int>>? rewards, int label) =>
        rewards?.Where(reward => reward.Value > 0).Select(reward => new RewardEntry(reward.Key, reward.Value, label)) ?? [];

    private void ShowRewards()
    {
        List<RewardEntry> entries =
        [
            .. Group(mBreakdown.FirstClear, Strings.STAGE_REWARD_GROUP_FIRST),
            .. Group(mBreakdown.Repeat, Strings.STAGE_REWARD_GROUP_REPEAT),
            .. Group(mBreakdown.Special, Strings.STAGE_REWARD_GROUP_SPECIAL),
        ];
        mObj_Rewards.SetActive(entries.Count > 0);
        mItemSlots.Show(
            entries, (slot, entry) => slot.SetupStageResult(entry.ItemId, entry.Count, StringTable.GetString(entry.GroupStringId)));
    }

    private void NoteWin(StageProto stage)
    {
        // With an interval of 5, this is met when a newly reached stage brings the number of stage
        // records to 5, 10, 15 and so on.
        if (mNewlyReachedStage != 0 && UserManager.UserData.StageData.Count % REVIEW_POPUP_STAGE_INTERVAL == 0)
        {
            GameInstanceManager.Instance.IsReviewPopup = true;
        }

        // The step and the stage have to fit together. StartSecondStageBattleButton with stage ID
        // 2 points at the close button, but the same step after a replay of stage 1 gives null.
        // The first stage accepts several steps because its tutorial can stand at any of them when
        // the battle ends.
        TutorialType? hint = (BattleTutorial.Step, stage.ID) switch
        {
            (TutorialType.StartFirstStageBattleButton or TutorialType.BattleSpeedIcon or TutorialType.BattleSpeedFree
                or TutorialType.BattleMagicRabbitMove or TutorialType.DraftRabbitSummon_Rare, 1) =>
                    TutorialType.FirstStageFinishCloseButton,
            (TutorialType.StartSecondStageBattleButton, 2) => TutorialType.SecondStageFinishCloseButton,
            (TutorialType.StartThirdStageBattleButton, 3) => TutorialType.ThirdStageFinishCloseButton,
            _ => null,
        };
        if (hint is { } step)
        {
            BattleTutorial.PointAt(step, mRect_Close);
            BattleTutorial.SaveStep();
        }

        AutoBattleController.NotifyStageClear(stage.ID);
    }

    private void NoteLoss(StageProto stage)
    {
        AutoBattleController.NotifyDefeat();
        var store = UserManager.UserData.DailyStoreData.Values;
        // Leads to the shop after a loss on stage 3 or 4, if the store has no offers yet or still
        // holds a free one that was not taken. An offer without a table row does not count as
        // free.
        if (stage.Stage is 3 or 4
            && (store.Count == 0 || store.Any(offer => !offer.IsBuy
                && DataManager.DailyStores.GetValueOrDefault(offer.ID)?.BuyItemType == BuyItemType.Free)))
        {
            BattleTutorial.Step = TutorialType.BuyDailyStoreFree_Main;
        }

        // One tip is drawn at random, and the loop hides the rest, including the one from an
        // earlier loss.
        var shown = Rng.Pick(mObj_Tips);
        mObj_Tips.ForEach(tip => tip.SetActive(tip == shown));
    }

    /// <summary>
    /// Has a side effect: for a loss by hand it flips a saved counter. Call it once for each
    /// closing, or the alternation shifts.
    /// </summary>
    private bool ShouldAttemptStageResultInterstitial()
    {
        if (!AdsManager.StageResultInterstitialEnabled || mCompletedStage < INTERSTITIAL_START_STAGE
            || UserManager.UserData.HasRewardAdsRemove)
        {
            return false;
        }

        var uid = UserManager.Instance.UID;
        // A win answers true here. A loss in auto battle, or one without a user ID to count under,
        // answers false and leaves the counter alone.
        if (mWasClear || mWasAutoBattle || string.IsNullOrEmpty(uid))
        {
            return mWasClear;
        }

        // Of the battles that the player loses by hand, every second one is followed by an advert.
        var save = GameInstanceManager.Instance.GameSave;
        // The first loss finds 0, stores 1 and is not due. The second finds 1, stores 0 and is
        // due, and the third starts again from 0.
        var isDue = save.StageInterstitialFailCounts.GetValueOrDefault(uid) > 0;
        save.StageInterstitialFailCounts[uid] = isDue ? 0 : 1;
        save.Save();
        return isDue;
    }

    private void FinishClose() => BattleController.EndBattle(mNewlyReachedStage);

    private void ScheduleAutoClose()
    {
        // A timer that is already running is dropped, so two never count down side by side.
        StopTask(ref mAutoCloseRoutine);
        if (AutoBattleController.ShouldAutoCloseResult)
        {
            mAutoCloseRoutine = StartTask(CoAutoClose());
        }
    }

    private Routine CoAutoClose()
    {
        yield return Wait.RealSeconds(AutoBattleController.RESULT_CLOSE_SECONDS);
        // The handle is dropped before Close, because EndBattle stops whatever task it still
        // holds, and that would be this routine.
        mAutoCloseRoutine = null;
        // The player may have switched auto battle off during the wait.
        if (AutoBattleController.IsOn)
        {
            Close();
        }
    }

    private Routine CoAwardCarrots(int clearLevel)
    {
        // A clear level of 2 shows the first two carrots and takes 2 × 0.3 + 0.8 = 1.4 seconds. A
        // level of 0 shows none and only rests, and one above 3 stops at the three there are.
        foreach (var carrot in mCarrots.Take(clearLevel))
        {
            carrot.SetActive(true);
            SoundManager.Instance.PlaySound(SoundManager.Clip("stamp"));
            yield return Wait.Seconds(CARROT_INTERVAL);
        }

        yield return Wait.Seconds(CARROT_REST_SECONDS);
    }

    private readonly record struct RewardEntry(int ItemId, int Count, int GroupStringId);
}
