/*
 * Runs the popup's opening, claims and countdown. OpenPopup turns the player away when the guide
 * is not active; otherwise it resets the flags and draws everything. A click handler checks a
 * quest claim and tells the player why it is refused, then a routine changes the data, commits it,
 * shows the rewards and redraws. mIsProcessing spans the claim and preview routines, so a second
 * one cannot start meanwhile. Point rewards are claimed strictly in track order.
 */
namespace Pellwick.Game.Quests;

/// <summary>The newcomer's seven days of quests. Their points open a track of rewards, and each day has a package for sale.</summary>
public sealed partial class PopupGuideQuest : PopupBase, IPointRewardClaimer
{
    private int mCurrentTabIndex;
    private bool mIsProcessing, mIsQuitting;
    private SecondTicker mTicker;

    private static UserData Player => UserManager.UserData;

    private static int Today => UserManager.Instance.GuideQuestDay;

    private static IEnumerable<GuideQuestProto> ClaimableRows => DataManager.GuideQuests.Values.Where(GuideQuestHelper.IsClaimable);

    public WindowResult OpenPopup()
    {
        // Comes before anything is drawn, since a quest without a record can be neither open nor
        // claimable.
        UserManager.Instance.EnsureGuideQuestData();
        if (!RequireActive())
        {
            // A result that is already done lets a caller waiting on it go on.
            var refused = new WindowResult();
            refused.Done();
            return refused;
        }

        var result = OpenForResult();
        (mIsProcessing, mIsQuitting, mTicker) = (false, false, default);
        LabelDays();
        RefreshRemainTime();
        RefreshPointRewards();
        // Opens on today's tab, kept in range: with seven tabs, day 3 gives index 2, day 9 gives 6
        // and day 0 gives 0.
        var tab = Math.Clamp(Today - 1, 0, mTabGroup.ToggleCount - 1);
        // The callback is skipped because the next line calls it by hand, so the redraw runs
        // whichever tab was selected before.
        mTabGroup.SelectTabWithoutCallback(tab);
        OnValueChangedTab(tab);
        return result;
    }

    public override void Close()
    {
        base.Close();
        QuestPieces.RefreshTopBadges();
    }

    /// <summary>
    /// The first failed check names the error, and 0 means claimable. With GuideReward at 2, index
    /// 1 is already claimed, index 3 has to wait, and index 2 passes once its points are reached.
    /// </summary>
    public bool CanClaimPointReward(int index, out int errStringId)
    {
        var reward = GuideQuestHelper.PointTrack.ElementAtOrDefault(index);
        errStringId = !UserManager.Instance.IsGuideQuestActive ? Strings.GUIDE_QUEST_LOCKED
            : reward is null ? Strings.ERR_HAVE_TO_FINISH_QUEST
            : index < Player.GuideReward ? Strings.ALREADY_GET
            : index > Player.GuideReward ? Strings.PASS_HAVE_TO_BEFORE_REWARD_GET
            : Player.GuidePoint < reward.Value ? Strings.ERR_HAVE_TO_FINISH_QUEST
            : 0;
        return errStringId == 0;
    }

    public void OnClickGet(GuideQuestProto row)
    {
        if (mIsProcessing || !RequireActive() || !ToastManager.Require(!GuideQuestHelper.IsClaimed(row), Strings.ALREADY_GET))
        {
            return;
        }

        if (Today < row.Day)
        {
            ToastManager.Instance.Show(StringTable.GetStringFormatKey(Strings.GUIDE_QUEST_REWARD_UNLOCK_DAY_FORMAT, $"{row.Day}"));
        }
        else if (ToastManager.Require(GuideQuestHelper.IsClaimable(row), Strings.ERR_HAVE_TO_FINISH_QUEST))
        {
            StartTask(CoClaimQuests([row]));
        }
    }

