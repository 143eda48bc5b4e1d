/*
 * Brings the panel up to date when the player comes back to it. RefreshBeforeBattleFocus refreshes
 * the stage view, starts the tutorial wait and CoFocus side by side, and then either hands over to
 * an automatic sortie or starts the routines for the after-battle news and the account link.
 * CoFocus lets one run through at a time and takes the daily reset, the guild raid settlement,
 * daily rewards, mails and badges in that order. Keys of a reset that could not be saved stay in
 * mUnsavedResetKeys for a later run.
 */
namespace Pellwick.Game.Home;

// The focus chain runs each time the panel is on top again. Its own popups take the focus and give it back, so it overlaps itself.
partial class MainRootPanel
{
    private const double MAIL_REFRESH_SECONDS = 600;

    private bool mIsFocusing;
    private bool mIsDoInit;
    /// <summary>
    /// Null until a fetch has succeeded; a failed one leaves it alone, so the next focus tries
    /// again.
    /// </summary>
    private DateTime? mMailUpdateTime;

    /// <summary>The keys of a daily reset that the server has not stored yet. Without them the next login would reset again.</summary>
    private List<string>? mUnsavedResetKeys;

    private static bool IsDailyResetDue => ExtensionComponents.UpdateInitTime(GameInstanceManager.ServerTime, UserManager.UserData.DailyInitTime);

    /// <param name="autoPackageOpenStage">The stage that a battle has just reached for the first time, or 0.</param>
    public void RefreshBeforeBattleFocus(int autoPackageOpenStage)
    {
        RefreshStageView();
        OpenNextPlayStage();
        ContentOpenAnnouncer.CollectNewlyOpened();
        if (ContentOpenAnnouncer.HasPending)
        {
            AutoBattleController.NotifyContentOpened();
        }

        var tutorial = StartTask(CoWaitTutorial());
        var focus = StartTask(CoFocus());
        if (AutoBattleController.ShouldSuppressPopups)
        {
            // The popups are held back, so the reached stage is handed to the controller and
            // fetched later with ConsumeSuppressedPackageStage.
            AutoBattleController.SuppressPackageStage(autoPackageOpenStage);
            if (!mAutoSortieRunning)
            {
                StartTask(CoAutoBattleSortie(tutorial, focus));
            }

            return;
        }

        // ExitBattle expected a sortie that is not coming, so the camera framing it held back is
        // applied now.
        if (mAutoSortiePending)
        {
            mAutoSortiePending = false;
            ReassertPreBattleFraming(instant: false);
        }

        // Takes the higher of the stage just reached and the one held back: 0 now and 12 held back
        // give 12. A result of 0 means there is no stage to announce.
        var stage = Math.Max(autoPackageOpenStage, AutoBattleController.ConsumeSuppressedPackageStage());
        var isStageFail = GameInstanceManager.Instance.IsStageFail;
        // Cleared as soon as it is read, so one failed stage is reported once.
        GameInstanceManager.Instance.IsStageFail = false;
        var hasNews = ContentOpenAnnouncer.HasPending || BlessingPackageManager.ShouldAutoOpen;
        // A reached stage or a failure starts the chain in any case. News alone does not start
        // another while one is running.
        if (stage > 0 || isStageFail || (hasNews && !mAfterBattleChainRunning))
        {
            StartTask(CoWaitAfterBattle(tutorial, focus, stage, isStageFail));
        }

        if (!mAccountLinkNudgeRunning && NeedsAccountLinkNudge())
        {
            StartTask(CoShowAccountLinkNudgeIfNeeded());
        }
    }

    private static Routine CoOpenDailyRewards()
    {
        foreach (var row in DataManager.ContentOpens.Values)
        {
            // Rows that open by player level are passed over. The claim check is repeated for each
            // row, so no further window opens once nothing is left to claim.
            if (row is { ContentType: ContentType.DailyReward, OpenType: not ContentOpenType.Level } && row.OpenLevel <= StageRecordCount
                && MainMenuHelper.HasClaimable(MainMenuType.DailyReward))
            {
                yield return Windows.CurrentAttendance.OpenPopup(isFirstOpen: true);
            }
        }
    }

