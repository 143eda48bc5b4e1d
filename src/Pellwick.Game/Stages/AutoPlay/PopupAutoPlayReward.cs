/*
 * Opening starts a routine that syncs the server time and then reads the elapsed time and the
 * expected rewards; a failed sync closes the popup. Between refreshes OnFrame moves the shown
 * clock on by itself, up to the cap. Both claim buttons end in Claim, the doubled one only once
 * the video's finish event arrives while a request is pending. After a grant the popup saves,
 * opens the result popup and reads its own state afresh.
 */
namespace Pellwick.Game.Stages;

/// <summary>Shows what has piled up while the player was away, and hands it over, doubled after a video.</summary>
public sealed partial class PopupAutoPlayReward : PopupBase
{
    private const int TUTORIAL_HEAD_START_MINUTES = 20;

    private float mTotalPastSeconds;
    /// <summary>
    /// Set when a video is shown and used up by its finish event, so one request doubles at most
    /// one claim. Opening and closing clear it.
    /// </summary>
    private bool mIsDoubleAdsRequested;

    private static int MaxMinutes => UserManager.UserData.AutoPlayRewardMaxMinutes;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        mIsDoubleAdsRequested = false;
        mText_Info.Text = "";
        StartTask(CoUpdateTime());
        return result;
    }

    public override void Close()
    {
        base.Close();
        mIsDoubleAdsRequested = false;
        ContentLock_Hand.Finish(TutorialType.AutoReward_Close);
        MainRootPanel.InstanceOrNull?.RefreshVillageBadges();
    }

    public void OnClickGet()
    {
        if (RequireRewards())
        {
            Claim(isDouble: false);
        }
    }

    public void OnClickGet2x()
    {
        // A video that is closed early sends no word, so the last request does not bar a new one.
        if (RequireRewards())
        {
            mIsDoubleAdsRequested = AdsManager.Instance.ShowAd(AdsType.OfflineReward);
        }
    }

    protected override void OnFrame()
    {
        // Whole seconds are compared before and after the step, so the text is rebuilt only when
        // the second changes: 59.98 + 0.03 goes from 59 to 60 and redraws. At the cap the clock
        // stops.
        var shownSecond = (int)mTotalPastSeconds;
        if (shownSecond / 60 < MaxMinutes)
        {
            mTotalPastSeconds += Time.UnscaledDelta;
            if ((int)mTotalPastSeconds != shownSecond)
            {
                ShowTime();
            }
        }
    }

    [EventHandler(AdsType.OfflineReward, 0)]
    private void EventAdsFinishOfflineReward()
    {
        if (mIsDoubleAdsRequested)
        {
            mIsDoubleAdsRequested = false;
            Claim(isDouble: true);
        }
    }

    /// <summary>
    /// The empty text doubles as the state here: RefreshData shows it just when there are no
    /// rewards.
    /// </summary>
    private bool RequireRewards() => ToastManager.Require(!mObj_Empty.ActiveSelf, Strings.EMPTY_AUTO_REWARD_DESC);

    private Routine CoUpdateTime()
    {
        var isSynced = false;
        yield return Wait.For(BuildUpgradeHelper.CoSyncServerTime(result => isSynced = result));
        if (!isSynced)
        {
            Close();
            yield break;
        }

        if (ContentLock_Hand.CurrentStep == TutorialType.AutoReward_Main)
        {
            BattleTutorial.LogStep();
            // Must come before RefreshData, which reads the elapsed time and pending plays for
            // display.
            UserManager.UserData.LastAutoRewardTime = GameInstanceManager.ServerTime.AddMinutes(-TUTORIAL_HEAD_START_MINUTES);
            ContentLock_Hand.Instance.On(TutorialType.AutoReward_Get, mRect_Get);
        }

        RefreshData();
    }

    private void RefreshData()
    {
        mTotalPastSeconds = (float)Math.Max(0, AutoPlayRules.Elapsed.TotalSeconds);
        // A negative span has been raised to 0 by now, so the clock and bar start from a valid
        // value.
        ShowTime();
        var rewards = AutoPlayRules.BuildExpectedRewards(AutoPlayRules.PendingPlays);
        mObj_Empty.SetActive(rewards.Count == 0);
        mObj_Haul.SetActive(rewards.Count > 0);
        mScrollView.SetActive(rewards.Count > 0);
        mScrollView.ShowCentred(rewards, COLUMN_WIDTH);
        mButtons.ForEach(button => button.OnOffImage(rewards.Count > 0));
        // While either event runs, the note about doubling takes the place of the hour cap. The
        // cap is in whole hours and at least 1: 150 minutes show as 2, and 30 as 1.
        mText_Info.Text = UserManager.IsWeeklyEventActive(WeeklyEventType.TreasureHunt)
            || UserManager.IsWeeklyEventActive(WeeklyEventType.Marble)
            ? StringTable.GetString(Strings.AUTO_REWARD_ADS_DOUBLE_EXCLUDE)
            : StringTable.GetStringFormatKey(Strings.AUTO_REWARD_MAX_HOUR_FORMAT, Math.Max(1, MaxMinutes / 60));
    }

    private void ShowTime()
    {
        var minutes = mTotalPastSeconds / 60;
        mText_Time.Text = minutes < MaxMinutes
            ? ExtensionComponents.FormatTime(mTotalPastSeconds)
            : ExtensionComponents.FormatTimeSpanForMinutes(MaxMinutes);
        mProgress.SetFillAmount(Maths.Clamp01(minutes / MaxMinutes));
    }

    private void Claim(bool isDouble)
    {
        if (AutoPlayRules.Claim(isDouble) is { } granted)
        {
            NetworkManager.Instance.SaveEssential(SaveKeys.ITEM_DATA, SaveKeys.LAST_AUTO_REWARD_TIME);
            MainWindowLinker.Instance.PopupAutoPlayResult.OpenPopup(granted);
            RefreshData();
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        }

        // Runs even when nothing was granted, so the tutorial step does not depend on the claim's
        // result.
        ContentLock_Hand.Step(TutorialType.AutoReward_Get, TutorialType.AutoReward_Close, mRect_Close);
    }
}