    public void OnClickAllGetQuest()
    {
        // If a quest whose day has come is still unclaimed, there is something left to finish;
        // otherwise the message says that all are cleared.
        var refusal =
            DataManager.GuideQuests.Values.Any(GuideQuestHelper.IsOpen) ? Strings.ERR_HAVE_TO_FINISH_QUEST : Strings.ALL_QUEST_CLEAR_DESC;
        if (!mIsProcessing && RequireActive() && ToastManager.Require(ClaimableRows.Any(), refusal))
        {
            // Copied into a list first, because ClaimableRows is evaluated lazily and would shrink
            // while the routine marks rows as claimed.
            StartTask(CoClaimQuests([.. ClaimableRows.OrderBy(row => row.Day).ThenBy(row => row.ID)]));
        }
    }

    public void OnClickGetItem(int index)
    {
        // A locked or claimed chest can be previewed too; CanClaimPointReward decides about the
        // claim later.
        if (!mIsProcessing && GuideQuestHelper.PointTrack.ElementAtOrDefault(index) is { } reward)
        {
            StartTask(CoPreviewPointReward(reward, index));
        }
    }

    protected override void OnFrame()
    {
        if (mTicker.Tick())
        {
            RefreshRemainTime();
        }
    }

    private static bool RequireActive() => ToastManager.Require(UserManager.Instance.IsGuideQuestActive, Strings.GUIDE_QUEST_LOCKED);

    private static Routine CoQuit()
    {
        // The frame's wait lets the caller finish first, as RefreshRemainTime can start this from
        // inside OpenPopup.
        yield return Wait.Frame;
        WindowManager.Instance.AllClosePopups();
    }

    [EventHandler(GAME_EVENT.PURCHASE_PACKAGE, 0)]
    private void EventPurchasePackage()
    {
        if (IsCanvasActive)
        {
            RefreshGuidePackage(mCurrentTabIndex);
        }
    }

    private void RefreshRemainTime()
    {
        // Without an end time the difference is null and the label stays as it is.
        if (Player.GuideRemainTime - GameInstanceManager.ServerTime is not { } rest)
        {
            return;
        }

        mText_RemainTime.Text =
            StringTable.GetStringFormatKey(Strings.EVENT_END_TIME_FORMAT, ExtensionComponents.FormatRemainDayClock(rest));
        // The ticker goes on after time is up, so mIsQuitting limits this to one quit per opening.
        if (rest <= TimeSpan.Zero && !mIsQuitting)
        {
            mIsQuitting = true;
            StartTask(CoQuit());
        }
    }

    private Routine CoClaimQuests(List<GuideQuestProto> rows)
    {
        mIsProcessing = true;
        var (claim, rewards) =
            (SaveTransaction.Begin(SaveKeys.GUIDE_QUEST, SaveKeys.GUIDE_POINT, SaveKeys.ITEM_DATA), new RewardCollector());
        // All rows share one commit, so claiming all succeeds or fails as a whole. The indexer
        // relies on IsClaimable having found a record for each row.
        foreach (var row in rows)
        {
            Player.GuideQuest[row.ID].Get = true;
            Player.GuidePoint += row.GetPoint;
            GuideQuestHelper.Grant(row, rewards);
        }

        yield return claim.Commit();
        if (ToastManager.Require(claim.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            yield return rewards.Show();
        }

        // Reached after a failed commit as well, so the buttons work again and the screen follows
        // the data.
        mIsProcessing = false;
        RefreshPointRewards();
        OnValueChangedTab(mCurrentTabIndex);
    }

    private Routine CoPreviewPointReward(GuideQuestPointRewardProto reward, int index)
    {
        mIsProcessing = true;
        var answer = MainWindowLinker.Instance.PopupEventRushPointReward.OpenPopup(reward.RewardID, reward.RewardValue, this, index);
        yield return answer;
        // Checked again after the wait, because the guide may have ended while the preview was
        // open.
        if (answer.Value && CanClaimPointReward(index, out _))
        {
            var (claim, rewards) = (SaveTransaction.Begin(SaveKeys.GUIDE_REWARD, SaveKeys.ITEM_DATA), new RewardCollector());
            // Marks this chest as claimed and makes the following one next in line.
            Player.GuideReward++;
            GuideQuestHelper.Grant(reward, rewards);
            yield return claim.Commit();
            if (ToastManager.Require(claim.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
            {
                yield return rewards.Show();
                yield return mChests[index].PlayClaimed();
            }
        }

        mIsProcessing = false;
        RefreshPointRewards();
    }
}