    private Routine CoFocus()
    {
        if (mIsFocusing)
        {
            yield break;
        }

        mIsFocusing = true;
        try
        {
            yield return StartTask(CoFocusBody());
        }
        finally
        {
            // A flag left up would make later runs end at the check above, hence the finally.
            mIsFocusing = false;
        }
    }

    private Routine CoFocusBody()
    {
        // A reset due by the time at hand is confirmed with a fresh server time before anything is
        // changed. If the request fails nothing is reset, and the next focus asks again.
        if (IsDailyResetDue && !mIsDoInit)
        {
            var time = NetworkManager.Instance.SendRequest<ResponseGetServerTime>(NetworkManager.Backend.ServerTime, block: false);
            yield return time;
            if (time.IsSucceeded)
            {
                time.Result!.Apply();
                if (IsDailyResetDue)
                {
                    yield return StartTask(CoUpdateInit());
                }
            }
        }
        else if (mUnsavedResetKeys is not null)
        {
            // Reached when no new reset is to start; a new one takes these keys in with its own.
            yield return Wait.For(CoSaveDailyReset(mUnsavedResetKeys));
        }

        yield return StartTask(GuildRaidSettleHelper.CoSettleRewardIfNeeded(saveImmediately: true));
        yield return Wait.For(CoOpenDailyRewards());
        yield return Wait.For(CoRefreshMails());
        // The steps above can change what there is to claim, so the badges come last.
        UpdateExclamation();
        mTopInfos.UpdateExclamation();
    }

    private Routine CoUpdateInit()
    {
        mIsDoInit = true;
        // Union drops duplicates: keys A and B for today with B and C left over give A, B and C,
        // stored in one save.
        List<string> keys = [.. DailyInitHelper.ResetSaveKeys.Union(mUnsavedResetKeys ?? [])];
        WeeklyEventHelper.PrepareOnEnterMain(keys);
        UserManager.EnsureLuckyGiftQuestData();
        UserManager.AddSaveKeyIf(UserManager.Instance.EnsureLuckyGiftCycle(), keys, [.. UserManager.LuckyGiftCycleSaveKeys]);
        DailyInitHelper.Execute();
        mTopInfos.RefreshMonthlySupportButton();
        mTopInfos.RefreshBlessingButton();
        yield return Wait.For(CoSaveDailyReset(keys));
        yield return Wait.For(CoOpenDailyRewards());
        mIsDoInit = false;
    }

    private Routine CoSaveDailyReset(List<string> keys)
    {
        var save = NetworkManager.Instance.QueueMultiSave<ResponseSimple>(keys, block: false);
        yield return save;
        // The keys tried here already include the older unsaved ones, so replacing the list loses
        // nothing.
        mUnsavedResetKeys = save.IsSucceeded ? null : keys;
        if (!save.IsSucceeded)
        {
            // The message says that the daily save failed and is tried again on the next entry.
            Log.Warning("[Dirivez] DailyInit MultiSave 실패 — 다음 진입에서 재시도");
        }
    }

    private Routine CoRefreshMails()
    {
        // No fetch while mails are held, or up to and including 600 seconds after the last one.
        // Before the first fetch the difference is null, the comparison is false and the request
        // goes out.
        if (UserManager.Instance.Mails.Count > 0 || (GameInstanceManager.ServerTime - mMailUpdateTime)?.TotalSeconds <= MAIL_REFRESH_SECONDS)
        {
            yield break;
        }

        var network = NetworkManager.Instance;
        var inbox = network.SendRequest<ResponseMailList, string>(
            NetworkManager.Backend.InboxManager.Items, network.TableCode(ServerCodeType.MailBoxDefault), block: false);
        yield return inbox;
        if (inbox.IsSucceeded)
        {
            inbox.Result!.Apply();
            mMailUpdateTime = GameInstanceManager.ServerTime;
        }
    }
}
